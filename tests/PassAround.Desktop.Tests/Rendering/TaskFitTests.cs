/*
 * Reads the shipped team packs from the repository's content folder and lays out each task text in
 * the game's own task row, with no window open. The theory data pairs each language code found on
 * disk with each text size the player can choose. One test case then starts a session at that
 * size, reuses a single row for the tasks of its language in turn, and gathers the misfits into
 * one failure message.
 */
using System.Text.Json;
using PassAround.Desktop.Hosting;
using PassAround.Desktop.Rendering;
using PassAround.Desktop.Tests.Support;
using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;
using PassAround.Game;
using PassAround.Game.Scene;
using PassAround.Game.Settings;
using PassAround.Game.Shell;

namespace PassAround.Desktop.Tests.Rendering;

/// <summary>
/// Every task of every team theme the game ships, in every language, named for a player with a long name, fits
/// its row whole at a readable size, at each text size. A played game deals only some bunches of each theme;
/// this reads them all.
/// </summary>
public class TaskFitTests
{
    /// <summary>The longest name of the played tests: twenty letters, the entry's limit.</summary>
    private const string LongName = "Maximilian-Alexander";

    private static readonly FontLibrary Fonts = new(FontLibrary.DefaultFolder);
    private static readonly FontTextMeasurer Measurer = new(Fonts);

    public static TheoryData<string, int> PacksAndTextSizes()
    {
        var data = new TheoryData<string, int>();
        // Packs are named by language, so de.json in several theme folders yields the one code
        // "de"; theme.json is left out because it is no language.
        var codes = Directory.GetFiles(TeamThemes(), "*.json", SearchOption.AllDirectories)
            .Select(Path.GetFileNameWithoutExtension).Where(c => c != "theme").Distinct().Order(StringComparer.Ordinal);
        foreach (var size in PlayerSettings.TextSizes)
            foreach (var code in codes) data.Add(code!, size);
        return data;
    }

    private static string TeamThemes() => Path.Combine(KeptShots.RepositoryRoot(), "content", "themes", "team");

    [Theory]
    [MemberData(nameof(PacksAndTextSizes))]
    public void Every_shipped_task_fits_its_row_whole_at_a_readable_size(string code, int textSize)
    {
        // The instance is static and outlives a test case, so it is cleared before this case
        // starts its own session.
        GuiManager.instance = null;
        var session = GameSession.Start(new PlatformServices(), Measurer);
        session.Root.TextScale = textSize / 100f;
        var row = TaskModule.RowOf(session.Gui.Screens.Task.Parts.RowTemplate).Text;
        var box = row.Owner!;
        var faults = new List<string>();
        foreach (var file in Directory.GetFiles(TeamThemes(), code + ".json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            using var pack = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var bunch in pack.RootElement.GetProperty("bunches").EnumerateArray())
                foreach (var task in bunch.GetProperty("tasks").EnumerateArray())
                {
                    var text = task.GetProperty("task").GetString()!.Replace("[player]", LongName, StringComparison.Ordinal);
                    row.Text = text;
                    // The size is set on the row first, because both measurements below take the
                    // row as it stands.
                    row.FontSize = TaskModule.TextSizeFor(row, text, Measurer);
                    var size = TextLayout.FittedSize(row, box.Width, Measurer, box.Height);
                    var lines = TextLayout.Lines(row, box.Width, box.Height, Measurer);
                    if (size < WindowLimits.ReadableCanvasSize) faults.Add($"{Path.GetFileName(Path.GetDirectoryName(file))}: \"{text}\" at {size:0.#}");
                    // Wrapping may drop the space at a line break, so spaces are ignored: "Ann
                    // sings" laid out as "Ann" and "sings" still matches, while a lost word or an
                    // added "…" does not.
                    if (string.Concat(lines).Replace(" ", "") != text.Replace(" ", ""))
                        faults.Add($"{Path.GetFileName(Path.GetDirectoryName(file))}: \"{text}\" cut to \"{string.Join(" / ", lines)}\"");
                }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} tasks do not fit ({code}, {textSize}%):\n" + string.Join('\n', faults));
    }
}
