/*
 * Checks how LanguageNames turns a locale, the environment or a culture into the English name of a
 * language, with "Unknown" when none can be told. FromEnvironment takes its variable lookup as a
 * function, so the tests supply values without touching the real environment.
 */
using System.Globalization;
using PassAround.Desktop.Services;

namespace PassAround.Desktop.Tests.Services;

public sealed class LanguageNamesTests
{
    /// <summary>
    /// Only the language part counts: territory, encoding and modifier are dropped, so
    /// fr_CA.utf8@euro is read as fr. The codes nb, nn and no all come out as Norwegian.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "German")]
    [InlineData("pt_BR", "Portuguese")]
    [InlineData("fr_CA.utf8@euro", "French")]
    [InlineData("en_US.UTF-8", "English")]
    [InlineData("es", "Spanish")]
    [InlineData("sv_SE", "Swedish")]
    [InlineData("ru_RU.KOI8-R", "Russian")]
    [InlineData("zh-TW", "Chinese")]
    [InlineData("nb_NO.UTF-8", "Norwegian")]
    [InlineData("nn_NO", "Norwegian")]
    [InlineData("no", "Norwegian")]
    [InlineData("C", "Unknown")]
    [InlineData("C.UTF-8", "Unknown")]
    [InlineData("POSIX", "Unknown")]
    [InlineData("", "Unknown")]
    [InlineData("xx_YY", "Unknown")]
    [InlineData("not a locale", "Unknown")]
    public void A_locale_gives_its_language_in_english(string locale, string name) =>
        Assert.Equal(name, LanguageNames.FromLocale(locale));

    /// <summary>
    /// LANGUAGE is a list whose first entry decides, so it:de gives Italian, while :de starts with
    /// an empty entry and leaves the choice to LC_ALL. An LC_ALL of C does decide: the answer is
    /// Unknown and the German LC_MESSAGES is not consulted.
    /// </summary>
    [Theory]
    [InlineData("it:de", "fr_FR", "es_ES", "pt_PT", "Italian")]
    [InlineData(":de", "fr_FR", null, null, "French")]
    [InlineData(null, "C", "de_DE", "pt_PT", "Unknown")]
    [InlineData(null, null, "de_DE", "pt_PT", "German")]
    [InlineData("", "", "", "pt_PT.UTF-8", "Portuguese")]
    public void The_first_variable_set_decides_in_posix_order(string? language, string? lcAll, string? lcMessages, string? lang, string name)
    {
        var env = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

        // No row expects Japanese, so a wrong fall through to the culture would show up at once.
        Assert.Equal(name, LanguageNames.FromEnvironment(k => env.GetValueOrDefault(k), CultureInfo.GetCultureInfo("ja-JP")));
    }

    [Theory]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("", "Unknown")]
    public void With_no_variable_set_the_user_interface_culture_decides(string culture, string name) =>
        Assert.Equal(name, LanguageNames.FromEnvironment(_ => null, CultureInfo.GetCultureInfo(culture)));
}
