using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The launch warning: shown for the first instant of a run, then covered by the start screen.</summary>
public sealed class LaunchWarningModule
{
    /// <summary>The screen, and its content: the message card and the continue button, hidden at start-up.</summary>
    public sealed record Nodes(Node Screen, IReadOnlyList<Node> Content, Node Body, Node AlcoholFreeBody);

    public LaunchWarningModule(Node root, GuiManager gui)
    {
        var warning = Ui.Screen(root, "WarningScreen", shown: true);
        var content = Ui.Box(warning, "WarningContent", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.NightDeep);
        Ui.Text(content, "WarningTitle", "Before you play", 0, 300, 900, 140, 84, Palette.Sun, FontKind.Display);
        var body = Ui.Text(content, "WarningBody", "This game is for adults. Know your limits, look after each other, and remember: every sip is optional.",
            0, 40, 860, 380, 48, Palette.Cream, wrap: true);
        var alcoholFree = Ui.Text(content, "WarningBodyAlcoholFree", AlcoholFreeBody, 0, 40, 860, 380, 48, Palette.Cream, wrap: true);
        alcoholFree.Active = false;
        var next = Ui.Button(warning, "WarningContinue", "Let's go", 0, -500, 620, 170, Palette.Mint, Palette.MintDark)
            .Bind(nameof(GuiManager.OnClickWarningContinueButton), gui.OnClickWarningContinueButton);
        Parts = new Nodes(warning, [content, next], body, alcoholFree);
    }

    public Nodes Parts { get; }

    /// <summary>The warning while only alcohol-free themes are offered.</summary>
    public const string AlcoholFreeBody = "This game is for adults. Know your limits, look after each other, and remember: you can always pass.";

    /// <summary>Shows the warning that fits what is offered: the one about sips, or the alcohol-free one.</summary>
    public void ShowAlcoholFree(bool on)
    {
        Parts.Body.Active = !on;
        Parts.AlcoholFreeBody.Active = on;
    }
}
