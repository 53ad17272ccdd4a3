/*
 * Runs the transitions for going forward through the screens, the counterpart of
 * AnimationBackWord. The caller sets _GuiManager.OpenPanelName first; AnimationForword reads it
 * once, starts the moves for that row and returns while they are running. Unlike the backward
 * rows, these never change the name. A row also sends away the parts of the screens it can be
 * reached from, so a new way into a screen needs its leaving moves added here. CatalogueOut and
 * EntryPartsOut hold the leaving moves that several rows share.
 */
using PassAround.Engine.Tweens;
using PassAround.Game.Scene;

namespace PassAround.Game.Shell;

public sealed partial class GuiAnimationManger
{
    /// <summary>The transition into the screen now named; a name without a row moves nothing.</summary>
    public void AnimationForword()
    {
        var gui = _GuiManager;
        switch (gui.OpenPanelName)
        {
            case ScreenNames.StartScreen:
                WarningScreen.Active = false;
                Tweens.MoveY(StartScreenTopButtons, StartModule.Places.BarIn, 0.4f);
                Tweens.MoveY(StartScreenBottomButtons, StartModule.Places.BarIn, 0.4f);
                Tweens.MoveY(StartScreenAddPLayerNotification, StartModule.Places.HintIn, 0.3f);
                // The bobbing starts at 0.5 s, after the first move has ended at 0.3 s, so the two
                // do not pull at the same Y together. It repeats until it is cancelled.
                Tweens.MoveY(StartScreenAddPLayerNotification, StartModule.Places.HintBobTop, 0.3f).SetDelay(0.5f).SetPingPong();
                Tweens.MoveY(StartScreenCharacter, StartModule.Places.CharacterIn, 0.4f);
                Tweens.ScaleX(StartScreenAddPLayerNotification, 1, 0.4f);
                FadeIn(StartScreenCharacter, 7);
                break;
            case ScreenNames.EnteringPlayersScreen:
                Tweens.MoveX(StartScreenCharacter, StartModule.Places.CharacterOffLeft, 0.5f);
                // The logo leaves with the mascot; the entry's bar and count come down where it stood.
                Tweens.MoveX(StartScreenTopButtons, StartModule.Places.TopBarOffLeft, 0.4f);
                // The hint's bobbing never ends by itself; it starts again when the start screen comes back.
                Tweens.Cancel(StartScreenAddPLayerNotification);
                Tweens.MoveX(StartScreenAddPLayerNotification, StartModule.Places.HintOffLeft, 0.4f);
                Tweens.MoveY(EnterScreenTopButtons, EntryModule.Places.TopBarIn, 0.4f);
                Tweens.MoveY(EnterScreenBottomButtons, EntryModule.Places.BottomBarIn, 0.4f);
                Tweens.MoveY(EnterScreenPlayerCount, EntryModule.Places.CountIn, 0.4f);
                break;
            // Returns from the entry screen to the question in progress, undoing the backward row
            // of the same name. Without a card, only the entry parts and the rating buttons move.
            case ScreenNames.NormalQuestionBack:
                if (Card is { } back)
                {
                    Tweens.ScaleTo(back.Inner, QuestionCardModule.Places.InnerFull, 0.5f);
                    Tweens.MoveX(back.Card, QuestionCardModule.Places.In, 0.4f);
                    _GuiManager.ShowAgain(back.Card);
                }
                Tweens.ScaleTo(NormalQuestionContainsButtons, NormalRatingModule.Places.ButtonsShrunk, 0.4f);
                // The bottom bar is sent to its shown place, so it stays up while the other entry
                // parts leave; the GameModeScreen row parks it instead.
                EntryPartsOut(EntryModule.Places.BottomBarIn);
                break;
            case ScreenNames.LanguageSettingScreen:
                FadeIn(EnterScreenLanguageSetting, 8);
                break;
            case ScreenNames.GameModeScreen:
                // The header is made visible without waiting, and the move below then brings it
                // down from wherever it stands.
                ShowHeader(GameModeScreenTopButtons, afterLeaving: false);
                EntryPartsOut(EntryModule.Places.BottomBarParked);
                Tweens.MoveY(GameModeScreenTopButtons, ModeChoiceModule.Places.TopBarIn, 0.4f);
                Tweens.MoveX(GameModeScreenScrollBar, ModeChoiceModule.Places.ListIn, 0.4f);
                break;
            case ScreenNames.CategoriesScreen:
                // Switched off at once, so the catalogue's header can take its place without
                // waiting; only the list is seen to leave.
                GameModeScreenTopButtons.Active = false;
                Tweens.MoveX(GameModeScreenScrollBar, ModeChoiceModule.Places.OffLeft, 0.4f);
                ShowHeader(CategoriesScreenTopButtons, afterLeaving: false);
                Tweens.MoveX(CategoriesScreenScrollBar, CatalogueModule.Places.ListIn, 0.4f);
                // Covers arriving from the team list too; coming from the mode choice, the list is
                // merely sent to its place off the canvas.
                Tweens.MoveX(TeamScreenContain, TeamListModule.Places.OffRight, 0.4f);
                break;
            case ScreenNames.NormalQuestionScreen:
                CatalogueOut();
                if (Card is { } card)
                {
                    // The card follows the tiles in from the right at their pace, so it never lands on tiles still leaving.
                    if (!card.Card.Active) card.Card.X = QuestionCardModule.Places.OffRight;
                    Tweens.ScaleTo(card.Inner, QuestionCardModule.Places.InnerFull, 0.5f);
                    Tweens.MoveX(card.Card, QuestionCardModule.Places.In, 0.4f);
                    _GuiManager.ShowAgain(card.Card);
                }
                // The rating buttons are shrunk while the question is read; the
                // NormalRateOrDrinkScreen row brings them to full size.
                Tweens.ScaleTo(NormalQuestionContainsButtons, NormalRatingModule.Places.ButtonsShrunk, 0.4f);
                break;
            case ScreenNames.WheelQuestionScreen:
                // Reverses WheelCardOut: the upper part rises, the inner part grows to full size
                // and the card fades in.
                if (Card is { } wheelCard)
                {
                    Tweens.MoveY(wheelCard.Upper, QuestionCardModule.Places.UpperIn, 0.4f);
                    Tweens.ScaleTo(wheelCard.Inner, QuestionCardModule.Places.InnerFull, 0.4f);
                    FadeIn(wheelCard.Card, 7);
                }
                break;
            case ScreenNames.WheelScreen:
                CatalogueOut();
                // The game over screen is already put in place here, with its play again button
                // parked and its buttons shrunk. The GameOverScreen row then only has to bring
                // those in. The NormalRateOrDrinkScreen row prepares it in the same way.
                Tweens.MoveX(gui.GameOverScreen, GameOverModule.Places.In, 0.4f);
                Tweens.MoveY(NQGameOverPlayeAgainBtnButtons, GameOverModule.Places.PlayAgainParked, 0.1f);
                Tweens.ScaleTo(NQGameOverPlayeContainsButtons, GameOverModule.Places.ButtonsShrunk, 0.4f);
                // Turned on again because the player editor's backward row switches it off.
                S.Wheel.Parts.EditButton.Active = true;
                Tweens.MoveY(SpinScreenTopButton, WheelModule.Places.TopBarIn, 0.4f);
                Tweens.MoveX(SpinScreenWheel, WheelModule.Places.WheelIn, 0.4f);
                break;
            case ScreenNames.ManageTeamScreen:
                CatalogueOut();
                Tweens.MoveX(TeamScreenContain, TeamListModule.Places.In, 0.4f);
                Tweens.MoveY(TeamScreenBottomButton, TeamListModule.Places.BottomIn, 0.4f);
                break;
            case ScreenNames.NormalRateOrDrinkScreen:
                // The question shrinks but its card is not moved away here, and the rating buttons
                // grow as it does.
                if (Card is { } rateCard) Tweens.ScaleTo(rateCard.Inner, QuestionCardModule.Places.InnerShrunk, 0.4f);
                Tweens.MoveX(gui.GameOverScreen, GameOverModule.Places.In, 0.4f);
                Tweens.MoveX(NormalQuestionRateBottonButtons, NormalRatingModule.Places.ButtonsIn, 0.1f);
                Tweens.ScaleTo(NormalQuestionContainsButtons, NormalRatingModule.Places.ButtonsFull, 0.4f);
                Tweens.MoveY(NQGameOverPlayeAgainBtnButtons, GameOverModule.Places.PlayAgainParked, 0.1f);
                Tweens.ScaleTo(NQGameOverPlayeContainsButtons, GameOverModule.Places.ButtonsShrunk, 0.4f);
                break;
            case ScreenNames.GameOverScreen:
                Tweens.MoveX(gui.GameOverScreen, GameOverModule.Places.In, 0.4f);
                // Brings back the button that the wheel and rating rows parked; its 0.1 s is far
                // shorter than the 0.4 s of the screen's own move, which matters only if the
                // screen is not yet in place.
                Tweens.MoveY(NQGameOverPlayeAgainBtnButtons, GameOverModule.Places.PlayAgainIn, 0.1f);
                GameOverArrives();
                break;
            // The list leaves to the left as the options arrive; the backward row
            // ManageTeamScreenTeamOption reverses both moves.
            case ScreenNames.TeamOptionScreen:
                Tweens.MoveX(TeamScreenContain, TeamListModule.Places.OffLeft, 0.4f);
                Tweens.MoveX(TeamPlayerScreenContain, TeamOptionsModule.Places.In, 0.4f);
                break;
        }
    }

    /// <summary>The catalogue leaves to the left as a game opens.</summary>
    private void CatalogueOut()
    {
        // Switched off rather than moved, so any way back must show it again; CatalogueBackIn does
        // so through ShowHeader.
        CategoriesScreenTopButtons.Active = false;
        Tweens.MoveX(CategoriesScreenScrollBar, CatalogueModule.Places.OffLeft, 0.4f);
    }

    /// <summary>The entry screen's parts leave: the bars up and down (the bottom one to <paramref name="bottomY"/>), the count and list to the left.</summary>
    private void EntryPartsOut(float bottomY)
    {
        // The bars move in Y and the count and list in X, so bringing the screen back has to
        // restore both directions.
        Tweens.MoveY(EnterScreenTopButtons, EntryModule.Places.TopBarParked, 0.4f);
        Tweens.MoveY(EnterScreenBottomButtons, bottomY, 0.4f);
        Tweens.MoveX(EnterScreenPlayerCount, EntryModule.Places.OffLeft, 0.4f);
        Tweens.MoveX(EnterScreenPlayerScrollBar, EntryModule.Places.OffLeft, 0.4f);
    }
}
