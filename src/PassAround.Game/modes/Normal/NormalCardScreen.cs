using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Game.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Modes.Normal;

/// <summary>
/// The normal game's question card as a screen: one card per level, of which the one on screen takes taps. The
/// cards themselves are built by <see cref="QuestionCardModule"/>, shared with the wheel.
/// </summary>
public sealed class NormalCardScreen : ScreenModule
{
    private readonly Node[] cards;

    public NormalCardScreen(IEnumerable<QuestionCardModule> cards)
        : base(ScreenNames.NormalQuestionScreen)
    {
        this.cards = [.. cards.Select(c => c.Parts.Card)];
    }

    public override IReadOnlyList<Node> TakingTaps(string name) => Gui.CurrenctNormalQuestion is { } card ? [card] : [];

    public override IEnumerable<Node> AllScreens() => cards;

    /// <summary>The card itself, which deals the next one.</summary>
    public override Node? Primary(string name) => CurrentCard?.Inner;

    /// <summary>Space and the right arrow deal the next card wherever the focus is; Enter presses the focused control.</summary>
    public override bool Key(string name, GameKey key)
    {
        if (key is not (GameKey.Space or GameKey.Right)) return false;
        PressByKey(CurrentCard?.Inner);
        return true;
    }

    /// <summary>The catalogue leaves and the card slides in from the right, growing to full size.</summary>
    public override void Enter(string name, string from)
    {
        Screens.Catalogue.LeaveForGame();
        if (CurrentCard is { } card)
        {
            // The card follows the tiles in from the right at their pace, so it never lands on tiles still leaving.
            if (!card.Card.Active) card.Card.X = QuestionCardModule.Places.OffRight;
            Tweens.ScaleTo(card.Inner, QuestionCardModule.Places.InnerFull, 0.5f);
            Tweens.MoveX(card.Card, QuestionCardModule.Places.In, 0.4f);
            Gui.ShowAgain(card.Card);
        }
        Tweens.ScaleTo(Screens.NormalRating.Parts.ContainsButtons, NormalRatingModule.Places.ButtonsShrunk, 0.4f);
    }

    /// <summary>
    /// Back onto the card from the halfway prompt: the prompt slides down and fades. The wheel's prompt closes the
    /// same way, and there the wheel question is what stays.
    /// </summary>
    public override void Return(string name, string from)
    {
        var prompt = Screens.NormalRating.Parts;
        Tweens.MoveY(prompt.Slide, NormalRatingModule.Places.SlideDropped, 0.5f);
        FadeOut(prompt.Panel, prompt.Panel, 8);
        if (Gui.selectedMode == 1) Nav.Set(ScreenNames.WheelQuestionScreen);
    }

    /// <summary>Back from a card ends the game on the mode choice.</summary>
    public override bool Back(string name)
    {
        Gui.EndRound();
        Gui.ShowAgain(Screens.ModeChoice.Parts.Screen);
        Gui.themedataclear();
        if (CurrentCard is { } card)
        {
            // The card leaves to the right, then waits back in place, shrunk and hidden, for the next game.
            Tweens.MoveX(card.Card, QuestionCardModule.Places.OffRight, 0.4f);
            Tweens.MoveX(card.Card, QuestionCardModule.Places.In, 0.4f).SetDelay(0.5f);
            Tweens.ScaleTo(card.Inner, QuestionCardModule.Places.InnerShrunk, 0.1f).SetDelay(0.5f);
            HideAfter(card.Card, 0.5f);
        }
        Nav.Set(ScreenNames.GameModeScreen);
        return true;
    }

    /// <summary>The card's context action opens the player entry over the game.</summary>
    public override void Context(string name)
    {
        Gui.ShowAgain(Screens.Entry.Parts.Screen);
        Nav.Set(ScreenNames.EnteringPlayersScreen);
    }
}
