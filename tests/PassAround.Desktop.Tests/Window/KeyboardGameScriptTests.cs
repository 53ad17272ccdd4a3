using PassAround.ContentServer;
using PassAround.Desktop.Tests.Support;
using StbImageSharp;
using static PassAround.Desktop.Tests.Support.ShotPixels;

namespace PassAround.Desktop.Tests.Window;

/// <summary>
/// Whole games of each mode played in the real window with the keys alone: the scripts never tap, they move the
/// focus with Tab or the arrows until the control they want has it, then press Enter or Space, or the screen's own
/// key. Shots of the focus ring are kept in artifacts/shots for a person to look at.
/// </summary>
public sealed class KeyboardGameScriptTests : IDisposable
{
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    private static string RepositoryRoot() => KeptShots.RepositoryRoot();

    private static string Kept(string name) => KeptShots.PathOf(name);

    /// <summary>Moves the focus with <paramref name="key"/> until <paramref name="control"/> has it, failing if it never does.</summary>
    private static string Reach(string control, string key = "Tab") => $"""
        repeat 16
          if focused {control} break
          key {key}
        end
        expect focused {control}
        """;

    /// <summary>Reaches <paramref name="control"/> and presses it with Enter.</summary>
    private static string Press(string control, string key = "Tab") => $"""
        {Reach(control, key)}
        key Enter
        """;

    /// <summary>On the mode choice: the mode, its first theme and its first-time panel's play, all from the keys.</summary>
    private static string FirstTheme(int mode) => $"""
        {Press($"OnSelectModeButtonClick({mode})", "Down")}
        wait-idle 30
        wait 1
        expect screen CategoriesScreen
        {Press("AddTheme.onclick(0)", "Down")}
        wait 0.6
        expect screen GameRuleFirsttime
        {Press("PlayFromeRules")}
        wait-idle 30
        wait 0.8
        """;

    /// <summary>The content server with the test packs, its database in this test's folder.</summary>
    private Task<RunningContentServer> FixtureServer() => EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
    {
        ContentFolder = Path.Combine(RepositoryRoot(), "tests", "PassAround.Game.Tests", "Fixtures", "content"),
        DatabasePath = dir.File("content.db"),
    });

    /// <summary>Runs the script in the real window against that server; it must end with every expectation met.</summary>
    private void Play(RunningContentServer server, string script)
    {
        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--seed", "5", "--service-url", server.BaseAddress.AbsoluteUri,
            "--script", dir.Script(script)]);
        Assert.True(run.ExitCode == 0, run.Stderr);
    }

    private static string AddPlayer(string name) => $"""
        {Press("OnClickEnterigPlayerAddButton")}
        type {name}
        key Enter
        wait 0.3
        """;

    private static bool Near((int R, int G, int B) seen, string hex)
    {
        var want = (Convert.ToInt32(hex[1..3], 16), Convert.ToInt32(hex[3..5], 16), Convert.ToInt32(hex[5..7], 16));
        return Math.Abs(seen.R - want.Item1) < 40 && Math.Abs(seen.G - want.Item2) < 40 && Math.Abs(seen.B - want.Item3) < 40;
    }

    /// <summary>Whether the ring's bright band shows anywhere along a line across a control's edge, from x0 to x1 at height y.</summary>
    private static bool RingAcross(ImageResult image, float x0, float x1, float y)
    {
        for (var x = x0; x <= x1; x += 1)
            if (Near(At(image, x, y), "#FFC93C")) return true;
        return false;
    }

    /// <summary>Where shots only this run's reader needs go (beside the test binaries).</summary>
    private static string Local(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "shots");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }

    [Fact]
    public async Task A_wheel_game_is_spun_and_answered_from_the_keyboard_alone()
    {
        DesktopProcess.RequireDisplay();
        await using var server = await FixtureServer();
        const string Answer = """
            key Space
            wait-screen WheelQuestionScreen 8
            wait 1.2
            expect focused OnClickDoneWheelQuestion
            key Enter
            wait 0.6
            if shown WheelRateorDrinkScreen key Enter
            wait 0.6
            """;

        var script = $"""
            wait-idle 30
            wait 0.6
            key Enter
            wait 0.6
            {AddPlayer("Ann")}
            {AddPlayer("Bob")}
            {AddPlayer("Cleo")}
            {Press("OnClickAddPlayerScreenPlayButton")}
            wait 0.6
            {FirstTheme(1)}
            expect screen spineWheelScreen
            expect focused OnclickPlayWheelButton
            {Press("WheelEditButton")}
            wait 0.6
            expect screen spineWheelPlayerAdd
            expect focused WheelPlayButton
            key Enter
            wait 0.6
            expect screen spineWheelScreen
            {Answer}
            expect screen spineWheelScreen
            {Answer}
            expect screen GameOverScreen
            {Press("OnClickPlayAgainButton")}
            wait 0.6
            expect screen GameModeScreen
            """;
        Play(server, script);
    }

    [Fact]
    public async Task A_team_game_is_built_and_won_from_the_keyboard_alone_its_tasks_ticked_by_their_digits()
    {
        DesktopProcess.RequireDisplay();
        await using var server = await FixtureServer();
        string Team(string name, params int[] members) => $"""
            {Press("AddTeamRow")}
            type {name}
            key Enter
            wait 0.3
            {Press($"AddTeam.OnClick({(name == "Red" ? 0 : 1)})")}
            wait 0.8
            expect screen TeamOptionScreen
            {string.Join("\n", members.Select(m => Press($"AddPlayer.OnClickCheckBox({m})", "Down")))}
            {Press("OnClickAddedPlayerPlayButtonClick", "Down")}
            wait 0.5
            key Escape
            wait 0.6
            expect screen ManageTeamScreen
            """;

        var script = $"""
            wait-idle 30
            wait 0.6
            key Enter
            wait 0.6
            {AddPlayer("Ann")}
            {AddPlayer("Bob")}
            {AddPlayer("Cleo")}
            {AddPlayer("Dan")}
            {Press("OnClickAddPlayerScreenPlayButton")}
            wait 0.6
            {FirstTheme(2)}
            expect screen ManageTeamScreen
            expect focused AddTeamRow
            {Team("Red", 0, 1)}
            {Team("Blue", 2, 3)}
            {Reach("TeamContinueBtn")}
            shot {Local("keys-team-list.png")}
            key Enter
            wait 0.8
            expect screen AreYouReadyScreen
            expect focused ReadyGoButton
            key Enter
            wait 1
            expect screen TaskScreen
            key 1
            wait 0.7
            key 2
            wait 0.7
            key 3
            wait 0.7
            key 4
            wait 0.7
            key 5
            wait 1.3
            expect screen InteremScoreScreen
            {Press("NextTeamButton")}
            wait 1.4
            expect screen LeaderboardScreen
            expect text TeamWinNameText Red wins the game!
            expect focused PlayAgainTeamsButton
            {Press("LeaderboardDoneButton")}
            wait 0.6
            if screen RateUsScreen key Enter
            wait 0.6
            expect screen GameModeScreen
            """;
        Play(server, script);
    }

    [Theory]
    [InlineData("en", "")]
    [InlineData("de", "de")]
    public async Task A_whole_normal_game_is_played_from_the_keyboard_alone(string code, string language)
    {
        // German is played at the largest text size, chosen on the settings panel with the keys too.
        DesktopProcess.RequireDisplay();
        await using var server = await FixtureServer();
        string Shot(string name) => Kept($"focus-{name}-{code}.png");
        foreach (var old in new[] { "entry", "over" }) File.Delete(Shot(old));
        var german = language.Length == 0 ? "" : $"""
            {Press("OnClickLanguageSettingOpenButton")}
            wait 0.5
            expect screen LanguageSettingScreen
            {Reach("OnSelectLanguage(1)")}
            key Space
            {Press("SelectLanguageDoneButton")}
            wait-idle 30
            wait 0.5
            expect screen EnteringPlayersScreen
            expect text Title Wer spielt mit?
            {Press("OnClickSettingsButton")}
            wait 0.6
            {Press("OnSelectTextSize(2)")}
            {Press("OnClickSettingsDone")}
            wait 0.6
            expect screen EnteringPlayersScreen
            """;

        var script = $"""
            wait-idle 30
            wait 0.6
            expect focused AddPlayersButton
            key Enter
            wait 0.6
            expect screen EnteringPlayersScreen
            {german}
            {AddPlayer("Ann")}
            {AddPlayer("Bob")}
            {AddPlayer("Cleo")}
            expect text tottlePlayer 3
            {Reach("OnClickAddPlayerScreenPlayButton")}
            shot {Shot("entry")}
            key Enter
            wait 0.6
            expect screen GameModeScreen
            {FirstTheme(0)}
            expect screen NormalQuestionScreen
            expect focused OnClickOpenNormalRateorDrinkButton
            key Space
            wait 0.6
            key Space
            wait 0.6
            expect screen NormalRateorDrinkScreen
            {Press("OnClickNormalRateNotNowButton")}
            wait 0.6
            expect screen NormalQuestionScreen
            repeat 3
              key Space
              wait 0.6
            end
            expect screen GameOverScreen
            {Reach("OnClickPlayAgainButton")}
            shot {Shot("over")}
            key Enter
            wait 0.6
            expect screen GameModeScreen
            """;
        Play(server, script);

        // The ring stands round the focused button: the play button at the entry's foot, the mode choice beside play
        // again on the game over.
        Assert.True(RingAcross(Load(Shot("entry")), 230 + 220, 230 + 220 + 40, -975), "no ring round the entry's play button");
        Assert.True(RingAcross(Load(Shot("over")), 235 + 225, 235 + 225 + 40, -690), "no ring round the mode-choice button");
        if (language.Length > 0)
            Assert.Contains("\"text_size\": 130", File.ReadAllText(dir.File("data/preferences.json")), StringComparison.Ordinal);
    }
}
