namespace PassAround.ContentServer.Import;

/// <summary>What a theme's card costs the player who dodges it, as theme.json and the catalogue spell it.</summary>
internal static class ThemePenalty
{
    /// <summary>A sip; themes that say nothing are played with drinks.</summary>
    public const string Sip = "sip";

    /// <summary>A forfeit or a penalty point: the alcohol-free themes.</summary>
    public const string Point = "point";

    public static IReadOnlyList<string> All { get; } = [Sip, Point];
}
