using System.Text.Json;
using PassAround.Engine.Localization;
using PassAround.Game.Language;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Language;

public class TranslationCoverageTests
{
    public static readonly string[] Tables = ["en", "de", "nl", "es", "fr", "en-US", "pt", "it", "ru", "da", "sv", "nb"];

    private static string Folder => Path.Combine(GameAssets.Folder, "Translations");

    /// <summary>Every term the game shows: the screens' fixed captions and the texts its code writes.</summary>
    public static SortedSet<string> GameTermsInUse()
    {
        var game = new GameHarness();
        var terms = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var node in game.Root.Descendants())
            if (node.Label?.Term is { } term) terms.Add(term);
        foreach (var t in GameTerms.All()) terms.Add(t);
        return terms;
    }

    public static TheoryData<string> Languages() => [.. Tables];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_term_has_a_translation(string code)
    {
        var localization = FileLocalization.Load(Folder);
        var table = Assert.Single(localization.Tables, t => t.Code == code);
        Assert.True(table.Enabled);

        var missing = GameTermsInUse().Where(t => !table.Terms.TryGetValue(t, out var text) || string.IsNullOrWhiteSpace(text)).ToList();

        Assert.True(missing.Count == 0, $"{code} lacks {missing.Count} terms:\n" + JsonSerializer.Serialize(missing.ToDictionary(t => t, t => t),
            new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
    }

    [Fact]
    public void Placeholders_survive_translation()
    {
        foreach (var table in FileLocalization.Load(Folder).Tables)
            foreach (var (term, text) in table.Terms)
                if (term.Contains("{Value}", StringComparison.Ordinal))
                    Assert.True(text.Contains("{Value}", StringComparison.Ordinal), $"{table.Code}: \"{text}\" lost {{Value}}");
    }
}
