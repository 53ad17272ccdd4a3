/*
 * Runs the game against a real content server and checks what its tile picture cache asks for,
 * draws and leaves on disk. InitializeAsync copies the fixture pack into a temporary folder and
 * serves the copy; Game builds a game whose HTTP traffic goes through the recording handler in
 * requests. A test makes a first visit to the normal catalogue, may change the pack, the kept
 * files or the connection, clears the record and visits again, so what is recorded then belongs to
 * the second visit. xUnit makes a new instance for each test, so folder, server and record are not
 * shared between them.
 */
using System.Net;
using PassAround.ContentServer;
using PassAround.Game.Content;
using PassAround.Game.Service;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Content;

/// <summary>
/// Tile pictures kept in the data folder between catalogue visits, against the real content server: a visit
/// revalidates what is kept and draws it on 304, fetches what changed or was lost, and the folder keeps its bound.
/// </summary>
public sealed class PictureCacheTests : IAsyncLifetime
{
    /// <summary>
    /// Listed in sorted order because the tests compare it with sequences that went through
    /// Order().
    /// </summary>
    private static readonly string[] NormalThemes = ["normal-five", "normal-one", "normal-two"];

    // A 1x1 PNG, unlike the pack's own tile pictures.
    private static readonly byte[] OtherPng = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");

    private readonly string folder = Directory.CreateTempSubdirectory("passaround-pictures-").FullName;
    private readonly PictureRequests requests = new();
    private RunningContentServer? server;

    /// <summary>
    /// A copy of the fixtures, so that a test can overwrite a picture and import it without
    /// changing the pack other tests use.
    /// </summary>
    private string Pack => Path.Combine(folder, "content");

    private string CacheFolder => Path.Combine(folder, "data", "cache", "pictures");

    /// <summary>
    /// Read from the build output and not from Pack, so it keeps the old bytes after a test
    /// overwrites the copy. The tests compare all three tiles with this one picture, so the fixture
    /// themes have to carry identical files.
    /// </summary>
    private static byte[] PackPicture => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "content", "themes", "normal", "01-five", "picture.png"));

    public async Task InitializeAsync()
    {
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "Fixtures", "content"), Pack);
        server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = Pack,
            DatabasePath = Path.Combine(folder, "content.db"),
        });
    }

    public async Task DisposeAsync()
    {
        // The server stops before the folder goes, since its database lies in there. It is null
        // here if starting it failed.
        if (server != null) await server.DisposeAsync();
        requests.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The server has to be running by now, as its address is read while the settings are built. A
    /// test that passes no bound gets the cache's default.
    /// </summary>
    private GameHarness Game(long cacheBytes = PictureCache.DefaultMaxBytes) =>
        PlayFlow.WithPlayers(new GameHarness(settings: new GameSettings
        {
            ServiceAddress = Task.FromResult(server!.BaseAddress),
            PictureCacheFolder = CacheFolder,
            PictureCacheBytes = cacheBytes,
            HttpHandler = requests,
        }));

    /// <summary>Back to the mode choice and into the normal catalogue again, its pictures all settled.</summary>
    private static void VisitAgain(GameHarness game)
    {
        game.Back();
        game.Seconds(0.5);
        Assert.Equal("GameModeScreen", game.Screen);
        game.Press("OnSelectModeButtonClick(0)");
        game.Settle();
        game.Seconds(0.5);
        // The half second of frames may set more loading going, so the game settles once more
        // before a test reads the tiles.
        game.Settle();
    }

    private static void FirstVisit(GameHarness game)
    {
        PlayFlow.ToCatalogue(game, 0);
        game.Settle();
    }

    /// <summary>
    /// Tile ids are indexes into the loaded catalogue, which gives the theme's unique id as key.
    /// Destroyed tiles are skipped: one left from an earlier visit could repeat a key and make
    /// ToDictionary throw. A tile without a picture gives null.
    /// </summary>
    private static Dictionary<string, byte[]?> Drawn(GameHarness game) =>
        game.Gui.ThemeParent.Children.Where(c => !c.IsDestroyed).Select(c => (AddTheme)c.Behaviour!)
            .ToDictionary(t => game.Api.allThemeData!.data[t.id].unique_id, t => t.Picture.Picture?.Data);

    [Fact]
    public void A_second_visit_asks_with_the_kept_tags_and_draws_the_kept_pictures_on_304()
    {
        var game = Game();
        FirstVisit(game);
        var first = requests.All;
        // The first visit's requests are taken before the record is cleared and checked after it,
        // so All must hand out a list that Clear does not empty.
        requests.Clear();

        VisitAgain(game);

        Assert.Equal(NormalThemes, first.Select(r => r.Theme).Order());
        Assert.All(first, r => Assert.Equal((null, HttpStatusCode.OK), (r.IfNoneMatch, r.Status)));
        var second = requests.All;
        Assert.Equal(NormalThemes, second.Select(r => r.Theme).Order());
        Assert.All(second, r => Assert.Equal(HttpStatusCode.NotModified, r.Status));
        // A strong entity tag opens with a quote, a weak one with W/. A request without a tag
        // fails here too.
        Assert.All(second, r => Assert.StartsWith("\"", r.IfNoneMatch));
        Assert.Equal(NormalThemes, Drawn(game).Keys.Order());
        Assert.All(Drawn(game).Values, bytes => Assert.Equal(PackPicture, bytes));
        // A fresh cache object over the same folder sees what is on disk, not what the running
        // game holds.
        Assert.Equal(3, new PictureCache(CacheFolder).Files().Count);
    }

    [Fact]
    public async Task A_picture_changed_by_an_import_is_fetched_again_and_kept_in_place_of_the_old()
    {
        var game = Game();
        FirstVisit(game);
        File.WriteAllBytes(Path.Combine(Pack, "themes", "normal", "02-one", "picture.png"), OtherPng);
        // The import has to come between the file change and the second visit: then the kept tag
        // of normal-one no longer matches and the answer is 200, while the two untouched themes
        // still get 304.
        await server!.ImportAsync();
        requests.Clear();

        VisitAgain(game);

        var asked = requests.All.ToDictionary(r => r.Theme, r => r.Status);
        Assert.Equal(HttpStatusCode.OK, asked["normal-one"]);
        Assert.Equal(HttpStatusCode.NotModified, asked["normal-five"]);
        Assert.Equal(HttpStatusCode.NotModified, asked["normal-two"]);
        Assert.Equal(OtherPng, Drawn(game)["normal-one"]);
        Assert.Equal(PackPicture, Drawn(game)["normal-five"]);
        Assert.Equal(OtherPng, new PictureCache(CacheFolder).Read("normal-one")!.Bytes);
        Assert.Equal(3, new PictureCache(CacheFolder).Files().Count);
    }

    [Fact]
    public void The_kept_pictures_stay_within_the_bound_and_what_fell_out_is_fetched_again()
    {
        // Room for two of the three tiles, not three.
        var bound = 2 * PackPicture.Length + 1024;
        // With pictures of 2000 bytes the bound would be 5024: two files fit with 1024 bytes to
        // spare for what a file holds beyond the picture, and three need at least 6000. This works
        // as long as a picture is longer than 1024 bytes.
        var game = Game(bound);
        FirstVisit(game);
        var cache = new PictureCache(CacheFolder, bound);
        // Taken before the second visit, because the picture fetched then may push another one
        // out.
        var kept = cache.Files();
        requests.Clear();

        VisitAgain(game);

        Assert.Equal(2, kept.Count);
        Assert.InRange(kept.Sum(f => f.Length), 1, bound);
        Assert.Equal(2, requests.All.Count(r => r.Status == HttpStatusCode.NotModified));
        Assert.Equal(1, requests.All.Count(r => r.Status == HttpStatusCode.OK));
        // The bound limits the folder and not the screen: the tile whose picture fell out is drawn
        // as well.
        Assert.All(Drawn(game).Values, bytes => Assert.Equal(PackPicture, bytes));
        Assert.InRange(cache.Files().Sum(f => f.Length), 1, bound);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("one byte changed")]
    [InlineData("emptied")]
    [InlineData("not a cache file")]
    public void A_damaged_kept_picture_counts_as_missing_and_is_fetched_whole(string damage)
    {
        var game = Game();
        FirstVisit(game);
        var path = new PictureCache(CacheFolder).PathOf("normal-two");
        var bytes = File.ReadAllBytes(path);
        // Each case defeats a different check. Flipping bits of the last byte keeps the length,
        // and XOR with a non-zero mask is sure to change the value, so only a check of the content
        // notices it. The default case is a good PNG that still must not pass for a kept file.
        File.WriteAllBytes(path, damage switch
        {
            "cut short" => bytes[..(bytes.Length / 2)],
            "one byte changed" => [.. bytes[..^1], (byte)(bytes[^1] ^ 0x5A)],
            "emptied" => [],
            _ => PackPicture,
        });
        requests.Clear();

        VisitAgain(game);

        var asked = requests.All.Single(r => r.Theme == "normal-two");
        // The request must carry no tag: with one, the server could answer 304 and leave the game
        // without bytes to draw.
        Assert.Equal((null, HttpStatusCode.OK), (asked.IfNoneMatch, asked.Status));
        Assert.Equal(PackPicture, Drawn(game)["normal-two"]);
        Assert.Equal(PackPicture, new PictureCache(CacheFolder).Read("normal-two")!.Bytes);
    }

    [Fact]
    public void A_kept_picture_is_drawn_when_it_cannot_be_asked_for()
    {
        var game = Game();
        FirstVisit(game);
        requests.PicturesUnreachable = true;
        requests.Clear();

        VisitAgain(game);

        // No picture request was recorded on this visit, so the tiles below cannot have been drawn
        // from a new answer.
        Assert.Empty(requests.All);
        Assert.Equal(NormalThemes, Drawn(game).Keys.Order());
        Assert.All(Drawn(game).Values, bytes => Assert.Equal(PackPicture, bytes));
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        // Creates the target even when the source has no subfolders, and does nothing if the loop
        // already made it. File.Copy throws on an existing file, so the target has to start out
        // empty.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
    }
}
