using PassAround.Game.Shell;
using PassAround.Game.Tests.Support;
using PassAround.Monkey;

namespace PassAround.Game.Tests.Monkey;

/// <summary>
/// Short monkey runs over every screen with faults injected: no exception, no broken roster, no dead end, and a
/// seed that repeats its run. Runs of moves that get on with the game take a few thousand actions through whole
/// games of every mode; seeds 1 to 80 pass 5,000 actions each, so this one is kept short only for the suite's time.
/// </summary>
public class MonkeyRunTests
{
    private const int Actions = 3000;

    [Fact]
    public void A_short_run_under_faults_finds_no_fault_and_reaches_deep_into_every_mode()
    {
        var report = MonkeyRun.Run(new MonkeyOptions(Actions: Actions, Seed: 12));

        Assert.True(report.Passed, report.ToString());
        Assert.Equal(Actions, report.ActionsDone);
        Assert.Empty(report.Unplanned);
        Assert.NotEmpty(report.Faults);
        Assert.Contains("play on", report.Actions.Keys);
        string[] deep =
        [
            "GameModeScreen", "NormalQuestionScreen", "GameOverScreen",
            "spineWheelScreen", "WheelQuestionScreen", "spineWheelPlayerAdd",
            "ManageTeamScreen", "TeamOptionScreen", "AreYouReadyScreen", "TaskScreen", "InteremScoreScreen", "LeaderboardScreen",
        ];
        Assert.All(deep, screen => Assert.Contains(screen, report.Screens.Keys));
    }

    /// <summary>A screen the monkey has never heard of, opened from the mode choice, is played on and left like the game's own.</summary>
    [Fact]
    public void A_screen_added_from_outside_is_played_without_teaching_the_monkey()
    {
        var booths = new List<BoothScreen>();
        var report = MonkeyRun.Run(new MonkeyOptions(Actions: 1500, Seed: 5)
        {
            Prepare = session => booths.Add(BoothScreen.AddTo(session, session.Gui.Screens.ModeChoice.Parts.TopButtons, ScreenNames.GameModeScreen)),
        });

        Assert.True(report.Passed, report.ToString());
        Assert.Contains(BoothScreen.Name, report.Screens.Keys);
        Assert.Contains(booths, b => b.Snaps > 0);
    }

    /// <summary>
    /// The second run of a seed has every answer delayed at random on its way: the actions, the requests with
    /// their faults and the screens must still come line for line on the same frames.
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(31)]
    public void A_seed_repeats_its_run_however_long_the_network_takes(int seed)
    {
        var options = new MonkeyOptions(Actions: 400, Seed: seed) { KeepTrace = true };

        var first = MonkeyRun.Run(options);
        var again = MonkeyRun.Run(options with { NetworkJitter = TimeSpan.FromMilliseconds(6) });
        var otherSeed = MonkeyRun.Run(options with { Seed = seed + 1 });

        Assert.Empty(first.Unplanned);
        Assert.Contains(first.Trace, line => line.Contains(" request ", StringComparison.Ordinal) && !line.Contains(": None,", StringComparison.Ordinal));
        Assert.Contains(first.Trace, line => line.Contains(" screen ", StringComparison.Ordinal));
        Assert.True(first.Trace.Count(line => line.Contains(" #", StringComparison.Ordinal)) >= options.Actions, "every action is in the trace");
        Assert.Equal(first.Trace, again.Trace);
        Assert.Equal(first.TraceDigest, again.TraceDigest);
        Assert.Equal(first.Faults, again.Faults);
        Assert.NotEqual(first.TraceDigest, otherSeed.TraceDigest);
    }
}
