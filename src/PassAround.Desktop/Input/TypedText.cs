using System.Text;

namespace PassAround.Desktop.Input;

public static class TypedText
{
    /// <summary>The text without control characters; letters of every script (é, ß, å, Cyrillic) stay.</summary>
    public static string Clean(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
            if (!Rune.IsControl(rune)) sb.Append(rune.ToString());
        return sb.ToString();
    }
}
