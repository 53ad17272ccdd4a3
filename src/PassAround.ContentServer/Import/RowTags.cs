namespace PassAround.ContentServer.Import;

/// <summary>
/// The tags a texts row may begin with, in either order: the one mode it is about ("[normal]", "[wheel]",
/// "[team]") and the kind of theme it is for ("[sip]", "[point]"). The game reads them the same way and never
/// shows them.
/// </summary>
/// <param name="Mode">The mode tag as written in lower case, or null.</param>
/// <param name="Penalty">The penalty the row is for ("sip" or "point"), or null for every theme.</param>
internal sealed record RowTags(string? Mode, string? Penalty)
{
    private static readonly string[] ModeTags = ["[normal]", "[wheel]", "[team]"];

    public static RowTags Of(string row)
    {
        string? mode = null;
        string? penalty = null;
        var rest = row;
        for (var found = true; found;)
        {
            found = false;
            if (mode is null && ModeTags.FirstOrDefault(t => rest.StartsWith(t, StringComparison.OrdinalIgnoreCase)) is { } modeTag)
                (mode, rest, found) = (modeTag, rest[modeTag.Length..].TrimStart(), true);
            if (penalty is null && ThemePenalty.All.FirstOrDefault(p => rest.StartsWith($"[{p}]", StringComparison.OrdinalIgnoreCase)) is { } kind)
                (penalty, rest, found) = (kind, rest[(kind.Length + 2)..].TrimStart(), true);
        }
        return new RowTags(mode, penalty);
    }

    public bool IsEmpty => Mode is null && Penalty is null;

    public override string ToString() => IsEmpty ? "no tag" : string.Join(' ', new[] { Mode, Penalty is null ? null : $"[{Penalty}]" }.OfType<string>());
}
