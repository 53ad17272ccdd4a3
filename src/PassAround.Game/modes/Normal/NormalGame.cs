using PassAround.Game.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Modes.Normal;

/// <summary>
/// The normal game's flows: one card at a time, the halfway rating prompt, the player entry opened over a card, and
/// the game over. The round being played is kept here.
/// </summary>
public sealed class NormalGame(GuiManager gui)
{
    private Navigator Nav => gui.Navigator;

    private SceneBuilder Screens => gui.Screens;

    /// <summary>The normal game being played; null between games.</summary>
    public NormalRound? Round { get; private set; }

    /// <summary>A fresh normal game; any game still running is ended first.</summary>
    public NormalRound Start()
    {
        gui.EndRound();
        return Round = new NormalRound(gui.Loop, gui.Platform.Sound, gui.Platform.Random) { Words = gui.GameStart.Words };
    }

    /// <summary>Ends the normal game, if one runs: whatever it left running stops, and its state goes.</summary>
    public void End()
    {
        Round?.Stop();
        Round = null;
    }

    /// <summary>
    /// The player entry's play button: back into a running game, on to the wheel when its editor handed the
    /// players here (<paramref name="handToWheel"/>), else on to the mode choice.
    /// </summary>
    public void Play(Action? handToWheel)
    {
        gui.playercount = gui._mydata._otherplayerName.Count;
        if (gui.playercount < 2)
        {
            gui.notificationdisplay(1);
            gui.DisplayWarningScreen();
            return;
        }
        var entry = Screens.Entry.Parts.Screen;
        if (Nav.Current == ScreenNames.NormalQuestionBack)
        {
            gui._GuiAnimationManger.AnimationForword();
            gui.StartCoroutine(gui.HidePanel(entry, 0.3f));
            // The advance names the screen it leads to (the next card, the halfway prompt or the game over).
            Nav.Set(ScreenNames.NormalQuestionScreen);
            // The card lies under the player list, so it goes without being seen to leave.
            Advance(cardSeen: false);
            return;
        }
        if (handToWheel != null)
        {
            handToWheel();
            return;
        }
        gui.ShowAgain(Screens.ModeChoice.Parts.Screen);
        Nav.Open(ScreenNames.GameModeScreen);
        gui.StartCoroutine(gui.HidePanel(entry, 0.3f));
    }

    /// <summary>A tap on the card: the next question, the halfway prompt, or the end of the game.</summary>
    public void Advance() => Advance(cardSeen: true);

    private void Advance(bool cardSeen)
    {
        // A card still sliding away after its game ended deals nothing.
        if (Round == null) return;
        var level = gui.questionType.questionNumber;
        var current = Screens.NormalCards[level].Parts;
        if (cardSeen && current.Card.Active) Screens.LeavingCard.Send(level, current.Text.Text, current.Inner.UniformScale);
        current.Card.Active = false;
        gui.Tweens.ScaleTo(current.Inner, QuestionCardModule.Places.InnerShrunk, 0.1f);
        if (gui.QuestionCount >= gui.TotalQuestion) ShowGameOver();
        else if (gui.QuestionCount == gui.TotalQuestion / 2 && gui.RATE == 0 && gui.rate_review == 1) OpenRatingPrompt();
        else DealNextOrEnd();
    }

    /// <summary>The halfway prompt's continue: closes it and goes on, without another prompt check.</summary>
    public void Continue()
    {
        if (Round == null) return;
        Screens.NormalRating.Parts.Screen.Active = false;
        foreach (var screen in gui.NormalQuestionScreens) screen.Active = false;
        if (gui.QuestionCount < gui.TotalQuestion) DealNextOrEnd();
        else ShowGameOver();
    }

    /// <summary>The halfway prompt's not-now: the panel fades out. Its control also carries the continue.</summary>
    public void NotNow() => Nav.Return(ScreenNames.NormalQuestionScreen);

    /// <summary>The halfway prompt's drink control: back to the mode choice, the level starting over.</summary>
    public void Drink()
    {
        gui.EndRound();
        gui.questionType.questionNumber = 0;
        Screens.NormalRating.Parts.Screen.Active = false;
        gui.ShowAgain(Screens.ModeChoice.Parts.Screen);
    }

    /// <summary>The question screen's players button: the player list opens over the running game.</summary>
    public void EditPlayers()
    {
        gui.ShowAgain(Screens.Entry.Parts.Screen);
        // The roster may have changed since the entry was last shown (the team screens add and rename players).
        gui.DisplayEnterScreenPLayer();
        gui.CheckEnteringScreenTotalPlayer();
        Nav.Return(ScreenNames.NormalQuestionBack);
    }

    /// <summary>From the game-over screen back to the mode choice; the players stay.</summary>
    public void PlayAgain()
    {
        gui.EndRound();
        Screens.Wheel.Parts.Screen.Active = false;
        gui._GuiAnimationManger.WheelPartsOut();
        gui.ShowAgain(Screens.ModeChoice.Parts.Screen);
        Nav.Return(ScreenNames.GameModeScreen, from: ScreenNames.GameOverScreen);
        gui.StartCoroutine(gui.HidePanel(Screens.GameOver.Parts.Screen, 0.3f));
    }

    private void OpenRatingPrompt()
    {
        Screens.NormalRating.Parts.Screen.Active = true;
        ResetRatingPanel();
        Nav.Open(ScreenNames.NormalRateOrDrinkScreen);
    }

    /// <summary>
    /// A prompt closed with "not now" faded its panel out and slid it down; the next prompt (a later game)
    /// must come back whole, not as an empty screen.
    /// </summary>
    private void ResetRatingPanel()
    {
        var prompt = Screens.NormalRating.Parts;
        gui.Tweens.Cancel(prompt.Slide);
        prompt.Slide.Y = NormalRatingModule.Places.SlideIn;
        prompt.Panel.Opacity = 1;
        prompt.Panel.Active = true;
    }

    private void DealNextOrEnd()
    {
        if (!gui.questionGet())
        {
            ShowGameOver();
            return;
        }
        gui.CurrenctNormalQuestion = gui.NormalQuestionScreens[gui.questionType.questionNumber];
        // Also when it is the same level's card again: the next card always comes in from the right.
        gui.CurrenctNormalQuestion.X = QuestionCardModule.Places.OffRight;
        Nav.Open(ScreenNames.NormalQuestionScreen);
    }

    /// <summary>
    /// From the game-over screen straight into a new game of the theme just played, in the same mode; the screen
    /// slides away to the left and waits at the right again. Without the theme's questions the mode choice opens.
    /// </summary>
    public void PlayThemeAgain()
    {
        if (Nav.Current != ScreenNames.GameOverScreen) return;
        if ((gui._IEApiCall.themeQuestion?.data.Count ?? 0) == 0 || gui.selectedMode is not (0 or 1))
        {
            PlayAgain();
            return;
        }
        var over = Screens.GameOver.Parts.Screen;
        gui.Tweens.MoveX(over, -GameOverModule.Places.OffRight, 0.4f).OnComplete(() =>
        {
            over.Active = false;
            over.X = GameOverModule.Places.OffRight;
        });
        gui.GameStart.Start(again: true);
    }

    private void ShowGameOver()
    {
        Screens.GameOver.ShowSummary(gui.Dealer.InPlay);
        gui.EndRound();
        gui.ShowAgain(Screens.GameOver.Parts.Screen);
        Nav.Open(ScreenNames.GameOverScreen);
    }
}
