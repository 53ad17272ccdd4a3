using System.Collections;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;
using PassAround.Game.Modes.Wheel;
using PassAround.Game.Scene;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The start of a wheel game, once the theme's questions have arrived: the wheel for the players, the indicator swinging.</summary>
    private void StartWheelGame()
    {
        HideInfoPanel();
        var round = StartWheelRound();
        ShowAgain(spineWheelScreen);
        questionType.questionNumber = 0;
        OpenPanelName = CurrentString = ScreenNames.WheelScreen;
        ResetWheelData();
        round.Wheel.resetbottle();
        HideChosenPlayer();
        SetWheelButtons(usable: true);
        startDot();
        _GuiAnimationManger.AnimationForword();
    }

    /// <summary>Builds the wheel for the current players: their wheel shown, one name a sector, its table chosen.</summary>
    public void ResetWheelData()
    {
        foreach (var face in Screens.Wheel.Parts.Faces) face.Wheel.Active = false;
        var roster = _mydata._otherplayerName;
        playercount = roster.Count;
        if (ShownFace is { } shown)
        {
            shown.Wheel.Active = true;
            for (int i = 0; i < roster.Count; i++) shown.Names[i].Text = roster[i].PlayerName;
        }
        _fortuneWheelManager?.SelectPlayerAngles(playercount);
    }

    /// <summary>Starts the indicator's swing.</summary>
    public void startDot() => DotMoveStartToend();

    /// <summary>One step of the indicator's swing; each step starts the next, and two swings started together merge.</summary>
    public void DotMoveStartToend() => CurrentWheelRound?.Indicator.DotMoveStartToend();

    /// <summary>Stops the indicator's swing and a pending question opening.</summary>
    public void StopDotMove()
    {
        if (CurrentWheelRound is not { } round) return;
        round.Indicator.StopDotMove();
        round.openwheel?.Stop();
    }

    /// <summary>The spin button: the wheel turns, and the editor and the spin button wait until the question has opened.</summary>
    public void OnclickPlayWheelButton()
    {
        if (OpenPanelName != ScreenNames.WheelScreen || CurrentWheelRound is not { } round || round.Wheel._isStarted) return;
        SetWheelButtons(usable: false);
        round.Wheel.SelectPlayerAngles(_mydata._otherplayerName.Count);
        if (!round.Wheel.TurnWheelWithAngle()) SetWheelButtons(usable: true);
    }

    /// <summary>The spin and editor buttons take taps, or wait, dimmed, while the wheel turns and its question opens.</summary>
    private void SetWheelButtons(bool usable)
    {
        foreach (var button in (Node[])[WheelButton, WheelEditButton])
        {
            button.Button!.Interactable = usable;
            button.Opacity = usable ? 1 : WheelModule.Places.ButtonWaiting;
        }
    }

    /// <summary>
    /// The wheel has stopped: the question is drawn and the indicator settles on its level; the question opens a
    /// second later. A spin that finds every question drawn (some were closed without done) ends the game.
    /// </summary>
    public void DotStop()
    {
        if (CurrentWheelRound is not { } round) return;
        if (!questionGet())
        {
            ShowWheelGameOver();
            return;
        }
        // Dealing outside the wheel mode opens a normal game, which ends this one.
        if (round.IsStopped) return;
        round.openwheel?.Stop();
        round.openwheel = round.Scope.Start(OpenWheelQuestion(round), nameof(OpenWheelQuestion));
        round.Indicator.DotStop(questionType.questionNumber);
    }

    /// <summary>A second after the draw the question opens on the card of its level; its buttons come back a second later.</summary>
    public IEnumerator OpenWheelQuestion(WheelRound round)
    {
        yield return Wait.Seconds(1);
        OpenPanelName = ScreenNames.WheelQuestionScreen;
        round.Scope.Schedule(nameof(delayBtnManage), 1, delayBtnManage);
        var card = Screens.WheelCards[questionType.questionNumber].Parts;
        card.DoneButton.Button!.Interactable = false;
        CurrenctNormalQuestion = card.Card;
        ShowAgain(card.Card);
        _GuiAnimationManger.AnimationForword();
        // While the question is open the level reads one higher, as the screens count it.
        questionType.questionNumber++;
        resetScrollContent();
    }

    /// <summary>Gives the spin button, the editor button and the open question's done button back.</summary>
    public void delayBtnManage()
    {
        SetWheelButtons(usable: true);
        if (Screens.CardOf(CurrenctNormalQuestion)?.Parts is { } card) card.DoneButton.Button!.Interactable = true;
    }
}
