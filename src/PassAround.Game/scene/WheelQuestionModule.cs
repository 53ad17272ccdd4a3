using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>
/// A wheel question: the card of its level over the wheel, and the halfway rating prompt, which opens over the
/// closing card and keeps the question's name until it is closed.
/// </summary>
public sealed class WheelQuestionModule : ScreenModule
{
    private readonly IReadOnlyList<QuestionCardModule> cards;
    private readonly RatingOverlayModule rating;

    public WheelQuestionModule(IReadOnlyList<QuestionCardModule> cards, RatingOverlayModule rating)
        : base(ScreenNames.WheelQuestionScreen)
    {
        this.cards = cards;
        this.rating = rating;
    }

    public override IReadOnlyList<Node> TakingTaps(string name) =>
        Gui.CurrenctNormalQuestion is { } card ? [card, rating.Parts.Screen] : [rating.Parts.Screen];

    public override IEnumerable<Node> AllScreens() => [.. cards.Select(c => c.Parts.Card), rating.Parts.Screen];

    /// <summary>Done on the question; while the rating prompt is over it, the prompt's skip.</summary>
    public override Node? Primary(string name) => rating.Parts.Screen.Active ? rating.Parts.LaterButton : CurrentCard?.DoneButton;

    /// <summary>The card fades in where it stands while its upper part rises and its face grows.</summary>
    public override void Enter(string name, string from)
    {
        if (CurrentCard is not { } card) return;
        Tweens.MoveY(card.Upper, QuestionCardModule.Places.UpperIn, 0.4f);
        Tweens.ScaleTo(card.Inner, QuestionCardModule.Places.InnerFull, 0.4f);
        FadeIn(card.Card, 7);
    }

    /// <summary>Back from a wheel question ends the wheel game on the mode choice.</summary>
    public override void Return(string name, string from)
    {
        Gui.themedataclear();
        Screens.WheelEditor.Close();
        CardOut();
        if (rating.Parts.Screen.Active) FadeOut(rating.Parts.Screen, rating.Parts.Screen, 8);
        Gui.EndWheelRound();
        Screens.Wheel.PartsOut();
        HideAfter(Screens.Wheel.Parts.Screen, 0.5f);
        Gui.ShowAgain(Screens.ModeChoice.Parts.Screen);
        Screens.ModeChoice.BackIn(afterLeaving: true);
        Tweens.MoveX(Screens.GameOver.Parts.Screen, GameOverModule.Places.OffRight, 0.4f);
        Gui.questionType.questionNumber = 0;
        Nav.Set(ScreenNames.GameModeScreen);
    }

    /// <summary>The player editor opens over the question, which can still be answered once it closes.</summary>
    public override void Context(string name) => Gui.WheelEditing.OpenOverQuestion();

    /// <summary>The card fades out while its upper part sinks, its done button no longer taking taps.</summary>
    public void CardOut()
    {
        if (CurrentCard is not { } card) return;
        card.DoneButton.Button!.Interactable = false;
        Tweens.MoveY(card.Upper, QuestionCardModule.Places.UpperLowered, 0.4f);
        Tweens.ScaleTo(card.Inner, QuestionCardModule.Places.WheelInnerArriving, 0.4f);
        FadeOut(card.Card, card.Card, 8);
    }
}
