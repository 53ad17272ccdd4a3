/*
 * Compares the four level terms in each listed translation table with the names that the glossary
 * gives for the same language. The glossary is read from the source tree, not from the build
 * output, so the tests have to run from somewhere beneath the folder that holds PassAround.slnx.
 */
using System.Text.Json;
using PassAround.Engine.Localization;
using PassAround.Game.Scene;

namespace PassAround.Game.Tests.Language;

/// <summary>The level badges on the cards say what the how-to-play texts say: both follow content/glossary.json.</summary>
public class LevelGlossaryTests
{
    private static readonly string[] LevelKeys = ["Easy", "Tovla", "Fire", "Extrime"];

    private static JsonElement GlossaryLevels()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PassAround.slnx")))
            {
                using var glossary = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir.FullName, "content", "glossary.json")));
                // The clone outlives the document, which the using disposes on return; an element
                // still tied to it could no longer be read by the caller.
                return glossary.RootElement.GetProperty("levels").Clone();
            }
        }
        throw new InvalidOperationException("the repository root was not found above " + AppContext.BaseDirectory);
    }

    public static TheoryData<string> Tables() => [.. TranslationCoverageTests.Tables];

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_level_badges_use_the_glossary_names(string code)
    {
        var table = Assert.Single(FileLocalization.Load(Path.Combine(GameAssets.Folder, "Translations")).Tables, t => t.Code == code);
        // A regional table ("en-US") shows the cards of its language.
        var names = GlossaryLevels().GetProperty(code.Split('-')[0]);

        // A term missing from the table becomes null here, so it shows up as a difference in the
        // comparison below.
        var badges = LevelKeys.Select(key => table.Terms.GetValueOrDefault(key)).ToList();

        Assert.Equal(LevelKeys.Select(key => names.GetProperty(key).GetString()), badges);
    }
}
