/*
 * Walks the JSON files under Assets/Translations and content beside the test binaries, flattens
 * each into its strings, and looks up each distinct character in a body font. The theory runs once
 * per font file and gathers the characters whose glyph lookup fails, so one failure lists them
 * together. The texts come lazily from ShownTexts, so its folder check only fires while the test
 * is looping.
 */
using System.Text;
using System.Text.Json;
using PassAround.Desktop.Rendering;
using StbTrueTypeSharp;

namespace PassAround.Desktop.Tests.Rendering;

/// <summary>The shipped fonts draw every character the game can show: every translation and every content text.</summary>
public sealed class FontCoverageTests
{
    public static TheoryData<string> BodyFonts() => [FontLibrary.BodyFile, FontLibrary.BodyBoldFile];

    /// <summary>
    /// Property names are yielded along with values, so keys need glyphs too; numbers, booleans and
    /// nulls give nothing.
    /// </summary>
    private static IEnumerable<string> JsonStrings(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => [e.GetString()!],
        JsonValueKind.Object => e.EnumerateObject().SelectMany(p => JsonStrings(p.Value).Prepend(p.Name)),
        JsonValueKind.Array => e.EnumerateArray().SelectMany(JsonStrings),
        _ => [],
    };

    private static IEnumerable<(string File, string Text)> ShownTexts()
    {
        var folders = new[] { Path.Combine(AppContext.BaseDirectory, "Assets", "Translations"), Path.Combine(AppContext.BaseDirectory, "content") };
        foreach (var folder in folders)
        {
            Assert.True(Directory.Exists(folder), $"no {folder} beside the tests");
            foreach (var file in Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories))
                foreach (var text in JsonStrings(JsonDocument.Parse(File.ReadAllText(file)).RootElement))
                    yield return (Path.GetFileName(file), text);
        }
    }

    [Theory]
    [MemberData(nameof(BodyFonts))]
    public void Every_character_of_every_text_has_a_glyph(string fontFile)
    {
        var font = StbTrueType.CreateFont(File.ReadAllBytes(Path.Combine(FontLibrary.DefaultFolder, fontFile)), 0);
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        var checkedRunes = new HashSet<int>();
        foreach (var (file, text) in ShownTexts())
        {
            foreach (var rune in text.EnumerateRunes())
            {
                // Add returns false for a character already seen, so each is looked up once and a
                // missing one is reported with the first file that held it.
                if (Rune.IsControl(rune) || !checkedRunes.Add(rune.Value)) continue;
                // Glyph index 0 is the font's "missing glyph" entry.
                if (StbTrueType.stbtt_FindGlyphIndex(font, rune.Value) == 0) missing.Add($"U+{rune.Value:X4} '{rune}' ({file})");
            }
        }

        // Guards against passing on nearly empty input; the Cyrillic letter below shows that a
        // Cyrillic text was among those read.
        Assert.True(checkedRunes.Count > 150, $"only {checkedRunes.Count} characters looked at");
        Assert.Contains('ж', checkedRunes.Select(r => (char)r));
        Assert.True(missing.Count == 0, $"{fontFile} has no glyph for: " + string.Join(", ", missing));
    }
}
