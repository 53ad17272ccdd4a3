using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>The final ranking of the team game.</summary>
public sealed class LeaderboardModule
{
    /// <summary>Where the leaderboard's parts rest and wait.</summary>
    public static class Places
    {
        public const float BackdropIn = -545;
        public const float BackdropParked = -771;
        public const float BoardIn = -770;
        public const float BoardParked = -90;
    }

    /// <summary>The screen, this platform's variant, the backdrop and the score board.</summary>
    public sealed record Nodes(Node Screen, Node PlatformVariant, Node Backdrop, Node ScoreBoard);

    public LeaderboardModule(Node root)
    {
        var board = Ui.Screen(root, "LeaderboardScreen");
        var variant = Ui.Group(board, "LeaderboardAndroid");
        variant.Active = false;
        var black = Ui.Decor(board, "LeaderBoardBlack", 0, Places.BackdropParked, GameSession.CanvasWidth, 900, Palette.NightDeep.WithAlpha(0.8f), 60);
        var scores = Ui.Group(board, "LeaderBoardScoreBord", 0, Places.BoardParked, GameSession.CanvasWidth, 1400);
        Ui.Card(scores, "BoardCard", "Leaderboard", 0, 0, 920, 1300, Palette.Sun);
        Parts = new Nodes(board, variant, black, scores);
    }

    public Nodes Parts { get; }
}
