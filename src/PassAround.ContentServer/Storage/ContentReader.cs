using Microsoft.Data.Sqlite;
using PassAround.ContentServer.Api.Wire;

namespace PassAround.ContentServer.Storage;

/// <summary>
/// The content queries behind the answers. A language a theme lacks borrows the English rows of that theme,
/// table by table, so a half-translated theme still plays.
/// </summary>
internal sealed class ContentReader(ContentDatabase database)
{
    private const string English = ContentLanguages.Fallback;

    public List<ThemeRow> Themes(int modeId, string language, int offset, int limit)
    {
        using var lease = database.Rent();
        var connection = lease.Connection;
        using var command = connection.CreateCommand();
        command.CommandText = """
            SELECT t.id, t.unique_id, t.mode_id,
                   COALESCE(l.title, e.title, ''), COALESCE(l.description, e.description, ''),
                   (SELECT COUNT(*) FROM questions q WHERE q.theme_id = t.id AND q.language = $lang),
                   (SELECT COUNT(*) FROM questions q WHERE q.theme_id = t.id AND q.language = $en),
                   (SELECT COUNT(*) FROM bunches b WHERE b.theme_id = t.id AND b.language = $lang),
                   (SELECT COUNT(*) FROM bunches b WHERE b.theme_id = t.id AND b.language = $en)
            FROM themes t
            LEFT JOIN theme_texts l ON l.theme_id = t.id AND l.language = $lang
            LEFT JOIN theme_texts e ON e.theme_id = t.id AND e.language = $en
            WHERE t.mode_id = $mode
            ORDER BY t.sort_order
            LIMIT $limit OFFSET $offset
            """;
        command.Parameters.AddWithValue("$lang", language);
        command.Parameters.AddWithValue("$en", English);
        command.Parameters.AddWithValue("$mode", modeId);
        command.Parameters.AddWithValue("$limit", limit);
        command.Parameters.AddWithValue("$offset", offset);
        using var reader = command.ExecuteReader();
        var themes = new List<ThemeRow>();
        while (reader.Read())
        {
            var questions = reader.GetInt32(5) > 0 ? reader.GetInt32(5) : reader.GetInt32(6);
            var bunches = reader.GetInt32(7) > 0 ? reader.GetInt32(7) : reader.GetInt32(8);
            themes.Add(new ThemeRow(reader.GetInt64(0), reader.GetString(1), reader.GetInt32(2), reader.GetString(3), reader.GetString(4), questions, bunches));
        }
        return themes;
    }

    public IReadOnlyList<QuestionItem> Questions(string themeUniqueId, string language)
    {
        using var lease = database.Rent();
        var connection = lease.Connection;
        return WithFallback(language, lang => Questions(connection, themeUniqueId, lang));
    }

    private static List<QuestionItem> Questions(SqliteConnection connection, string themeUniqueId, string language)
    {
        using var command = connection.CreateCommand();
        command.CommandText = """
            SELECT q.level, q.text
            FROM questions q JOIN themes t ON t.id = q.theme_id
            WHERE t.unique_id = $uid AND q.language = $lang
            ORDER BY q.sort_order
            """;
        command.Parameters.AddWithValue("$uid", themeUniqueId);
        command.Parameters.AddWithValue("$lang", language);
        using var reader = command.ExecuteReader();
        var questions = new List<QuestionItem>();
        while (reader.Read())
        {
            var text = reader.GetString(1);
            var namesPlayer = text.Contains("[player]", StringComparison.Ordinal) ? 1 : 0;
            questions.Add(new QuestionItem(text, text, reader.GetString(0), namesPlayer));
        }
        return questions;
    }

    /// <summary>The theme's rounds from <paramref name="offset"/> on, and its winning points (0 for no such theme).</summary>
    public TeamRounds Bunches(string themeUniqueId, string language, int offset)
    {
        using var lease = database.Rent();
        var connection = lease.Connection;
        using var points = connection.CreateCommand();
        points.CommandText = "SELECT winning_points FROM themes WHERE unique_id = $uid";
        points.Parameters.AddWithValue("$uid", themeUniqueId);
        var winningPoints = points.ExecuteScalar() is long value ? (int)value : 0;
        return new TeamRounds(winningPoints, WithFallback(language, lang => Bunches(connection, themeUniqueId, lang, offset)));
    }

    private static List<BunchItem> Bunches(SqliteConnection connection, string themeUniqueId, string language, int offset)
    {
        using var command = connection.CreateCommand();
        command.CommandText = """
            SELECT b.id, b.title, k.text, k.point
            FROM bunches b
            JOIN themes t ON t.id = b.theme_id
            JOIN tasks k ON k.bunch_id = b.id
            WHERE t.unique_id = $uid AND b.language = $lang AND b.sort_order >= $offset
            ORDER BY b.sort_order, k.sort_order
            """;
        command.Parameters.AddWithValue("$uid", themeUniqueId);
        command.Parameters.AddWithValue("$lang", language);
        command.Parameters.AddWithValue("$offset", offset);
        using var reader = command.ExecuteReader();
        var bunches = new List<BunchItem>();
        long current = -1;
        List<TaskItem>? tasks = null;
        while (reader.Read())
        {
            if (reader.GetInt64(0) != current)
            {
                current = reader.GetInt64(0);
                tasks = [];
                bunches.Add(new BunchItem(reader.GetString(1), tasks));
            }
            tasks!.Add(new TaskItem(reader.GetString(2), reader.GetInt32(3)));
        }
        return bunches;
    }

    public IReadOnlyList<TextRow> RuleRows(string language) => TextRows("rule_rows", language);

    public IReadOnlyList<TextRow> InformationRows(string language) => TextRows("information_rows", language);

    private List<TextRow> TextRows(string table, string language)
    {
        using var lease = database.Rent();
        var connection = lease.Connection;
        return WithFallback(language, lang =>
        {
            using var command = connection.CreateCommand();
            // The table name is one of two constants of this class, never input.
            command.CommandText = $"SELECT description FROM {table} WHERE language = $lang ORDER BY sort_order";
            command.Parameters.AddWithValue("$lang", lang);
            using var reader = command.ExecuteReader();
            var rows = new List<TextRow>();
            while (reader.Read())
                rows.Add(new TextRow(reader.GetString(0)));
            return rows;
        });
    }

    public byte[]? Picture(string themeUniqueId)
    {
        using var lease = database.Rent();
        var connection = lease.Connection;
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT picture FROM themes WHERE unique_id = $uid";
        command.Parameters.AddWithValue("$uid", themeUniqueId);
        return command.ExecuteScalar() as byte[];
    }

    private static List<T> WithFallback<T>(string language, Func<string, List<T>> read)
    {
        var rows = read(language);
        return rows.Count > 0 || language == English ? rows : read(English);
    }
}
