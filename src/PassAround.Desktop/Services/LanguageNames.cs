using System.Globalization;

namespace PassAround.Desktop.Services;

/// <summary>The user's language as an English name ("German"), read the way POSIX programs pick their messages' language.</summary>
public static class LanguageNames
{
    public const string Unknown = "Unknown";

    /// <summary>Checked in this order; the first one set decides.</summary>
    public static readonly IReadOnlyList<string> Variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    public static string FromEnvironment(Func<string, string?> getVariable, CultureInfo fallback)
    {
        foreach (var name in Variables)
        {
            var value = getVariable(name);
            // LANGUAGE is a priority list ("de:en"); the first entry is the user's first choice.
            if (name == "LANGUAGE") value = value?.Split(':')[0];
            if (!string.IsNullOrWhiteSpace(value)) return FromLocale(value);
        }
        return FromCulture(fallback);
    }

    /// <summary>"de_DE.UTF-8" gives "German"; "C", "POSIX" and anything unknown give "Unknown".</summary>
    public static string FromLocale(string locale)
    {
        var code = locale.Trim();
        var cut = code.IndexOfAny(['.', '@']);
        if (cut >= 0) code = code[..cut];
        var language = code.Split('_', '-')[0].ToLowerInvariant();
        if (language is "" or "c" or "posix") return Unknown;
        if (language is "nb" or "no" or "nn") return "Norwegian";
        try
        {
            return FromCulture(CultureInfo.GetCultureInfo(language));
        }
        catch (CultureNotFoundException)
        {
            return Unknown;
        }
    }

    public static string FromCulture(CultureInfo culture)
    {
        if (culture.Equals(CultureInfo.InvariantCulture) || string.IsNullOrEmpty(culture.Name)) return Unknown;
        var neutral = culture.IsNeutralCulture ? culture : culture.Parent;
        if (neutral.Equals(CultureInfo.InvariantCulture)) neutral = culture;
        if (neutral.TwoLetterISOLanguageName is "nb" or "no" or "nn") return "Norwegian";
        var name = neutral.EnglishName;
        // ICU makes up a culture for any well-formed code; such a made-up one has no real name.
        return name.StartsWith("Unknown", StringComparison.OrdinalIgnoreCase) || name == neutral.Name ? Unknown : name;
    }
}
