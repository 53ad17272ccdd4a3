using System.Globalization;
using System.Text;

namespace PassAround.Engine.Text;

/// <summary>
/// Puts one line into the order it is drawn in, left to right. The screens' texts all run left to right, so a
/// line keeps that direction, and a right-to-left run in it (a Hebrew or Arabic name, a whole name alone) is
/// turned around: its numbers keep their own order and its brackets are mirrored. This is the part of the
/// Unicode bidirectional algorithm that a left-to-right line without embeddings needs; characters stay grouped
/// as the player sees them, so a vowel mark stays on its letter.
/// </summary>
public static class BidiText
{
    private enum Kind { Left, Right, Number, Neutral }

    private static readonly Dictionary<string, string> Mirrored = new(StringComparer.Ordinal)
    {
        ["("] = ")",
        [")"] = "(",
        ["["] = "]",
        ["]"] = "[",
        ["{"] = "}",
        ["}"] = "{",
        ["<"] = ">",
        [">"] = "<",
        ["«"] = "»",
        ["»"] = "«",
        ["‹"] = "›",
        ["›"] = "‹",
    };

    public static bool HasRightToLeft(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (IsRightToLeft(rune)) return true;
        return false;
    }

    /// <summary>
    /// Where the right-to-left run that ends the line starts (a char index), or null when the line ends left to
    /// right. That run is drawn turned around at the right end of the line, so its logical end is its left edge.
    /// </summary>
    public static int? TrailingRightToLeftStart(string line)
    {
        if (!HasRightToLeft(line)) return null;
        var starts = new List<int>();
        var clusters = new List<string>();
        var elements = StringInfo.GetTextElementEnumerator(line);
        while (elements.MoveNext())
        {
            starts.Add(elements.ElementIndex);
            clusters.Add(elements.GetTextElement());
        }
        var kinds = clusters.Select(Classify).ToArray();
        ResolveNumbers(kinds);
        if (kinds[^1] is not (Kind.Right or Kind.Number)) return null;
        var start = kinds.Length - 1;
        // Spaces inside the run go with it; those after the last left-to-right text stay with that text.
        while (start > 0 && kinds[start - 1] != Kind.Left) start--;
        while (kinds[start] == Kind.Neutral) start++;
        return starts[start];
    }

    public static string Visual(string line)
    {
        if (!HasRightToLeft(line)) return line;
        var clusters = new List<string>();
        var elements = StringInfo.GetTextElementEnumerator(line);
        while (elements.MoveNext()) clusters.Add(elements.GetTextElement());

        var kinds = clusters.Select(Classify).ToArray();
        ResolveNumbers(kinds);
        ResolveBrackets(clusters, kinds);
        ResolveNeutrals(kinds);
        var levels = kinds.Select(k => k switch { Kind.Right => 1, Kind.Number => 2, _ => 0 }).ToArray();
        for (int i = 0; i < clusters.Count; i++)
            if (levels[i] == 1 && Mirrored.TryGetValue(clusters[i], out var mirror)) clusters[i] = mirror;

        // From the highest level down, every stretch at that level or above is turned around.
        for (int level = levels.Max(); level >= 1; level--)
        {
            for (int start = 0; start < levels.Length; start++)
            {
                if (levels[start] < level) continue;
                var end = start;
                while (end + 1 < levels.Length && levels[end + 1] >= level) end++;
                clusters.Reverse(start, end - start + 1);
                Array.Reverse(levels, start, end - start + 1);
                start = end;
            }
        }
        return string.Concat(clusters);
    }

    /// <summary>Digits after left-to-right text (or at the start) are plain left-to-right text; after right-to-left text they stay a number.</summary>
    private static void ResolveNumbers(Kind[] kinds)
    {
        var lastStrong = Kind.Left;
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == Kind.Number && lastStrong == Kind.Left) kinds[i] = Kind.Left;
            else if (kinds[i] is Kind.Left or Kind.Right) lastStrong = kinds[i];
        }
    }

    /// <summary>
    /// A pair of brackets goes with what it encloses: around right-to-left text that follows right-to-left text
    /// both brackets are right to left, so "(…)" stays a pair when the run is turned around.
    /// </summary>
    private static void ResolveBrackets(List<string> clusters, Kind[] kinds)
    {
        var open = new Stack<int>();
        for (int i = 0; i < clusters.Count; i++)
        {
            if (clusters[i] is "(" or "[" or "{") open.Push(i);
            else if (clusters[i] is ")" or "]" or "}" && open.TryPop(out var start) && Pairs(clusters[start], clusters[i]))
            {
                var inside = kinds.Skip(start + 1).Take(i - start - 1).Select(Direction).ToList();
                if (inside.Contains(Kind.Left) || !inside.Contains(Kind.Right)) continue;
                var before = kinds.Take(start).Select(Direction).LastOrDefault(k => k != Kind.Neutral, Kind.Left);
                if (before == Kind.Right) kinds[start] = kinds[i] = Kind.Right;
            }
        }
    }

    private static bool Pairs(string open, string close) => (open, close) is ("(", ")") or ("[", "]") or ("{", "}");

    /// <summary>Spaces and punctuation between text of one direction take it (numbers count as right to left); otherwise the line's own.</summary>
    private static void ResolveNeutrals(Kind[] kinds)
    {
        for (int start = 0; start < kinds.Length; start++)
        {
            if (kinds[start] != Kind.Neutral) continue;
            var end = start;
            while (end < kinds.Length && kinds[end] == Kind.Neutral) end++;
            var before = start == 0 ? Kind.Left : Direction(kinds[start - 1]);
            var after = end == kinds.Length ? Kind.Left : Direction(kinds[end]);
            var resolved = before == after ? before : Kind.Left;
            for (int i = start; i < end; i++) kinds[i] = resolved;
            start = end - 1;
        }
    }

    private static Kind Direction(Kind kind) => kind == Kind.Number ? Kind.Right : kind;

    private static Kind Classify(string cluster)
    {
        var rune = Rune.GetRuneAt(cluster, 0);
        if (IsArabicDigit(rune.Value) || rune.Value is >= '0' and <= '9') return Kind.Number;
        if (IsRightToLeft(rune)) return Kind.Right;
        if (Rune.IsLetterOrDigit(rune)) return Kind.Left;
        return Rune.GetUnicodeCategory(rune) is UnicodeCategory.SpacingCombiningMark or UnicodeCategory.LetterNumber or UnicodeCategory.OtherNumber
            ? Kind.Left
            : Kind.Neutral;
    }

    private static bool IsArabicDigit(int c) => c is >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9;

    /// <summary>Letters of the scripts written right to left: Hebrew, Arabic, Syriac, Thaana, N'Ko and their presentation forms.</summary>
    private static bool IsRightToLeft(Rune rune)
    {
        var c = rune.Value;
        if (IsArabicDigit(c)) return false;
        var inBlock = c is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFE
            or >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF;
        return inBlock && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark);
    }
}
