/*
 * Plays scripted sessions in the desktop program, keeps the pictures they take and samples a few
 * pixels of each, so that a blank or wrong screen fails the test. Both tests start a content
 * server on the fixture packs, delete the shots about to be retaken, run one script through
 * DesktopProcess.Run and load the shots only after exit code 0. The server has to be up before the
 * run, because its address is passed in with --service-url. The local Kept builds the path used by
 * the deletion, the script and the checks, so the three cannot drift apart.
 */
using PassAround.ContentServer;
using PassAround.Desktop.Tests.Support;
using StbImageSharp;
using static PassAround.Desktop.Tests.Support.ShotPixels;

namespace PassAround.Desktop.Tests.Window;

/// <summary>
/// Shots of the window kept after the run in artifacts/shots at the repository root, for a person to look at: the
/// game-over screens of a normal and a wheel game, and a transition caught mid-way, in two languages.
/// </summary>
public sealed class KeptShotTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each theory row, so every language starts with its own
    /// database and data folder and no saved choice carries over from another row.
    /// </summary>
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    private static string RepositoryRoot() => KeptShots.RepositoryRoot();

    private static string Shot(string name) => KeptShots.PathOf(name);

    /// <summary>
    /// A negative index means no language step: -1 passes "" to Players, which then adds no setup
    /// line, while 8 puts the language script before the names. The code only goes into the file
    /// names, and must differ between rows or one row would overwrite the other's shots.
    /// </summary>
    [Theory]
    [InlineData("en", -1)]
    [InlineData("ru", 8)]
    public async Task Game_overs_and_a_transition_mid_way_are_kept_as_shots(string code, int language)
    {
        DesktopProcess.RequireDisplay();
        await using var server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = Path.Combine(RepositoryRoot(), "tests", "PassAround.Game.Tests", "Fixtures", "content"),
            DatabasePath = dir.File("content.db"),
        });
        string Kept(string name) => Shot($"{name}-{code}.png");
        // The folder outlives the run, so a picture left from an earlier run could otherwise
        // satisfy the pixel checks below.
        foreach (var old in new[] { "entry-to-modes", "normal-over", "wheel-over" }) File.Delete(Kept(old));

        // The first shot comes 0.15 after the press, and the new screen is expected only after a
        // further 0.5; a longer first wait would miss the transition. Theme 1 has to end after a
        // single question in both modes: one press, or one spin and one answer, must lead to
        // GameOverScreen. The "if" lines let the rules panel and the wheel's prompt appear or not.
        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--seed", "5", "--service-url", server.BaseAddress.AbsoluteUri, "--script", dir.Script($"""
            {EntryScript.Players(language < 0 ? "" : EntryScript.Language(language), "Ann", "Bob", "Cleo")}
            press OnClickAddPlayerScreenPlayButton
            wait 0.15
            shot {Kept("entry-to-modes")}
            wait 0.5
            expect screen GameModeScreen
            press OnSelectModeButtonClick(0)
            wait-idle 30
            wait 1
            press AddTheme.onclick(1)
            wait 0.6
            if screen GameRuleFirsttime press PlayFromeRules
            wait-idle 30
            wait 0.8
            expect screen NormalQuestionScreen
            wait 2.5
            press OnClickOpenNormalRateorDrinkButton
            wait 1
            expect screen GameOverScreen
            shot {Kept("normal-over")}
            press OnClickPlayAgainButton
            wait 0.6
            press OnSelectModeButtonClick(1)
            wait-idle 30
            wait 1
            press AddTheme.onclick(1)
            wait 0.6
            if screen GameRuleFirsttime press PlayFromeRules
            wait-idle 30
            wait 0.8
            expect screen spineWheelScreen
            press OnclickPlayWheelButton
            wait-screen WheelQuestionScreen 8
            wait 1.2
            press OnClickDoneWheelQuestion
            wait 1
            if shown WheelRateorDrinkScreen press onclickRateShipButton
            wait 0.6
            expect screen GameOverScreen
            shot {Kept("wheel-over")}
            """)]);
        // Checked before the shots are loaded, so a script that stopped early reports its own
        // stderr instead of a missing picture.
        Assert.True(run.ExitCode == 0, run.Stderr);

        foreach (var name in new[] { "normal-over", "wheel-over" })
        {
            var over = Load(Kept(name));
            Assert.True(Near(At(over, -420, -690), "#FF5A5F"), $"{name}: no play-again button where it rests: {At(over, -420, -690)}");
            Assert.False(Near(At(over, 0, 40), "#24124A"), $"{name}: no trophy in the middle, only the backdrop");
        }
        // Mid-way, the entry's list has left the middle and the mode cards are on their way in from the right.
        var midway = Load(Kept("entry-to-modes"));
        Assert.True(Near(At(midway, 500, 520), "#FF5A5F"), $"the first mode card is not arriving at the right edge: {At(midway, 500, 520)}");
    }

    /// <summary>The name card over the player list, a long name typed and one of the other script, in two languages.</summary>
    [Theory]
    [InlineData("de", 1, "Abbrechen")]
    [InlineData("ru", 8, "Отмена")]
    public async Task The_name_card_is_kept_as_shots_in_two_languages(string code, int language, string cancel)
    {
        DesktopProcess.RequireDisplay();
        await using var server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = Path.Combine(RepositoryRoot(), "tests", "PassAround.Game.Tests", "Fixtures", "content"),
            DatabasePath = dir.File("content.db"),
        });
        string Kept(string name) => Shot($"{name}-{code}.png");
        foreach (var old in new[] { "name-card", "name-card-rtl" }) File.Delete(Kept(old));

        // The long name is exactly 20 characters (10 + 1 + 9), which is what the 20/20 counter
        // expects. Neither name is followed by "key Enter", since the card must still be open when
        // its shot is taken; EntryOk then closes the first and EntryCancel the second.
        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--service-url", server.BaseAddress.AbsoluteUri, "--script", dir.Script($"""
            {EntryScript.Players(EntryScript.Language(language), "Ann")}
            press OnClickEnterigPlayerAddButton
            type Maximilian-Alexander
            wait 0.3
            expect text EntryCounter 20/20
            expect text Caption {cancel}
            shot {Kept("name-card")}
            press EntryOk
            press OnClickEnterigPlayerAddButton
            type אלכסנדרה כהן
            wait 0.3
            shot {Kept("name-card-rtl")}
            press EntryCancel
            expect hidden TextEntryScreen
            """)]);
        Assert.True(run.ExitCode == 0, run.Stderr);

        foreach (var name in new[] { "name-card", "name-card-rtl" })
        {
            var card = Load(Kept(name));
            Assert.True(Near(At(card, 300, 565), "#FF5A5F"), $"{name}: no coral band atop the card: {At(card, 300, 565)}");
            Assert.True(Near(At(card, 215, 80), "#FF5A5F"), $"{name}: no OK button: {At(card, 215, 80)}");
            Assert.True(Near(At(card, -215, 80), "#3B1C74"), $"{name}: no Cancel button: {At(card, -215, 80)}");
            Assert.True(Near(At(card, 450, 330), "#FFF6E9"), $"{name}: no cream card face: {At(card, 450, 330)}");
            // The game under the card is dimmed: the backdrop below it is darker than the night colour.
            var under = At(card, 0, -500);
            // The night colour #24124A adds up to 36 + 18 + 74 = 128, and the comparison is
            // strict: an undimmed backdrop gives 128 and fails, while one at half brightness gives
            // about 64 and passes.
            Assert.True(under.R + under.G + under.B < 0x24 + 0x12 + 0x4A, $"{name}: the game under the card is not dimmed: {under}");
        }
    }
}
