/*
 * Plays two turns of a three-team game by script against an embedded server with the test content
 * pack, and keeps three shots per language. The first turn runs out with nothing ticked, which
 * gives the scoreless interim score. In the second all five tasks are ticked, which gives the
 * scored one and leads on to the leaderboard. The test checks that the script runs through and
 * that the shots exist, and leaves their look to a person.
 */
using PassAround.ContentServer;
using PassAround.Desktop.Tests.Support;
using PassAround.Scripts;

namespace PassAround.Desktop.Tests.Window;

/// <summary>
/// The team standings kept as shots for a person to look at (artifacts/shots): a scoreless turn's interim score, a
/// full turn's, and the leaderboard, with three teams whose places differ from their order on the team list.
/// </summary>
public sealed class TeamStandingsShotTests : IDisposable
{
    /// <summary>
    /// Short enough for the first turn to run out within the script's 10 second wait, and long
    /// enough for the second: the pauses between its five ticks add up to 2.8 seconds.
    /// </summary>
    private const int TurnSeconds = 6;

    private readonly TempFolder dir = new();

    /// <summary>
    /// Runs after the test method has ended, when the server that keeps its database in this folder
    /// is already shut down.
    /// </summary>
    public void Dispose() => dir.Dispose();

    /// <summary>Six players in three teams of two: Ann and Bob in Red, Cleo and Dan in Blue, Eve and Finn in Gold.</summary>
    private static readonly string ThreeTeams = TeamScripts.Teams("Red", "Blue", "Gold");

    /// <summary>
    /// The number is the index handed to EntryScript.Language; -1 leaves the language steps out, so
    /// the game stays in the language it starts with.
    /// </summary>
    [Theory]
    [InlineData("en", -1)]
    [InlineData("ru", 8)]
    [InlineData("sv", 10)]
    public async Task The_interim_scores_and_the_leaderboard_are_kept_as_shots(string code, int language)
    {
        DesktopProcess.RequireDisplay();
        await using var server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = Path.Combine(KeptShots.RepositoryRoot(), "tests", "PassAround.Game.Tests", "Fixtures", "content"),
            DatabasePath = dir.File("content.db"),
        });
        // The language code is part of the name, so the cases do not overwrite each other:
        // team-leaderboard-ru.png, for instance.
        string Kept(string name) => KeptShots.PathOf($"{name}-{code}.png");
        // These names must match the ones in the script's shot steps, as both the clean-up and the
        // last check go through this list.
        string[] shots = ["team-interim-scoreless", "team-interim-scored", "team-leaderboard"];
        foreach (var old in shots) File.Delete(Kept(old));

        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--seed", "5", "--service-url", server.BaseAddress.AbsoluteUri,
            "--turn-seconds", TurnSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--script", dir.Script($"""
            {EntryScript.Players(language < 0 ? "" : EntryScript.Language(language), "Ann", "Bob", "Cleo", "Dan", "Eve", "Finn")}
            press OnClickAddPlayerScreenPlayButton
            wait 0.6
            press OnSelectModeButtonClick(2)
            wait-idle 30
            wait 1
            press AddTheme.onclick(0)
            wait 0.6
            if screen GameRuleFirsttime press PlayFromeRules
            wait-idle 30
            wait 0.8
            expect screen ManageTeamScreen
            {ThreeTeams}
            press TeamContinueBtn
            wait 0.6
            expect screen AreYouReadyScreen
            press OnClickEditButton
            wait 1
            expect screen TaskScreen
            wait-screen TaskTimeUpScreen 10
            wait 0.6
            press OnClickEditButton
            wait 0.6
            expect screen TaskCheckingScreen
            press OnClickEditButton
            wait 1
            expect screen InteremScoreScreen
            shot {Kept("team-interim-scoreless")}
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
            wait 0.6
            shot {Kept("team-interim-scored")}
            press OnClickEditButton
            wait 1.4
            expect screen LeaderboardScreen
            shot {Kept("team-leaderboard")}
            """)]);

        // Checked before the files, so that a script that stopped halfway is reported with the
        // game's own error output and not just as a missing shot.
        Assert.True(run.ExitCode == 0, run.Stderr);
        // The old shots were deleted before the run, so a file found here was written by it.
        Assert.All(shots, name => Assert.True(File.Exists(Kept(name)), name));
    }
}
