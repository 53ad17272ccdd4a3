using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;
using PassAround.Game.Modes.Team;
using PassAround.Game.Roster;
using PassAround.Game.Service;

namespace PassAround.Game.Tests.Modes.Team;

/// <summary>
/// A team round driven as the frame loop would drive it: a fixed step, the round polled every frame, taps at the
/// current loop time.
/// </summary>
internal sealed class RoundDriver
{
    public const double Frame = 1.0 / 60;
    public const int ShortTimer = 8;

    public static readonly string[] TeamNames = ["Red", "Blue", "Gold", "Green"];
    public static readonly Rgba[] TwoColours = [new(200, 0, 0), new(0, 0, 200)];

    public RoundDriver(TeamRound round) => Round = round;

    public TeamRound Round { get; }
    public double Now { get; private set; }
    public List<(double At, TeamRoundEvents What)> Events { get; } = [];

    /// <summary>Teams named Red, Blue, ... with players Red1, Red2, ... of the given sizes.</summary>
    public static List<TeamData> Teams(params int[] sizes) =>
        sizes.Select((size, t) => new TeamData
        {
            TeamName = TeamNames[t],
            _TeamPlayers = [.. Enumerable.Range(1, size).Select(p => new TeamPlayer { PlayerName = TeamNames[t] + p, isOtherPlayer = true })],
        }).ToList();

    /// <summary>A bunch whose task i reads "{prefix} task i" and is worth <paramref name="points"/>[i] (1 each unless given).</summary>
    public static YourTask Bunch(string prefix, params int[] points)
    {
        if (points.Length == 0) points = [1, 1, 1, 1, 1];
        return new YourTask { title = prefix, tasks = [.. points.Select((p, i) => new Tasks { task = $"{prefix} task {i}", point = p })] };
    }

    public static Mytask Answer(int bunches, string winningPoints = "100", string prefix = "b") => new()
    {
        status = 1,
        winning_points = winningPoints,
        data = [.. Enumerable.Range(1, bunches).Select(b => Bunch(prefix + b))],
    };

    public static RoundDriver Playing(
        List<TeamData> teams, Mytask? answer = null, ILocalization? localization = null, ComplementCycle? complements = null,
        int timer = ShortTimer, IReadOnlyList<Rgba>? colours = null)
    {
        var round = new TeamRound(
            new FrameLoop(new SceneRoot(GameSession.CanvasWidth, GameSession.CanvasHeight)), new SilentSound(), teams, new TaskBunches(answer ?? Answer(50)), complements ?? new ComplementCycle(["Great job!", "Well played!"]),
            colours ?? TwoColours, localization ?? new PassThroughLocalization(), timer);
        round.resetGame();
        Assert.True(round.Start());
        return new RoundDriver(round);
    }

    /// <summary>Runs the loop for <paramref name="seconds"/>, polling the round each frame.</summary>
    public void Run(double seconds)
    {
        int frames = (int)Math.Round(seconds / Frame);
        for (int f = 0; f < frames; f++)
        {
            Now += Frame;
            var e = Round.Poll(Now);
            if (e != TeamRoundEvents.None) Events.Add((Now, e));
        }
    }

    public TaskTick? Tap(int id) => Round.onCheckTask(id, Now);

    public IReadOnlyList<TaskRowContent> BeginTurn() => Round.refreshtask(Now) ?? throw new InvalidOperationException("no turn began");

    /// <summary>
    /// Plays a whole turn: the rows <paramref name="ticks"/> ticked 0.7 s apart; a full board ends early, anything
    /// less waits for the time-up and is scored from the checking screen.
    /// </summary>
    public InterimScore Turn(params int[] ticks)
    {
        BeginTurn();
        foreach (var id in ticks)
        {
            Assert.NotNull(Tap(id));
            Run(0.7);
        }
        if (Round.Phase == TeamRoundPhase.Tasks && Round.EarlyEndAt is null)
        {
            Run(Round.Countdown.Timer);
            Assert.True(Round.OpenCheckingScreen());
            return Round.FinishChecking() ?? throw new InvalidOperationException("no score");
        }
        Run(TeamRound.EarlyEndDelay);
        return Round.LastInterim ?? throw new InvalidOperationException("no score");
    }

    /// <summary>A turn with nothing ticked, then the interim score's continue.</summary>
    public LeaderboardResult? ScorelessTurn()
    {
        Turn();
        return Round.checkForGameComplete();
    }

    /// <summary>"team.player" of the player on turn, both from 1.</summary>
    public string OnTurn => $"{Round.Turn.CurrentTeamPlayIndex + 1}.{Round.Turn.CurrentPlayIndex + 1}";
}
