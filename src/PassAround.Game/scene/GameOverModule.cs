using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The end of a normal or wheel game: a trophy, play again and rate us.</summary>
public sealed class GameOverModule
{
    /// <summary>Where the game-over screen and its parts rest and wait.</summary>
    public static class Places
    {
        public const float In = 0;
        public const float OffRight = 1500;
        public const float PlayAgainIn = 0;
        public const float PlayAgainParked = -400;
        public const float ButtonsFull = 1;
        public const float ButtonsShrunk = 0.5f;
    }

    /// <summary>The screen, the trophy group and the play-again bar; the trophy's coin turns on its edge.</summary>
    public sealed record Nodes(Node Screen, Node ContainsButtons, Node PlayAgainBar, Node Coin);

    public GameOverModule(Node root, GuiManager gui)
    {
        var over = Ui.Screen(root, "GameOverScreen");
        over.X = Places.OffRight;
        Ui.Text(over, "GameOverTitle", "Game over!", 0, 700, 900, 200, 120, Palette.Sun, FontKind.Display);
        Ui.Text(over, "GameOverLine", "Every card has been played.", 0, 540, 900, 100, 50, Palette.Cream);
        var overButtons = Ui.Group(over, "NQGameOverPlayeContainsButtons", 0, 0, 900, 600);
        overButtons.UniformScale = Places.ButtonsShrunk;
        var coin = Ui.Group(overButtons, "TrophyCoin", 0, 60, 420, 420);
        Ui.Circle(coin, "Trophy", 0, 0, 420, Palette.Sun.WithAlpha(0.9f));
        Ui.Text(coin, "TrophyGlyph", "★", 0, 10, 420, 420, 260, Palette.Plum, FontKind.BodyBold);
        var again = Ui.Group(over, "NQGameOverPlayeAgainBtnButtons", 0, Places.PlayAgainParked, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Button(again, "PlayAgainButton", "Play again", 0, -880, 700, 170, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.OnClickPlayAgainButton), gui.OnClickPlayAgainButton);
        Ui.Button(again, "RateUsButton", "Rate us", 0, -660, 500, 130, Palette.Plum, Palette.NightDeep, textSize: 46)
            .Bind(nameof(GuiManager.OnClickEditButton), gui.OnClickEditButton);
        Ui.RoundButton(over, "BackButton", "‹", -430, 1010, 130, Palette.Plum, glyphSize: 96)
            .Bind(nameof(GuiManager.OnClickBackButton), gui.OnClickBackButton);
        Parts = new Nodes(over, overButtons, again, coin);
    }

    public Nodes Parts { get; }
}
