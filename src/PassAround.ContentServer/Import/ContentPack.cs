namespace PassAround.ContentServer.Import;

/// <summary>A content folder as read from disk, already checked.</summary>
/// <param name="Glossary">Null when the pack has no glossary.json; the texts' level names are then left unchecked.</param>
internal sealed record ContentPack(
    IReadOnlyList<PackTheme> Themes,
    IReadOnlyList<PackTextRows> Information,
    IReadOnlyList<PackTextRows> Rules,
    PackGlossary? Glossary = null);

/// <param name="Folder">The theme's folder relative to the pack, for messages.</param>
/// <param name="Order">Catalogue position within the mode, from the folder's number.</param>
internal sealed record PackTheme(
    string UniqueId,
    int ModeId,
    int Order,
    string Folder,
    byte[] Picture,
    int WinningPoints,
    IReadOnlyList<PackThemeLanguage> Languages);

/// <summary>One language file of a theme; empty lists mean the language borrows the English ones.</summary>
internal sealed record PackThemeLanguage(
    string Language,
    string Title,
    string Description,
    IReadOnlyList<PackQuestion> Questions,
    IReadOnlyList<PackBunch> Bunches);

internal sealed record PackQuestion(string Level, string Text);

internal sealed record PackBunch(string Title, IReadOnlyList<PackTask> Tasks);

internal sealed record PackTask(string Text, int Point);

internal sealed record PackTextRows(string Language, IReadOnlyList<string> Rows);
