using PassAround.Game.Modes;
using PassAround.Game.Scene;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The artwork turning on its edge for the whole run: the wheel's hub coin and the game-over trophy.</summary>
    public SpinningDecorations Decorations { get; } = new();

    private void StartDecorations(SceneBuilder screens)
    {
        Decorations.Add(screens.Wheel.Parts.HubCoin);
        Decorations.Add(screens.GameOver.Parts.Coin);
        // With motion reduced the artwork holds still.
        Loop.OnFrame(dt => { if (!Tweens.ReducedMotion) Decorations.Update(dt); });
    }
}
