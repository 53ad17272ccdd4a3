using PassAround.Game.Scene;

namespace PassAround.Game.Shell;

public sealed partial class GuiAnimationManger
{
    /// <summary>
    /// The trophy grows from half size and the card of the game rises and fades in after it, from their starting
    /// places every time, so a second game over arrives with the same motion as the first.
    /// </summary>
    private void GameOverArrives()
    {
        var trophy = NQGameOverPlayeContainsButtons;
        var stats = S.GameOver.Parts.Stats.Card;
        Tweens.Cancel(trophy);
        Tweens.Cancel(stats);
        trophy.UniformScale = GameOverModule.Places.ButtonsShrunk;
        stats.Y = GameOverModule.Places.StatsLowered;
        stats.Opacity = 0;
        Tweens.ScaleTo(trophy, GameOverModule.Places.ButtonsFull, 0.4f);
        Tweens.MoveY(stats, GameOverModule.Places.StatsIn, 0.45f).SetDelay(0.15f);
        Tweens.Fade(stats, 1, 0.45f).SetDelay(0.15f);
    }
}
