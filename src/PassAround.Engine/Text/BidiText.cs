using System.Globalization;
using System.Text;

namespace PassAround.Engine.Text;

/// <summary>
/// Puts one line into the order it is drawn in, left to right, by the Unicode bidirectional algorithm as far as a
/// single line without embeddings needs it. The screens' texts all run left to right, so a line keeps that
/// direction, and a right-to-left run in it (a Hebrew or Arabic name, a whole name alone) is turned around: its
/// numbers keep their own order and its brackets are mirrored. Characters stay grouped as the player sees them,
/// so a vowel mark stays on its letter.
/// </summary>
public static class BidiText
{
    /// <summary>
    /// A character's direction class. Right covers Hebrew (R); Arabic letters (AL) are kept apart only while
    /// the numbers after them are resolved.
    /// </summary>
    private enum Kind { Left, Right, Arabic, Number, ArabicNumber, Separator, NumberEnd, Neutral }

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
    /// The line's runs of one direction, in the order they are drawn from the left. A run's characters stay in
    /// reading order: whoever draws a right-to-left run turns it around (a shaper does so itself).
    /// </summary>
    public static IReadOnlyList<BidiRun> Runs(string line)
    {
        if (line.Length == 0) return [];
        if (!HasRightToLeft(line)) return [new BidiRun(0, line.Length, 0)];
        var (starts, _, levels) = Resolve(line);
        var runs = new List<BidiRun>();
        var levelOfRun = new List<int>();
        for (int i = 0; i < levels.Length;)
        {
            var end = i;
            while (end + 1 < levels.Length && levels[end + 1] == levels[i]) end++;
            var from = starts[i];
            var to = end + 1 < starts.Count ? starts[end + 1] : line.Length;
            runs.Add(new BidiRun(from, to - from, levels[i]));
            levelOfRun.Add(levels[i]);
            i = end + 1;
        }
        // From the highest level down, every stretch of runs at that level or above is turned around.
        for (int level = levelOfRun.Max(); level >= 1; level--)
        {
            for (int start = 0; start < runs.Count; start++)
            {
                if (runs[start].Level < level) continue;
                var end = start;
                while (end + 1 < runs.Count && runs[end + 1].Level >= level) end++;
                runs.Reverse(start, end - start + 1);
                start = end;
            }
        }
        return runs;
    }

    /// <summary>
    /// Where the right-to-left run that ends the line starts (a char index), or null when the line ends left to
    /// right. That run is drawn turned around at the right end of the line, so its logical end is its left edge.
    /// </summary>
    public static int? TrailingRightToLeftStart(string line)
    {
        if (!HasRightToLeft(line)) return null;
        var (starts, clusters, _) = Resolve(line);
        var kinds = clusters.Select(Classify).ToArray();
        ResolveNumbers(kinds);
        if (kinds[^1] is not (Kind.Right or Kind.Number)) return null;
        var start = kinds.Length - 1;
        // Spaces inside the run go with it; those after the last left-to-right text stay with that text.
        while (start > 0 && kinds[start - 1] != Kind.Left) start--;
        while (kinds[start] == Kind.Neutral) start++;
        return starts[start];
    }

    /// <summary>The line as a string in drawing order: each right-to-left run turned around, its brackets mirrored.</summary>
    public static string Visual(string line)
    {
        if (!HasRightToLeft(line)) return line;
        var visual = new StringBuilder(line.Length);
        foreach (var run in Runs(line))
        {
            var text = line.Substring(run.Start, run.Length);
            if (!run.RightToLeft)
            {
                visual.Append(text);
                continue;
            }
            var clusters = new List<string>();
            var elements = StringInfo.GetTextElementEnumerator(text);
            while (elements.MoveNext()) clusters.Add(elements.GetTextElement());
            for (int i = clusters.Count - 1; i >= 0; i--)
                visual.Append(Mirrored.TryGetValue(clusters[i], out var mirror) ? mirror : clusters[i]);
        }
        return visual.ToString();
    }

    /// <summary>The line's clusters, where each starts, and the level each is drawn at (0 left to right, 1 right to left, 2 a number in it).</summary>
    private static (List<int> Starts, List<string> Clusters, int[] Levels) Resolve(string line)
    {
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
        ResolveBrackets(clusters, kinds);
        ResolveNeutrals(kinds);
        var levels = kinds.Select(k => k switch { Kind.Right => 1, Kind.Number => 2, _ => 0 }).ToArray();
        // Spaces at the line's end are at the line's own level.
        for (int i = clusters.Count - 1; i >= 0 && string.IsNullOrWhiteSpace(clusters[i]); i--) levels[i] = 0;
        return (starts, clusters, levels);
    }

    /// <summary>
    /// Digits after Arabic letters are Arabic numbers; a single separator between two numbers of one kind, and
    /// signs and percents touching European digits, join the number. European digits after left-to-right text
    /// (or at the start) are plain left-to-right text; after right-to-left text they stay a number. Every
    /// number comes out as Number, every Arabic letter as Right.
    /// </summary>
    private static void ResolveNumbers(Kind[] kinds)
    {
        var lastStrong = Kind.Left;
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == Kind.Number && lastStrong == Kind.Arabic) kinds[i] = Kind.ArabicNumber;
            else if (kinds[i] is Kind.Left or Kind.Right or Kind.Arabic) lastStrong = kinds[i];
        }
        for (int i = 1; i + 1 < kinds.Length; i++)
        {
            if (kinds[i] != Kind.Separator) continue;
            if (kinds[i - 1] is Kind.Number or Kind.ArabicNumber && kinds[i + 1] == kinds[i - 1]) kinds[i] = kinds[i - 1];
        }
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] != Kind.NumberEnd) continue;
            var end = i;
            while (end < kinds.Length && kinds[end] == Kind.NumberEnd) end++;
            var touches = (i > 0 && kinds[i - 1] == Kind.Number) || (end < kinds.Length && kinds[end] == Kind.Number);
            for (int j = i; j < end; j++) kinds[j] = touches ? Kind.Number : Kind.Neutral;
            i = end - 1;
        }
        lastStrong = Kind.Left;
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.Separator) kinds[i] = Kind.Neutral;
            else if (kinds[i] == Kind.ArabicNumber) kinds[i] = Kind.Number;
            else if (kinds[i] == Kind.Arabic) kinds[i] = Kind.Right;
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
        if (IsArabicDigit(rune.Value)) return Kind.ArabicNumber;
        if (rune.Value is >= '0' and <= '9') return Kind.Number;
        if (rune.Value is '.' or ',' or ':' or '/' or '\u00A0') return Kind.Separator;
        if (rune.Value is '+' or '-' or '#' or '$' or '%' or '°' or '€' or '£' or '\u2212') return Kind.NumberEnd;
        if (IsRightToLeft(rune)) return IsArabicLetter(rune.Value) ? Kind.Arabic : Kind.Right;
        if (Rune.IsLetterOrDigit(rune)) return Kind.Left;
        return Rune.GetUnicodeCategory(rune) is UnicodeCategory.SpacingCombiningMark or UnicodeCategory.LetterNumber or UnicodeCategory.OtherNumber
            ? Kind.Left
            : Kind.Neutral;
    }

    private static bool IsArabicDigit(int c) => c is >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9;

    /// <summary>Letters of the Arabic script (Arabic, Persian, Urdu, ...), whose numbers read as Arabic numbers.</summary>
    private static bool IsArabicLetter(int c) => c is >= 0x0600 and <= 0x06FF or >= 0x0750 and <= 0x077F or >= 0x08A0 and <= 0x08FF
        or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFE;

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

/// <summary>A stretch of a line drawn in one direction: its characters in reading order, and its level (odd: right to left).</summary>
public readonly record struct BidiRun(int Start, int Length, int Level)
{
    public bool RightToLeft => Level % 2 == 1;

    public int End => Start + Length;
}
