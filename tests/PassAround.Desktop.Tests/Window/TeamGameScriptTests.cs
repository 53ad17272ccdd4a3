using PassAround.ContentServer;
using PassAround.Desktop.Tests.Support;
using PassAround.Scripts;

namespace PassAround.Desktop.Tests.Window;

/// <summary>A whole team game played by script in the real window, with shots of every team screen.</summary>
public sealed class TeamGameScriptTests : IDisposable
{
    /// <summary>A short turn: the one that runs out need not be watched for a minute.</summary>
    private const int TurnSeconds = 6;

    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    private static string Shot(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "shots");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }

    /// <summary>Four players typed in, two teams of two formed on the team list: Ann and Bob in Red, Cleo and Dan in Blue.</summary>
    private static string TwoTeamsOfTwo(string language) => $"""
        {EntryScript.Players(language, "Ann", "Bob", "Cleo", "Dan")}
        press OnClickAddPlayerScreenPlayButton
        wait 0.6
        press OnSelectModeButtonClick(2)
        wait-idle 30
        wait 1
        press AddTheme.onclick(0)
        wait 0.6
        expect screen GameRuleFirsttime
        press PlayFromeRules
        wait-idle 30
        wait 0.8
        expect screen ManageTeamScreen
        {TeamScripts.TwoTeamsOfTwo}
        """;

    /// <summary>
    /// Red's turn runs out and two tasks are checked off afterwards (3 points); Blue ticks all five in time (15
    /// points, over the 10 to win) after the bunch list, used up, is loaded again; Blue wins and the game returns to
    /// the mode choice.
    /// </summary>
    private static string WholeGame(string tag) => $"""
        press TeamContinueBtn
        wait 0.6
        expect screen AreYouReadyScreen
        expect text AreyouReadyText Ann from Red, are you ready?
        shot {Shot($"team-ready-{tag}.png")}
        press OnClickEditButton
        wait 1
        expect screen TaskScreen
        press Task.onCheckTask(2)
        wait 2.5
        shot {Shot($"team-task-{tag}.png")}
        wait-screen TaskTimeUpScreen 10
        wait 0.6
        shot {Shot($"team-time-up-{tag}.png")}
        press OnClickEditButton
        wait 0.6
        expect screen TaskCheckingScreen
        press Task.onCheckTask(2)
        wait 0.7
        press Task.onCheckTask(0)
        wait 0.7
        press Task.onCheckTask(1)
        wait 0.7
        shot {Shot($"team-checking-{tag}.png")}
        press OnClickEditButton
        wait 1
        expect screen InteremScoreScreen
        shot {Shot($"team-interim-{tag}.png")}
        press OnClickEditButton
        wait 0.6
        expect screen AreYouReadyScreen
        press OnClickEditButton
        wait-idle 30
        wait 1
        expect screen TaskScreen
        press Task.onCheckTask(0)
        wait 0.7
        press Task.onCheckTask(1)
        wait 0.7
        press Task.onCheckTask(2)
        wait 0.7
        press Task.onCheckTask(3)
        wait 0.7
        press Task.onCheckTask(4)
        wait 1.2
        expect screen InteremScoreScreen
        press OnClickEditButton
        wait 1.4
        expect screen LeaderboardScreen
        shot {Shot($"team-leaderboard-{tag}.png")}
        press OnClickEditButton
        wait 0.6
        if screen RateUsScreen press OnClickEditButton
        wait 0.6
        expect screen GameModeScreen
        """;

    /// <summary>Red ticks all five tasks in its first turn and wins at once.</summary>
    private static string QuickWin(string tag, string readyText) => $"""
        press TeamContinueBtn
        wait 0.6
        expect text AreyouReadyText {readyText}
        shot {Shot($"team-ready-{tag}.png")}
        press OnClickEditButton
        wait 1
        press Task.onCheckTask(0)
        wait 0.7
        press Task.onCheckTask(3)
        wait 0.7
        shot {Shot($"team-task-{tag}.png")}
        press Task.onCheckTask(1)
        wait 0.7
        press Task.onCheckTask(2)
        wait 0.7
        press Task.onCheckTask(4)
        wait 1.2
        expect screen InteremScoreScreen
        shot {Shot($"team-interim-{tag}.png")}
        press OnClickEditButton
        wait 1.4
        expect screen LeaderboardScreen
        shot {Shot($"team-leaderboard-{tag}.png")}
        """;

    [Fact]
    public Task A_team_game_of_two_teams_of_two_is_played_to_the_leaderboard_and_back_to_the_mode_choice() =>
        Play(TwoTeamsOfTwo("") + "\n" + WholeGame("en"));

    [Fact]
    public Task In_german_the_team_screens_speak_german() =>
        Play(TwoTeamsOfTwo(EntryScript.Language(1))
            + "\n" + QuickWin("de", "Ann von Red, bist du bereit?") + "\nexpect text TeamWinNameText Red gewinnt das Spiel!\n");

    private async Task Play(string script)
    {
        DesktopProcess.RequireDisplay();
        await using var server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = FixturePackFolder(),
            DatabasePath = dir.File("content.db"),
        });

        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--seed", "5", "--service-url", server.BaseAddress.AbsoluteUri,
            "--turn-seconds", TurnSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--script", dir.Script(script)]);

        Assert.True(run.ExitCode == 0, run.Stderr);
    }

    /// <summary>The small test pack of the game's own tests, with its five-task relay theme.</summary>
    private static string FixturePackFolder()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "PassAround.slnx")))
                return Path.Combine(d.FullName, "tests", "PassAround.Game.Tests", "Fixtures", "content");
        throw new DirectoryNotFoundException("the repository root");
    }
}
