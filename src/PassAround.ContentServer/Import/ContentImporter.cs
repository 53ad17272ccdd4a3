using Microsoft.Data.Sqlite;
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Import;

/// <summary>Replaces the content tables with a checked pack in one transaction; devices stay as they are.</summary>
internal static class ContentImporter
{
    public static ImportReport Import(ContentDatabase database, string contentFolder, DateTimeOffset now)
    {
        // Taken before the read: a pack edited meanwhile then differs at the next start and is imported again.
        var fingerprint = PackFingerprint.Of(contentFolder);
        // Read and check everything before the database is touched: a broken pack leaves the old content serving.
        var (pack, readWarnings) = ContentPackReader.Read(contentFolder);
        // Languages that fall short of English still import; the report says where.
        IReadOnlyList<ContentProblem> warnings = [.. readWarnings, .. TranslationCheck.Run(pack).Warnings];
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        foreach (var table in Schema.ContentTables)
            Execute(connection, transaction, $"DELETE FROM {table}");
        var writer = new Writer(connection, transaction);
        foreach (var theme in pack.Themes)
            writer.Theme(theme);
        foreach (var rows in pack.Rules)
            writer.Rows("rule_rows", rows);
        foreach (var rows in pack.Information)
            writer.Rows("information_rows", rows);
        ContentDatabase.MarkImported(connection, transaction, now, fingerprint);
        transaction.Commit();

        return new ImportReport(
            Path.GetFullPath(contentFolder),
            pack.Themes.Count,
            pack.Themes.Sum(t => t.Languages.Sum(l => l.Questions.Count)),
            pack.Themes.Sum(t => t.Languages.Sum(l => l.Bunches.Count)),
            warnings);
    }

    private static void Execute(SqliteConnection connection, SqliteTransaction transaction, string sql)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Prepared inserts, reused for every row of the pack.</summary>
    private sealed class Writer(SqliteConnection connection, SqliteTransaction transaction)
    {
        private SqliteCommand Command(string sql, params string[] parameters)
        {
            var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = sql;
            foreach (var name in parameters)
                command.Parameters.Add(new SqliteParameter { ParameterName = name });
            return command;
        }

        private static void Run(SqliteCommand command, params object[] values)
        {
            for (var i = 0; i < values.Length; i++)
                command.Parameters[i].Value = values[i];
            command.ExecuteNonQuery();
        }

        private static long RunForId(SqliteCommand command, params object[] values)
        {
            for (var i = 0; i < values.Length; i++)
                command.Parameters[i].Value = values[i];
            return (long)command.ExecuteScalar()!;
        }

        public void Theme(PackTheme theme)
        {
            using var themeInsert = Command(
                """
                INSERT INTO themes (unique_id, mode_id, sort_order, folder, picture, winning_points)
                VALUES ($uid, $mode, $order, $folder, $picture, $points) RETURNING id
                """,
                "$uid", "$mode", "$order", "$folder", "$picture", "$points");
            using var textInsert = Command(
                "INSERT INTO theme_texts (theme_id, language, title, description) VALUES ($theme, $lang, $title, $description)",
                "$theme", "$lang", "$title", "$description");
            using var questionInsert = Command(
                "INSERT INTO questions (theme_id, language, sort_order, level, text) VALUES ($theme, $lang, $order, $level, $text)",
                "$theme", "$lang", "$order", "$level", "$text");
            using var bunchInsert = Command(
                "INSERT INTO bunches (theme_id, language, sort_order, title) VALUES ($theme, $lang, $order, $title) RETURNING id",
                "$theme", "$lang", "$order", "$title");
            using var taskInsert = Command(
                "INSERT INTO tasks (bunch_id, sort_order, text, point) VALUES ($bunch, $order, $text, $point)",
                "$bunch", "$order", "$text", "$point");

            var themeId = RunForId(themeInsert, theme.UniqueId, theme.ModeId, theme.Order, theme.Folder, theme.Picture, theme.WinningPoints);
            foreach (var language in theme.Languages)
            {
                Run(textInsert, themeId, language.Language, language.Title, language.Description);
                for (var i = 0; i < language.Questions.Count; i++)
                    Run(questionInsert, themeId, language.Language, i, language.Questions[i].Level, language.Questions[i].Text);
                for (var i = 0; i < language.Bunches.Count; i++)
                {
                    var bunch = language.Bunches[i];
                    var bunchId = RunForId(bunchInsert, themeId, language.Language, i, bunch.Title);
                    for (var t = 0; t < bunch.Tasks.Count; t++)
                        Run(taskInsert, bunchId, t, bunch.Tasks[t].Text, bunch.Tasks[t].Point);
                }
            }
        }

        public void Rows(string table, PackTextRows rows)
        {
            // The table name comes from this class, never from input.
            using var insert = Command(
                $"INSERT INTO {table} (language, sort_order, description) VALUES ($lang, $order, $description)",
                "$lang", "$order", "$description");
            for (var i = 0; i < rows.Rows.Count; i++)
                Run(insert, rows.Language, i, rows.Rows[i]);
        }
    }
}
