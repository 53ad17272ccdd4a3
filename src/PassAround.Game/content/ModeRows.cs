namespace PassAround.Game.Content;

/// <summary>
/// A text row may begin with the tag of the one mode it is about ("[normal]", "[wheel]", "[team]"): the first-time
/// screen of another mode leaves it out, and the tag itself is never shown.
/// </summary>
public static class ModeRows
{
    private static readonly string[] Tags = ["[normal]", "[wheel]", "[team]"];

    /// <summary>The row's text without its tag, and the mode number it is about (null for every mode).</summary>
    public static (string Text, int? Mode) Read(string row)
    {
        for (int mode = 0; mode < Tags.Length; mode++)
            if (row.StartsWith(Tags[mode], StringComparison.OrdinalIgnoreCase)) return (row[Tags[mode].Length..].TrimStart(), mode);
        return (row, null);
    }

    /// <summary>Whether a row about <paramref name="rowMode"/> shows before a game of <paramref name="playing"/> (null: read outside a game).</summary>
    public static bool ShownFor(int? rowMode, int? playing) => rowMode == null || playing == null || rowMode == playing;
}
