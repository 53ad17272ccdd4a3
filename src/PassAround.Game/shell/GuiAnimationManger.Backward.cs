
namespace PassAround.Game.Shell;

public sealed partial class GuiAnimationManger
{
    /// <summary>
    /// The transition back to the screen now named: its module's. A passing name gives way to its resting name
    /// first; a name without a module does nothing.
    /// </summary>
    public void AnimationBackWord() => _GuiManager.Navigator.RunBackward();

    /// <summary>The wheel screen's bar goes back up and the wheel leaves to the right.</summary>
    public void WheelPartsOut() => S.Wheel.PartsOut();
}
