namespace PassAround.Engine.Localization;

/// <summary>
/// Which plural form a whole number takes in each of the game's languages, by CLDR's rules for integers:
/// Russian tells one (1, 21, 101), few (2–4, 22–24) and many (0, 5–20, 25–30) apart; French uses "one" for
/// 0 and 1; Spanish, French, Italian and Portuguese use "many" for whole millions ("1 000 000 de joueurs");
/// the others have one for 1 and other for the rest. A language not listed follows the last rule.
/// </summary>
public static class PluralRules
{
    public static PluralCategory For(string languageCode, long count)
    {
        var n = Math.Abs(count);
        return Language(languageCode) switch
        {
            "ru" => Russian(n),
            "fr" => n is 0 or 1 ? PluralCategory.One : Millions(n),
            "es" or "it" or "pt" => n == 1 ? PluralCategory.One : Millions(n),
            _ => n == 1 ? PluralCategory.One : PluralCategory.Other,
        };
    }

    public static string Keyword(PluralCategory category) => category switch
    {
        PluralCategory.One => "one",
        PluralCategory.Few => "few",
        PluralCategory.Many => "many",
        _ => "other",
    };

    /// <summary>The forms a table must give for the language: the categories its counts can fall in.</summary>
    public static IReadOnlyList<PluralCategory> Categories(string languageCode) => Language(languageCode) switch
    {
        "ru" => [PluralCategory.One, PluralCategory.Few, PluralCategory.Many],
        "fr" or "es" or "it" or "pt" => [PluralCategory.One, PluralCategory.Many, PluralCategory.Other],
        _ => [PluralCategory.One, PluralCategory.Other],
    };

    private static string Language(string code) => code.Split('-')[0].ToLowerInvariant();

    private static PluralCategory Russian(long n)
    {
        var last = n % 10;
        var lastTwo = n % 100;
        if (last == 1 && lastTwo != 11) return PluralCategory.One;
        if (last is >= 2 and <= 4 && lastTwo is < 12 or > 14) return PluralCategory.Few;
        return PluralCategory.Many;
    }

    private static PluralCategory Millions(long n) => n != 0 && n % 1_000_000 == 0 ? PluralCategory.Many : PluralCategory.Other;
}
