/*
 * Reads themes, questions, rounds, text rows and pictures from the content database and turns them
 * into the rows and items that answers are built from. Each public query rents one connection,
 * runs its commands on it one after another and gives it back when the method ends. Questions,
 * rounds and text rows go through one fallback helper, which reads the asked language first and
 * English only when that came back empty. The theme list makes the same choice inside its SQL and
 * in the counts it picks, so that what it announces agrees with what the other queries deliver.
 * The class keeps no state between calls besides the database it was given.
 */
using System.Data.Common;
using System.Globalization;
using PassAround.ContentServer.Api.Wire;
using PassAround.ContentServer.Import;

namespace PassAround.ContentServer.Storage;

/// <summary>
/// The content queries behind the answers. A language a theme lacks borrows the English rows of that theme,
/// table by table, so a half-translated theme still plays.
/// </summary>
internal sealed class ContentReader(ContentDatabase database)
{
    private const string English = ContentLanguages.Fallback;

    /// <summary>
    /// One page of a mode's themes in their stored order; an unknown mode or an offset past the end
    /// gives an empty list. Title and description fall back separately, so a theme can show its own
    /// title beside an English description, and an empty text when neither language has one.
    /// </summary>
    public async Task<List<ThemeRow>> ThemesAsync(int modeId, string language, int offset, int limit, CancellationToken ct = default)
    {
        // Declared before the command so that it is disposed after it: using declarations unwind
        // in reverse, and the connection must go back only when nothing runs on it any more.
        using var lease = await database.RentAsync(ct);
        await using var command = lease.Connection.Command(
            """
            SELECT t.id, t.unique_id, t.mode_id,
                   COALESCE(l.title, e.title, ''), COALESCE(l.description, e.description, ''),
                   (SELECT COUNT(*) FROM questions q WHERE q.theme_id = t.id AND q.language = @lang),
                   (SELECT COUNT(*) FROM questions q WHERE q.theme_id = t.id AND q.language = @en),
                   (SELECT COUNT(*) FROM bunches b WHERE b.theme_id = t.id AND b.language = @lang),
                   (SELECT COUNT(*) FROM bunches b WHERE b.theme_id = t.id AND b.language = @en),
                   t.penalty
            FROM themes t
            LEFT JOIN theme_texts l ON l.theme_id = t.id AND l.language = @lang
            LEFT JOIN theme_texts e ON e.theme_id = t.id AND e.language = @en
            WHERE t.mode_id = @mode
            ORDER BY t.sort_order
            LIMIT @limit OFFSET @offset
            """);
        command.With("@lang", language).With("@en", English).With("@mode", modeId).With("@limit", limit).With("@offset", offset);
        var themes = new List<ThemeRow>();
        // The reader gets a block of its own because the level names are read over the same
        // connection below, and an open reader would still occupy it.
        await using (var reader = await command.ExecuteReaderAsync(ct))
        {
            while (await reader.ReadAsync(ct))
            {
                // Counts follow the same all-or-nothing rule as the cards: 12 in the language and
                // 40 in English count as 12, while 0 and 40 count as 40. Adding them up would
                // promise cards that a later read does not return.
                var questions = Count(reader, 5) > 0 ? Count(reader, 5) : Count(reader, 6);
                var bunches = Count(reader, 7) > 0 ? Count(reader, 7) : Count(reader, 8);
                themes.Add(new ThemeRow(reader.GetInt64(0), reader.GetString(1), reader.GetInt32(2), reader.GetString(3), reader.GetString(4),
                    questions, bunches, reader.GetString(9), null));
            }
        }
        if (themes.Count == 0)
            return themes;
        // Fetched once for the whole mode instead of once per theme; names of themes outside this
        // page are simply not looked up. A theme without names keeps null for its levels.
        var levels = await LevelNamesAsync(lease.Connection, modeId, language, ct);
        return [.. themes.Select(t => levels.TryGetValue(t.Id, out var names) ? t with { Levels = names } : t)];
    }

    /// <summary>
    /// The level names of a mode's themes that name them, by theme id: in <paramref name="language"/>, or in
    /// English for a theme without a file in it, as its title and cards are. The import stores all four or none.
    /// </summary>
    private static async Task<Dictionary<long, IReadOnlyDictionary<string, string>>> LevelNamesAsync(
        DbConnection connection, int modeId, string language, CancellationToken ct)
    {
        await using var command = connection.Command(
            """
            SELECT v.theme_id, v.language, v.level, v.name
            FROM theme_levels v JOIN themes t ON t.id = v.theme_id
            WHERE t.mode_id = @mode AND v.language IN (@lang, @en)
            """);
        command.With("@mode", modeId).With("@lang", language).With("@en", English);
        // Both languages arrive in one result in no set order, so rows are gathered by theme and
        // language first and the choice waits until all have been read.
        var found = new Dictionary<(long Theme, string Language), Dictionary<string, string>>();
        await using (var reader = await command.ExecuteReaderAsync(ct))
        {
            while (await reader.ReadAsync(ct))
            {
                var key = (reader.GetInt64(0), reader.GetString(1));
                if (!found.TryGetValue(key, out var names))
                    found[key] = names = new Dictionary<string, string>(StringComparer.Ordinal);
                names[reader.GetString(2)] = reader.GetString(3);
            }
        }
        var chosen = new Dictionary<long, IReadOnlyDictionary<string, string>>();
        // A theme with names in both languages has two keys here, hence the Distinct.
        foreach (var theme in found.Keys.Select(k => k.Theme).Distinct())
        {
            var names = found.GetValueOrDefault((theme, language)) ?? found.GetValueOrDefault((theme, English));
            // In level order, mild to wild, whatever order the rows came in: the answer's bytes stay the same in both stores.
            if (names is not null)
                chosen[theme] = ContentModes.QuestionLevels.Where(names.ContainsKey).ToDictionary(level => level, level => names[level], StringComparer.Ordinal);
        }
        return chosen;
    }

    public async Task<IReadOnlyList<QuestionItem>> QuestionsAsync(string themeUniqueId, string language, CancellationToken ct = default)
    {
        // The lease spans both tries, so a fallback to English reuses the connection instead of
        // renting a second one.
        using var lease = await database.RentAsync(ct);
        var connection = lease.Connection;
        return await WithFallbackAsync(language, lang => QuestionsAsync(connection, themeUniqueId, lang, ct));
    }

    private static async Task<List<QuestionItem>> QuestionsAsync(DbConnection connection, string themeUniqueId, string language, CancellationToken ct)
    {
        await using var command = connection.Command(
            """
            SELECT q.level, q.text
            FROM questions q JOIN themes t ON t.id = q.theme_id
            WHERE t.unique_id = @uid AND q.language = @lang
            ORDER BY q.sort_order
            """);
        command.With("@uid", themeUniqueId).With("@lang", language);
        await using var reader = await command.ExecuteReaderAsync(ct);
        var questions = new List<QuestionItem>();
        while (await reader.ReadAsync(ct))
        {
            var text = reader.GetString(1);
            // 1 when the card holds the placeholder in exactly this spelling and case, otherwise
            // 0.
            var namesPlayer = text.Contains("[player]", StringComparison.Ordinal) ? 1 : 0;
            questions.Add(new QuestionItem(text, text, reader.GetString(0), namesPlayer));
        }
        return questions;
    }

    /// <summary>The theme's rounds from <paramref name="offset"/> on, and its winning points (0 for no such theme).</summary>
    public async Task<TeamRounds> BunchesAsync(string themeUniqueId, string language, int offset, CancellationToken ct = default)
    {
        using var lease = await database.RentAsync(ct);
        var connection = lease.Connection;
        int winningPoints;
        await using (var points = connection.Command("SELECT winning_points FROM themes WHERE unique_id = @uid"))
        {
            points.With("@uid", themeUniqueId);
            // The scalar is null when no theme has this id and DBNull when the column is empty;
            // both end as 0.
            winningPoints = await points.ExecuteScalarAsync(ct) is { } value and not DBNull
                ? Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture)
                : 0;
        }
        return new TeamRounds(winningPoints, await WithFallbackAsync(language, lang => BunchesAsync(connection, themeUniqueId, lang, offset, ct)));
    }

    /// <summary>
    /// The offset is compared with a round's sort_order rather than skipping result rows, because a
    /// round spans one row per task: a LIMIT or OFFSET here would cut through the middle of a
    /// round. The inner join leaves out rounds without tasks.
    /// </summary>
    private static async Task<List<BunchItem>> BunchesAsync(DbConnection connection, string themeUniqueId, string language, int offset, CancellationToken ct)
    {
        await using var command = connection.Command(
            """
            SELECT b.id, b.title, k.text, k.point
            FROM bunches b
            JOIN themes t ON t.id = b.theme_id
            JOIN tasks k ON k.bunch_id = b.id
            WHERE t.unique_id = @uid AND b.language = @lang AND b.sort_order >= @offset
            ORDER BY b.sort_order, k.sort_order
            """);
        command.With("@uid", themeUniqueId).With("@lang", language).With("@offset", offset);
        await using var reader = await command.ExecuteReaderAsync(ct);
        var bunches = new List<BunchItem>();
        // Rows are grouped by watching the round's id change, which relies on the ORDER BY keeping
        // a round's tasks together. Rows with ids 7, 7, 9 give two rounds, the first with two
        // tasks.
        long current = -1;
        List<TaskItem>? tasks = null;
        while (await reader.ReadAsync(ct))
        {
            if (reader.GetInt64(0) != current)
            {
                current = reader.GetInt64(0);
                tasks = [];
                // The list goes in empty; this row and the following ones of the same round fill
                // it.
                bunches.Add(new BunchItem(reader.GetString(1), tasks));
            }
            tasks!.Add(new TaskItem(reader.GetString(2), reader.GetInt32(3)));
        }
        return bunches;
    }

    public Task<IReadOnlyList<TextRow>> RuleRowsAsync(string language, CancellationToken ct = default) => TextRowsAsync("rule_rows", language, ct);

    public Task<IReadOnlyList<TextRow>> InformationRowsAsync(string language, CancellationToken ct = default) => TextRowsAsync("information_rows", language, ct);

    /// <summary>
    /// Shared by both text tables, which have the same columns. SQL parameters stand for values
    /// only, so the table name has to be part of the command text.
    /// </summary>
    private async Task<IReadOnlyList<TextRow>> TextRowsAsync(string table, string language, CancellationToken ct)
    {
        using var lease = await database.RentAsync(ct);
        var connection = lease.Connection;
        return await WithFallbackAsync(language, async lang =>
        {
            // The table name is one of two constants of this class, never input.
            await using var command = connection.Command($"SELECT description FROM {table} WHERE language = @lang ORDER BY sort_order");
            command.With("@lang", lang);
            await using var reader = await command.ExecuteReaderAsync(ct);
            var rows = new List<TextRow>();
            while (await reader.ReadAsync(ct))
                rows.Add(new TextRow(reader.GetString(0)));
            return rows;
        });
    }

    /// <summary>A theme's picture with the time of the import that put it there; null for an unknown theme or one without a picture.</summary>
    public async Task<StoredPicture?> PictureAsync(string themeUniqueId, CancellationToken ct = default)
    {
        using var lease = await database.RentAsync(ct);
        await using var command = lease.Connection.Command(
            "SELECT t.picture, (SELECT m.value FROM meta m WHERE m.key = @imported) FROM themes t WHERE t.unique_id = @uid");
        command.With("@uid", themeUniqueId).With("@imported", ContentDatabase.ImportedKey);
        await using var reader = await command.ExecuteReaderAsync(ct);
        // The picture column is tested before anything is read from it, since GetValue would
        // return DBNull there and the cast to bytes would throw.
        if (!await reader.ReadAsync(ct) || reader.IsDBNull(0))
            return null;
        // The time is stored as round-trip text, and RoundtripKind keeps its offset when parsing.
        // A missing or unreadable time gives null, and the picture is still returned.
        var importedAt = !reader.IsDBNull(1)
            && DateTimeOffset.TryParse(reader.GetString(1), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var at)
                ? at
                : (DateTimeOffset?)null;
        return new StoredPicture((byte[])reader.GetValue(0), importedAt);
    }

    // COUNT(*) is a 64-bit number in both stores; a theme's rows fit an int.
    private static int Count(DbDataReader reader, int ordinal) => checked((int)reader.GetInt64(ordinal));

    /// <summary>
    /// Falls back for the whole list, never row by row: 3 translated rows beside 50 English ones
    /// return just the 3. When English itself is asked for, an empty result is final and the same
    /// query is not run twice.
    /// </summary>
    private static async Task<List<T>> WithFallbackAsync<T>(string language, Func<string, Task<List<T>>> read)
    {
        var rows = await read(language);
        return rows.Count > 0 || language == English ? rows : await read(English);
    }
}
