/*
 * Runs the settings panel against a real content server whose operator console is on. The fixture
 * starts one server for the test class, and each test builds its own game with a console address
 * that is present, absent, late or failed. The tests then open the panel and check which nodes are
 * shown, what the keys reach, which address goes to the opener, and where the boxes lie.
 */
using PassAround.ContentServer;
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Game.Scene;
using PassAround.Game.Shell;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Settings;

/// <summary>Our content server with its operator console on, as the desktop starts it.</summary>
public sealed class ConsoleServerFixture : IAsyncLifetime
{
    /// <summary>
    /// The database lives in a fresh temporary folder, so no run meets the data of another;
    /// DisposeAsync deletes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("passaround-console-").FullName;
    /// <summary>
    /// Null until InitializeAsync has finished, so the two addresses may be read only after that.
    /// The test framework awaits it before the tests run.
    /// </summary>
    private RunningContentServer? server;

    public Uri BaseAddress => server!.BaseAddress;
    public Uri ConsoleAddress => server!.ConsoleAddress ?? throw new InvalidOperationException("the server has no console");

    public async Task InitializeAsync()
    {
        server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = Path.Combine(AppContext.BaseDirectory, "Fixtures", "content"),
            DatabasePath = Path.Combine(folder, "content.db"),
            OperatorKey = "a-key-for-the-console-row-tests",
            Console = true,
        });
    }

    public async Task DisposeAsync()
    {
        // The server is stopped first because its database file is in the folder deleted next. The
        // null check covers a start that did not complete.
        if (server != null) await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }
}

/// <summary>
/// The settings panel's way to the operator console on the real game: the row shows only with a console address,
/// a tap or the keys open exactly that address, and the row fits the card without moving the others.
/// </summary>
public class ConsoleRowTests(ConsoleServerFixture server) : IClassFixture<ConsoleServerFixture>
{
    private static readonly string[] PanelOrder = ["SoundSwitch", "VolumeDown", "VolumeUp", "TextSize0", "TextSize1", "TextSize2", "MotionSwitch",
        "FullscreenSwitch", "SettingsLanguageButton", "FairTurnsSwitch", "AlcoholFreeSwitch"];

    /// <summary>
    /// The console address is handed over as a task, so a test can also give one that completes
    /// later or fails.
    /// </summary>
    private GameHarness Started(Task<Uri?> console)
    {
        var game = PlayFlow.WithPlayers(new GameHarness(settings: new GameSettings
        {
            ServiceAddress = Task.FromResult(server.BaseAddress),
            ConsoleAddress = console,
        }));
        game.Seconds(0.6);
        return game;
    }

    private GameHarness Started(bool withConsole) => Started(Task.FromResult(withConsole ? server.ConsoleAddress : null));

    private static void OpenPanel(GameHarness game)
    {
        game.Press(nameof(GuiManager.OnClickSettingsButton));
        game.Seconds(0.3);
        Assert.Equal(ScreenNames.SettingsScreen, game.Screen);
    }

    /// <summary>
    /// A node can be active itself while a parent is not, so the whole chain up to the root has to
    /// be active.
    /// </summary>
    private static bool Shown(Node node) => node.Active && (node.Parent == null || Shown(node.Parent));

    public static TheoryData<bool> WithAndWithout => new() { true, false };

    [Theory]
    [MemberData(nameof(WithAndWithout))]
    public void The_row_shows_only_with_a_console_address_and_the_keys_reach_its_button_only_then(bool withConsole)
    {
        var game = Started(withConsole);
        OpenPanel(game);

        Assert.Equal(withConsole, Shown(game.Node("ConsoleCaption")));
        Assert.Equal(withConsole, Shown(game.Node("ConsoleButton")));
        // The order matters as much as the names: the console button comes between the last switch
        // and Done, and is missing from the key order when its row is hidden.
        Assert.Equal([.. PanelOrder, .. withConsole ? ["ConsoleButton"] : Array.Empty<string>(), "SettingsDone"],
            game.Gui.Focus.Controls().Select(c => c.Name));
        if (!withConsole) Assert.Throws<InvalidOperationException>(() => game.Press(nameof(GuiManager.OnClickOpenConsole)));
        Assert.Empty(game.Opener.Opened);
    }

    public static TheoryData<string> WaysToOpen => new() { "tap", "enter" };

    [Theory]
    [MemberData(nameof(WaysToOpen))]
    public async Task Open_takes_the_browser_to_exactly_the_console_address_and_the_panel_stays(string way)
    {
        var game = Started(withConsole: true);
        OpenPanel(game);

        if (way == "tap") game.Press(nameof(GuiManager.OnClickOpenConsole));
        else
        {
            // With the console row the panel has 13 controls, so 16 steps are enough to pass them
            // all. The bound ends the loop if the button is never reached, and the next assertion
            // then fails.
            for (int i = 0; i < 16 && game.Gui.Focus.Focused?.Name != "ConsoleButton"; i++)
            {
                game.Session.Loop.Input.QueueKey(GameKey.Down);
                game.Frames(2);
            }
            Assert.Equal("ConsoleButton", game.Gui.Focus.Focused?.Name);
            game.Session.Loop.Input.QueueKey(GameKey.Enter);
            game.Frames(2);
        }

        // Comparing the whole list also catches an address opened twice by one tap or key press.
        Assert.Equal([server.ConsoleAddress.AbsoluteUri], game.Opener.Opened);
        Assert.Equal(ScreenNames.SettingsScreen, game.Screen);
        // The address the browser gets is the console's own, secret and all, and the server answers there.
        using var http = new HttpClient();
        using var page = await http.GetAsync(new Uri(game.Opener.Opened[0]));
        Assert.True(page.IsSuccessStatusCode, $"{page.StatusCode}");
    }

    [Fact]
    public void An_address_that_arrives_after_the_panel_was_opened_shows_the_next_time_it_opens()
    {
        // The test completes this task itself, which lets it open the panel once while the address
        // is still unknown.
        var console = new TaskCompletionSource<Uri?>();
        var game = Started(console.Task);
        OpenPanel(game);
        Assert.False(Shown(game.Node("ConsoleButton")));
        game.Press(nameof(GuiManager.OnClickSettingsDone));
        game.Seconds(0.5);

        console.SetResult(server.ConsoleAddress);
        // The game knows the address as soon as the task completes, but the row is checked only
        // after the panel has been opened again.
        Assert.Equal(server.ConsoleAddress, game.Gui.KnownConsoleAddress);
        OpenPanel(game);

        Assert.True(Shown(game.Node("ConsoleButton")));
        game.Press(nameof(GuiManager.OnClickOpenConsole));
        Assert.Equal([server.ConsoleAddress.AbsoluteUri], game.Opener.Opened);
    }

    [Fact]
    public void A_failed_server_start_leaves_the_row_hidden()
    {
        // The failed task must neither throw out of the game's start nor keep the panel from
        // opening; it counts as having no address.
        var game = Started(Task.FromException<Uri?>(new InvalidOperationException("the server did not start")));
        OpenPanel(game);
        Assert.False(Shown(game.Node("ConsoleButton")));
    }

    /// <summary>The box a node covers on the canvas: left, bottom, right, top.</summary>
    private static (float Left, float Bottom, float Right, float Top) Box(Node node)
    {
        // WorldCentre gives the middle, so half the size goes to each side: a 40 by 10 node
        // centred on (10, 20) covers (-10, 15, 30, 25). Y grows upwards, so Top is the larger
        // number.
        var at = Transform2D.WorldCentre(node);
        return (at.X - node.Width / 2, at.Y - node.Height / 2, at.X + node.Width / 2, at.Y + node.Height / 2);
    }

    /// <summary>
    /// Touching edges count as inside, so a part may end exactly on the border of the card.
    /// </summary>
    private static bool Inside((float Left, float Bottom, float Right, float Top) inner, (float Left, float Bottom, float Right, float Top) outer) =>
        inner.Left >= outer.Left && inner.Right <= outer.Right && inner.Bottom >= outer.Bottom && inner.Top <= outer.Top;

    [Fact]
    public void The_row_fits_on_the_card_under_the_others_which_keep_their_places_and_the_card_stays_on_the_canvas()
    {
        string[] rows = ["SoundSwitch", "VolumeUp", "TextSize2", "MotionSwitch", "FullscreenSwitch", "SettingsLanguageButton", "FairTurnsSwitch",
            "AlcoholFreeSwitch", "AlcoholFreeHint"];
        var without = Started(withConsole: false);
        OpenPanel(without);
        var game = Started(withConsole: true);
        OpenPanel(game);

        // The boxes are compared exactly between a game without the console row and one with it,
        // so even a small shift of another row fails here.
        Assert.Equal(rows.Select(r => Box(without.Node(r))), rows.Select(r => Box(game.Node(r))));
        // The canvas has its origin in the middle, so its edges are half its width and height on
        // either side of zero.
        var canvas = (-GameSession.CanvasWidth / 2, -GameSession.CanvasHeight / 2, GameSession.CanvasWidth / 2, GameSession.CanvasHeight / 2);
        var face = Box(game.Gui.Screens.Settings.CardFace);
        Assert.True(Inside(face, canvas), $"the card {face} leaves the canvas");
        var (hint, caption, button, done) = (Box(game.Node("AlcoholFreeHint")), Box(game.Node("ConsoleCaption")), Box(game.Node("ConsoleButton")),
            Box(game.Node("SettingsDone")));
        foreach (var part in new[] { caption, button, done })
            Assert.True(Inside(part, face), $"{part} leaves the card {face}");
        // Top to bottom without overlapping: the hint, the console's row, done.
        Assert.True(hint.Bottom >= Math.Max(caption.Top, button.Top), $"the hint {hint} runs into the console's row");
        // The caption and the button may differ in height, so the lower of their bottom edges is
        // the one that has to clear Done.
        Assert.True(Math.Min(caption.Bottom, button.Bottom) >= done.Top, $"the console's row runs into done {done}");
        Assert.True(caption.Right <= button.Left, "the caption runs into its button");
    }
}
