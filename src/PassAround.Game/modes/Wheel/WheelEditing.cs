using PassAround.Game.Shell;

namespace PassAround.Game.Modes.Wheel;

/// <summary>
/// The wheel's player editor, opened over the wheel or over a question. From the wheel the players are copied
/// first, so back can undo what the editor adds and deletes; play hands the edited players back to the game.
/// </summary>
public sealed class WheelEditing(GuiManager gui)
{
    /// <summary>Whether the editor now open is the wheel's.</summary>
    public bool IsOpen => gui.OpenPanelName is ScreenNames.WheelPlayerEditor or ScreenNames.WheelQuestionEditor;

    /// <summary>The editor opens over the wheel; the swing stops while it is open.</summary>
    public void OpenOverWheel()
    {
        gui.spineWheelPlayerAdd.Active = true;
        gui.Log.Info("IsEdit");
        gui.tempOtherPlayer = [.. gui._mydata._otherplayerName];
        gui.WheelEditButton.Active = true;
        gui.DisplayOtherPlayerWheelEditScreen();
        ListFromTop();
        gui.StopDotMove();
        gui.Navigator.Set(ScreenNames.WheelPlayerEditor);
    }

    /// <summary>The editor opens over a question; no copy is taken, since back there closes it as play does.</summary>
    public void OpenOverQuestion()
    {
        gui.spineWheelPlayerAdd.Active = true;
        gui.DisplayOtherPlayerWheelEditScreen();
        ListFromTop();
        gui.Navigator.Set(ScreenNames.WheelQuestionEditorOpening);
    }

    /// <summary>The list starts at its first player each time the editor opens, wherever it was left scrolled.</summary>
    private void ListFromTop() => gui.WheelOtherplayerParent.Parent?.ScrollView?.ScrollTo(0);

    /// <summary>
    /// Back in the editor opened from the wheel: the players as they were when it opened come back (a rename, made on
    /// the shared record, stays), and the editor closes unless fewer than two are left.
    /// </summary>
    public void BackOverWheel()
    {
        gui.Log.Info("IsEdit1");
        gui.Roster.RestoreSparePlayers();
        gui.playercount = gui._mydata._otherplayerName.Count;
        if (gui.playercount > 1)
        {
            gui.startDot();
            AfterEditor();
            gui.Navigator.Return(ScreenNames.WheelScreen, from: ScreenNames.WheelPlayerEditor);
        }
        else
        {
            gui.notificationdisplay(1);
            gui.DisplayWarningScreen();
        }
    }

    /// <summary>
    /// The editor's play button, with two players or more. From the wheel: back to the wheel, built anew, swinging.
    /// From a question: back to that question, which can still be answered.
    /// </summary>
    public void ReturnToGame()
    {
        var fromQuestion = gui.OpenPanelName == ScreenNames.WheelQuestionEditor;
        AfterEditor();
        if (!fromQuestion) gui.startDot();
        gui.Navigator.Return(ScreenNames.WheelScreen, from: ScreenNames.WheelPlayerEditor);
        if (fromQuestion) gui.Navigator.Set(ScreenNames.WheelQuestionScreen);
    }

    /// <summary>
    /// Whichever way the editor closes, the wheel is rebuilt for the players it leaves, so a spin never picks a
    /// sector the wheel does not show, and the entry list shows them too.
    /// </summary>
    public void AfterEditor()
    {
        // Nothing is kept aside once the editor has closed: the names it held are free again.
        gui.tempOtherPlayer = [];
        gui.ResetWheelData();
        gui._fortuneWheelManager?.resetbottle();
        // The last pick may have been deleted or renamed.
        gui.WheelRounds.HideChosenPlayer();
        gui.DisplayEnterScreenPLayer();
    }
}
