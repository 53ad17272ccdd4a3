namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>
    /// The context action on the wheel screen or a wheel question: the player editor opens over it. From the wheel
    /// the players are copied first, so back can undo what the editor adds and deletes.
    /// </summary>
    private void OpenWheelEditor()
    {
        spineWheelPlayerAdd.Active = true;
        if (OpenPanelName == ScreenNames.WheelScreen)
        {
            Log.Info("IsEdit");
            tempOtherPlayer = [.. _mydata._otherplayerName];
            WheelEditButton.Active = true;
            DisplayOtherPlayerWheelEditScreen();
            StopDotMove();
            OpenPanelName = ScreenNames.WheelPlayerEditor;
        }
        else
        {
            DisplayOtherPlayerWheelEditScreen();
            OpenPanelName = ScreenNames.WheelQuestionEditorOpening;
        }
    }

    /// <summary>Fills the editor's list: one row a player, black on white, numbered from 1, and the count.</summary>
    public void DisplayOtherPlayerWheelEditScreen()
    {
        RebuildPlayerList(WheelOtherplayerParent, wheelLook: true);
        WheelOthePlayer.Text = Count(_mydata._otherplayerName.Count);
    }

    /// <summary>
    /// Back in the editor opened from the wheel: the players as they were when it opened come back (a rename, made on
    /// the shared record, stays), and the editor closes unless fewer than two are left.
    /// </summary>
    private void BackFromWheelEditor()
    {
        Log.Info("IsEdit1");
        Roster.RestoreSparePlayers();
        playercount = _mydata._otherplayerName.Count;
        if (playercount > 1)
        {
            startDot();
            AfterWheelEditor();
            OpenPanelName = ScreenNames.WheelEditorBack;
        }
        else
        {
            Notice(1);
        }
    }

    /// <summary>Back on the wheel screen ends the wheel game on the theme list.</summary>
    private void BackFromWheelScreen()
    {
        ShowAgain(CategoriesScreen);
        _fortuneWheelManager?.resetWheel();
        StopDotMove();
        EndWheelRound();
        // A question drawn but not opened yet waits unseen on its card; it must not stay over the theme list.
        foreach (var card in WheelQuestionScreens) card.Active = false;
        OpenPanelName = ScreenNames.CategoriesScreenWheel;
    }

    /// <summary>
    /// The editor's play button, with two players or more. From the wheel: back to the wheel, built anew, swinging.
    /// From a question: back to that question, which can still be answered.
    /// </summary>
    partial void ReturnToWheelFromPlayers()
    {
        var fromQuestion = OpenPanelName == ScreenNames.WheelQuestionEditor;
        AfterWheelEditor();
        OpenPanelName = ScreenNames.WheelEditorBack;
        if (!fromQuestion) startDot();
        _GuiAnimationManger.AnimationBackWord();
        if (fromQuestion) OpenPanelName = ScreenNames.WheelQuestionScreen;
    }

    /// <summary>
    /// Whichever way the editor closes, the wheel is rebuilt for the players it leaves, so a spin never picks a
    /// sector the wheel does not show, and the entry list shows them too.
    /// </summary>
    internal void AfterWheelEditor()
    {
        // Nothing is kept aside once the editor has closed: the names it held are free again.
        tempOtherPlayer = [];
        ResetWheelData();
        _fortuneWheelManager?.resetbottle();
        DisplayEnterScreenPLayer();
    }

    /// <summary>Whether the editor now open is the wheel's.</summary>
    private bool InWheelEditor => OpenPanelName is ScreenNames.WheelPlayerEditor or ScreenNames.WheelQuestionEditor;
}
