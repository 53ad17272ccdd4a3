/*
 * Checks the shipped pack with the alcohol-free switch on, once for each language.
 * ShippedPackServer finds the repository's content folder and serves it for the whole test class,
 * which xUnit hands the one running instance. The test walks one game from the start screen
 * through the how-to-play panel and then each mode's catalogue, going back between them. Wrong
 * screens or tiles fail at once, while drinking words are gathered and reported together at the
 * end.
 */
using PassAround.ContentServer;
using PassAround.Engine.Localization;
using PassAround.Engine.Storage;
using PassAround.Game.Content;
using PassAround.Game.Scene;
using PassAround.Game.Settings;
using PassAround.Game.Shell;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Content;

/// <summary>Our real content server serving the shipped pack, for the tests that hold the game to what players get.</summary>
public sealed class ShippedPackServer : IAsyncLifetime
{
    private readonly string folder = Directory.CreateTempSubdirectory("passaround-shipped-").FullName;
    private RunningContentServer? server;

    public Uri BaseAddress => server!.BaseAddress;

    public async Task InitializeAsync()
    {
        // Climbs from the build output to the folder that holds the solution file. If none does,
        // root ends as null and the content folder below throws instead of serving a wrong path.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "PassAround.slnx"))) root = root.Parent;
        server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = Path.Combine(root?.FullName ?? throw new DirectoryNotFoundException("the repository root"), "content"),
            DatabasePath = Path.Combine(folder, "content.db"),
        });
    }

    public async Task DisposeAsync()
    {
        // The database lies in the folder, so the server has to let go of it before the delete.
        if (server != null) await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }
}

/// <summary>
/// With the alcohol-free switch on, the shipped pack in each of its languages: every mode's catalogue offers its
/// alcohol-free themes alone, chip on, and neither the catalogue nor the how-to-play panel read from the start
/// screen has a word of drinking.
/// </summary>
public class ShippedAlcoholFreeTests(ShippedPackServer server) : IClassFixture<ShippedPackServer>
{
    public static TheoryData<string> ContentLanguages() => [.. DrinkingWords.Languages];

    [Theory]
    [MemberData(nameof(ContentLanguages))]
    public void Every_mode_offers_only_its_alcohol_free_themes_and_no_screen_before_them_speaks_of_drinking(string language)
    {
        // Language and switch are stored before the game is built, so it starts with both in
        // force.
        var prefs = new Preferences();
        prefs.SetString("LanguageCode", language);
        prefs.SetInt(PlayerSettings.AlcoholFreeKey, 1);
        var game = PlayFlow.WithPlayers(new GameHarness(prefs, localization: FileLocalization.Load(Path.Combine(GameAssets.Folder, "Translations")),
            service: server.BaseAddress));
        var words = DrinkingWords.For(language);
        // Gathered instead of asserted one by one, so a single run names every offending text of
        // the language.
        var faults = new List<string>();

        game.Seconds(0.6);
        game.Press(nameof(GuiManager.OnClickGameInfo));
        game.Seconds(0.6);
        var rows = DrinkingWords.Shown(game.Gui.InfoParent!);
        // An empty panel would pass the word search without having been read.
        Assert.NotEmpty(rows);
        faults.AddRange(DrinkingWords.Found(rows, words).Select(f => "how to play: " + f));
        game.Back();
        game.Seconds(0.6);
        Assert.Equal(ScreenNames.StartScreen, game.Screen);

        for (int mode = 0; mode < 3; mode++)
        {
            // The first mode is reached from the player entry. Later rounds begin on the mode
            // screen, where the Back at the end of the loop left the game, and just press the next
            // mode.
            if (mode == 0) PlayFlow.ToCatalogue(game, mode);
            else
            {
                game.Press($"{nameof(GuiManager.OnSelectModeButtonClick)}({mode})");
                game.Settle();
                game.Seconds(0.5);
            }
            Assert.Equal(ScreenNames.CategoriesScreen, game.Screen);
            var themes = game.Api.allThemeData!.data;
            var tiles = game.Gui.ThemeParent.Children.Where(c => !c.IsDestroyed).Select(c => (AddTheme)c.Behaviour!).ToList();
            // Tile ids are catalogue indexes. If themes 0 and 2 of four are alcohol-free, the
            // tiles must be exactly 0 and 2 in that order; a missing, extra or reordered tile
            // fails.
            Assert.Equal(themes.Select((t, i) => (t, i)).Where(x => ThemeWords.From(x.t).AlcoholFree).Select(x => x.i), tiles.Select(t => t.id));
            // A mode without a single alcohol-free theme would satisfy the comparison above with
            // two empty lists.
            Assert.NotEmpty(tiles);
            Assert.All(tiles, t => Assert.True(t.AlcoholFreeChip.ActiveInHierarchy));
            faults.AddRange(DrinkingWords.Found(DrinkingWords.Shown(game.Gui.CategoriesScreen), words).Select(f => $"catalogue of mode {mode}: " + f));
            game.Back();
            game.Seconds(0.6);
            Assert.Equal(ScreenNames.GameModeScreen, game.Screen);
        }

        Assert.True(faults.Count == 0, $"{language}:\n" + string.Join('\n', faults));
    }
}
