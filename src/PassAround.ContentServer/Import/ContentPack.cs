namespace PassAround.ContentServer.Import;

/// <summary>A content folder as read from disk, already checked.</summary>
/// <param name="Themes">Every theme with its languages, in catalogue order.</param>
/// <param name="Information">The how-to-play rows, per language.</param>
/// <param name="Rules">The team rules rows, per language.</param>
/// <param name="Glossary">Null when the pack has no glossary.json; the texts' level names are then left unchecked.</param>
internal sealed record ContentPack(
    IReadOnlyList<PackTheme> Themes,
    IReadOnlyList<PackTextRows> Information,
    IReadOnlyList<PackTextRows> Rules,
    PackGlossary? Glossary = null);

/// <summary>One theme of a pack with every language it comes in.</summary>
/// <param name="UniqueId">The theme's stable id, from its "unique_id".</param>
/// <param name="ModeId">The game mode it belongs to, as the service numbers them.</param>
/// <param name="Order">Catalogue position within the mode, from the folder's number.</param>
/// <param name="Folder">The theme's folder relative to the pack, for messages.</param>
/// <param name="Picture">The tile's picture, the PNG file's bytes.</param>
/// <param name="WinningPoints">Points a team needs to win the team game.</param>
/// <param name="Penalty">What a dodged card costs, one of <see cref="ThemePenalty.All"/>.</param>
/// <param name="Languages">The theme's texts, one entry per language file.</param>
internal sealed record PackTheme(
    string UniqueId,
    int ModeId,
    int Order,
    string Folder,
    byte[] Picture,
    int WinningPoints,
    string Penalty,
    IReadOnlyList<PackThemeLanguage> Languages);

/// <summary>
/// One language file of a theme; empty lists mean the language borrows the English ones. Levels are the theme's
/// own names for its levels by level key, null when it goes by the glossary's.
/// </summary>
internal sealed record PackThemeLanguage(
    string Language,
    string Title,
    string Description,
    IReadOnlyList<PackQuestion> Questions,
    IReadOnlyList<PackBunch> Bunches,
    IReadOnlyDictionary<string, string>? Levels = null);

internal sealed record PackQuestion(string Level, string Text);

internal sealed record PackBunch(string Title, IReadOnlyList<PackTask> Tasks);

internal sealed record PackTask(string Text, int Point);

internal sealed record PackTextRows(string Language, IReadOnlyList<string> Rows);
