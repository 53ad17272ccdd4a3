using System.Globalization;
using System.Text;

namespace PassAround.Engine.Text;

/// <summary>
/// Joins Arabic letters the way they are written. The font renderer draws one glyph per character and knows no
/// shaping, so each letter is swapped for its presentation form (isolated, final, initial or medial) by its
/// neighbours, and lam followed by alef becomes one ligature. Text stays in reading order.
/// </summary>
public static class ArabicShaping
{
    /// <summary>A letter's four forms; 0 where it has none (letters that join only to the letter before).</summary>
    private readonly record struct Forms(char Isolated, char Final, char Initial, char Medial)
    {
        public bool JoinsForward => Initial != 0;
    }

    private static readonly Dictionary<char, Forms> Letters = Build();

    private static readonly Dictionary<char, (char Isolated, char Final)> LamAlef = new()
    {
        ['\u0622'] = ('\uFEF5', '\uFEF6'),
        ['\u0623'] = ('\uFEF7', '\uFEF8'),
        ['\u0625'] = ('\uFEF9', '\uFEFA'),
        ['\u0627'] = ('\uFEFB', '\uFEFC'),
    };

    private const char Lam = '\u0644';
    private const char Tatweel = '\u0640';

    /// <summary>True when <paramref name="text"/> holds a letter this class reshapes.</summary>
    public static bool Applies(string text)
    {
        foreach (var c in text)
            if (Letters.ContainsKey(c)) return true;
        return false;
    }

    public static string Shape(string text)
    {
        if (!Applies(text)) return text;
        var result = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (!Letters.TryGetValue(c, out var forms))
            {
                result.Append(c);
                continue;
            }
            var joinsBefore = c != '\u0621' && JoinsForward(Neighbour(text, i, -1));
            if (c == Lam && i + 1 < text.Length && LamAlef.TryGetValue(text[i + 1], out var ligature))
            {
                result.Append(joinsBefore ? ligature.Final : ligature.Isolated);
                i++;
                continue;
            }
            var joinsAfter = forms.JoinsForward && JoinsBackward(Neighbour(text, i, +1));
            result.Append((joinsBefore, joinsAfter) switch
            {
                (true, true) => forms.Medial,
                (true, false) => forms.Final,
                (false, true) => forms.Initial,
                _ => forms.Isolated,
            });
        }
        return result.ToString();
    }

    /// <summary>The next character in a direction that is not a vowel mark (marks sit on a letter and never break a join).</summary>
    private static char? Neighbour(string text, int at, int step)
    {
        for (int i = at + step; i >= 0 && i < text.Length; i += step)
        {
            if (char.GetUnicodeCategory(text[i]) == UnicodeCategory.NonSpacingMark) continue;
            return text[i];
        }
        return null;
    }

    private static bool JoinsForward(char? c) => c == Tatweel || (c is { } l && Letters.TryGetValue(l, out var f) && f.JoinsForward);

    private static bool JoinsBackward(char? c) => c == Tatweel || (c is { } l && l != '\u0621' && Letters.ContainsKey(l));

    private static Dictionary<char, Forms> Build()
    {
        var table = new Dictionary<char, Forms>();
        void Dual(char letter, int first) => table[letter] = new((char)first, (char)(first + 1), (char)(first + 2), (char)(first + 3));
        void Right(char letter, int first) => table[letter] = new((char)first, (char)(first + 1), '\0', '\0');

        table['\u0621'] = new('\uFE80', '\uFE80', '\0', '\0');
        Right('\u0622', 0xFE81);
        Right('\u0623', 0xFE83);
        Right('\u0624', 0xFE85);
        Right('\u0625', 0xFE87);
        Dual('\u0626', 0xFE89);
        Right('\u0627', 0xFE8D);
        Dual('\u0628', 0xFE8F);
        Right('\u0629', 0xFE93);
        // ت to خ follow one another, four forms each.
        for (int i = 0; i < 5; i++) Dual((char)('\u062A' + i), 0xFE95 + 4 * i);
        for (int i = 0; i < 4; i++) Right((char)('\u062F' + i), 0xFEA9 + 2 * i);
        // س to غ, then ف to ه.
        for (int i = 0; i < 8; i++) Dual((char)('\u0633' + i), 0xFEB1 + 4 * i);
        for (int i = 0; i < 7; i++) Dual((char)('\u0641' + i), 0xFED1 + 4 * i);
        Right('\u0648', 0xFEED);
        // Alef maksura ends a word; it has no joining forms in this block.
        Right('\u0649', 0xFEEF);
        Dual('\u064A', 0xFEF1);
        // The Persian and Urdu letters (Peh, Tcheh, Jeh, Keheh, Gaf, Farsi Yeh).
        Dual('\u067E', 0xFB56);
        Dual('\u0686', 0xFB7A);
        Right('\u0698', 0xFB8A);
        Dual('\u06A9', 0xFB8E);
        Dual('\u06AF', 0xFB92);
        Dual('\u06CC', 0xFBFC);
        return table;
    }

    /// <summary>Every presentation form <see cref="Shape"/> can produce, so a test can hold the fonts to them.</summary>
    public static IEnumerable<char> AllForms() =>
        Letters.Values.SelectMany(f => new[] { f.Isolated, f.Final, f.Initial, f.Medial })
            .Concat(LamAlef.Values.SelectMany(l => new[] { l.Isolated, l.Final }))
            .Where(c => c != 0).Distinct();
}
