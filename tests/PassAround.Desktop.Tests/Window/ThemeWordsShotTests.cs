/*
 * Plays the fourth theme of each of the three modes in a single run of the game and keeps eight
 * shots along the way. An embedded server offers the repository's own content folder, so the shots
 * show the shipped texts. The script enters the players once, then goes through the modes in turn,
 * leaving the first two with Escape to get back to the mode choice. Each combination of language
 * and window size is a run of its own, and its shots are checked only for being there.
 */
using PassAround.ContentServer;
using PassAround.Desktop.Tests.Support;
using PassAround.Scripts;

namespace PassAround.Desktop.Tests.Window;

/// <summary>
/// Shots kept in artifacts/shots of the shipped alcohol-free themes (the fourth of each mode) as a group plays them,
/// in English and German, in the tall window and a 1920x1080 one: the how-to-play panel, a card with its level
/// badge, the halfway prompt, the wheel with its level scale and a wheel card, the team rules, the task screen with
/// its hourglass and the interim score.
/// </summary>
public sealed class ThemeWordsShotTests : IDisposable
{
    /// <summary>
    /// The task shot comes late in the turn: the script waits 1, 0.7 and 4 seconds before it and
    /// 1.4 more until the last tick, 7.1 in all. The turn must outlast that, or the time-up screen
    /// would come instead of the interim score.
    /// </summary>
    private const int TurnSeconds = 20;

    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// A language of -1 adds no language steps to the script, while 1 selects German before the
    /// players are entered.
    /// </summary>
    [Theory]
    [InlineData("en", -1, "540x1170")]
    [InlineData("de", 1, "540x1170")]
    [InlineData("en", -1, "1920x1080")]
    [InlineData("de", 1, "1920x1080")]
    public async Task The_alcohol_free_themes_are_kept_as_shots_through_every_mode(string code, int language, string size)
    {
        DesktopProcess.RequireDisplay();
        // The server is disposed when the method ends, before Dispose removes the folder that
        // holds its database.
        await using var server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = Path.Combine(KeptShots.RepositoryRoot(), "content"),
            DatabasePath = dir.File("content.db"),
        });
        // Only the tall size goes without a suffix, so the two windows keep separate shots:
        // point-card-de.png and point-card-wide-de.png. A further size would share the -wide
        // names.
        var wide = size == "540x1170" ? "" : "-wide";
        string Kept(string name) => KeptShots.PathOf($"point-{name}{wide}-{code}.png");
        // One name for each shot step in the script. A step added there has to be added here too,
        // or its old file is not deleted and its absence goes unnoticed.
        string[] shots = ["rules", "card", "prompt", "wheel", "wheel-card", "team-rules", "task", "interim"];
        foreach (var old in shots) File.Delete(Kept(old));

        // Theme index 3 is the fourth, counted from zero. The number of cards before the halfway
        // prompt is not fixed in the script: it turns up to 60, stops once the prompt is on
        // screen, and the expect after the loop fails if it never came. The prompt takes two
        // Escapes to reach the mode choice, the wheel card one.
        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--seed", "4", "--size", size, "--service-url", server.BaseAddress.AbsoluteUri,
            "--turn-seconds", TurnSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--script", dir.Script($"""
            {EntryScript.Players(language < 0 ? "" : EntryScript.Language(language), "Ann", "Bob", "Cleo", "Dan")}
            press OnClickAddPlayerScreenPlayButton
            wait 0.6
            press OnSelectModeButtonClick(0)
            wait-idle 30
            wait 1
            press AddTheme.onclick(3)
            wait 0.8
            expect screen GameRuleFirsttime
            shot {Kept("rules")}
            press PlayFromeRules
            wait-idle 30
            wait 0.8
            expect screen NormalQuestionScreen
            press OnClickOpenNormalRateorDrinkButton
            wait 0.8
            shot {Kept("card")}
            repeat 60
            if screen NormalRateorDrinkScreen break
            press OnClickOpenNormalRateorDrinkButton
            wait 0.8
            end
            expect screen NormalRateorDrinkScreen
            wait 0.4
            shot {Kept("prompt")}
            key Escape
            wait 0.8
            key Escape
            wait 0.8
            expect screen GameModeScreen
            press OnSelectModeButtonClick(1)
            wait-idle 30
            wait 1
            press AddTheme.onclick(3)
            wait 0.8
            if screen GameRuleFirsttime press PlayFromeRules
            wait-idle 30
            wait 1
            expect screen spineWheelScreen
            shot {Kept("wheel")}
            press OnclickPlayWheelButton
            wait-screen WheelQuestionScreen 8
            wait 1.2
            shot {Kept("wheel-card")}
            key Escape
            wait 0.8
            expect screen GameModeScreen
            press OnSelectModeButtonClick(2)
            wait-idle 30
            wait 1
            press AddTheme.onclick(3)
            wait 0.8
            expect screen GameRuleFirsttime
            shot {Kept("team-rules")}
            press PlayFromeRules
            wait-idle 30
            wait 0.8
            expect screen ManageTeamScreen
            {TeamScripts.TwoTeamsOfTwo}
            press TeamContinueBtn
            wait 0.6
            expect screen AreYouReadyScreen
            press OnClickEditButton
            wait 1
            expect screen TaskScreen
            press Task.onCheckTask(0)
            wait 0.7
            press Task.onCheckTask(1)
            wait 4
            shot {Kept("task")}
            press Task.onCheckTask(2)
            wait 0.7
            press Task.onCheckTask(3)
            wait 0.7
            press Task.onCheckTask(4)
            wait 1.2
            expect screen InteremScoreScreen
            wait 0.6
            shot {Kept("interim")}
            """)]);

        // A failed run is reported with the game's error output before the missing shots it would
        // also cause.
        Assert.True(run.ExitCode == 0, run.Stderr);
        // The shot's name is the failure message, so the report tells which step left no file.
        Assert.All(shots, name => Assert.True(File.Exists(Kept(name)), name));
    }
}
