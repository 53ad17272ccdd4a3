/*
 * Drives the game from the mode choice to the catalogue with the alcohol-free switch stored in its
 * preferences, and compares the tiles with the downloaded theme list. Switched prepares the
 * preferences before the game starts, Tiles reads the tiles on show, and AlcoholFree works out
 * from the theme data what a tile ought to say. Tests that need other themes start a content
 * server on an edited pack, and one puts a scripted server in between to read what the game asked
 * for. Tile ids are indices into the whole downloaded list throughout, so they stay valid when the
 * list on screen is filtered.
 */
using PassAround.Engine.Storage;
using PassAround.Game.Content;
using PassAround.Game.Scene;
using PassAround.Game.Settings;
using PassAround.Game.Shell;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Content;

/// <summary>
/// The catalogue and the alcohol-free switch: off, every theme with a chip on the alcohol-free ones; on, only those,
/// each tile starting its own theme; a mode without one says so.
/// </summary>
[Collection(ContentServerCollection.Name)]
public class AlcoholFreeCatalogueTests(ContentServerFixture content)
{
    private static Preferences Switched(bool on)
    {
        var prefs = new Preferences();
        prefs.SetInt(PlayerSettings.AlcoholFreeKey, on ? 1 : 0);
        return prefs;
    }

    /// <summary>
    /// Destroyed children are left out because they can still be among the parent's children; the
    /// cast fails the test if a remaining child is not a theme tile.
    /// </summary>
    private static List<AddTheme> Tiles(GameHarness game) =>
        [.. game.Gui.ThemeParent.Children.Where(c => !c.IsDestroyed).Select(c => (AddTheme)c.Behaviour!)];

    /// <summary>
    /// Takes an index into the whole downloaded list, which is what a tile's id holds, and not a
    /// position among the tiles.
    /// </summary>
    private static bool AlcoholFree(GameHarness game, int index) => ThemeWords.From(game.Api.allThemeData!.data[index]).AlcoholFree;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Off_every_theme_is_listed_and_only_the_alcohol_free_ones_carry_the_chip(int mode)
    {
        var game = PlayFlow.Started(content.BaseAddress, Switched(false));
        PlayFlow.ToCatalogue(game, mode);

        var tiles = Tiles(game);
        Assert.Equal(Enumerable.Range(0, game.Api.allThemeData!.data.Count), tiles.Select(t => t.id));
        Assert.All(tiles, t => Assert.Equal(AlcoholFree(game, t.id), t.AlcoholFreeChip.ActiveInHierarchy));
        // The pack has both kinds in every mode, so both cases are seen.
        Assert.Contains(tiles, t => t.AlcoholFreeChip.ActiveInHierarchy);
        Assert.Contains(tiles, t => !t.AlcoholFreeChip.ActiveInHierarchy);
        Assert.All(tiles.Where(t => t.AlcoholFreeChip.Active), t => Assert.Equal("Alcohol-free", t.AlcoholFreeChip.FindDeep("Caption")!.Label!.Text));
        Assert.False(game.Node("ThemeNoneAlcoholFree").Active);
    }

    [Theory]
    // mode, the alcohol-free theme of the pack, where its content is asked for, the screen its game opens on
    [InlineData(0, "normal-two", "v1/get_question", "NormalQuestionScreen")]
    [InlineData(1, "wheel-four", "v1/get_question", "spineWheelScreen")]
    [InlineData(2, "team-calm", "v1/get_bunch", "ManageTeamScreen")]
    public void On_only_alcohol_free_themes_are_listed_and_a_tile_plays_the_theme_it_shows(int mode, string themeId, string contentPath, string opensOn)
    {
        // Passes requests on to the content server, so the game gets real themes while the forms
        // it sent can be read back with FormsTo.
        using var server = new ScriptedServer { ForwardTo = content.BaseAddress };
        var game = PlayFlow.Started(server.BaseAddress, Switched(true));
        PlayFlow.ToCatalogue(game, mode);

        var tile = Assert.Single(Tiles(game));
        var index = PlayFlow.ThemeIndex(game, themeId);
        // The tile keeps its theme's place in the whole list, which is not its place among the tiles.
        Assert.Equal(index, tile.id);
        // A lone tile sits at position 0, so a theme at index 0 could not tell the two numberings
        // apart.
        Assert.NotEqual(0, index);
        Assert.Equal(game.Api.allThemeData!.data[index].title, tile.Title.Text);
        Assert.True(tile.AlcoholFreeChip.ActiveInHierarchy);

        PlayFlow.StartTheme(game, tile.id);

        Assert.Equal(opensOn, game.Screen);
        // Exactly one request, and for the theme on the tile: numbering the tiles from 0 would
        // have asked for the first theme of the list instead.
        var asked = Assert.Single(server.FormsTo(contentPath));
        Assert.Contains(new KeyValuePair<string, string>("theme_unique_id", themeId), asked);
        Assert.True(game.Gui.ThemeChoice.Words.AlcoholFree);
    }

    [Fact]
    public void The_switch_tapped_in_the_settings_changes_the_list_the_next_catalogue_shows()
    {
        var game = PlayFlow.Started(content.BaseAddress, Switched(false));
        PlayFlow.ToCatalogue(game, 0);
        Assert.Equal(3, Tiles(game).Count);

        // Back to the player entry, where the settings open.
        for (int i = 0; i < 4 && game.Screen != ScreenNames.EnteringPlayersScreen; i++)
        {
            // Each step back gets 0.6 s to finish before the screen is read again. The loop gives
            // up after four, so a broken way back fails the assertion below instead of running on.
            game.Back();
            game.Seconds(0.6);
        }
        Assert.Equal(ScreenNames.EnteringPlayersScreen, game.Screen);
        game.Press(nameof(GuiManager.OnClickSettingsButton));
        game.Seconds(0.4);
        game.Press(nameof(GuiManager.OnClickAlcoholFreeSwitch));
        game.Press(nameof(GuiManager.OnClickSettingsDone));
        game.Seconds(0.5);
        // The catalogue is reached again by the player's own path, so its list is built after the
        // switch has changed.
        game.Press(nameof(GuiManager.OnClickAddPlayerScreenPlayButton));
        game.Seconds(0.5);
        game.Press($"{nameof(GuiManager.OnSelectModeButtonClick)}(0)");
        game.Settle();
        game.Seconds(0.5);

        var tile = Assert.Single(Tiles(game));
        Assert.Equal(PlayFlow.ThemeIndex(game, "normal-two"), tile.id);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_catalogue_shows_a_sip_theme_s_drinking_words_only_while_the_switch_is_off(bool alcoholFree)
    {
        // The pack's wording must match the searched sentence exactly, since Replace leaves the
        // text as it is when nothing matches and no sip would then be added.
        await using var server = await EditedContentServer.StartAsync(pack =>
        {
            var theme = Path.Combine(pack, "themes", "normal", "01-five", "en.json");
            File.WriteAllText(theme, File.ReadAllText(theme).Replace("Five questions, all levels.", "Five questions, a sip for each.", StringComparison.Ordinal));
        });
        var game = PlayFlow.Started(server.BaseAddress, Switched(alcoholFree));
        PlayFlow.ToCatalogue(game, 0);
        // With the switch on the edited theme has no tile, so its sip can only show up among the
        // three tiles of the other case.
        Assert.Equal(alcoholFree ? 1 : 3, Tiles(game).Count);

        var found = DrinkingWords.Found(DrinkingWords.Shown(game.Gui.CategoriesScreen), DrinkingWords.For("en"));

        // One comparison covers both directions: no words with the switch on, at least one with it
        // off.
        Assert.Equal(alcoholFree, found.Count == 0);
    }

    [Fact]
    public async Task A_mode_without_alcohol_free_themes_says_so_and_back_still_leads_out()
    {
        // The same pack with the normal mode's alcohol-free theme played for sips.
        await using var server = await EditedContentServer.StartAsync(pack =>
        {
            // This is the normal mode's only alcohol-free theme, so changing its penalty from
            // point to sip leaves the filter nothing to list.
            var theme = Path.Combine(pack, "themes", "normal", "03-two", "theme.json");
            File.WriteAllText(theme, File.ReadAllText(theme).Replace("\"point\"", "\"sip\"", StringComparison.Ordinal));
        });
        var game = PlayFlow.Started(server.BaseAddress, Switched(true));
        PlayFlow.ToCatalogue(game, 0);

        Assert.Equal(ScreenNames.CategoriesScreen, game.Screen);
        // All three themes did arrive, so the empty list comes from the filter and not from a
        // failed download; that is also why the retry button must stay hidden.
        Assert.Equal(3, game.Api.allThemeData!.data.Count);
        Assert.Empty(Tiles(game));
        var message = game.Gui.Screens.Catalogue.Parts.NoneAlcoholFree;
        Assert.True(message.ActiveInHierarchy);
        Assert.Equal(CatalogueModule.NoAlcoholFreeThemes, game.Node("ThemeNoneAlcoholFreeText").Label!.Text);
        Assert.False(game.Gui.ThemeRetry.Active);
        // With no tile to choose, the screen's primary control falls to the back button.
        Assert.Equal("BackButton", game.Gui.Screens.Catalogue.Primary(game.Screen)?.Name);

        game.Back();
        game.Seconds(0.6);

        Assert.Equal(ScreenNames.GameModeScreen, game.Screen);
        Assert.False(message.Active);
    }
}
