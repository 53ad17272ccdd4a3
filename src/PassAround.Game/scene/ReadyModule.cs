using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The screen that names the team and the player whose turn it is, and the round.</summary>
public sealed class ReadyModule : ScreenModule
{
    /// <summary>Where the ready screen rests and waits.</summary>
    public static class Places
    {
        public const float In = 0;
        public const float OffRight = 1500;
    }

    /// <summary>How long the ready card waits to fade in: the team list takes about this long to leave the canvas.</summary>
    public const float ArrivalDelay = 0.2f;

    /// <summary>The screen, the ready text, the round label, the team's badge and the button that starts the turn.</summary>
    public sealed record Nodes(Node Screen, LabelComponent Text, LabelComponent Round, TeamBadge Badge, Node GoButton);

    public ReadyModule(Node root, GuiManager gui)
        : base(ScreenNames.AreYouReadyScreen)
    {
        var ready = Ui.Screen(root, "AreYouReadyScreen");
        ready.X = Places.OffRight;
        ready.Opacity = 0;
        Ui.RoundButton(ready, "BackButton", IconKind.Back, -430, 1010, 130, Palette.Plum)
            .Bind(nameof(GuiManager.OnClickBackButton), gui.OnClickBackButton);
        var round = Ui.Text(ready, "rountcoundt", "", 0, 800, 900, 170, 110, Palette.Sun, FontKind.Display);

        var card = Ui.Group(ready, "ReadyCard", 0, 0, 920, 1120);
        Ui.Decor(card, "Shadow", 0, -14, 920, 1120, Palette.NightDeep.WithAlpha(0.5f), 64);
        Ui.Box(card, "Face", 0, 0, 920, 1120, Palette.Cream, 64);
        var badge = TeamBadge.Build(card, "ReadyTeamBadge", 0, 220, 320);
        var text = Ui.Text(card, "AreyouReadyText", "", 0, -250, 820, 400, 66, Palette.Ink, FontKind.BodyBold, wrap: true);

        var go = Ui.Button(ready, "ReadyGoButton", "Let's go", 0, -820, 640, 170, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.OnClickEditButton), gui.OnClickEditButton);
        Parts = new Nodes(ready, text.Label!, round.Label!, badge, go);
    }

    public Nodes Parts { get; }

    public override IReadOnlyList<Node> TakingTaps(string name) => [Parts.Screen];

    public override Node? Primary(string name) => Parts.GoButton;

    /// <summary>Back to the team list: the round stops where it stands and the card fades out to the right.</summary>
    public override bool Back(string name)
    {
        Gui.TeamGame.Leave();
        FadeOut(Parts.Screen, Parts.Screen, 10);
        Tweens.MoveX(Parts.Screen, Places.OffRight, 0.4f);
        Nav.Return(ScreenNames.ManageTeamScreen);
        return false;
    }

    /// <summary>Let's go: the turn's tasks, or a fresh list of them first when every bunch is used.</summary>
    public override void Context(string name) => Gui.TeamGame.ReadyContinue();
}
