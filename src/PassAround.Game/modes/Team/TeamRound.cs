using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;
using PassAround.Game.Content;
using PassAround.Game.Roster;

namespace PassAround.Game.Modes.Team;

/// <summary>
/// One team game: whose turn it is, the task board and countdown of the turn, and the scores. Every operation takes
/// the loop time it happens at and does nothing outside the screen it belongs to. Nothing here waits or schedules:
/// the due moments are read with <see cref="Poll"/> (or the operations called when they are due). What the round
/// has running on the frame loop (its frame hook, sounds, delayed calls and tweens) is kept in <see cref="Scope"/>.
/// </summary>
public sealed class TeamRound
{
    /// <summary>The turn ends this long after the last task is ticked, so the tick is seen.</summary>
    public const double EarlyEndDelay = 1.0;

    private readonly FrameLoop loop;
    private readonly ISound sound;
    private readonly TeamTexts texts;
    private readonly IReadOnlyList<Rgba> teamColor;
    private List<TeamData> standings = [];

    /// <param name="loop">The frame loop the round's timing runs on.</param>
    /// <param name="sound">Plays the round's sounds.</param>
    /// <param name="teams">The roster's teams; scores and played flags are kept on them.</param>
    /// <param name="bunches">The theme's task bunches, which outlive the game.</param>
    /// <param name="complements">The praise cycle, which lasts the app's whole run.</param>
    /// <param name="teamColor">The standings rows' colours.</param>
    /// <param name="localization">Translates the round's texts.</param>
    /// <param name="timer">Turn length in seconds, above 4.</param>
    /// <param name="initialSlots">The five task slots before the first bunch.</param>
    /// <param name="words">The theme's words, as they were when the game started (sips and the game's level names if null).</param>
    public TeamRound(
        FrameLoop loop, ISound sound, IReadOnlyList<TeamData> teams, TaskBunches bunches, ComplementCycle complements, IReadOnlyList<Rgba> teamColor,
        ILocalization localization, int timer = TurnCountdown.DefaultTimer, IEnumerable<TaskData>? initialSlots = null, ThemeWords? words = null)
    {
        Words = words ?? ThemeWords.Default;
        this.loop = loop;
        this.sound = sound;
        Scope = new RoundScope(loop, sound);
        Teams = teams;
        Bunches = bunches;
        Complements = complements;
        Turn = new TeamTurnOrder(teams);
        Board = new TaskBoard(initialSlots);
        Countdown = new TurnCountdown(timer);
        texts = new TeamTexts(localization, Words.Penalty);
        this.teamColor = teamColor;
    }

    public IReadOnlyList<TeamData> Teams { get; }

    /// <summary>What the theme's tasks cost and its level names.</summary>
    public ThemeWords Words { get; }
    public TaskBunches Bunches { get; }
    public ComplementCycle Complements { get; }
    public TeamTurnOrder Turn { get; }
    public TaskBoard Board { get; }
    public TurnCountdown Countdown { get; }
    public RowTapGuard Guard { get; } = new();

    /// <summary>
    /// What the round has running since it was last started from the team list; stopped when it is left, and a fresh
    /// one is taken when the game goes on.
    /// </summary>
    public RoundScope Scope { get; private set; }

    public TeamRoundPhase Phase { get; private set; } = TeamRoundPhase.Idle;

    /// <summary>Points ticked in the current turn.</summary>
    public int Tempscore => Board.Tempscore;

    /// <summary>Shown name of the team on turn.</summary>
    public string TeamName => Turn.TeamOnTurn is { } team ? texts.TeamDisplayName(team.TeamName) : "";

    /// <summary>The team's number as shown beside its name, from 1.</summary>
    public string TeamNumber => TeamTexts.Number(Turn.CurrentTeamPlayIndex + 1);

    /// <summary>"[player] from [team], are you ready?" for the player on turn.</summary>
    public string ReadyText => texts.ReadyText(Turn.P_name, Turn.TeamOnTurn?.TeamName ?? "");

    public string RoundLabel => texts.RoundLabel(Turn.RoundNo);

    /// <summary>The teams in the order of the last interim standings.</summary>
    public IReadOnlyList<TeamData> _TeamDatsort => standings;

    /// <summary>A team has reached the winning points; cleared once the leaderboard is built.</summary>
    public bool idFoundHighScore { get; private set; }

    /// <summary>
    /// When the ticked rows slide to the foot of the list: once the rows have been open and untouched for
    /// <see cref="RowTapGuard.LockSeconds"/>, so no row moves away from under a player still tapping. Null when no
    /// reorder is waiting.
    /// </summary>
    public double? ReorderAt { get; private set; }

    /// <summary>When the turn ends after every task was ticked; null unless that end is pending.</summary>
    public double? EarlyEndAt { get; private set; }

    public InterimScore? LastInterim { get; private set; }

    /// <summary>The final standings of the game just won, kept after the scores are reset.</summary>
    public LeaderboardResult? Leaderboard { get; private set; }

    /// <summary>
    /// The game starts (or goes on) from the team list: the player on turn is found and the ready screen is up.
    /// False when no team has a player.
    /// </summary>
    public bool Start()
    {
        if (Scope.IsStopped) Scope = new RoundScope(loop, sound);
        Turn.WrapTeamIndex();
        if (!FindPlayerOnTurn()) return false;
        Phase = TeamRoundPhase.Ready;
        return true;
    }

    /// <summary>
    /// The ready screen's continue: the next bunch fills the task rows and the countdown starts at
    /// <paramref name="now"/>. Null when every bunch is used (a fresh list must be loaded, then this is called again)
    /// or when the ready screen is not up.
    /// </summary>
    public IReadOnlyList<TaskRowContent>? refreshtask(double now)
    {
        if (Phase != TeamRoundPhase.Ready) return null;
        var bunch = Bunches.TakeNext();
        if (bunch is null) return null;

        var rows = Board.DisplayTasks(bunch, Turn.P_name);
        Guard.Open();
        EarlyEndAt = null;
        ReorderAt = null;
        Countdown.Start(now);
        Phase = TeamRoundPhase.Tasks;
        return rows;
    }

    /// <summary>
    /// A tap on task row <paramref name="id"/>. Null when the tap does not count: not on the task or checking
    /// screen, within <see cref="RowTapGuard.LockSeconds"/> of the last counted tap, or after the last tick while
    /// the turn is ending. On the task screen the last tick stops the countdown and ends the turn
    /// <see cref="EarlyEndDelay"/> later.
    /// </summary>
    public TaskTick? onCheckTask(int id, double now)
    {
        if (Phase is not (TeamRoundPhase.Tasks or TeamRoundPhase.Checking) || EarlyEndAt is not null) return null;
        if (!Guard.TryTap(now)) return null;
        var tick = Board.checkTask(id);
        if (tick is null) return null;
        ReorderAt = Guard.OpenAt + RowTapGuard.LockSeconds;

        if (tick.AllTicked && Phase == TeamRoundPhase.Tasks)
        {
            Countdown.Stop(now);
            EarlyEndAt = now + EarlyEndDelay;
            return tick with { EndsTurn = true };
        }
        return tick;
    }

    /// <summary>The child position row <paramref name="id"/> takes once its slide is over.</summary>
    public int setdelay(int id) => Board.setdelay(id);

    public bool RowsInteractable(double now) => Guard.RowsInteractable(now);

    /// <summary>
    /// The rows' slides when the reorder is due at <paramref name="now"/>, on the task or checking screen; the rows
    /// then take no taps until they are in place. Null when none is due.
    /// </summary>
    public IReadOnlyList<RowMove>? TakeDueReorder(double now)
    {
        if (Phase is not (TeamRoundPhase.Tasks or TeamRoundPhase.Checking) || ReorderAt is not { } due || !DueTime.Reached(now, due)) return null;
        ReorderAt = null;
        var moves = Board.TakeReorder();
        if (moves.Count > 0) Guard.ShutForSlide(now);
        return moves;
    }

    /// <summary>True, once a turn, when the time-up warning should play: four seconds left and the turn still on.</summary>
    public bool Timeupsound(double now) => Phase == TeamRoundPhase.Tasks && Countdown.TakeWarning(now);

    /// <summary>The time ran out: the player has had the turn and the time-up screen comes. False if the turn is not on.</summary>
    public bool DisplayTimupsScreen(double now)
    {
        if (Phase != TeamRoundPhase.Tasks || EarlyEndAt is not null) return false;
        Countdown.Stop(now);
        EndTurn();
        Phase = TeamRoundPhase.TimeUp;
        return true;
    }

    /// <summary>The time-up screen's continue: the group now ticks what was done.</summary>
    public bool OpenCheckingScreen()
    {
        if (Phase != TeamRoundPhase.TimeUp) return false;
        Guard.Open();
        Phase = TeamRoundPhase.Checking;
        return true;
    }

    /// <summary>The turn ends after every task was ticked: the player has had the turn and the score is shown.</summary>
    public InterimScore? OnclickTaskChesckingScreem(double now)
    {
        if (Phase != TeamRoundPhase.Tasks) return null;
        Countdown.Stop(now);
        EarlyEndAt = null;
        EndTurn();
        return DisplayTeamBasicScore();
    }

    /// <summary>The checking screen's continue: the ticked tasks are scored.</summary>
    public InterimScore? FinishChecking() => Phase == TeamRoundPhase.Checking ? DisplayTeamBasicScore() : null;

    /// <summary>
    /// The interim score's continue. Without a winner the next team's player is on turn (null is returned); with one,
    /// the leaderboard is taken from the standings just shown and the game is reset.
    /// </summary>
    public LeaderboardResult? checkForGameComplete()
    {
        if (Phase != TeamRoundPhase.Interim) return null;
        if (TeamScoring.checkforHigestScore(Teams, Bunches.WinningPoints)) idFoundHighScore = true;

        if (!idFoundHighScore)
        {
            Turn.NextTeam();
            FindPlayerOnTurn();
            resetClassdata();
            Phase = TeamRoundPhase.Ready;
            return null;
        }

        // The rows and winner are written before the reset, so they keep the final scores.
        var rows = TeamScoring.Rows(standings, Teams, teamColor, texts);
        var winner = standings[0];
        Leaderboard = new LeaderboardResult(winner, texts.WinnerText(winner.TeamName), rows);
        idFoundHighScore = false;
        resetGame();
        resetClassdata();
        Phase = TeamRoundPhase.Finished;
        return Leaderboard;
    }

    /// <summary>A fresh game: round 1, first team, first player, nobody has played, every score 0.</summary>
    public void resetGame()
    {
        Turn.ResetTurns();
        foreach (var team in Teams) team.Score = 0;
    }

    /// <summary>Clears the turn's ticks and puts the countdown back to a full bar.</summary>
    public void resetClassdata()
    {
        Board.resetClassdata();
        Countdown.Reset();
        EarlyEndAt = null;
        ReorderAt = null;
    }

    /// <summary>
    /// The round is left from any team screen: the countdown stops, nothing more becomes due, and whatever the round
    /// had running (its hook, sounds, delayed calls, tweens) ends. The turn state and the scores stay, so the game
    /// goes on when the team list is continued from.
    /// </summary>
    public void Leave()
    {
        Scope.Stop();
        resetClassdata();
        Phase = TeamRoundPhase.Idle;
    }

    /// <summary>
    /// What has become due at <paramref name="now"/>, acted on already: the warning, the time-up, or the end of the
    /// turn after the last tick. Call once a frame.
    /// </summary>
    public TeamRoundEvents Poll(double now)
    {
        var events = TeamRoundEvents.None;
        if (Timeupsound(now)) events |= TeamRoundEvents.Warning;
        if (Countdown.IsTimeUp(now) && DisplayTimupsScreen(now)) events |= TeamRoundEvents.TimeUp;
        if (EarlyEndAt is { } due && DueTime.Reached(now, due) && OnclickTaskChesckingScreem(now) is not null) events |= TeamRoundEvents.EarlyEnd;
        return events;
    }

    /// <summary>The player on turn has had the turn, and its bunch is used up.</summary>
    private void EndTurn()
    {
        Turn.MarkPlayed();
        Bunches.TurnEnded();
    }

    private bool FindPlayerOnTurn()
    {
        Board.Tempscore = 0;
        return Turn.returnCurrentTeamPlayerName();
    }

    private InterimScore? DisplayTeamBasicScore()
    {
        if (Turn.TeamOnTurn is not { } team) return null;
        int points = Board.Tempscore;
        var sips = texts.SipsText(team.TeamName, points, Complements);
        team.Score += points;
        standings = TeamScoring.sordata(Teams);
        LastInterim = new InterimScore(team, points, sips, TeamScoring.Rows(standings, Teams, teamColor, texts));
        Phase = TeamRoundPhase.Interim;
        return LastInterim;
    }
}
