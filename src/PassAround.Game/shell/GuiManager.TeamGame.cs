using PassAround.Game.Language;
using PassAround.Game.Modes.Team;
using PassAround.Game.Scene;
using PassAround.Game.Service;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The team game of the chosen theme; null outside the team screens.</summary>
    public TeamRound? CurrentTeamRound { get; private set; }

    /// <summary>Length of a team turn in seconds (a setting); above the four seconds of the warning.</summary>
    public int Timer = TurnCountdown.DefaultTimer;

    /// <summary>Number (from 1) of the task bunch in use; 0 before the first turn and after a reload.</summary>
    public int TaskNo => CurrentTeamRound?.Bunches.TaskNo ?? 0;

    /// <summary>The praise said to a scoreless team, in turn; one cycle for the whole run.</summary>
    public ComplementCycle sipsComplements { get; } = new(GameTerms.Complements);

    /// <summary>
    /// A team theme has been chosen: a fresh game on its task bunches, every score 0 and the first team's first
    /// player on turn. A game of an earlier theme ends first.
    /// </summary>
    public TeamRound StartTeamGame()
    {
        EndTeamRound();
        var bunches = new TaskBunches(_IEApiCall.Mytask ?? new Mytask());
        CurrentTeamRound = new TeamRound(Loop, Platform.Sound, _mydata._TeamData, bunches, sipsComplements, teamColor,
            Platform.Localization, Timer);
        resetGame();
        return CurrentTeamRound;
    }

    /// <summary>The team game is over or left for the theme list or the mode choice: whatever it had running stops.</summary>
    public void EndTeamRound()
    {
        LeaveTeamRound();
        CurrentTeamRound = null;
    }

    /// <summary>A fresh list of bunches arrived: the game goes on from its first bunch. False when it holds none.</summary>
    public bool TakeFreshBunches(Mytask fresh) => CurrentTeamRound?.Bunches.Refresh(fresh) ?? false;

    /// <summary>
    /// The round is left from a team screen: its countdown, sounds and delayed calls stop; turns and scores stay. The
    /// task and score screens' parts, whose reset may still have been waiting, go back to their places now.
    /// </summary>
    private void LeaveTeamRound()
    {
        if (CurrentTeamRound is not { } round) return;
        round.Leave();
        _GuiAnimationManger.ResetTaskAndScoreParts();
        Screens.Leaderboard.Parts.Confetti.Stop();
    }

    /// <summary>The context action on the team screens.</summary>
    private void TeamContextAction()
    {
        switch (OpenPanelName)
        {
            case ScreenNames.ManageTeamScreen:
                TeamCheckAndStart();
                break;
            case ScreenNames.AreYouReadyScreen:
                OnReadyContinue();
                break;
            case ScreenNames.TaskTimeUpScreen:
                OpenTaskCheckingScreen();
                break;
            case ScreenNames.TaskCheckingScreen:
                FinishTaskChecking();
                break;
            case ScreenNames.InterimScoreScreen:
                checkForGameComplete();
                resetClassdata();
                break;
            case ScreenNames.LeaderboardScreen:
                OnLeaderboardContinue();
                break;
            case ScreenNames.RateUsScreen:
                ReturnToModeScreen();
                break;
        }
    }

    /// <summary>What leaving a team screen with back changes before the backward transition.</summary>
    private void TeamBackStep()
    {
        switch (OpenPanelName)
        {
            case ScreenNames.TaskScreen:
                ShowAgain(ManageTeamScreen);
                Tweens.Cancel(timer);
                resetClassdata();
                LeaveTeamRound();
                StartCoroutine(HidePanel(TaskScreen, 0.1f));
                OpenPanelName = ScreenNames.ManageTeamScreenTask;
                break;
            case ScreenNames.AreYouReadyScreen:
                LeaveTeamRound();
                StartCoroutine(_GuiAnimationManger.WaitAndPrintD(AreYouReadyScreen, AreYouReadyScreen, 10));
                Tweens.MoveX(AreYouReadyScreen, ReadyModule.Places.OffRight, 0.4f);
                OpenPanelName = ScreenNames.ManageTeamScreen;
                break;
            case ScreenNames.LeaderboardScreen:
                LeaveTeamRound();
                ShowAgain(ManageTeamScreen);
                LeaderboardScreen.Active = false;
                ParkLeaderboard();
                Tweens.MoveY(_GuiAnimationManger.TeamScreenBottomButton, TeamListModule.Places.BottomIn, 0.1f);
                Tweens.MoveX(_GuiAnimationManger.TeamScreenContain, TeamListModule.Places.In, 0.1f);
                Tweens.MoveX(TaskTimeUpScreen, TimeUpModule.Places.OffRight, 0.1f);
                OpenPanelName = ScreenNames.ManageTeamScreen;
                break;
            case ScreenNames.ManageTeamScreen:
                EndTeamRound();
                ShowAgain(CategoriesScreen);
                StartCoroutine(HidePanel(ManageTeamScreen, 0.3f));
                OpenPanelName = ScreenNames.CategoriesScreenTeamBack;
                break;
        }
    }

    /// <summary>
    /// The team list's continue: at least two teams of at least two players each (a short team stays refused until
    /// its notice has been closed), then the game starts with the ready screen of the team on turn.
    /// </summary>
    private void TeamCheckAndStart()
    {
        var teams = _mydata._TeamData;
        if (teams.Count < 2)
        {
            Notice(2);
            return;
        }
        if (teams.Any(t => t._TeamPlayers.Count < 2)) isEmpltyTeam = true;
        if (isEmpltyTeam)
        {
            Notice(1);
            return;
        }

        var round = CurrentTeamRound ?? StartTeamGame();
        if (!round.Start()) return;
        round.Scope.OnFrame(_ => TeamTurnFrame(round));

        Tweens.MoveX(AreYouReadyScreen, ReadyModule.Places.In, 0);
        AreYouReadyScreen.Active = true;
        // The ready card fades in once the team list has slid off, not over its rows.
        round.Scope.Start(_GuiAnimationManger.FadeInAfter(AreYouReadyScreen, 8, ReadyModule.ArrivalDelay), "ready fade in");
        Tweens.MoveY(AreYouReadyScreen, ReadyModule.Places.In, 0.4f);
        // Leaving the ready screen at once brings the team list back: its hide must not come after that.
        round.Scope.Start(HidePanel(ManageTeamScreen, 0.3f), "team list hide");
        Tweens.MoveY(_GuiAnimationManger.TeamScreenBottomButton, TeamListModule.Places.BottomParked, 0.4f);
        Tweens.MoveX(_GuiAnimationManger.TeamScreenContain, TeamListModule.Places.OffLeft, 0.4f);
        OpenPanelName = CurrentString = ScreenNames.AreYouReadyScreen;
        returnCurrentTeamPlayerName();
    }

    /// <summary>The ready screen's continue: the next bunch, or a fresh list of bunches once every one is used.</summary>
    private void OnReadyContinue()
    {
        if (CurrentTeamRound is not { } round) return;
        if (!round.Bunches.AllUsed)
        {
            refreshtask();
            return;
        }
        OpenPanelName = CurrentString = ScreenNames.AreYouReadyScreen;
        var themes = _IEApiCall.allThemeData?.data;
        if (themes == null || selectthemeid < 0 || selectthemeid >= themes.Count) return;
        _IEApiCall.StartCoroutine(_IEApiCall.IEApiCallGetBunchRefresh(themes[selectthemeid].unique_id));
    }
}
