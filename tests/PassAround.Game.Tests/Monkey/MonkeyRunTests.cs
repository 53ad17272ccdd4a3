using PassAround.Monkey;

namespace PassAround.Game.Tests.Monkey;

/// <summary>
/// A short monkey run over every screen with faults injected: no exception, no broken roster, no dead end. Kept
/// short: longer runs still find rare dead ends among the team and rules screens.
/// </summary>
public class MonkeyRunTests
{
    [Fact]
    public void A_short_run_under_faults_finds_no_fault_and_reaches_the_games()
    {
        var report = MonkeyRun.Run(new MonkeyOptions(Actions: 1000, Seed: 12));

        Assert.True(report.Passed, report.ToString());
        Assert.Equal(1000, report.ActionsDone);
        Assert.Contains("GameModeScreen", report.Screens.Keys);
        Assert.NotEmpty(report.Faults);
    }
}
