using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>The night-sky party backdrop behind every screen, with a scatter of confetti.</summary>
public sealed class BackdropModule
{
    public BackdropModule(Node root)
    {
        Backdrop = Ui.Decor(root, "Backdrop", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Night);
        Glows(Backdrop);
        (float X, float Y, float D, Rgba C)[] confetti =
        [
            (-440, 1040, 26, Palette.Sun), (360, 1080, 20, Palette.Mint), (470, 640, 30, Palette.Coral),
            (-480, 300, 18, Palette.Sky), (430, -80, 22, Palette.Sun), (-420, -520, 28, Palette.Mint),
            (460, -700, 18, Palette.Coral), (-300, -1060, 22, Palette.Sky), (250, 860, 14, Palette.Berry),
        ];
        var i = 0;
        foreach (var (x, y, d, c) in confetti)
            Ui.Circle(Backdrop, "Confetti" + i++, x, y, d, c.WithAlpha(0.7f));
    }

    public Node Backdrop { get; }

    /// <summary>
    /// The two glows of the sky. They reach past the canvas, so a wide window's sides draw them again at the same
    /// places and the glows run on across the canvas's edges.
    /// </summary>
    public static void Glows(Node backdrop)
    {
        Ui.Circle(backdrop, "GlowTop", -380, 900, 900, Palette.Plum.WithAlpha(0.55f));
        Ui.Circle(backdrop, "GlowBottom", 420, -880, 1000, Palette.Berry.WithAlpha(0.18f));
    }
}
