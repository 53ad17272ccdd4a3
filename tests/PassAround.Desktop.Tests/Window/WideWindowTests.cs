using System.Text.Json;
using PassAround.ContentServer;
using PassAround.Desktop.Tests.Support;
using StbImageSharp;

namespace PassAround.Desktop.Tests.Window;

/// <summary>
/// A 1920 x 1080 window: the shot holds the whole window, the room beside the canvas carries the players and the
/// game's progress instead of flat bars, and the dump lists the sides' scene. Shots of it are kept in two languages.
/// </summary>
public sealed class WideWindowTests : IDisposable
{
    private static readonly string[] Players = ["Ann", "Maximilian-Alexander", "Cleo", "Dan"];

    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    private static ImageResult Load(string png) => ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);

    /// <summary>How many pixels of the columns from <paramref name="from"/> to <paramref name="to"/> are near the colour.</summary>
    private static int Count(ImageResult image, int from, int to, (int R, int G, int B) colour)
    {
        var n = 0;
        for (int y = 0; y < image.Height; y += 2)
            for (int x = from; x < to; x += 2)
            {
                var i = (y * image.Width + x) * 4;
                if (Math.Abs(image.Data[i] - colour.R) < 12 && Math.Abs(image.Data[i + 1] - colour.G) < 12 && Math.Abs(image.Data[i + 2] - colour.B) < 12) n++;
            }
        return n;
    }

    private static IEnumerable<JsonElement> Descendants(JsonElement node)
    {
        yield return node;
        if (node.TryGetProperty("children", out var children))
            foreach (var child in children.EnumerateArray())
                foreach (var d in Descendants(child)) yield return d;
    }

    [Theory]
    [InlineData("en", -1)]
    [InlineData("ru", 8)]
    public async Task A_card_in_a_wide_window_has_the_players_and_the_progress_beside_it(string code, int language)
    {
        DesktopProcess.RequireDisplay();
        await using var server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = Path.Combine(KeptShots.RepositoryRoot(), "tests", "PassAround.Game.Tests", "Fixtures", "content"),
            DatabasePath = dir.File("content.db"),
        });
        var shot = KeptShots.PathOf($"wide-card-{code}.png");
        var entry = KeptShots.PathOf($"wide-entry-{code}.png");
        File.Delete(shot);
        File.Delete(entry);
        var dump = dir.File("card.json");

        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--seed", "5", "--size", "1920x1080", "--service-url", server.BaseAddress.AbsoluteUri,
            "--script", dir.Script($"""
            {EntryScript.Players(language < 0 ? "" : EntryScript.Language(language), Players)}
            wait 0.5
            shot {entry}
            press OnClickAddPlayerScreenPlayButton
            wait 0.6
            press OnSelectModeButtonClick(0)
            wait-idle 30
            wait 1
            press AddTheme.onclick(1)
            wait 0.6
            if screen GameRuleFirsttime press PlayFromeRules
            wait-idle 30
            wait 0.8
            expect screen NormalQuestionScreen
            shot {shot}
            dump {dump}
            """)]);
        Assert.True(run.ExitCode == 0, run.Stderr);

        var image = Load(shot);
        Assert.Equal((1920, 1080), (image.Width, image.Height));
        // The cream of the game's cards stands in the left fifth (the players) and the right one (the progress).
        var cream = (0xFF, 0xF6, 0xE9);
        Assert.True(Count(image, 0, 384, cream) > 5000, "the left fifth shows no panel");
        Assert.True(Count(image, 1536, 1920, cream) > 5000, "the right fifth shows no panel");
        // And no letterbox colour is left anywhere in them.
        var bars = (14, 9, 26);
        Assert.Equal(0, Count(image, 0, 384, bars) + Count(image, 1536, 1920, bars));

        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var sides = doc.RootElement.GetProperty("sides");
        var texts = Descendants(sides).Where(n => n.GetProperty("shown").GetBoolean() && n.TryGetProperty("text", out _))
            .Select(n => n.GetProperty("text").GetString()).ToList();
        Assert.All(Players, p => Assert.Contains(p, texts));
        Assert.Contains(texts, t => t is { } s && s.Contains('/', StringComparison.Ordinal) && s.Any(char.IsDigit));
    }
}
