using PassAround.Engine.Scene;
using PassAround.Game.Content;
using PassAround.Game.Language;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The end of a normal or wheel game: a trophy, what the game was like, play again and rate us.</summary>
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
        public const float StatsIn = -360;
        // Low enough to be seen rising, high enough never to pass over the rate-us button below it.
        public const float StatsLowered = -390;
    }

    /// <summary>The screen, the trophy group and the play-again bar; the trophy's coin turns on its edge.</summary>
    public sealed record Nodes(Node Screen, Node ContainsButtons, Node PlayAgainBar, Node Coin, Stats Stats);

    /// <summary>The card with the game just played: cards, the wildest level, and the time it took.</summary>
    public sealed record Stats(Node Card, LabelComponent Cards, LabelComponent Level, LabelComponent Seconds, LabelComponent Minutes);

    public GameOverModule(Node root, GuiManager gui)
    {
        var over = Ui.Screen(root, "GameOverScreen");
        over.X = Places.OffRight;
        Ui.Text(over, "GameOverTitle", "Game over!", 0, 700, 900, 200, 120, Palette.Sun, FontKind.Display);
        Ui.Text(over, "GameOverLine", "Every card has been played.", 0, 540, 900, 100, 50, Palette.Cream);
        var overButtons = Ui.Group(over, "NQGameOverPlayeContainsButtons", 0, 0, 900, 600);
        overButtons.UniformScale = Places.ButtonsShrunk;
        var coin = Ui.Group(overButtons, "TrophyCoin", 0, 110, 400, 400);
        Ui.Circle(coin, "Trophy", 0, 0, 400, Palette.Sun.WithAlpha(0.9f));
        Icons.Draw(coin, IconKind.Trophy, 0, 0, 250, Palette.Plum, Palette.Sun);
        var again = Ui.Group(over, "NQGameOverPlayeAgainBtnButtons", 0, Places.PlayAgainParked, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Button(again, "PlayAgainButton", "Play again", 0, -880, 700, 170, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.OnClickPlayAgainButton), gui.OnClickPlayAgainButton);
        Ui.Button(again, "RateUsButton", "Rate us", 0, -660, 500, 130, Palette.Plum, Palette.NightDeep, textSize: 46)
            .Bind(nameof(GuiManager.OnClickEditButton), gui.OnClickEditButton);
        Ui.RoundButton(over, "BackButton", IconKind.Back, -430, 1010, 130, Palette.Plum)
            .Bind(nameof(GuiManager.OnClickBackButton), gui.OnClickBackButton);
        Parts = new Nodes(over, overButtons, again, coin, BuildStats(over));
    }

    private static Stats BuildStats(Node over)
    {
        var card = Ui.Decor(over, "GameOverStats", 0, Places.StatsIn, 860, 380, Palette.Plum, radius: 48);
        var cards = Ui.CountText(card, "GameOverCards", GameTerms.CardsPlayed, 0, 125, 800, 80, 52, Palette.Cream, FontKind.BodyBold);
        Ui.Text(card, "GameOverLevelCaption", "Boldest level", 0, 40, 800, 60, 40, Palette.Cream);
        var level = Ui.Text(card, "GameOverLevel", "Easy", 0, -30, 800, 80, 64, Palette.Sun, FontKind.Display).Label!;
        var seconds = Ui.CountText(card, "GameOverSeconds", GameTerms.SecondsPlayed, 0, -125, 800, 80, 52, Palette.Cream, FontKind.BodyBold);
        var minutes = Ui.CountText(card, "GameOverMinutes", GameTerms.MinutesPlayed, 0, -125, 800, 80, 52, Palette.Cream, FontKind.BodyBold);
        minutes.Owner!.Active = false;
        return new Stats(card, cards, level, seconds, minutes);
    }

    public Nodes Parts { get; }
}
