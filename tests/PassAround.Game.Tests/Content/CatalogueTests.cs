/*
 * Follows a player through the catalogue: choosing a mode, tapping a theme tile, meeting the
 * information or rules panel the first time, and going back. The first class plays against the
 * shared content server and its pack. The second scripts the server's answers for cases that pack
 * does not give, namely missing information texts and slow pictures. Whether a mode's panel has
 * been seen is held in one flag per mode on the GUI manager, and tests set these flags directly
 * when they need to skip the panel. Network answers are awaited with Settle and screen transitions
 * with Seconds, so most checks need the right one first.
 */
using PassAround.Game.Content;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Content;

/// <summary>
/// The collection shares one content server between its test classes, and xUnit does not run
/// classes of the same collection in parallel.
/// </summary>
[Collection(ContentServerCollection.Name)]
public class CatalogueTests(ContentServerFixture server)
{
    [Fact]
    public void Mode_button_lists_the_mode_s_themes_as_tiles_in_order()
    {
        var game = PlayFlow.Started(server.BaseAddress);
        PlayFlow.ToCatalogue(game, 0);

        Assert.Equal("CategoriesScreen", game.Screen);
        var tiles = game.Gui.ThemeParent.Children.Where(c => !c.IsDestroyed).Select(c => (AddTheme)c.Behaviour!).ToList();
        Assert.Equal([0, 1, 2], tiles.Select(t => t.id));
        Assert.Equal(["Five Cards", "One Card", "Two Cards"], tiles.Select(t => t.Title.Text));
        Assert.Equal("Five questions, all levels.", tiles[0].Description.Text);
        Assert.False(game.Gui.GameModeScreen.Active);
        // Tiles are there before their pictures, so the downloads have to finish before the
        // picture data is checked.
        game.Settle();
        Assert.All(tiles, t => Assert.NotNull(t.Picture.Picture?.Data));
    }

    [Fact]
    public void First_tap_shows_the_information_and_sends_nothing_its_play_button_asks_for_the_questions()
    {
        var game = PlayFlow.Started(server.BaseAddress);
        PlayFlow.ToCatalogue(game, 0);
        // Taken before the tap, so the last assertion can show that opening the catalogue had
        // fetched no questions either.
        var asked = game.Api.themeQuestion;

        game.Press("AddTheme.onclick(0)");
        game.Settle();

        Assert.Equal("GameRuleFirsttime", game.Screen);
        // Settle has already let pending requests finish, so null here means that no questions
        // came in, not that they are still on their way.
        Assert.Null(game.Api.themeQuestion);
        Assert.True(game.Gui.PlayBtnFromInfo.Active);
        game.Seconds(0.5);
        Assert.Equal(0, game.Gui.Gameinfo.X, 2);
        Assert.Equal("Pass the phone around.", game.Gui.InfoParent!.GetChild(0).Label!.Text.TrimEnd('\n'));

        game.Press("PlayFromeRules");
        game.Settle();

        Assert.Equal(5, game.Api.themeQuestion!.data.Count);
        Assert.Equal("NormalQuestionScreen", game.Screen);
        Assert.True(game.Gui.IsInfoNormal);
        Assert.Null(asked);
    }

    [Fact]
    public void Once_seen_a_tile_starts_at_once_and_each_mode_has_its_own_first_time()
    {
        var game = PlayFlow.Started(server.BaseAddress);
        game.Gui.IsInfoNormal = true;
        PlayFlow.ToCatalogue(game, 0);

        game.Press("AddTheme.onclick(1)");
        // Straight to the questions, no first-time screen; a quick loopback answer may already have lowered the loading bar.
        Assert.Contains(game.Screen, new[] { "loadingbar", "NormalQuestionScreen" });
        game.Settle();
        Assert.Equal("NormalQuestionScreen", game.Screen);

        // Puts the game back in the catalogue under another mode without walking there. Only the
        // normal mode's flag was set, so the wheel mode must still stop at its first-time screen.
        game.Gui.selectedMode = 1;
        game.Gui.OpenPanelName = "CategoriesScreen";
        game.Gui.OnClickSelectTheme(0);
        Assert.Equal("GameRuleFirsttime", game.Screen);
    }

    [Theory]
    // mode, and the screen its theme's game opens on
    [InlineData(0, "NormalQuestionScreen")]
    [InlineData(1, "spineWheelScreen")]
    [InlineData(2, "ManageTeamScreen")]
    public void Back_on_the_first_time_screen_counts_it_seen_and_the_next_tile_starts_the_game(int mode, string opensOn)
    {
        var game = PlayFlow.Started(server.BaseAddress);
        PlayFlow.ToCatalogue(game, mode);
        // The team mode has a rules panel with its own parking place, while the other two modes
        // share the information panel. The panel not in use is kept as well, to check that it
        // stays out of view.
        var (panel, parked, other) = mode == 2
            ? (game.Gui.GameRuleScreen, TextPanelModule.Places.RulesParked, game.Gui.Gameinfo)
            : (game.Gui.Gameinfo, TextPanelModule.Places.InfoParked, game.Gui.GameRuleScreen);

        game.Press("AddTheme.onclick(0)");
        game.Seconds(0.5);
        Assert.Equal("GameRuleFirsttime", game.Screen);
        Assert.Equal(TextPanelModule.Places.In, panel.X, 2);
        Assert.NotEqual(TextPanelModule.Places.In, other.X);

        game.Back();
        game.Seconds(0.5);

        Assert.Equal("CategoriesScreen", game.Screen);
        Assert.Equal(parked, panel.X, 2);
        Assert.Equal(0, game.Session.Animator.CategoriesScreenScrollBar.X, 2);
        Assert.True(game.Gui.CategoriesScreen.Active && game.Session.Animator.CategoriesScreenTopButtons.Active);
        // Going back sets the flag of the mode being played and leaves the other two false; for
        // mode 1 the expected list is false, true, false.
        Assert.Equal([mode == 0, mode == 1, mode == 2], [game.Gui.IsInfoNormal, game.Gui.IsInfoSpin, game.Gui.IsRulesShow]);

        // The same tile again: with the flag now set, the tap must go past the panel to the game's
        // opening screen.
        game.Press("AddTheme.onclick(0)");
        Assert.NotEqual("GameRuleFirsttime", game.Screen);
        game.Settle();
        game.Seconds(0.6);
        Assert.Equal(opensOn, game.Screen);
    }

    [Fact]
    public void Team_theme_opens_the_team_list_with_continue_greyed_out_while_there_are_no_teams()
    {
        var game = PlayFlow.Started(server.BaseAddress);
        // Counts the team rules as seen, so that the tile leads straight to the team list.
        game.Gui.IsRulesShow = true;
        PlayFlow.ToCatalogue(game, 2);
        PlayFlow.StartTheme(game, 0);

        Assert.Equal("ManageTeamScreen", game.Screen);
        // Being greyed out takes both: the button refuses taps and is drawn at half opacity.
        Assert.False(game.Gui.TeamContinueBtn.Button!.Interactable);
        Assert.Equal(0.5f, game.Gui.TeamContinueBtn.Opacity);
        Assert.Equal("10", game.Api.Mytask!.winning_points);
        Assert.Equal(0, game.Session.Animator.TeamScreenContain.X, 2);
    }

    [Fact]
    public void Back_from_the_catalogue_removes_the_tiles_and_shows_the_mode_choice()
    {
        var game = PlayFlow.Started(server.BaseAddress);
        PlayFlow.ToCatalogue(game, 0);

        game.Back();
        game.Seconds(0.5);

        Assert.Equal("GameModeScreen", game.Screen);
        // The tiles must be gone and not just hidden, or the next visit would add its tiles to the
        // old ones.
        Assert.Equal(0, game.Gui.ThemeParent.ChildCount);
        Assert.Equal(0, game.Session.Animator.GameModeScreenScrollBar.X, 2);
    }
}

/// <summary>
/// Cases that need control over the server's answers or their timing, so each test scripts its own
/// server and needs no shared fixture.
/// </summary>
public class CatalogueEdgeTests
{
    /// <summary>
    /// One theme in the service's answer format. Each test replaces IMAGE first, with nothing for a
    /// theme without a picture or with the picture server's address.
    /// </summary>
    private const string OneTheme = """{"status":200,"data":[{"unique_id":"t1","title":"T","description":"d","image":"IMAGE"}]}""";

    [Fact]
    public void With_no_information_texts_the_first_tap_says_so_and_the_second_asks_for_the_questions()
    {
        using var server = new ScriptedServer();
        server.Answer("v1/get_information", 200, """{"data":[]}""");
        server.Answer("v1/get_theme", 200, OneTheme.Replace("IMAGE", "", StringComparison.Ordinal));
        server.Answer("v1/get_question", 200, """{"data":[{"question_android":"[player] wins","type":"Easy"}]}""");
        var game = PlayFlow.Started(server.BaseAddress);
        // Sets the state that walking to the wheel catalogue would leave, then runs the theme
        // request directly.
        game.Gui.selectedMode = 1;
        game.Gui.OpenPanelName = game.Gui.CurrentString = "CategoriesScreen";
        game.Api.StartCoroutine(game.Api.IEApiCallGetTheme("2"));
        game.Settle();

        // With no rows to show there is no panel to open: the tap reports it, marks the
        // information as seen and sends no question request. The flag is what lets the second tap
        // through.
        game.Gui.OnClickSelectTheme(0);
        game.Settle();
        Assert.True(game.Platform.Log.Contains("message bar: No Data Found"));
        Assert.Equal(0, server.Count("v1/get_question"));
        Assert.True(game.Gui.IsInfoSpin);

        game.Gui.OnClickSelectTheme(0);
        game.Settle();
        Assert.Equal(1, server.Count("v1/get_question"));
        // Compares the field names in order, so a reordered or additional field fails as well as a
        // missing one.
        Assert.Equal(["language", "device_type", "theme_unique_id"], server.FormsTo("v1/get_question")[0].Select(kv => kv.Key));
    }

    [Fact]
    public void Leaving_the_catalogue_while_pictures_load_sets_no_picture()
    {
        using var server = new ScriptedServer();
        // The delay of 400 ms leaves time to go back after the tile exists and before its picture
        // arrives.
        using var pictures = new PictureServer(File.ReadAllBytes(Path.Combine(Game.Scene.GameAssets.Folder, "Pictures", "theme-template.png")), delayMs: 400);
        server.Answer("v1/get_theme", 200, OneTheme.Replace("IMAGE", pictures.Address, StringComparison.Ordinal));
        var game = PlayFlow.Started(server.BaseAddress);
        game.Gui.OpenPanelName = game.Gui.CurrentString = "CategoriesScreen";
        game.Gui.CategoriesScreen.Active = true;
        game.Api.StartCoroutine(game.Api.IEApiCallGetTheme("1"));
        // Real time passes in the sleep while the game is stepped by zero seconds, so the answer
        // can come in without moving the game's clock. Settle would not do here, as it would wait
        // for the picture too.
        while (game.Gui.ThemeParent.ChildCount == 0) { Thread.Sleep(1); game.Session.Step(0); }
        var tile = (AddTheme)game.Gui.ThemeParent.GetChild(0).Behaviour!;
        var template = tile.Picture.Picture;

        game.Back();
        // Longer than the picture server's delay, so a download that was still running would have
        // ended by now; the frames after it give a late result the chance to be applied.
        Thread.Sleep(600);
        game.Frames(5);

        // Compares references: the tile must still hold the very picture object it had before
        // leaving.
        Assert.Same(template, tile.Picture.Picture);
        Assert.Equal(0, game.Api.RunningDownloads);
        Assert.Equal("GameModeScreen", game.Screen);
    }
}
