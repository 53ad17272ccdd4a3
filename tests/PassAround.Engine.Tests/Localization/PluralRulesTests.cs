/*
 * Checks which plural form PluralRules.For picks for a language code and a count, first over a row
 * of small counts and then for larger ones. Keyword turns the form into its lower-case name, so a
 * whole row can be compared as one string.
 */
using PassAround.Engine.Localization;

namespace PassAround.Engine.Tests.Localization;

public class PluralRulesTests
{
    /// <summary>
    /// The order matters: the words in each row below are matched to these counts by position.
    /// </summary>
    private static readonly long[] Counts = [0, 1, 2, 3, 5, 11, 21, 22, 25];

    /// <summary>The form each language takes at 0, 1, 2, 3, 5, 11, 21, 22 and 25.</summary>
    [Theory]
    [InlineData("en", "other one other other other other other other other")]
    [InlineData("en-US", "other one other other other other other other other")]
    [InlineData("de", "other one other other other other other other other")]
    [InlineData("nl", "other one other other other other other other other")]
    [InlineData("es", "other one other other other other other other other")]
    [InlineData("fr", "one one other other other other other other other")]
    [InlineData("pt", "other one other other other other other other other")]
    [InlineData("it", "other one other other other other other other other")]
    [InlineData("ru", "many one few few many many one few many")]
    [InlineData("da", "other one other other other other other other other")]
    [InlineData("sv", "other one other other other other other other other")]
    [InlineData("nb", "other one other other other other other other other")]
    public void Each_language_picks_its_form_by_its_own_rule(string code, string forms)
    {
        // Russian shows why 11 and 21 are both here: 21 ends in 1 and takes "one", but 11 takes
        // "many"; 22 takes "few" and 25 "many". A region, as in en-US, leaves the language's rule
        // unchanged.
        var seen = Counts.Select(n => PluralRules.Keyword(PluralRules.For(code, n)));
        Assert.Equal(forms, string.Join(' ', seen));
    }

    [Theory]
    [InlineData("ru", 111, PluralCategory.Many)]
    [InlineData("ru", 112, PluralCategory.Many)]
    [InlineData("ru", 114, PluralCategory.Many)]
    [InlineData("ru", 104, PluralCategory.Few)]
    [InlineData("ru", 1001, PluralCategory.One)]
    [InlineData("fr", 1_000_000, PluralCategory.Many)]
    [InlineData("es", 2_000_000, PluralCategory.Many)]
    [InlineData("it", 1_000_001, PluralCategory.Other)]
    [InlineData("en", 1_000_000, PluralCategory.Other)]
    [InlineData("pl", 1, PluralCategory.One)]
    public void Larger_counts_follow_the_same_rules(string code, long count, PluralCategory form)
    {
        // Russian goes by the last two digits: 111, 112 and 114 end in 11 to 14 and take Many,
        // while 104 takes Few and 1001 One. French and Spanish take Many at whole millions;
        // Italian at 1,000,001 is back to Other.
        Assert.Equal(form, PluralRules.For(code, count));
    }
}
