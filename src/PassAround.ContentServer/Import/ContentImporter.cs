/*
 * Swaps the stored content for the pack in a folder, all inside one transaction. Import
 * fingerprints, reads and checks the pack before it opens a connection, then locks, empties the
 * tables, inserts, records the import and commits. The nested Writer does the inserts on that same
 * connection and transaction, and holds the running bunch number. An exception before the commit
 * disposes the transaction uncommitted, so the old rows stay.
 */
using System.Data;
using System.Data.Common;
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Import;

/// <summary>Replaces the content tables with a checked pack in one transaction; devices stay as they are.</summary>
internal static class ContentImporter
{
    /// <summary>
    /// A pack with errors makes ContentPackReader.Read throw ContentPackException, which passes
    /// through to the caller before a connection exists. The returned report carries the reader's
    /// warnings first, then those of the translation check.
    /// </summary>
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
        // Comes before the first delete. The lock in ContentMaintenance only orders imports that
        // go through the same instance, so the database is asked as well.
        database.LockForImport(connection, transaction);
        foreach (var table in ContentTables.All)
            Execute(connection, transaction, $"DELETE FROM {table}");
        // One writer serves the whole pack: its bunch counter has to run on from theme to theme,
        // and a new writer per theme would hand out id 1 again.
        var writer = new Writer(connection, transaction);
        // Ids are given here, not by the database: they go out in the theme answers, and both stores must
        // number the same pack alike, from 1 at every import.
        for (var i = 0; i < pack.Themes.Count; i++)
            writer.Theme(i + 1, pack.Themes[i]);
        foreach (var rows in pack.Rules)
            writer.Rows("rule_rows", rows);
        foreach (var rows in pack.Information)
            writer.Rows("information_rows", rows);
        // Recorded in the same transaction as the rows, so the fingerprint and the content it
        // describes change together. ContentMaintenance.Prepare compares it with the folder's to
        // decide whether to import again.
        ContentDatabase.MarkImported(connection, transaction, now, fingerprint);
        database.AnnounceImport(connection, transaction);
        transaction.Commit();

        // Questions and bunches are summed over languages: a theme with 20 questions in each of
        // two languages counts 40, and a language that borrows the English ones adds 0.
        return new ImportReport(
            Path.GetFullPath(contentFolder),
            pack.Themes.Count,
            pack.Themes.Sum(t => t.Languages.Sum(l => l.Questions.Count)),
            pack.Themes.Sum(t => t.Languages.Sum(l => l.Bunches.Count)),
            warnings);
    }

    private static void Execute(DbConnection connection, DbTransaction transaction, string sql)
    {
        using var command = connection.Command(sql, transaction);
        command.ExecuteNonQuery();
    }

    /// <summary>Inserts reused for every row of the pack.</summary>
    private sealed class Writer(DbConnection connection, DbTransaction transaction)
    {
        /// <summary>
        /// Runs over all themes and languages of one import. If the first theme has two languages
        /// with 3 bunches each, they take 1 to 6 and the next theme starts at 7.
        /// </summary>
        private long _nextBunchId = 1;

        /// <summary>
        /// Adds the parameters in the order given, and Run later fills them by that position, not
        /// by name. The caller disposes the command.
        /// </summary>
        private DbCommand Command(string sql, params (string Name, DbType Type)[] parameters)
        {
            var command = connection.Command(sql, transaction);
            foreach (var (name, type) in parameters)
                command.Slot(name, type);
            return command;
        }

        /// <summary>
        /// The values must come in the order and number of the command's parameters. With fewer,
        /// the remaining parameters would keep what the previous row left in them.
        /// </summary>
        private static void Run(DbCommand command, params object[] values)
        {
            for (var i = 0; i < values.Length; i++)
                command.Parameters[i].Value = values[i];
            command.ExecuteNonQuery();
        }

        /// <summary>
        /// Builds its six commands once and reuses them for all of the theme's languages, so each
        /// row only changes parameter values.
        /// </summary>
        public void Theme(long themeId, PackTheme theme)
        {
            using var themeInsert = Command(
                """
                INSERT INTO themes (id, unique_id, mode_id, sort_order, folder, picture, winning_points, penalty)
                VALUES (@id, @uid, @mode, @order, @folder, @picture, @points, @penalty)
                """,
                ("@id", DbType.Int64), ("@uid", DbType.String), ("@mode", DbType.Int32), ("@order", DbType.Int32),
                ("@folder", DbType.String), ("@picture", DbType.Binary), ("@points", DbType.Int32), ("@penalty", DbType.String));
            using var textInsert = Command(
                "INSERT INTO theme_texts (theme_id, language, title, description) VALUES (@theme, @lang, @title, @description)",
                ("@theme", DbType.Int64), ("@lang", DbType.String), ("@title", DbType.String), ("@description", DbType.String));
            using var levelInsert = Command(
                "INSERT INTO theme_levels (theme_id, language, level, name) VALUES (@theme, @lang, @level, @name)",
                ("@theme", DbType.Int64), ("@lang", DbType.String), ("@level", DbType.String), ("@name", DbType.String));
            using var questionInsert = Command(
                "INSERT INTO questions (theme_id, language, sort_order, level, text) VALUES (@theme, @lang, @order, @level, @text)",
                ("@theme", DbType.Int64), ("@lang", DbType.String), ("@order", DbType.Int32), ("@level", DbType.String), ("@text", DbType.String));
            using var bunchInsert = Command(
                "INSERT INTO bunches (id, theme_id, language, sort_order, title) VALUES (@id, @theme, @lang, @order, @title)",
                ("@id", DbType.Int64), ("@theme", DbType.Int64), ("@lang", DbType.String), ("@order", DbType.Int32), ("@title", DbType.String));
            using var taskInsert = Command(
                "INSERT INTO tasks (bunch_id, sort_order, text, point) VALUES (@bunch, @order, @text, @point)",
                ("@bunch", DbType.Int64), ("@order", DbType.Int32), ("@text", DbType.String), ("@point", DbType.Int32));

            // The theme's own row goes in first, as the rows after it carry its id. The arguments
            // are plain objects, so the compiler does not notice two swapped ones.
            Run(themeInsert, themeId, theme.UniqueId, theme.ModeId, theme.Order, theme.Folder, theme.Picture, theme.WinningPoints, theme.Penalty);
            foreach (var language in theme.Languages)
            {
                Run(textInsert, themeId, language.Language, language.Title, language.Description);
                // Null levels mean the theme goes by the glossary's names; no level rows are
                // written then.
                foreach (var (level, name) in language.Levels ?? new Dictionary<string, string>())
                    Run(levelInsert, themeId, language.Language, level, name);
                // The position in the list becomes sort_order, counted from 0, unlike theme ids,
                // which start at 1.
                for (var i = 0; i < language.Questions.Count; i++)
                    Run(questionInsert, themeId, language.Language, i, language.Questions[i].Level, language.Questions[i].Text);
                for (var i = 0; i < language.Bunches.Count; i++)
                {
                    var bunch = language.Bunches[i];
                    // Taken before the insert so the tasks below can point at their bunch without
                    // reading an id back from the database.
                    var bunchId = _nextBunchId++;
                    Run(bunchInsert, bunchId, themeId, language.Language, i, bunch.Title);
                    for (var t = 0; t < bunch.Tasks.Count; t++)
                        Run(taskInsert, bunchId, t, bunch.Tasks[t].Text, bunch.Tasks[t].Point);
                }
            }
        }

        /// <summary>
        /// Called once per language, so sort_order starts at 0 again for each. The table must have
        /// the three columns named in the insert.
        /// </summary>
        public void Rows(string table, PackTextRows rows)
        {
            // The table name comes from this class, never from input.
            using var insert = Command(
                $"INSERT INTO {table} (language, sort_order, description) VALUES (@lang, @order, @description)",
                ("@lang", DbType.String), ("@order", DbType.Int32), ("@description", DbType.String));
            for (var i = 0; i < rows.Rows.Count; i++)
                Run(insert, rows.Language, i, rows.Rows[i]);
        }
    }
}
