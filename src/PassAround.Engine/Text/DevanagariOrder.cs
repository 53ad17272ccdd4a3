using System.Text;

namespace PassAround.Engine.Text;

/// <summary>
/// Devanagari's short i (ि) is typed after its consonant but written before it. The font renderer places one
/// glyph after another, so the sign is moved in front of its consonant cluster (consonants joined by virama,
/// with their nukta). Conjuncts themselves are not formed: they show with a visible virama.
/// </summary>
public static class DevanagariOrder
{
    private const char ShortI = '\u093F';
    private const char Virama = '\u094D';
    private const char Nukta = '\u093C';

    public static string Visual(string text)
    {
        if (!text.Contains(ShortI, StringComparison.Ordinal)) return text;
        var result = new StringBuilder(text);
        for (int i = 0; i < result.Length; i++)
        {
            if (result[i] != ShortI) continue;
            var start = ClusterStart(result, i);
            if (start == i) continue;
            result.Remove(i, 1).Insert(start, ShortI);
        }
        return result.ToString();
    }

    /// <summary>Where the consonant cluster that ends just before <paramref name="sign"/> begins.</summary>
    private static int ClusterStart(StringBuilder text, int sign)
    {
        var at = sign;
        while (true)
        {
            var i = at - 1;
            if (i >= 0 && text[i] == Nukta) i--;
            if (i < 0 || !IsConsonant(text[i])) return at;
            at = i;
            if (at < 2 || text[at - 1] != Virama) return at;
            at--;
            // A virama with no consonant before it ends the cluster at the consonant after it.
            if (!IsConsonant(text[at - 1]) && text[at - 1] != Nukta) return at + 1;
        }
    }

    private static bool IsConsonant(char c) => c is >= '\u0915' and <= '\u0939' or >= '\u0958' and <= '\u095F' or >= '\u0978' and <= '\u097F';
}
