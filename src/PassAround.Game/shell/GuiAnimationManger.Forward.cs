
namespace PassAround.Game.Shell;

public sealed partial class GuiAnimationManger
{
    /// <summary>The transition into the screen now named: its module's; a name without one moves nothing.</summary>
    public void AnimationForword() => _GuiManager.Navigator.RunForward();
}
