using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The notice popup: a dimmed screen with a card, its message and a close button.</summary>
public sealed class NoticeModule : ScreenModule
{
    public sealed record Nodes(Node Screen, LabelComponent Text);

    public NoticeModule(Node root, GuiManager gui)
        : base(ScreenNames.WarningScreen)
    {
        var popup = Ui.Screen(root, "TeamOptionNoticeScreen");
        popup.Opacity = 0;
        Ui.Box(popup, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var card = Ui.Box(popup, "NoticeCard", 0, 60, 880, 620, Palette.Cream, 60);
        var badge = Ui.Circle(card, "NoticeBadge", 0, 300, 150, Palette.Sun);
        Icons.Draw(badge, IconKind.Warning, 0, 0, 96, Palette.Ink, Palette.Sun);
        var text = Ui.Text(card, "WarningText", "", 0, 40, 760, 300, 54, Palette.Ink, FontKind.BodyBold, wrap: true);
        Ui.Button(card, "NoticeClose", "OK", 0, -220, 420, 150, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.CloseWarningScreen), gui.CloseWarningScreen);
        Parts = new Nodes(popup, text.Label!);
    }

    public Nodes Parts { get; }

    public override bool IsOverlay => true;

    /// <summary>The run's first instant also goes by this name, with the launch warning on screen.</summary>
    public override IReadOnlyList<Node> TakingTaps(string name) => [Parts.Screen, Screens.LaunchWarning.Parts.Screen];

    public override Node? Primary(string name) => Parts.Screen.FindDeep("NoticeClose");

    /// <summary>Opens the popup over the current screen; the caller has put the text in.</summary>
    public void Open()
    {
        // A second notice over the first keeps the screen underneath; otherwise closing would
        // hand back "WarningScreen" itself and leave the game on a name no button leaves.
        // A loading screen that lies over an open notice counts as that notice.
        var current = Nav.Current;
        var under = current == ScreenNames.LoadingBar && Gui._IEApiCall.CoveredScreen == ScreenNames.WarningScreen
            ? ScreenNames.WarningScreen : current;
        if (under != ScreenNames.WarningScreen) Gui.CurrentString = under;
        Nav.Set(ScreenNames.WarningScreen);
        Parts.Screen.Active = true;
        Gui.Platform.Sound.Play("notice");
        FadeIn(Parts.Screen, 7);
    }

    /// <summary>The close button: the screen underneath is current again.</summary>
    public void Close()
    {
        Nav.Set(Gui.CurrentString);
        FadeOut(Parts.Screen, Parts.Screen, 8);
        Gui.isEmpltyTeam = false;
    }
}
