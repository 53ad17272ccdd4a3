namespace PassAround.Game.Content;

/// <summary>
/// A text row may begin with the tag of the one mode it is about ("[normal]", "[wheel]", "[team]") and with the
/// tag of the themes it is for ("[sip]" for themes that are played with drinks, "[point]" for alcohol-free ones),
/// in either order: a screen before another mode or another kind of theme leaves it out, and the tags are never
/// shown.
/// </summary>
public static class ModeRows
{
    private static readonly string[] ModeTags = ["[normal]", "[wheel]", "[team]"];
    private static readonly (string Tag, Penalty Penalty)[] PenaltyTags = [("[sip]", Penalty.Sip), ("[point]", Penalty.Point)];

    /// <summary>The row's text without its tags, the mode number it is about and the kind of theme it is for (null: every one).</summary>
    public static (string Text, int? Mode, Penalty? Penalty) Read(string row)
    {
        int? mode = null;
        Penalty? penalty = null;
        var text = row;
        for (bool found = true; found;)
        {
            found = false;
            for (int m = 0; m < ModeTags.Length && mode == null; m++)
                if (text.StartsWith(ModeTags[m], StringComparison.OrdinalIgnoreCase))
                    (text, mode, found) = (text[ModeTags[m].Length..].TrimStart(), m, true);
            foreach (var (tag, kind) in PenaltyTags)
                if (penalty == null && text.StartsWith(tag, StringComparison.OrdinalIgnoreCase))
                    (text, penalty, found) = (text[tag.Length..].TrimStart(), kind, true);
        }
        return (text, mode, penalty);
    }

    /// <summary>Whether a row about <paramref name="rowMode"/> shows before a game of <paramref name="playing"/> (null: read outside a game).</summary>
    public static bool ShownFor(int? rowMode, int? playing) => rowMode == null || playing == null || rowMode == playing;

    /// <summary>Whether a row shows before a game of <paramref name="playing"/> (null: outside a game) with themes of <paramref name="penalty"/>.</summary>
    public static bool ShownFor(string row, int? playing, Penalty penalty)
    {
        var (_, mode, rowPenalty) = Read(row);
        return ShownFor(mode, playing) && (rowPenalty == null || rowPenalty == penalty);
    }
}
