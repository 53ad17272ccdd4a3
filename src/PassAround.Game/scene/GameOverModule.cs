using PassAround.Engine.Scene;
using PassAround.Game.Content;
using PassAround.Game.Language;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>
/// The end of a normal or wheel game: a trophy, what the game was like, play again (the same theme, or another game
/// from the mode choice) and, below them, rate us.
/// </summary>
public sealed class GameOverModule : ScreenModule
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
        public const float PlayRowY = -690;
        public const float RateUsY = -900;
    }

    /// <summary>The screen, the trophy group and the play-again bar; the trophy's coin turns on its edge.</summary>
    public sealed record Nodes(Node Screen, Node ContainsButtons, Node PlayAgainBar, Node Coin, Stats Stats);

    /// <summary>The card with the game just played: cards, the wildest level, and the time it took.</summary>
    public sealed record Stats(Node Card, LabelComponent Cards, LabelComponent Level, LabelComponent Seconds, LabelComponent Minutes);

    public GameOverModule(Node root, GuiManager gui)
        : base(ScreenNames.GameOverScreen)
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
        Ui.Button(again, "PlayAgainButton", "Play again", -235, Places.PlayRowY, 450, 170, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.OnClickPlayThemeAgainButton), gui.OnClickPlayThemeAgainButton);
        Ui.Button(again, "ChooseGameButton", "Choose a game", 235, Places.PlayRowY, 450, 170, Palette.Sky, Palette.SkyDark, textSize: 48)
            .Bind(nameof(GuiManager.OnClickPlayAgainButton), gui.OnClickPlayAgainButton);
        Ui.Button(again, "RateUsButton", "Rate us", 0, Places.RateUsY, 500, 130, Palette.Plum, Palette.NightDeep, textSize: 46)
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

    /// <summary>The last finished game, as this screen shows it.</summary>
    public GameSummary? LastGame { get; private set; }

    /// <summary>Writes the game being ended onto the screen; called before its round is dropped.</summary>
    public void ShowSummary(QuestionDeck? deck)
    {
        if (deck == null) return;
        var summary = deck.Summary(Gui.Loop.Time);
        LastGame = summary;
        var stats = Parts.Stats;
        Gui.ShowCount(stats.Cards, summary.Cards);
        var words = Gui.CurrentRound?.Words ?? Gui.CurrentWheelRound?.Words ?? Gui.GameStart.Words;
        ThemeWordsShown.Level(stats.Level, summary.BoldestLevel, words, Gui.Platform.Localization.Translate);
        var (amount, inMinutes) = summary.Duration;
        stats.Minutes.Owner!.Active = inMinutes;
        stats.Seconds.Owner!.Active = !inMinutes;
        Gui.ShowCount(inMinutes ? stats.Minutes : stats.Seconds, amount);
    }

    // In the wheel mode the rating prompt opens over the game-over screen and keeps its name.
    public override IReadOnlyList<Node> TakingTaps(string name) => [Parts.Screen, Screens.WheelRating.Parts.Screen];

    /// <summary>Play again with the same theme; while the wheel's prompt is over the screen, its skip.</summary>
    public override Node? Primary(string name) =>
        Screens.WheelRating.Parts.Screen.Active ? Screens.WheelRating.Parts.LaterButton : Parts.PlayAgainBar.Find("PlayAgainButton");

    /// <summary>The screen slides in with its play-again bar, and the trophy and the game's card arrive.</summary>
    public override void Enter(string name, string from)
    {
        Tweens.MoveX(Parts.Screen, Places.In, 0.4f);
        Tweens.MoveY(Parts.PlayAgainBar, Places.PlayAgainIn, 0.1f);
        Arrive();
    }

    /// <summary>Back to the player entry, which edits its own list again; over the wheel's prompt, back closes the prompt.</summary>
    public override bool Back(string name)
    {
        if (Screens.WheelRating.Parts.Screen.Active)
        {
            // As its skip control does; left open, it would stay over the entry and pass for the next wheel game's
            // halfway prompt.
            Gui.onclickRateShipButton();
            return true;
        }
        Screens.Entry.ComeBack(ScreenNames.GameOverEnteringPlayersScreen);
        return true;
    }

    /// <summary>The rate-us prompt; in the wheel mode the wheel's own prompt, the game-over screen going from under it.</summary>
    public override void Context(string name)
    {
        if (Gui.selectedMode != 1)
        {
            var rateUs = Screens.RateUs.Parts.Screen;
            rateUs.Active = true;
            FadeIn(rateUs, 8);
            Nav.Set(ScreenNames.GameOverRateUsScreen);
            return;
        }
        Gui.Log.Info("Hide From Other");
        var prompt = Screens.WheelRating.Parts.Screen;
        prompt.Active = true;
        FadeIn(prompt, 8);
        HideAfter(Parts.Screen, 0.3f);
    }

    /// <summary>
    /// The trophy grows from half size and the card of the game rises and fades in after it, from their starting
    /// places every time, so a second game over arrives with the same motion as the first.
    /// </summary>
    private void Arrive()
    {
        var trophy = Parts.ContainsButtons;
        var stats = Parts.Stats.Card;
        Tweens.Cancel(trophy);
        Tweens.Cancel(stats);
        trophy.UniformScale = Places.ButtonsShrunk;
        stats.Y = Places.StatsLowered;
        stats.Opacity = 0;
        Tweens.ScaleTo(trophy, Places.ButtonsFull, 0.4f);
        Tweens.MoveY(stats, Places.StatsIn, 0.45f).SetDelay(0.15f);
        Tweens.Fade(stats, 1, 0.45f).SetDelay(0.15f);
    }
}
