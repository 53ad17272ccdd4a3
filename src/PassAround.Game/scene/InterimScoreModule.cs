using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>The score after a team's turn.</summary>
public sealed class InterimScoreModule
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

    /// <summary>The screen, this platform's variant, the title, the score board and the bottom button.</summary>
    public sealed record Nodes(Node Screen, Node PlatformVariant, Node Top, Node ScoreBoard, Node BottomButton);

    public InterimScoreModule(Node root)
    {
        var score = Ui.Screen(root, "InteremScoreScreen");
        var variant = Ui.Group(score, "InteremScoreScreenAndroid");
        variant.Active = false;
        var top = Ui.Group(score, "InteremScoreScreenTop", 0, Places.Parked, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Text(top, "ScoreTitle", "Score", 0, 900, 900, 160, 100, Palette.Sun, FontKind.Display);
        var board = Ui.Group(score, "InteremScoreScreenScoreBord", 0, Places.Parked, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Card(board, "ScoreCard", "Points", 0, 100, 920, 1200, Palette.Mint);
        var bottom = Ui.Group(score, "InteremScoreScreenBottomButton", 0, Places.BottomParked, GameSession.CanvasWidth, 220);
        Ui.Button(bottom, "NextTeamButton", "Next", 0, 0, 600, 160, Palette.Coral, Palette.CoralDark);
        Parts = new Nodes(score, variant, top, board, bottom);
    }

    public Nodes Parts { get; }
}
