using PassAround.Game.Service;

namespace PassAround.Game.Content;

/// <summary>
/// The words a theme brings with it: what its cards cost, and the names its levels go by in the players' language
/// (null: the game's own level names).
/// </summary>
public sealed record ThemeWords(Penalty Penalty, IReadOnlyDictionary<string, string>? Levels)
{
    /// <summary>A theme that says nothing of its words: sips, and the game's own level names.</summary>
    public static readonly ThemeWords Default = new(Penalty.Sip, null);

    /// <summary>The level keys a theme may name, mild to wild.</summary>
    public static readonly string[] LevelKeys = ["Easy", "Tovla", "Fire", "Extrime"];

    public bool AlcoholFree => Penalty == Penalty.Point;

    /// <summary>
    /// Reads a catalogue tile's optional fields. An unknown penalty counts as a sip, and level names count only when
    /// all four are given and none is blank, so a half-filled answer never leaves a badge empty.
    /// </summary>
    public static ThemeWords From(Data? theme)
    {
        if (theme == null) return Default;
        var penalty = string.Equals(theme.penalty, "point", StringComparison.OrdinalIgnoreCase) ? Penalty.Point : Penalty.Sip;
        IReadOnlyDictionary<string, string>? levels = null;
        if (theme.levels is { } given && LevelKeys.All(k => given.TryGetValue(k, out var name) && !string.IsNullOrWhiteSpace(name)))
            levels = LevelKeys.ToDictionary(k => k, k => given[k].Trim());
        return new ThemeWords(penalty, levels);
    }

    /// <summary>The name shown for a level key: the theme's own, otherwise the game's term translated.</summary>
    public string LevelName(string key, Func<string, string> translate) =>
        Levels != null && Levels.TryGetValue(key, out var name) ? name : translate(key);
}
