/*
 * Builds a rating card over a shade, under a name and title given by the caller, so that one class
 * can serve several prompts. It attaches no click handlers itself: both buttons go out through
 * Parts for the creator to wire up.
 */
using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>An end-of-game rating prompt over the screen below: the wheel's, and the one after a game or the leaderboard.</summary>
public sealed class RatingOverlayModule
{
    public sealed record Nodes(Node Screen, Node RateButton, Node LaterButton);

    public RatingOverlayModule(Node root, string name, string title)
    {
        var overlay = Ui.Screen(root, name);
        // The prompt waits transparent; showing it means bringing the opacity up to 1.
        overlay.Opacity = 0;
        Ui.Box(overlay, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var card = Ui.Card(overlay, "RateCard", title, 0, 60, 900, 900, Palette.Sun);
        Ui.Text(card, "RateText", "If the party was fun, a rating helps other groups find us.", 0, 60, 760, 300, 50, Palette.Ink, wrap: true);
        var rate = Ui.Button(card, "RateButton", "Rate", -200, -300, 360, 150, Palette.Coral, Palette.CoralDark);
        var later = Ui.Button(card, "LaterButton", "Later", 200, -300, 360, 150, Palette.Plum, Palette.NightDeep);
        Parts = new Nodes(overlay, rate, later);
    }

    public Nodes Parts { get; }
}
