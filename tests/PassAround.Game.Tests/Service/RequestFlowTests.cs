/*
 * Drives the game through GameHarness, in most tests against a ScriptedServer on this machine, and
 * checks what its service requests leave behind: message bar texts, the loading screen, the screen
 * name, text rows and pictures. Answers are scripted before the harness is built, because the game
 * sends its first requests while it starts up. Settle then lets pending requests finish, while
 * Seconds and Frames move the game on, so pauses and slides can be checked at chosen moments.
 * Tests share no server or game, only the picture bytes.
 */
using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Service;

public class RequestFlowTests
{
    [Fact]
    public void Without_a_network_every_start_up_request_says_so_and_none_raises_the_loading_screen()
    {
        // The address must lie outside this machine: with a local one the same offline network is
        // ignored, as the next test shows.
        var game = new GameHarness(service: new Uri("https://content.example.com/api/"), network: new FixedNetworkInfo(false));
        game.Frames(2);

        var messages = game.Platform.Log.Recent.Count(l => l.Text == "message bar: Check internet connection!");
        // Two registrations, the information texts, the rules and the version check.
        Assert.Equal(5, messages);
        Assert.False(game.Api.LoadingBar.Active);
        Assert.Equal("StartScreen", game.Screen);
        // Four more seconds would cover the first retry pauses of a failing request, so an
        // unchanged count shows that being offline starts no retries.
        game.Seconds(4);
        Assert.Equal(5, game.Platform.Log.Recent.Count(l => l.Text == "message bar: Check internet connection!"));
        Assert.Equal("StartScreen", game.Screen);
    }

    [Fact]
    public void A_service_on_this_machine_is_reachable_even_when_the_machine_is_offline()
    {
        using var server = new ScriptedServer();
        var game = new GameHarness(service: server.BaseAddress, network: new FixedNetworkInfo(false));
        game.Settle();
        // A lower bound is enough: the game registers twice at start-up, and both requests have to
        // get through.
        Assert.True(server.Count("v1/get_device") >= 2);
        Assert.False(game.Platform.Log.Contains("Check internet connection!"));
    }

    [Fact]
    public void Failing_information_texts_are_asked_for_again_after_growing_pauses_without_the_loading_screen()
    {
        using var server = new ScriptedServer();
        // Must be scripted before the harness starts, or the first request would get another
        // answer and no retry would follow.
        server.Answer("v1/get_information", 500, "{}");
        var game = new GameHarness(service: server.BaseAddress);
        game.Settle();
        Assert.Equal(1, server.Count("v1/get_information"));
        Assert.False(game.Api.LoadingBar.Active);

        // Moves the game on first and settles afterwards, so a request that came due in that time
        // is counted with its answer handled. The loading screen is checked after each step, since
        // a retry in the background must not raise it.
        int CountAfter(double seconds)
        {
            game.Seconds(seconds);
            game.Settle();
            Assert.False(game.Api.LoadingBar.Active);
            return server.Count("v1/get_information");
        }

        // The steps bracket the pauses: the second request comes within 1.05 s, the third not
        // after 1.5 s but by 2.1 s, the fourth within a further 4.1 s. That fits pauses of about
        // 1, 2 and 4 s.
        Assert.Equal(2, CountAfter(1.05));
        Assert.Equal(2, CountAfter(1.5));
        Assert.Equal(3, CountAfter(0.6));
        Assert.Equal(4, CountAfter(4.1));
        Assert.Equal("StartScreen", game.Screen);
    }

    [Fact]
    public void An_empty_question_list_says_so_and_the_catalogue_stays()
    {
        using var server = new ScriptedServer();
        server.Answer("v1/get_question", 200, """{"data":[]}""");
        var game = new GameHarness(service: server.BaseAddress);
        game.Settle();
        game.Gui.OpenPanelName = game.Gui.CurrentString = "CategoriesScreen";

        game.Api.StartCoroutine(game.Api.IEApiCallGeQuestion("theme-1"));
        // Checked before any frame runs: the coroutine raises the loading screen as soon as it is
        // started.
        Assert.Equal("loadingbar", game.Screen);
        Assert.True(game.Api.LoadingBar.Active);
        game.Settle();

        Assert.Equal("CategoriesScreen", game.Screen);
        Assert.False(game.Api.LoadingBar.Active);
        Assert.True(game.Platform.Log.Contains("message bar: No Data Found"));
        Assert.False(game.Platform.Log.Contains("selecttheme"));
        // The bar rests at Y 0 while shown and at 300 when away. It has arrived 0.6 s after the
        // answer and is gone again at 3.2 s.
        game.Seconds(0.6);
        Assert.Equal(0, game.Api.Networkcheck.Y, 2);
        Assert.Equal("No Data Found", game.Api.Networkcheck.GetChild(0).GetChild(0).Label!.Text);
        game.Seconds(2.6);
        Assert.Equal(300, game.Api.Networkcheck.Y, 2);
    }

    /// <summary>
    /// The cases sit on both sides of each limit: a rule of up to 34 characters gets the break and
    /// one of 35 does not, while information texts change over between 38 and 39.
    /// </summary>
    [Theory]
    [InlineData("v1/get_rule", 34, true)]
    [InlineData("v1/get_rule", 35, false)]
    [InlineData("v1/get_information", 38, true)]
    [InlineData("v1/get_information", 39, false)]
    public void Short_text_rows_get_a_line_break(string path, int length, bool broken)
    {
        using var server = new ScriptedServer();
        var text = new string('a', length);
        // With two dollar signs only doubled braces insert a value, so the single ones stay plain
        // JSON.
        server.Answer(path, 200, $$"""{"data":[{"description":"{{text}}"},{"description":"second"}]}""");
        var game = new GameHarness(service: server.BaseAddress);
        game.Settle();

        var rows = path == "v1/get_rule" ? game.Gui.RulesParent! : game.Gui.InfoParent!;
        Assert.Equal(broken ? text + "\n" : text, rows.GetChild(0).Label!.Text);
        // Two rows were answered, so the third one under the parent has to be hidden.
        Assert.Equal([true, true, false], rows.Children.Take(3).Select(r => r.Active));
    }

    /// <summary>
    /// Served as the valid picture and compared byte for byte with Picture.Data, so the game has to
    /// keep the data as it was received.
    /// </summary>
    private static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");

    /// <summary>
    /// One case meets both conditions; each of the others breaks exactly one, so either condition
    /// alone is shown to stop the picture.
    /// </summary>
    [Theory]
    [InlineData("CategoriesScreen", true, true)]
    [InlineData("GameModeScreen", true, false)]
    [InlineData("CategoriesScreen", false, false)]
    public void Theme_pictures_are_set_only_on_the_catalogue_and_only_when_they_decode(string screen, bool validPicture, bool set)
    {
        using var server = new ScriptedServer();
        var game = new GameHarness(service: server.BaseAddress);
        game.Settle();
        // A picture already in place shows that a refused download leaves the old one, the very
        // same object, instead of clearing it.
        var template = Picture.FromFile("template", "template.png");
        var image = new ImageComponent { Picture = template };
        using var pictures = new PictureServer(validPicture ? Png : [1, 2, 3, 4, 5, 6, 7, 8, 9, 10]);
        game.Gui.OpenPanelName = screen;

        game.Api.StartPictureDownload(image, pictures.Address);
        game.Settle();

        if (set) Assert.Equal(Png, image.Picture!.Data);
        else Assert.Same(template, image.Picture);
    }

    [Fact]
    public void A_stopped_picture_download_sets_no_picture()
    {
        using var server = new ScriptedServer();
        var game = new GameHarness(service: server.BaseAddress);
        game.Settle();
        var image = new ImageComponent();
        // The delay keeps the download running across the one frame before it is stopped.
        using var pictures = new PictureServer(Png, delayMs: 300);
        game.Gui.OpenPanelName = "CategoriesScreen";

        game.Api.StartPictureDownload(image, pictures.Address);
        game.Frames(1);
        Assert.Equal(1, game.Api.RunningDownloads);
        game.Api.StopDownloads();
        // Real time has to pass here, not game time: 400 ms outlasts the server's 300 ms, so a
        // late answer could have come in. The frames after it give the game its chance to set the
        // picture wrongly.
        Thread.Sleep(400);
        game.Frames(3);

        Assert.Null(image.Picture);
        Assert.Equal(0, game.Api.RunningDownloads);
    }

    [Fact]
    public void Texts_that_load_on_their_own_give_back_the_screen_they_covered()
    {
        using var server = new ScriptedServer();
        server.Answer("v1/get_device", 200, """{"data":{"rate_review_android":1}}""");
        server.Answer("v1/get_rule", 200, """{"data":[{"description":"Play fair."}]}""");
        var game = new GameHarness(service: server.BaseAddress);
        game.Settle();
        Assert.Equal("StartScreen", game.Screen);

        game.Seconds(0.5);
        game.Press("OnClickTapToAddNewPlayerButton");
        // Set to a name other than the open screen, so the test can tell the two apart: the open
        // screen comes back and this name stays untouched.
        game.Gui.CurrentString = "CategoriesScreen";
        game.Api.StartCoroutine(game.Api.IEApiCallGetDevice());
        game.Settle();

        // Four fits one rules request at start-up and one after each of three registrations, two
        // at start-up and the one started above.
        Assert.Equal(4, server.Count("v1/get_rule"));
        Assert.Equal("EnteringPlayersScreen", game.Screen);
        Assert.Equal("CategoriesScreen", game.Gui.CurrentString);
        Assert.False(game.Api.LoadingBar.Active);
    }

    [Fact]
    public void Lowering_the_loading_screen_gives_back_the_screen_it_covered_only_while_it_holds_the_screen()
    {
        var game = new GameHarness();
        game.Gui.OpenPanelName = "CategoriesScreen";
        // A return name some earlier flow left behind is not where the loading screen goes back to.
        game.Gui.CurrentString = "EnteringPlayersScreen";
        // Raised twice on purpose: the second call must not record the loading screen as the
        // screen it covers, and one lowering has to be enough.
        game.Api.loadingBar(true);
        game.Api.loadingBar(true);
        Assert.Equal("loadingbar", game.Screen);
        game.Api.loadingBar(false);
        Assert.Equal("CategoriesScreen", game.Screen);

        // Another screen has taken over by now, so a further lowering must not bring the catalogue
        // back.
        game.Gui.OpenPanelName = "GameModeScreen";
        game.Api.loadingBar(false);
        Assert.Equal("GameModeScreen", game.Screen);
    }
}
