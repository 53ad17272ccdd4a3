namespace PassAround.ContentServer.Storage;

/// <summary>The tables an import refills, the same in both stores.</summary>
internal static class ContentTables
{
    /// <summary>Order matters: children before parents, although cascades would also do it.</summary>
    public static IReadOnlyList<string> All { get; } =
        ["tasks", "bunches", "questions", "theme_levels", "theme_texts", "themes", "rule_rows", "information_rows"];
}
