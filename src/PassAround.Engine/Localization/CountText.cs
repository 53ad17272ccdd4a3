using System.Globalization;

namespace PassAround.Engine.Localization;

/// <summary>Writes the number into a count text.</summary>
public static class CountText
{
    public const string Placeholder = "{n}";

    public static string Fill(string text, int count) =>
        text.Replace(Placeholder, count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
