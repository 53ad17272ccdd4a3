using System.Globalization;
using System.Text;

namespace PassAround.ContentServer.Push;

/// <summary>
/// A notification's title and body as the server keeps and sends them: one line each. A device writes them
/// into its log and onto a small card, where a line break would start a line of the text's own making.
/// </summary>
internal static class NotificationText
{
    /// <summary>
    /// Line breaks of every kind and tabs become one space, other control characters are dropped; null when
    /// nothing is left.
    /// </summary>
    public static string? OneLine(string? text)
    {
        if (text is null)
            return null;
        var line = new StringBuilder(text.Length);
        var spaced = false;
        foreach (var c in text)
        {
            if (IsBreak(c))
            {
                if (!spaced)
                    line.Append(' ');
                spaced = true;
                continue;
            }
            if (char.IsControl(c))
                continue;
            line.Append(c);
            spaced = false;
        }
        var result = line.ToString().Trim();
        return result.Length == 0 ? null : result;
    }

    /// <summary>What a reader counts as characters: an emoji built of several code points is one.</summary>
    public static int Length(string text) => new StringInfo(text).LengthInTextElements;

    private static bool IsBreak(char c) =>
        (char.IsControl(c) && char.IsWhiteSpace(c)) ||
        CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
