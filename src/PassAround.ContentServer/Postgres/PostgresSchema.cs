/*
 * Holds one SQL script that builds the whole PostgreSQL layout and can be run again on a database
 * that already has it, since each statement skips what exists. Order matters inside it: a table
 * comes after those its foreign keys name, and the sequence before the default that draws on it.
 * Deleting a theme cascades to its level names, texts, questions and bunches, and from bunches to
 * their tasks. The device and push tables have no foreign keys, so replacing a token in
 * push_tokens leaves messages under the old one until PushStore deletes them by age.
 */
namespace PassAround.ContentServer.Postgres;

/// <summary>
/// The PostgreSQL layout: the tables of the SQLite file in PostgreSQL's types, and the open message streams of
/// every server on the database. Content tables are refilled by every import; devices and their messages are
/// never touched by it.
/// </summary>
internal static class PostgresSchema
{
    /// <summary>
    /// IF NOT EXISTS leaves an existing table as it is, so a column added only inside CREATE TABLE
    /// never reaches an older database; it needs its own ALTER, as penalty has, with a default to
    /// fill rows already there under NOT NULL. Message ids start at 1, so reading after id 0
    /// returns all kept messages, and the (token, id) index serves that read and the trimming by
    /// count. The stream default draws a number only on insert; an upsert must set a new one
    /// itself. PushHub compares these numbers: stream 7 ends when 8 is announced, while 0 counts as
    /// not yet numbered.
    /// </summary>
    public const string Create = """
        CREATE TABLE IF NOT EXISTS meta (
            key   text PRIMARY KEY,
            value text NOT NULL
        );

        CREATE TABLE IF NOT EXISTS themes (
            id             bigint  PRIMARY KEY,
            unique_id      text    NOT NULL UNIQUE,
            mode_id        integer NOT NULL,
            sort_order     integer NOT NULL,
            folder         text    NOT NULL,
            picture        bytea   NOT NULL,
            winning_points integer NOT NULL
        );
        -- Added after the first layout; a database made before it gets it here.
        ALTER TABLE themes ADD COLUMN IF NOT EXISTS penalty text NOT NULL DEFAULT 'sip';
        CREATE INDEX IF NOT EXISTS themes_by_mode ON themes (mode_id, sort_order);

        -- A theme's own level names, four per language it names them in; none for a theme that uses the glossary's.
        CREATE TABLE IF NOT EXISTS theme_levels (
            theme_id bigint NOT NULL REFERENCES themes (id) ON DELETE CASCADE,
            language text   NOT NULL,
            level    text   NOT NULL,
            name     text   NOT NULL,
            PRIMARY KEY (theme_id, language, level)
        );

        CREATE TABLE IF NOT EXISTS theme_texts (
            theme_id    bigint NOT NULL REFERENCES themes (id) ON DELETE CASCADE,
            language    text   NOT NULL,
            title       text   NOT NULL,
            description text   NOT NULL,
            PRIMARY KEY (theme_id, language)
        );

        CREATE TABLE IF NOT EXISTS questions (
            theme_id   bigint  NOT NULL REFERENCES themes (id) ON DELETE CASCADE,
            language   text    NOT NULL,
            sort_order integer NOT NULL,
            level      text    NOT NULL,
            text       text    NOT NULL,
            PRIMARY KEY (theme_id, language, sort_order)
        );

        CREATE TABLE IF NOT EXISTS bunches (
            id         bigint  PRIMARY KEY,
            theme_id   bigint  NOT NULL REFERENCES themes (id) ON DELETE CASCADE,
            language   text    NOT NULL,
            sort_order integer NOT NULL,
            title      text    NOT NULL,
            UNIQUE (theme_id, language, sort_order)
        );

        CREATE TABLE IF NOT EXISTS tasks (
            bunch_id   bigint  NOT NULL REFERENCES bunches (id) ON DELETE CASCADE,
            sort_order integer NOT NULL,
            text       text    NOT NULL,
            point      integer NOT NULL,
            PRIMARY KEY (bunch_id, sort_order)
        );

        CREATE TABLE IF NOT EXISTS rule_rows (
            language    text    NOT NULL,
            sort_order  integer NOT NULL,
            description text    NOT NULL,
            PRIMARY KEY (language, sort_order)
        );

        CREATE TABLE IF NOT EXISTS information_rows (
            language    text    NOT NULL,
            sort_order  integer NOT NULL,
            description text    NOT NULL,
            PRIMARY KEY (language, sort_order)
        );

        CREATE TABLE IF NOT EXISTS devices (
            device_id   text        PRIMARY KEY,
            device_type text        NOT NULL,
            language    text        NOT NULL,
            push_token  text,
            first_seen  timestamptz NOT NULL,
            last_seen   timestamptz NOT NULL
        );

        -- The tokens the servers handed out, one per device; only these open a message stream.
        CREATE TABLE IF NOT EXISTS push_tokens (
            device_id text        PRIMARY KEY,
            token     text        NOT NULL UNIQUE,
            issued_at timestamptz NOT NULL
        );

        -- Messages wait here for their device; times are Unix milliseconds (UTC).
        CREATE TABLE IF NOT EXISTS push_messages (
            id               bigint  GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
            token            text    NOT NULL,
            has_notification integer NOT NULL,
            title            text    NOT NULL,
            body             text    NOT NULL,
            created_at       bigint  NOT NULL,
            sent             integer NOT NULL DEFAULT 0
        );
        CREATE INDEX IF NOT EXISTS push_messages_by_token ON push_messages (token, id);

        -- Which server holds each token's open stream. A newer stream gets a higher number and ends the older
        -- one wherever it is held.
        CREATE SEQUENCE IF NOT EXISTS push_stream_numbers;
        CREATE TABLE IF NOT EXISTS push_streams (
            token    text   PRIMARY KEY,
            instance text   NOT NULL,
            stream   bigint NOT NULL DEFAULT nextval('push_stream_numbers')
        );
        """;
}
