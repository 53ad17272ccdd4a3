/*
 * Checks how the data of a theme becomes the penalty and the level names that the game words its
 * screens with. Each test hands a Data object, or null, to ThemeWords.From and reads the result.
 * The fallback given to LevelName puts "game's " before the key, so an assertion shows whether a
 * name came from the theme or from the game.
 */
using PassAround.Game.Content;
using PassAround.Game.Service;

namespace PassAround.Game.Tests.Content;

public class ThemeWordsTests
{
    /// <summary>
    /// Shared by the tests, so each one copies it before changing an entry.
    /// </summary>
    private static readonly Dictionary<string, string> Four = new() { ["Easy"] = "Chill", ["Tovla"] = "Bold", ["Fire"] = "Spicy", ["Extrime"] = "Wild" };

    [Theory]
    [InlineData("", Penalty.Sip)]
    [InlineData("sip", Penalty.Sip)]
    [InlineData("point", Penalty.Point)]
    [InlineData("POINT", Penalty.Point)]
    [InlineData("forfeit", Penalty.Sip)]
    public void The_penalty_is_read_and_anything_unknown_counts_as_a_sip(string given, Penalty penalty)
    {
        Assert.Equal(penalty, ThemeWords.From(new Data { penalty = given }).Penalty);
    }

    [Fact]
    public void A_themes_level_names_replace_the_games_own()
    {
        // The padded value must come out trimmed: "  Bold " is read back as "Bold".
        var words = ThemeWords.From(new Data { penalty = "point", levels = new(Four) { ["Tovla"] = "  Bold " } });
        Assert.Equal("Bold", words.LevelName("Tovla", key => "game's " + key));
        Assert.Equal("Wild", words.LevelName("Extrime", key => "game's " + key));
    }

    [Fact]
    public void Level_names_count_only_when_all_four_are_given()
    {
        var blank = new Dictionary<string, string>(Four) { ["Fire"] = " " };
        var short3 = Four.Where(p => p.Key != "Easy").ToDictionary();
        // A blank name, a missing key and no dictionary at all must each drop the whole set.
        foreach (var levels in new[] { blank, short3, null })
        {
            var words = ThemeWords.From(new Data { levels = levels });
            Assert.Null(words.Levels);
            Assert.Equal("game's Fire", words.LevelName("Fire", key => "game's " + key));
        }
    }

    [Fact]
    public void No_theme_has_the_default_words()
    {
        Assert.Equal(ThemeWords.Default, ThemeWords.From(null));
        Assert.False(ThemeWords.Default.AlcoholFree);
    }
}
