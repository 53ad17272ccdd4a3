using PassAround.Engine.Scene;
using PassAround.Engine.Tweens;

namespace PassAround.Game.Shell;

/// <summary>Moves that several screens make the same way.</summary>
public static class Moves
{
    /// <summary>How long a screen's top bar waits while the bar or screen it replaces leaves the top of the canvas.</summary>
    public const float HeaderSwapDelay = 0.15f;

    /// <summary>
    /// Slides a list to its waiting place beside the canvas; a list already waiting on the other side is put there
    /// at once, since sliding would sweep it across the whole canvas over the screen that is showing.
    /// </summary>
    public static void ParkX(TweenManager tweens, Node list, float x)
    {
        if (MathF.Abs(list.X) >= GameSession.CanvasWidth && MathF.Sign(list.X) != MathF.Sign(x))
        {
            tweens.Cancel(list);
            list.X = x;
            return;
        }
        tweens.MoveX(list, x, 0.4f);
    }

    /// <summary>
    /// Shows a screen's top bar: at once, or, when another screen's bar is still leaving the same place, clear
    /// until that one has gone and then faded in. A row that hides the bar meanwhile still hides it.
    /// </summary>
    public static void ShowHeader(TweenManager tweens, Node header, bool afterLeaving)
    {
        var shown = header.Active;
        header.Active = true;
        if (!afterLeaving || shown)
        {
            // A fade dropped half way (the recovery after a fault stops every tween) must not leave the bar unseen.
            if (!tweens.IsTweening(header)) header.Opacity = 1;
            return;
        }
        header.Opacity = 0;
        tweens.Fade(header, 1, 0.1f).SetDelay(HeaderSwapDelay);
    }
}
