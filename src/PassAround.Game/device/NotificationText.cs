using System.Globalization;
using System.Text;

namespace PassAround.Game.Device;

/// <summary>
/// A pushed title or body as the game shows and logs it: one line. Whatever the service sends, a line break in
/// it must not start a line of its own in the log, nor push the card's text out of its box.
/// </summary>
public static class NotificationText
{
    /// <summary>Line breaks of every kind and tabs become one space, other control characters are dropped.</summary>
    public static string OneLine(string text)
    {
        var line = new StringBuilder(text.Length);
        var spaced = false;
        foreach (var c in text)
        {
            if (IsBreak(c))
            {
                if (!spaced) line.Append(' ');
                spaced = true;
                continue;
            }
            if (char.IsControl(c)) continue;
            line.Append(c);
            spaced = false;
        }
        return line.ToString().Trim();
    }

    private static bool IsBreak(char c) =>
        (char.IsControl(c) && char.IsWhiteSpace(c)) ||
        CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
