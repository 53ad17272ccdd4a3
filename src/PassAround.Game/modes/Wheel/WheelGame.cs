using System.Collections;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;
using PassAround.Game.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Modes.Wheel;

/// <summary>
/// A wheel game on the wheel screen: its start, the wheel built for the players, the indicator's swing, the spin,
/// the draw and the question's opening, and leaving the game for the theme list.
/// </summary>
public sealed class WheelGame(GuiManager gui)
{
    private WheelModule Screen => gui.Screens.Wheel;

    private WheelRound? Round => gui.CurrentWheelRound;

    /// <summary>The start of a wheel game, once the theme's questions have arrived: the wheel for the players, the indicator swinging.</summary>
    public void Start()
    {
        var round = gui.StartWheelRound();
        gui.ShowAgain(Screen.Parts.Screen);
        gui.questionType.questionNumber = 0;
        gui.CurrentString = ScreenNames.WheelScreen;
        ResetWheelData();
        round.Wheel.resetbottle();
        gui.WheelRounds.HideChosenPlayer();
        SetButtons(usable: true);
        StartDot();
        gui.Navigator.Open(ScreenNames.WheelScreen);
    }

    /// <summary>Builds the wheel for the current players: their wheel shown, one name a sector, its table chosen.</summary>
    public void ResetWheelData()
    {
        foreach (var face in Screen.Parts.Faces)
        {
            face.Wheel.Active = false;
            // A game left while the wheel turned fast leaves it blurred.
            face.Ghosts.Still();
        }
        var roster = gui._mydata._otherplayerName;
        gui.playercount = roster.Count;
        if (gui.WheelRounds.ShownFace is { } shown)
        {
            shown.Wheel.Active = true;
            for (int i = 0; i < roster.Count; i++) shown.Names[i].Text = roster[i].PlayerName;
            WheelModule.SetNamesUpright(shown, Screen.Parts.Spinner.Rotation.Z);
        }
        gui._fortuneWheelManager?.SelectPlayerAngles(gui.playercount);
    }

    /// <summary>Starts the indicator's swing.</summary>
    public void StartDot() => DotMoveStartToend();

    /// <summary>One step of the indicator's swing; each step starts the next, and two swings started together merge.</summary>
    public void DotMoveStartToend() => Round?.Indicator.DotMoveStartToend();

    /// <summary>Stops the indicator's swing and a pending question opening.</summary>
    public void StopDotMove()
    {
        if (Round is not { } round) return;
        round.Indicator.StopDotMove();
        round.openwheel?.Stop();
    }

    /// <summary>The spin button: the wheel turns, and the editor and the spin button wait until the question has opened.</summary>
    public void Spin()
    {
        if (gui.OpenPanelName != ScreenNames.WheelScreen || Round is not { } round || round.Wheel._isStarted) return;
        SetButtons(usable: false);
        round.Wheel.SelectPlayerAngles(gui._mydata._otherplayerName.Count);
        if (!round.Wheel.TurnWheelWithAngle()) SetButtons(usable: true);
    }

    /// <summary>
    /// The wheel has stopped: the question is drawn and the indicator settles on its level; the question opens a
    /// second later. A spin that finds every question drawn (some were closed without done) ends the game.
    /// </summary>
    public void DotStop()
    {
        if (Round is not { } round) return;
        if (!gui.questionGet())
        {
            gui.WheelAnswers.GameOver();
            return;
        }
        // Dealing outside the wheel mode opens a normal game, which ends this one.
        if (round.IsStopped) return;
        round.openwheel?.Stop();
        round.openwheel = round.Scope.Start(gui.OpenWheelQuestion(round), nameof(GuiManager.OpenWheelQuestion));
        round.Indicator.DotStop(gui.questionType.questionNumber);
    }

    /// <summary>A second after the draw the question opens on the card of its level; its buttons come back a second later.</summary>
    public IEnumerator OpenWheelQuestion(WheelRound round)
    {
        yield return Wait.Seconds(1);
        round.Scope.Schedule(nameof(GuiManager.delayBtnManage), 1, gui.delayBtnManage);
        var card = gui.Screens.WheelCards[gui.questionType.questionNumber].Parts;
        card.DoneButton.Button!.Interactable = false;
        gui.CurrenctNormalQuestion = card.Card;
        gui.ShowAgain(card.Card);
        gui.Navigator.Open(ScreenNames.WheelQuestionScreen);
        // While the question is open the level reads one higher, as the screens count it.
        gui.questionType.questionNumber++;
        gui.resetScrollContent();
    }

    /// <summary>Gives the spin button, the editor button and the open question's done button back.</summary>
    public void GiveButtonsBack()
    {
        SetButtons(usable: true);
        if (gui.Screens.CardOf(gui.CurrenctNormalQuestion)?.Parts is { } card) card.DoneButton.Button!.Interactable = true;
    }

    /// <summary>Back on the wheel screen ends the wheel game on the theme list.</summary>
    public void Leave()
    {
        gui.ShowAgain(gui.CategoriesScreen);
        gui._fortuneWheelManager?.resetWheel();
        StopDotMove();
        gui.EndWheelRound();
        // A question drawn but not opened yet waits unseen on its card; it must not stay over the theme list.
        foreach (var card in gui.WheelQuestionScreens) card.Active = false;
        gui.Navigator.Return(ScreenNames.CategoriesScreen, from: ScreenNames.WheelScreen);
    }

    /// <summary>The spin and editor buttons take taps, or wait, dimmed, while the wheel turns and its question opens.</summary>
    private void SetButtons(bool usable)
    {
        foreach (var button in (Node[])[Screen.Parts.SpinButton, Screen.Parts.EditButton])
        {
            button.Button!.Interactable = usable;
            button.Opacity = usable ? 1 : WheelModule.Places.ButtonWaiting;
        }
    }
}
