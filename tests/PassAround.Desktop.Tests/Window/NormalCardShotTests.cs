/*
 * Plays one normal game per language on the repository's own content folder, not the test
 * fixtures, and keeps four shots of it. The script does the walking and fails the run through its
 * expect lines; afterwards only the card and the game over are sampled for colour. Because the
 * deck is real content, the script loops to the end instead of counting on a fixed number of
 * cards.
 */
using PassAround.ContentServer;
using PassAround.Desktop.Tests.Support;
using StbImageSharp;
using static PassAround.Desktop.Tests.Support.ShotPixels;

namespace PassAround.Desktop.Tests.Window;

/// <summary>
/// Shots kept in artifacts/shots of the normal game in three languages: its first-time panel, a card with its
/// count of the deck, the played card on its way out, and the game over with its play buttons.
/// </summary>
public sealed class NormalCardShotTests : IDisposable
{
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    [Theory]
    [InlineData("en", -1)]
    [InlineData("ru", 8)]
    [InlineData("fr", 4)]
    public async Task A_normal_game_is_kept_as_shots_from_its_rules_to_its_game_over(string code, int language)
    {
        DesktopProcess.RequireDisplay();
        await using var server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = Path.Combine(KeptShots.RepositoryRoot(), "content"),
            DatabasePath = dir.File("content.db"),
        });
        string Kept(string name) => KeptShots.PathOf($"{name}-{code}.png");
        string[] shots = ["normal-rules", "normal-card", "normal-card-leaving", "normal-game-over"];
        foreach (var old in shots) File.Delete(Kept(old));

        // The first loop makes 11 presses and puts away the prompt whenever it comes up, so the
        // deck must be longer than that for the card shot to find NormalQuestionScreen. The
        // leaving shot follows its press by only 0.1, while the card is still moving. The second
        // loop breaks at GameOverScreen; 200 is a ceiling that keeps a stuck game from looping for
        // ever, and the expect after it then fails the run.
        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--seed", "3", "--service-url", server.BaseAddress.AbsoluteUri, "--script", dir.Script($"""
            {EntryScript.Players(language < 0 ? "" : EntryScript.Language(language), "Ann", "Bob", "Cleo", "Dmitri")}
            press OnClickAddPlayerScreenPlayButton
            wait 0.6
            press OnSelectModeButtonClick(0)
            wait-idle 30
            wait 1
            press AddTheme.onclick(0)
            wait 0.8
            expect screen GameRuleFirsttime
            shot {Kept("normal-rules")}
            press PlayFromeRules
            wait-idle 30
            wait 0.8
            expect screen NormalQuestionScreen
            repeat 11
            press OnClickOpenNormalRateorDrinkButton
            wait 0.7
            if screen NormalRateorDrinkScreen press OnClickNormalRateNotNowButton
            if screen NormalRateorDrinkScreen wait 0.7
            end
            expect screen NormalQuestionScreen
            shot {Kept("normal-card")}
            press OnClickOpenNormalRateorDrinkButton
            wait 0.1
            shot {Kept("normal-card-leaving")}
            wait 0.6
            repeat 200
            if screen GameOverScreen break
            if screen NormalRateorDrinkScreen press OnClickNormalRateNotNowButton
            if screen NormalQuestionScreen press OnClickOpenNormalRateorDrinkButton
            wait 0.7
            end
            wait 1
            expect screen GameOverScreen
            shot {Kept("normal-game-over")}
            """)]);
        Assert.True(run.ExitCode == 0, run.Stderr);

        // The second argument of Range is a count, so x runs from -100 to 99. One cream pixel
        // along that line is enough, as where the strokes of the digits fall depends on the text.
        var card = Load(Kept("normal-card"));
        // The counter's cream text stands on the backdrop between the back and the players buttons.
        Assert.Contains(Enumerable.Range(-100, 200), x => Near(At(card, x, 1010), "#FFF6E9"));
        var over = Load(Kept("normal-game-over"));
        Assert.True(Near(At(over, -420, -690), "#FF5A5F"), $"no play-again button where it rests: {At(over, -420, -690)}");
    }
}
