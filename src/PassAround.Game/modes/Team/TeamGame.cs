using PassAround.Game.Language;
using PassAround.Game.Scene;
using PassAround.Game.Service;
using PassAround.Game.Shell;

namespace PassAround.Game.Modes.Team;

/// <summary>
/// The team game as its screens run it: the round of the chosen theme, started from the team list and left from
/// any team screen. The round keeps the rules and the timing; this moves the screens along with it. The turn's
/// screens are <see cref="Turns"/>, the scores' <see cref="Scores"/>.
/// </summary>
public sealed class TeamGame
{
    private readonly GuiManager gui;

    public TeamGame(GuiManager gui)
    {
        this.gui = gui;
        Layout = new TeamLayout(gui);
        Turns = new TeamTurnFlow(gui, this);
        Scores = new TeamScoreFlow(gui, this);
    }

    /// <summary>The team game of the chosen theme; null outside the team screens.</summary>
    public TeamRound? CurrentTeamRound { get; private set; }

    /// <summary>Length of a team turn in seconds (a setting); above the four seconds of the warning.</summary>
    public int Timer { get; set; } = TurnCountdown.DefaultTimer;

    /// <summary>The praise said to a scoreless team, in turn; one cycle for the whole run.</summary>
    public ComplementCycle sipsComplements { get; } = new(GameTerms.Complements);

    public TeamTurnFlow Turns { get; }

    public TeamScoreFlow Scores { get; }

    /// <summary>The task and score screens' parts, put back after each turn.</summary>
    public TeamLayout Layout { get; }

    private SceneBuilder Screens => gui.Screens;

    /// <summary>
    /// A team theme has been chosen: a fresh game on its task bunches, every score 0 and the first team's first
    /// player on turn. A game of an earlier theme ends first.
    /// </summary>
    public TeamRound StartTeamGame()
    {
        EndTeamRound();
        var bunches = new TaskBunches(gui._IEApiCall.Mytask ?? new Mytask());
        CurrentTeamRound = new TeamRound(gui.Loop, gui.Platform.Sound, gui._mydata._TeamData, bunches, sipsComplements, gui.teamColor,
            gui.Platform.Localization, Timer, words: gui.GameStart.Words);
        CurrentTeamRound.resetGame();
        Screens.Task.ShowTimerArt(CurrentTeamRound.Words.Penalty);
        return CurrentTeamRound;
    }

    /// <summary>The team game is over or left for the theme list or the mode choice: whatever it had running stops.</summary>
    public void EndTeamRound()
    {
        Leave();
        CurrentTeamRound = null;
    }

    /// <summary>A fresh list of bunches arrived: the game goes on from its first bunch. False when it holds none.</summary>
    public bool TakeFreshBunches(Mytask fresh) => CurrentTeamRound?.Bunches.Refresh(fresh) ?? false;

    /// <summary>
    /// The round is left from a team screen: its countdown, sounds and delayed calls stop; turns and scores stay. The
    /// task and score screens' parts, whose reset may still have been waiting, go back to their places now.
    /// </summary>
    public void Leave()
    {
        if (CurrentTeamRound is not { } round) return;
        round.Leave();
        Layout.ResetTaskAndScoreParts();
        Screens.Leaderboard.Parts.Confetti.Stop();
    }

    /// <summary>
    /// The team list's continue: at least two teams of at least two players each (a short team stays refused until
    /// its notice has been closed), then the game starts with the ready screen of the team on turn.
    /// </summary>
    public void CheckAndStart()
    {
        var teams = gui._mydata._TeamData;
        if (teams.Count < 2)
        {
            Notice(2);
            return;
        }
        if (teams.Any(t => t._TeamPlayers.Count < 2)) gui.isEmpltyTeam = true;
        if (gui.isEmpltyTeam)
        {
            Notice(1);
            return;
        }

        var round = CurrentTeamRound ?? StartTeamGame();
        if (!round.Start()) return;
        round.Scope.OnFrame(_ => Turns.TeamTurnFrame(round));

        var ready = Screens.Ready.Parts.Screen;
        var list = Screens.TeamList.Parts;
        gui.Tweens.MoveX(ready, ReadyModule.Places.In, 0);
        ready.Active = true;
        // The ready card fades in once the team list has slid off, not over its rows.
        round.Scope.Start(gui._GuiAnimationManger.FadeInAfter(ready, 8, ReadyModule.ArrivalDelay), "ready fade in");
        gui.Tweens.MoveY(ready, ReadyModule.Places.In, 0.4f);
        // Leaving the ready screen at once brings the team list back: its hide must not come after that.
        round.Scope.Start(gui.HidePanel(list.Screen, 0.3f), "team list hide");
        gui.Tweens.MoveY(list.BottomButton, TeamListModule.Places.BottomParked, 0.4f);
        gui.Tweens.MoveX(list.Contain, TeamListModule.Places.OffLeft, 0.4f);
        gui.CurrentString = ScreenOf(round.Phase);
        ShowPhase(round);
        Turns.returnCurrentTeamPlayerName();
    }

    /// <summary>The ready screen's continue: the next bunch, or a fresh list of bunches once every one is used.</summary>
    public void ReadyContinue()
    {
        if (CurrentTeamRound is not { } round) return;
        if (!round.Bunches.AllUsed)
        {
            Turns.refreshtask();
            return;
        }
        gui.CurrentString = ScreenOf(round.Phase);
        ShowPhase(round);
        var themes = gui._IEApiCall.allThemeData?.data;
        if (themes == null || gui.selectthemeid < 0 || gui.selectthemeid >= themes.Count) return;
        gui._IEApiCall.StartCoroutine(gui._IEApiCall.IEApiCallGetBunchRefresh(themes[gui.selectthemeid].unique_id));
    }

    /// <summary>The screen each phase of the round is shown on; a round left between turns waits on the team list.</summary>
    public static string ScreenOf(TeamRoundPhase phase) => phase switch
    {
        TeamRoundPhase.Ready => ScreenNames.AreYouReadyScreen,
        TeamRoundPhase.Tasks => ScreenNames.TaskScreen,
        TeamRoundPhase.TimeUp => ScreenNames.TaskTimeUpScreen,
        TeamRoundPhase.Checking => ScreenNames.TaskCheckingScreen,
        TeamRoundPhase.Interim => ScreenNames.InterimScoreScreen,
        TeamRoundPhase.Finished => ScreenNames.LeaderboardScreen,
        _ => ScreenNames.ManageTeamScreen,
    };

    /// <summary>The current screen becomes the one of the round's phase, with no transition: the screens' moves are the flow's own.</summary>
    public void ShowPhase(TeamRound round) => gui.Navigator.Set(ScreenOf(round.Phase));

    /// <summary>The current screen becomes the one of the round's phase, and its backward transition runs.</summary>
    public void ReturnToPhase(TeamRound round, string from = "") => gui.Navigator.Return(ScreenOf(round.Phase), from);

    private void Notice(int type)
    {
        gui.notificationdisplay(type);
        gui.DisplayWarningScreen();
    }
}
