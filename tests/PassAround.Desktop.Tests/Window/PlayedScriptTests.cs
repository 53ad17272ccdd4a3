/*
 * Drives the desktop program through complete flows, from the start screen to a finished game, and
 * checks them mainly with expect lines inside the scripts. Tests hand their script to Play, which
 * runs it to the end and asserts exit code 0; shots and saved files are read only after that. The
 * two whole-game tests first start a content server on the fixture packs and pass its address as
 * extra arguments, and it stays up until the test method ends. Near, At and Load then compare
 * chosen canvas points with expected colours.
 */
using PassAround.ContentServer;
using PassAround.Desktop.Tests.Support;
using StbImageSharp;
using static PassAround.Desktop.Tests.Support.ShotPixels;

namespace PassAround.Desktop.Tests.Window;

/// <summary>Whole flows played by script in the real window, with shots of what the players see.</summary>
public sealed class PlayedScriptTests : IDisposable
{
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>Where the shots are kept for a person to look at after a run.</summary>
    private static string ShotFolder
    {
        get
        {
            // Creating a folder that already exists does nothing, so this can run on every access.
            var folder = Path.Combine(AppContext.BaseDirectory, "shots");
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    private static string Shot(string name) => Path.Combine(ShotFolder, name);

    /// <summary>From the start screen: Ann, Bob and Cleo typed into the player entry.</summary>
    private static readonly string ThreePlayers = EntryScript.Players("", "Ann", "Bob", "Cleo");

    /// <summary>
    /// The extra arguments go after the fixed ones, which is how the game tests add --service-url.
    /// The seed is fixed so that a game's random choices repeat from run to run. The data folder
    /// belongs to this test instance, so what the program saved there can be read once Play
    /// returns.
    /// </summary>
    private DesktopProcess.Result Play(string script, params string[] extra)
    {
        // Placed here because the tests of this class do not ask for a display themselves.
        DesktopProcess.RequireDisplay();
        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--seed", "5", "--script", dir.Script(script), .. extra]);
        Assert.True(run.ExitCode == 0, run.Stderr);
        return run;
    }

    /// <summary>The colour at a point of the canvas (1080 x 2340 units, y up) in a 540 x 1170 shot.</summary>
    private static void Near((int R, int G, int B) seen, string hex, string what)
    {
        // Takes "#RRGGBB" only: for #FF5A5F the slices give 255, 90 and 95. Each channel must be
        // less than 24 away, so a red of 232 passes and 231 fails. Unlike the imported Near, which
        // returns a bool, this one asserts and names the spot in its message.
        var want = (Convert.ToInt32(hex[1..3], 16), Convert.ToInt32(hex[3..5], 16), Convert.ToInt32(hex[5..7], 16));
        var close = Math.Abs(seen.R - want.Item1) < 24 && Math.Abs(seen.G - want.Item2) < 24 && Math.Abs(seen.B - want.Item3) < 24;
        Assert.True(close, $"{what}: saw {seen}, expected about {hex}");
    }

    [Fact]
    public void The_start_screen_shows_its_mascot_and_its_button_in_their_colours()
    {
        var shot = Shot("start-screen.png");

        Play($"wait-idle 30\nwait 1\nexpect screen StartScreen\nexpect hidden WarningScreen\nshot {shot}\n");

        var image = Load(shot);
        Near(At(image, -300, -924), "#FF5A5F", "the add-players button");
        Near(At(image, -140, 85), "#FFC93C", "the mascot's body");
        Near(At(image, 440, 300), "#24124A", "the night backdrop");
    }

    [Fact]
    public void Players_are_added_renamed_and_deleted_on_the_entry_screen()
    {
        var shot = Shot("entry-screen.png");

        // Indexes count from 0 in the order typed: Ann 0, Bob 1, Cleo 2. Renaming 1 turns Bob into
        // Bea, with no step to clear the old name first; deleting 0 then removes Ann, which leaves
        // Bea and Cleo and a count of 2.
        Play($"""
            {ThreePlayers}
            wait 0.3
            expect text tottlePlayer 3
            press AddPlayer.EditUserName(1)
            type Bea
            key Enter
            expect text PlayerName Bea
            press AddPlayer.OnClickDeletButton(0)
            wait 0.3
            expect text tottlePlayer 2
            expect text PlayerName Bea
            expect text PlayerName Cleo
            expect shown PlayButton
            shot {shot}
            """);

        Assert.True(File.Exists(shot));
    }

    [Theory]
    [InlineData(8, "ru", "Кто играет?")]
    [InlineData(1, "de", "Wer spielt mit?")]
    public void The_entry_screen_speaks_the_chosen_language(int position, string code, string title)
    {
        var shot = Shot($"entry-{code}.png");

        Play($"""
            wait-idle 30
            press OnClickTapToAddNewPlayerButton
            wait 0.6
            press OnClickLanguageSettingOpenButton
            wait 0.4
            press OnSelectLanguage({position})
            press SelectLanguageDoneButton
            wait-idle 30
            wait 0.5
            expect screen EnteringPlayersScreen
            expect text Title {title}
            shot {shot}
            """);

        // The title shows that the running window changed language; this shows that the choice was
        // also written to disk, under its code and not its list position.
        Assert.Contains($"\"LanguageCode\": \"{code}\"", File.ReadAllText(dir.File("data/preferences.json")), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_whole_normal_game_of_five_questions_from_the_start_screen_to_play_again()
    {
        await using var server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = FixturePackFolder(),
            DatabasePath = dir.File("content.db"),
        });

        // The theme's five cards fix the number of presses: two bring up the prompt, and after it
        // is declined three more reach the game over. A change to the fixture's card count or to
        // when the prompt appears means changing these steps.
        Play($"""
            {ThreePlayers}
            press OnClickAddPlayerScreenPlayButton
            wait 0.6
            expect screen GameModeScreen
            press OnSelectModeButtonClick(0)
            wait-idle 30
            wait 1
            expect screen CategoriesScreen
            expect text ThemeTitle Five Cards
            shot {Shot("game-catalogue.png")}
            press AddTheme.onclick(0)
            wait 0.6
            expect screen GameRuleFirsttime
            press PlayFromeRules
            wait-idle 30
            wait 0.8
            expect screen NormalQuestionScreen
            shot {Shot("game-card.png")}
            press OnClickOpenNormalRateorDrinkButton
            wait 0.6
            press OnClickOpenNormalRateorDrinkButton
            wait 0.6
            expect screen NormalRateorDrinkScreen
            shot {Shot("game-prompt.png")}
            press OnClickNormalRateNotNowButton
            wait 0.6
            expect screen NormalQuestionScreen
            repeat 3
              press OnClickOpenNormalRateorDrinkButton
              wait 0.6
            end
            expect screen GameOverScreen
            shot {Shot("game-over.png")}
            press OnClickPlayAgainButton
            wait 0.6
            expect screen GameModeScreen
            """, "--service-url", server.BaseAddress.AbsoluteUri);
    }

    /// <summary>
    /// The language lines are inserted after the three names, on the entry screen where that button
    /// is. The English row passes "", which leaves just a blank line in the script.
    /// </summary>
    [Theory]
    [InlineData("en", "")]
    [InlineData("de", """
        press OnClickLanguageSettingOpenButton
        wait 0.4
        press OnSelectLanguage(1)
        press SelectLanguageDoneButton
        wait-idle 30
        wait 0.5
        """)]
    public async Task A_whole_wheel_game_of_a_two_question_theme_from_the_player_entry_to_play_again(string code, string language)
    {
        await using var server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = FixturePackFolder(),
            DatabasePath = dir.File("content.db"),
        });
        string WheelShot(string name) => Shot($"wheel-{name}-{code}.png");

        // The highlight lasts only a moment before the question opens, so the loop polls every
        // 0.02, up to 600 times or about 12 seconds, instead of using one long wait. The theme has
        // two questions: after the first the wheel must come back, after the second the game over.
        // The prompt may or may not follow the first answer, so its shot is taken only if it is
        // shown.
        Play($"""
            {ThreePlayers}
            {language}
            press OnClickEnterigPlayerAddButton
            type Maximiliane-Josefine
            key Enter
            press OnClickAddPlayerScreenPlayButton
            wait 0.6
            press OnSelectModeButtonClick(1)
            wait-idle 30
            wait 1
            expect screen CategoriesScreen
            expect text ThemeTitle Spin It
            press AddTheme.onclick(0)
            wait 0.6
            if screen GameRuleFirsttime press PlayFromeRules
            wait-idle 30
            wait 0.8
            expect screen spineWheelScreen
            shot {WheelShot("rest")}
            press OnclickPlayWheelButton
            wait 1.2
            shot {WheelShot("spinning")}
            repeat 600
              if shown ChosenPlayer break
              wait 0.02
            end
            wait 0.4
            expect screen spineWheelScreen
            shot {WheelShot("highlight")}
            wait-screen WheelQuestionScreen 2
            wait 1.2
            shot {WheelShot("question")}
            press EditPlayersButton
            wait 0.6
            expect screen WheelQuestionScreenAdd
            shot {WheelShot("editor")}
            press WheelPlayButton
            wait 0.6
            expect screen WheelQuestionScreen
            press OnClickDoneWheelQuestion
            wait 0.6
            if shown WheelRateorDrinkScreen shot {WheelShot("prompt")}
            if shown WheelRateorDrinkScreen press onclickRateShipButton
            wait 0.6
            expect screen spineWheelScreen
            press OnclickPlayWheelButton
            wait-screen WheelQuestionScreen 8
            wait 1.2
            press OnClickDoneWheelQuestion
            wait 0.6
            expect screen GameOverScreen
            shot {WheelShot("over")}
            press OnClickPlayAgainButton
            wait 0.6
            expect screen GameModeScreen
            """, "--service-url", server.BaseAddress.AbsoluteUri);

        var rest = Load(WheelShot("rest"));
        Near(At(rest, 0, 560), "#FF5A5F", "the pointer");
        Near(At(rest, -230, -800), "#FF5A5F", "the spin button");
        // The shot was taken before the first spin, so the wheel has not turned yet. The point is
        // (0, 360), straight below the pointer sampled at (0, 560).
        Near(At(rest, 0, 60 + 300), "#FF5A5F", "the first player's sector under the pointer");
        var question = Load(WheelShot("question"));
        Near(At(question, 0, -60), "#FFF6E9", "the question card's paper");
    }

    /// <summary>The small test pack of the game's own tests: a five-question theme among others.</summary>
    private static string FixturePackFolder()
    {
        // Climbs from the test binaries towards the drive root and stops at the first folder
        // holding the solution file, so the depth of the build output does not matter. Parent is
        // null at the root, which ends the loop and leads to the exception.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "PassAround.slnx")))
                return Path.Combine(d.FullName, "tests", "PassAround.Game.Tests", "Fixtures", "content");
        throw new DirectoryNotFoundException("the repository root");
    }
}
