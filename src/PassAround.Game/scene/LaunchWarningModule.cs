using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The launch warning: shown for the first instant of a run, then covered by the start screen.</summary>
public sealed class LaunchWarningModule
{
    /// <summary>The screen, and its content: the message card and the continue button, hidden at start-up.</summary>
    public sealed record Nodes(Node Screen, IReadOnlyList<Node> Content);

    public LaunchWarningModule(Node root, GuiManager gui)
    {
        var warning = Ui.Screen(root, "WarningScreen", shown: true);
        var content = Ui.Box(warning, "WarningContent", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.NightDeep);
        Ui.Text(content, "WarningTitle", "Before you play", 0, 300, 900, 140, 84, Palette.Sun, FontKind.Display);
        Ui.Text(content, "WarningBody", "This game is for adults. Know your limits, look after each other, and remember: every sip is optional.",
            0, 40, 860, 380, 48, Palette.Cream, wrap: true);
        var next = Ui.Button(warning, "WarningContinue", "Let's go", 0, -500, 620, 170, Palette.Mint, Palette.MintDark)
            .Bind(nameof(GuiManager.OnClickWarningContinueButton), gui.OnClickWarningContinueButton);
        Parts = new Nodes(warning, [content, next]);
    }

    public Nodes Parts { get; }
}
