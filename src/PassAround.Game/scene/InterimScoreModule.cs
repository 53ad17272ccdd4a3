using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The score after a team's turn: how many sips the team hands out, and the standings.</summary>
public sealed class InterimScoreModule : ScreenModule
{
    /// <summary>Where the score screen's parts rest and wait.</summary>
    public static class Places
    {
        public const float In = 0;
        public const float Parked = 1900;
        public const float BoardLow = -390;
        public const float BottomIn = -1035;
        public const float BottomParked = -1450;
        public const float BottomLow = -1509;
    }

    /// <summary>How long the task card takes to slide aside, and the score board to follow it in.</summary>
    public const float SlideTime = 0.5f;

    /// <summary>
    /// The board comes in from the right as far behind the task card as the card slides aside, so the two keep one
    /// distance the whole way and the screen is never left with its button alone.
    /// </summary>
    public static float BoardFollowsFrom => -TaskModule.Places.ListScored.X;

    /// <summary>
    /// The screen, this platform's variant, the title, the score board with the sips text and the standings rows,
    /// the standings row template and the bottom button.
    /// </summary>
    public sealed record Nodes(Node Screen, Node PlatformVariant, Node Top, Node ScoreBoard, LabelComponent SipsText, Node Rows,
        Node RowTemplate, Node BottomButton);

    public InterimScoreModule(Node root, GuiManager gui)
        : base(ScreenNames.InterimScoreScreen)
    {
        var score = Ui.Screen(root, "InteremScoreScreen");
        var variant = Ui.Group(score, "InteremScoreScreenAndroid");
        variant.Active = false;
        var top = Ui.Group(score, "InteremScoreScreenTop", 0, Places.Parked, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Text(top, "ScoreTitle", "Score", 0, 960, 900, 170, 110, Palette.Sun, FontKind.Display);

        var board = Ui.Group(score, "InteremScoreScreenScoreBord", 0, Places.Parked, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Card(board, "ScoreCard", "Points", 0, 80, 920, 1320, Palette.Mint);
        var sipsBox = Ui.Decor(board, "SipsBox", 0, 370, 840, 300, Palette.Sun, 48);
        var sips = Ui.Text(sipsBox, "TeamShipText", "", 0, 0, 780, 270, 58, Palette.Ink, FontKind.BodyBold, wrap: true);
        var (_, rows) = Ui.ScrollList(board, "Standings", 0, -210, 860, 660, spacing: 24);
        rows.Name = "TeamSipsCountPerent";

        var templates = Ui.Group(score, "ScoreTemplates");
        templates.Active = false;
        var template = StandingRowTemplate.Build(templates, "ScoreRow");

        var bottom = Ui.Group(score, "InteremScoreScreenBottomButton", 0, Places.BottomParked, GameSession.CanvasWidth, 220);
        Ui.Button(bottom, "NextTeamButton", "Next", 0, 0, 600, 160, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.OnClickEditButton), gui.OnClickEditButton);
        Parts = new Nodes(score, variant, top, board, sips.Label!, rows, template, bottom);
    }

    public Nodes Parts { get; }

    public override IReadOnlyList<Node> TakingTaps(string name) => [Parts.Screen];

    public override Node? Primary(string name) => Parts.BottomButton.Find("NextTeamButton");

    /// <summary>
    /// The score board slides in behind the task card as the card slides aside, the title comes down; the task
    /// screen's top bar and bottle go.
    /// </summary>
    public override void Return(string name, string from)
    {
        Tweens.MoveY(Parts.Top, Places.In, 0.4f);
        Gui.StartCoroutine(Animator.FadeInAfter(Parts.Top, 7, 0));
        var board = Parts.ScoreBoard;
        Tweens.Cancel(board);
        board.LocalPosition = new(BoardFollowsFrom, Places.In, 0);
        board.Opacity = 1;
        Tweens.Move(board, new(0, Places.In, 0), SlideTime);
        Tweens.MoveY(Parts.BottomButton, Places.BottomIn, 0.4f);
        Screens.Task.SetAsideForScore();
    }

    /// <summary>Next: the next team's turn, or the leaderboard when a team has won.</summary>
    public override void Context(string name)
    {
        Gui.checkForGameComplete();
        Gui.resetClassdata();
    }

    /// <summary>The board sinks low and the title goes as the leaderboard comes over them.</summary>
    public void LeaveForLeaderboard()
    {
        Tweens.MoveY(Parts.ScoreBoard, Places.BoardLow, 0.4f);
        Parts.Top.Active = false;
        Tweens.MoveY(Parts.BottomButton, Places.BottomLow, 0.4f);
    }

    /// <summary>The score's parts back to their waiting places above and below the canvas.</summary>
    public void Park()
    {
        Tweens.MoveY(Parts.ScoreBoard, Places.Parked, 0.4f);
        Parts.Top.Active = true;
        Tweens.MoveY(Parts.Top, Places.Parked, 0.4f);
        Tweens.MoveY(Parts.BottomButton, Places.BottomParked, 0.4f);
    }
}
