using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>
/// The final ranking of the team game: the board drops in from above, the winner is named under a trophy with
/// confetti falling, and the backdrop below holds the way back to the teams and the way on.
/// </summary>
public sealed class LeaderboardModule : ScreenModule
{
    /// <summary>Where the leaderboard's parts rest and wait.</summary>
    public static class Places
    {
        public const float BackdropIn = -545;
        public const float BackdropParked = -771;
        public const float BoardIn = -770;
        public const float BoardParked = -90;
    }

    /// <summary>How long the leaderboard's backdrop and winner wait: the interim score screen is hidden after this long.</summary>
    public const float ArrivalDelay = 0.3f;

    private const float RowHeight = 112;

    /// <summary>
    /// The screen, this platform's variant, the backdrop, the score board with its rows and row template, the winner
    /// text and the confetti.
    /// </summary>
    public sealed record Nodes(Node Screen, Node PlatformVariant, Node Backdrop, Node ScoreBoard, Node Rows, Node RowTemplate,
        LabelComponent WinnerText, ConfettiShower Confetti);

    public LeaderboardModule(Node root, GuiManager gui)
        : base(ScreenNames.LeaderboardScreen)
    {
        var board = Ui.Screen(root, "LeaderboardScreen");
        var variant = Ui.Group(board, "LeaderboardAndroid");
        variant.Active = false;

        // The backdrop rises a little from its waiting place; its buttons come with it.
        var black = Ui.Group(board, "LeaderBoardBlack", 0, Places.BackdropParked, GameSession.CanvasWidth, 700);
        Ui.Decor(black, "BackdropPanel", 0, -205, 1000, 700, Palette.NightDeep.WithAlpha(0.8f), 60);
        Ui.Button(black, "PlayAgainTeamsButton", "Play again", 0, -80, 640, 160, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.OnClickBackButton), gui.OnClickBackButton);
        Ui.Button(black, "LeaderboardDoneButton", "Done", 0, -310, 480, 130, Palette.Plum, Palette.Night, textSize: 46)
            .Bind(nameof(GuiManager.OnClickEditButton), gui.OnClickEditButton);

        Ui.Circle(board, "TrophyDisc", 0, 300, 280, Palette.Sun);
        Icons.Draw(Ui.Group(board, "TrophyMark", 0, 300, 280, 280), IconKind.Trophy, 0, 0, 180, Palette.Plum, Palette.Sun);
        var winner = Ui.Text(board, "TeamWinNameText", "", 0, 20, 960, 220, 84, Palette.Sun, FontKind.Display, wrap: true);

        // At its waiting place the board stands wholly above the screen; it drops into the top of it.
        var scores = Ui.Group(board, "LeaderBoardScoreBord", 0, Places.BoardParked, GameSession.CanvasWidth, 640);
        var card = Ui.Group(scores, "BoardCard", 0, 1590, 900, 640);
        Ui.Decor(card, "Shadow", 0, -12, 900, 640, Palette.NightDeep.WithAlpha(0.5f), 56);
        Ui.Box(card, "Face", 0, 0, 900, 640, Palette.Cream, 56);
        Ui.Decor(card, "Band", 0, 265, 900, 110, Palette.Sun, 56);
        Ui.Decor(card, "BandFoot", 0, 235, 900, 50, Palette.Sun);
        Ui.Text(card, "BoardTitle", "Leaderboard", 0, 265, 760, 100, 60, Palette.Ink, FontKind.Display);
        var rows = Ui.Group(card, "LeaderboardPerent", 0, -50, StandingRowTemplate.Width, 500);
        rows.Layout = new VerticalLayout { Spacing = 12 };

        var templates = Ui.Group(board, "LeaderboardTemplates");
        templates.Active = false;
        var template = StandingRowTemplate.Build(templates, "LeaderboardRow", RowHeight);

        var confetti = new ConfettiShower(board, () => gui.Tweens.ReducedMotion);
        Parts = new Nodes(board, variant, black, scores, rows, template, winner.Label!, confetti);
    }

    public Nodes Parts { get; }

    public override IReadOnlyList<Node> TakingTaps(string name) => [Parts.Screen];

    public override Node? Primary(string name) => Parts.Backdrop.Find("PlayAgainTeamsButton");

    /// <summary>
    /// The interim score gives way; the backdrop, the trophy and the winner fade in once it has gone, and the board
    /// drops in later.
    /// </summary>
    public override void Return(string name, string from)
    {
        Screens.InterimScore.LeaveForLeaderboard();
        foreach (var part in Parts.Screen.Children)
        {
            if (part == Parts.ScoreBoard) continue;
            part.Opacity = 0;
            Tweens.Fade(part, 1, 0.1f).SetDelay(ArrivalDelay);
        }
        Tweens.MoveY(Parts.Backdrop, Places.BackdropIn, 0.4f).SetDelay(ArrivalDelay);
        Tweens.MoveY(Parts.ScoreBoard, Places.BoardIn, 0.5f).SetDelay(0.5f);
    }

    /// <summary>Play again: back to the team list, the time-up card put aside at once.</summary>
    public override bool Back(string name)
    {
        Gui.TeamGame.Leave();
        var teams = Screens.TeamList.Parts;
        Gui.ShowAgain(teams.Screen);
        Parts.Screen.Active = false;
        Park();
        Tweens.MoveY(teams.BottomButton, TeamListModule.Places.BottomIn, 0.1f);
        Tweens.MoveX(teams.Contain, TeamListModule.Places.In, 0.1f);
        Tweens.MoveX(Screens.TimeUp.Parts.Screen, TimeUpModule.Places.OffRight, 0.1f);
        Nav.Return(ScreenNames.ManageTeamScreen);
        return false;
    }

    /// <summary>Done: the rating prompt when it is due, else back to the mode choice.</summary>
    public override void Context(string name) => Gui.TeamGame.Scores.OnLeaderboardContinue();

    /// <summary>The backdrop and the board back to their waiting places for the next win.</summary>
    public void Park()
    {
        Tweens.MoveY(Parts.Backdrop, Places.BackdropParked, 0.4f);
        Tweens.MoveY(Parts.ScoreBoard, Places.BoardParked, 0.5f).SetDelay(0.5f);
    }
}
