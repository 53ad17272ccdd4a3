/*
 * Gives SqliteContentDatabase.EnsureCreated its SQL in two steps that run in order: Create lays
 * out a new file, then AddedColumns brings an older one up to date. IF NOT EXISTS leaves a table
 * that is already there exactly as it is, so a column written only into Create never reaches an
 * existing file; it has to be listed in AddedColumns as well. The penalty column shows this: on a
 * new file the look-up counts 1 and nothing is altered, on a file without it the count is 0 and
 * ALTER TABLE adds it. Both steps can therefore be repeated on the same file.
 */
namespace PassAround.ContentServer.Storage;

/// <summary>The SQLite layout. Content tables are refilled by every import; devices and their messages are never touched by it.</summary>
internal static class SqliteSchema
{
    /// <summary>
    /// Run outside a transaction, because SQLite cannot switch to WAL inside one; the mode then
    /// stays with the file and lets readers go on while a write commits. The cascades work only on
    /// connections with foreign keys turned on, as the connection string does: deleting a theme
    /// then takes its level names, texts, questions and bunches, and through the bunches their
    /// tasks. Tokens and messages have no reference to devices, so deleting a device row leaves
    /// both behind. AUTOINCREMENT keeps a deleted message's id from being used again, and the
    /// (token, id) index finds one token's messages in id order.
    /// </summary>
    public const string Create = """
        PRAGMA journal_mode = WAL;

        CREATE TABLE IF NOT EXISTS meta (
            key   TEXT PRIMARY KEY,
            value TEXT NOT NULL
        );

        CREATE TABLE IF NOT EXISTS themes (
            id             INTEGER PRIMARY KEY,
            unique_id      TEXT    NOT NULL UNIQUE,
            mode_id        INTEGER NOT NULL,
            sort_order     INTEGER NOT NULL,
            folder         TEXT    NOT NULL,
            picture        BLOB    NOT NULL,
            winning_points INTEGER NOT NULL,
            penalty        TEXT    NOT NULL DEFAULT 'sip'
        );
        CREATE INDEX IF NOT EXISTS themes_by_mode ON themes (mode_id, sort_order);

        -- A theme's own level names, four per language it names them in; none for a theme that uses the glossary's.
        CREATE TABLE IF NOT EXISTS theme_levels (
            theme_id INTEGER NOT NULL REFERENCES themes (id) ON DELETE CASCADE,
            language TEXT    NOT NULL,
            level    TEXT    NOT NULL,
            name     TEXT    NOT NULL,
            PRIMARY KEY (theme_id, language, level)
        );

        CREATE TABLE IF NOT EXISTS theme_texts (
            theme_id    INTEGER NOT NULL REFERENCES themes (id) ON DELETE CASCADE,
            language    TEXT    NOT NULL,
            title       TEXT    NOT NULL,
            description TEXT    NOT NULL,
            PRIMARY KEY (theme_id, language)
        );

        CREATE TABLE IF NOT EXISTS questions (
            theme_id   INTEGER NOT NULL REFERENCES themes (id) ON DELETE CASCADE,
            language   TEXT    NOT NULL,
            sort_order INTEGER NOT NULL,
            level      TEXT    NOT NULL,
            text       TEXT    NOT NULL,
            PRIMARY KEY (theme_id, language, sort_order)
        );

        CREATE TABLE IF NOT EXISTS bunches (
            id         INTEGER PRIMARY KEY,
            theme_id   INTEGER NOT NULL REFERENCES themes (id) ON DELETE CASCADE,
            language   TEXT    NOT NULL,
            sort_order INTEGER NOT NULL,
            title      TEXT    NOT NULL,
            UNIQUE (theme_id, language, sort_order)
        );

        CREATE TABLE IF NOT EXISTS tasks (
            bunch_id   INTEGER NOT NULL REFERENCES bunches (id) ON DELETE CASCADE,
            sort_order INTEGER NOT NULL,
            text       TEXT    NOT NULL,
            point      INTEGER NOT NULL,
            PRIMARY KEY (bunch_id, sort_order)
        );

        CREATE TABLE IF NOT EXISTS rule_rows (
            language    TEXT    NOT NULL,
            sort_order  INTEGER NOT NULL,
            description TEXT    NOT NULL,
            PRIMARY KEY (language, sort_order)
        );

        CREATE TABLE IF NOT EXISTS information_rows (
            language    TEXT    NOT NULL,
            sort_order  INTEGER NOT NULL,
            description TEXT    NOT NULL,
            PRIMARY KEY (language, sort_order)
        );

        CREATE TABLE IF NOT EXISTS devices (
            device_id   TEXT PRIMARY KEY,
            device_type TEXT NOT NULL,
            language    TEXT NOT NULL,
            push_token  TEXT,
            first_seen  TEXT NOT NULL,
            last_seen   TEXT NOT NULL
        );

        -- The tokens this server handed out, one per device; only these open a message stream. A registration
        -- may send any text as its push_token, and that must not make it one.
        CREATE TABLE IF NOT EXISTS push_tokens (
            device_id TEXT PRIMARY KEY,
            token     TEXT NOT NULL UNIQUE,
            issued_at TEXT NOT NULL
        );

        -- Messages wait here for their device; times are Unix milliseconds (UTC).
        CREATE TABLE IF NOT EXISTS push_messages (
            id               INTEGER PRIMARY KEY AUTOINCREMENT,
            token            TEXT    NOT NULL,
            has_notification INTEGER NOT NULL,
            title            TEXT    NOT NULL,
            body             TEXT    NOT NULL,
            created_at       INTEGER NOT NULL,
            sent             INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX IF NOT EXISTS push_messages_by_token ON push_messages (token, id);
        """;

    /// <summary>Columns added since the first layout, by table; a file made before them gets them at its next start.</summary>
    public static IReadOnlyList<(string Table, string Column, string Definition)> AddedColumns { get; } =
        [("themes", "penalty", "TEXT NOT NULL DEFAULT 'sip'")];
}
