using System.Text.Json;
using PassAround.ContentServer;
using PassAround.Desktop.Tests.Support;

namespace PassAround.Desktop.Tests.Window;

/// <summary>
/// The player entry with the names of every script typed in, eight at a time, kept as shots for a person to look
/// at (artifacts/shots/entry-names-1.png to entry-names-7.png: Hindi, Arabic with its marks, Urdu, Hebrew, and
/// names that mix scripts, numbers and symbols).
/// </summary>
public sealed class WorldNameShotTests : IDisposable
{
    private const int RowsShown = 8;
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    private static IEnumerable<string> Strings(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => [e.GetString()!],
        JsonValueKind.Object => e.EnumerateObject().SelectMany(p => Strings(p.Value)),
        JsonValueKind.Array => e.EnumerateArray().SelectMany(Strings),
        _ => [],
    };

    [Fact]
    public async Task The_entry_shows_every_name_whole_and_is_kept_as_shots()
    {
        DesktopProcess.RequireDisplay();
        await using var server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = Path.Combine(KeptShots.RepositoryRoot(), "tests", "PassAround.Game.Tests", "Fixtures", "content"),
            DatabasePath = dir.File("content.db"),
        });
        var batches = WorldNames.All().Select(n => n.Name).Chunk(RowsShown).ToArray();
        string Kept(int batch) => KeptShots.PathOf($"entry-names-{batch + 1}.png");
        string Dump(int batch) => dir.File($"names-{batch + 1}.json");
        for (int i = 0; i < batches.Length; i++) File.Delete(Kept(i));

        var script = new List<string> { EntryScript.Players("") };
        for (int i = 0; i < batches.Length; i++)
        {
            foreach (var name in batches[i]) script.AddRange(["press OnClickEnterigPlayerAddButton", "type " + name, "key Enter"]);
            script.AddRange(["wait 0.6", "expect screen EnteringPlayersScreen", $"shot {Kept(i)}", $"dump {Dump(i)}"]);
            // The roster holds eight: the batch goes before the next one comes.
            foreach (var _ in batches[i]) script.AddRange(["press AddPlayer.OnClickDeletButton(0)", "wait 0.3"]);
        }
        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--service-url", server.BaseAddress.AbsoluteUri, "--script", dir.Script(string.Join('\n', script))]);
        Assert.True(run.ExitCode == 0, run.Stderr);

        for (int i = 0; i < batches.Length; i++)
        {
            Assert.True(File.Exists(Kept(i)), $"no shot of batch {i + 1}");
            var shown = Strings(JsonDocument.Parse(File.ReadAllText(Dump(i))).RootElement).ToHashSet(StringComparer.Ordinal);
            // Every character typed was taken: no name lost a letter, a mark or a joiner to the entry's font check.
            Assert.All(batches[i], name => Assert.Contains(name, shown));
        }
    }
}
