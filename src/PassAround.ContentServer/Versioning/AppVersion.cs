using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace PassAround.ContentServer.Versioning;

/// <summary>A dotted numeric version ("1.4.2"); missing parts count as zero, so "1.4" equals "1.4.0".</summary>
internal readonly struct AppVersion : IComparable<AppVersion>
{
    private const int MaxParts = 6;
    private readonly int[] _parts;

    private AppVersion(int[] parts) => _parts = parts;

    /// <summary>
    /// Reads the numeric head of a version; a build suffix after '-', '+' or a space ("1.2.3-beta",
    /// "1.2.3 (45)") is ignored because stores and build tools append them freely.
    /// </summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out AppVersion? version)
    {
        version = null;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        var head = text.Trim();
        var cut = head.IndexOfAny(['-', '+', ' ']);
        if (cut >= 0)
            head = head[..cut];
        var pieces = head.Split('.');
        if (pieces.Length > MaxParts)
            return false;
        var parts = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            if (piece.Length == 0 || !piece.All(char.IsAsciiDigit)
                || !int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out parts[i]))
                return false;
        }
        version = new AppVersion(parts);
        return true;
    }

    public int CompareTo(AppVersion other)
    {
        var length = Math.Max(_parts.Length, other._parts.Length);
        for (var i = 0; i < length; i++)
        {
            var mine = i < _parts.Length ? _parts[i] : 0;
            var theirs = i < other._parts.Length ? other._parts[i] : 0;
            if (mine != theirs)
                return mine.CompareTo(theirs);
        }
        return 0;
    }

    public override string ToString() => string.Join('.', _parts);
}
