namespace PassAround.Game.Language;

/// <summary>The twelve languages by position: the name the device and the translations know, and the code stored and sent.</summary>
public static class LanguageList
{
    public const int America = 5;

    /// <summary>The translation table of the American entry (US spellings); the service still gets "en".</summary>
    public const string AmericanTable = "en-US";

    public static readonly IReadOnlyList<(string Name, string Code)> Entries =
    [
        ("English", "en"), ("German", "de"), ("Dutch", "nl"), ("Spanish", "es"), ("French", "fr"),
        ("America", "en"), ("Portuguese", "pt"), ("Italian", "it"), ("Russian", "ru"), ("Danish", "da"),
        ("Swedish", "sv"), ("Norwegian", "nb"),
    ];

    private static readonly string[] StoredCodes = ["en", "de", "nl", "es", "fr", "Am", "pt", "it", "ru", "da", "sv", "nb"];

    /// <summary>
    /// The code of a position written in decimal (<paramref name="isid"/> true) or of a language name;
    /// anything unrecognised is English.
    /// </summary>
    public static string getLang_Code(string? Languagename, bool isid)
    {
        if (Languagename == null) return "en";
        if (isid)
        {
            return int.TryParse(Languagename, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var i)
                && i >= 0 && i < Entries.Count ? Entries[i].Code : "en";
        }
        foreach (var (name, code) in Entries)
            if (name == Languagename) return code;
        return "en";
    }

    /// <summary>The position of a stored code ("Am" is the American entry); anything else, "7" included, is 0.</summary>
    public static int getindexoffLaunguage(string? laungcode)
    {
        var i = Array.IndexOf(StoredCodes, laungcode);
        return i < 0 ? 0 : i;
    }
}
