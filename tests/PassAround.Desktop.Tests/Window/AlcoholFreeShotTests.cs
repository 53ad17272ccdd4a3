using System.Text.Json;
using PassAround.ContentServer;
using PassAround.Desktop.Tests.Support;
using StbImageSharp;
using static PassAround.Desktop.Tests.Support.ShotPixels;

namespace PassAround.Desktop.Tests.Window;

/// <summary>
/// The alcohol-free switch in a real window, kept as shots in artifacts/shots in English and German, tall and wide:
/// the catalogue with the chip on the alcohol-free theme, the settings panel with the keys' ring on the switch
/// turned on, and the catalogue then offering the alcohol-free theme alone.
/// </summary>
public sealed class AlcoholFreeShotTests : IDisposable
{
    private static readonly (int R, int G, int B) Chip = (0x2E, 0xC4, 0xB6);
    private static readonly (int R, int G, int B) SwitchOn = (0x1A, 0x8C, 0x82);

    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>The colour at a point of the canvas (1080 x 2340 units, y up), which stands in the middle of the window.</summary>
    private static (int R, int G, int B) At(ImageResult image, float x, float y)
    {
        var scale = Math.Min(image.Width / 1080f, image.Height / 2340f);
        var px = (int)(image.Width / 2f + x * scale);
        var py = (int)(image.Height / 2f - y * scale);
        var i = (py * image.Width + px) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private static bool Near((int R, int G, int B) seen, (int R, int G, int B) want) =>
        Math.Abs(seen.R - want.R) < 24 && Math.Abs(seen.G - want.G) < 24 && Math.Abs(seen.B - want.B) < 24;

    private static IEnumerable<JsonElement> Descendants(JsonElement node)
    {
        yield return node;
        if (node.TryGetProperty("children", out var children))
            foreach (var child in children.EnumerateArray())
                foreach (var d in Descendants(child)) yield return d;
    }

    [Theory]
    [InlineData("en", -1, "540x1170")]
    [InlineData("en", -1, "1920x1080")]
    [InlineData("de", 1, "540x1170")]
    [InlineData("de", 1, "1920x1080")]
    public async Task The_chip_the_switch_and_the_list_it_leaves_are_kept_as_shots(string code, int language, string size)
    {
        DesktopProcess.RequireDisplay();
        await using var server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = Path.Combine(KeptShots.RepositoryRoot(), "tests", "PassAround.Game.Tests", "Fixtures", "content"),
            DatabasePath = dir.File("content.db"),
        });
        var wide = size.StartsWith("1920", StringComparison.Ordinal) ? "-wide" : "";
        string Kept(string name) => KeptShots.PathOf($"alcohol-free-{name}-{code}{wide}.png");
        var (catalogue, settings, only) = (Kept("catalogue"), Kept("settings"), Kept("catalogue-on"));
        foreach (var old in new[] { catalogue, settings, only }) File.Delete(old);
        var dump = dir.File("settings.json");

        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--size", size, "--service-url", server.BaseAddress.AbsoluteUri, "--script", dir.Script($"""
            {EntryScript.Players(language < 0 ? "" : EntryScript.Language(language), "Ann", "Bob")}
            press OnClickAddPlayerScreenPlayButton
            wait 0.6
            press OnSelectModeButtonClick(0)
            wait-idle 30
            wait 1
            expect screen CategoriesScreen
            shot {catalogue}
            key Escape
            wait 0.6
            key Escape
            wait 0.6
            expect screen EnteringPlayersScreen
            press OnClickSettingsButton
            wait 0.5
            repeat 16
              if focused AlcoholFreeSwitch break
              key Tab
            end
            expect focused AlcoholFreeSwitch
            key Enter
            wait 0.5
            shot {settings}
            dump {dump}
            key Escape
            wait 0.5
            press OnClickAddPlayerScreenPlayButton
            wait 0.6
            press OnSelectModeButtonClick(0)
            wait-idle 30
            wait 1
            expect screen CategoriesScreen
            shot {only}
            """)]);
        Assert.True(run.ExitCode == 0, run.Stderr);

        // Three tiles, the third alcohol-free: its chip across the foot of its picture.
        var all = Load(catalogue);
        Assert.True(Near(At(all, -405, -322), Chip), $"no chip on the third tile: {At(all, -405, -322)}");
        Assert.False(Near(At(all, -405, 114), Chip), "a chip on the second tile");
        // The switch shows on, with the ring on it.
        Assert.True(Near(At(Load(settings), 290, -490), SwitchOn), $"the alcohol-free switch does not show on: {At(Load(settings), 290, -490)}");
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var focused = Descendants(doc.RootElement.GetProperty("root")).Single(n => n.TryGetProperty("focused", out var f) && f.GetBoolean());
        Assert.Equal("AlcoholFreeSwitch", focused.GetProperty("name").GetString());
        // Then the alcohol-free theme alone, first in the list.
        var one = Load(only);
        Assert.True(Near(At(one, -405, 550), Chip), $"the alcohol-free theme is not first: {At(one, -405, 550)}");
        Assert.False(Near(At(one, -405, 114), Chip), "a second alcohol-free tile");
    }
}
