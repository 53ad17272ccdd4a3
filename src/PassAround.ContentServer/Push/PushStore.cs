using Microsoft.Data.Sqlite;
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Push;

/// <summary>
/// The push tokens handed out, one per device and also written on its record, and the messages kept for each. A message stays until its device
/// confirms it (by the id it resumes after), or until it is older or further back than the settings keep.
/// </summary>
internal sealed class PushStore(ContentDatabase database, TimeProvider time, PushSettings settings)
{
    /// <summary>A new token for the device, which replaces its old one; a device not seen before is recorded.</summary>
    public string IssueToken(string deviceId, string deviceType, string language)
    {
        var token = PushTokens.New();
        var now = time.GetUtcNow().ToString("O", System.Globalization.CultureInfo.InvariantCulture);
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = """
            INSERT INTO devices (device_id, device_type, language, push_token, first_seen, last_seen)
            VALUES ($id, $type, $lang, $token, $now, $now)
            ON CONFLICT (device_id) DO UPDATE SET
                push_token = excluded.push_token,
                last_seen  = excluded.last_seen;
            INSERT INTO push_tokens (device_id, token, issued_at) VALUES ($id, $token, $now)
            ON CONFLICT (device_id) DO UPDATE SET
                token     = excluded.token,
                issued_at = excluded.issued_at;
            """;
        command.Parameters.AddWithValue("$id", deviceId);
        command.Parameters.AddWithValue("$type", deviceType);
        command.Parameters.AddWithValue("$lang", language);
        command.Parameters.AddWithValue("$token", token);
        command.Parameters.AddWithValue("$now", now);
        command.ExecuteNonQuery();
        transaction.Commit();
        return token;
    }

    /// <summary>True for a token this server handed out and has not replaced since.</summary>
    public bool IsKnown(string token)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT EXISTS (SELECT 1 FROM push_tokens WHERE token = $token)";
        command.Parameters.AddWithValue("$token", token);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) != 0;
    }

    /// <summary>Keeps one message for every token the target reaches; returns those tokens, each once.</summary>
    public IReadOnlyList<string> Keep(PushTarget target, PushNotice? notice)
    {
        var now = Now();
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        var tokens = new List<string>();
        using (var select = Targeted(connection, transaction, "SELECT token", target))
        using (var reader = select.ExecuteReader())
            while (reader.Read())
                tokens.Add(reader.GetString(0));

        using (var insert = Targeted(connection, transaction, """
            INSERT INTO push_messages (token, has_notification, title, body, created_at)
            SELECT token, $has, $title, $body, $now
            """, target))
        {
            insert.Parameters.AddWithValue("$has", notice is null ? 0 : 1);
            insert.Parameters.AddWithValue("$title", notice?.Title ?? "");
            insert.Parameters.AddWithValue("$body", notice?.Body ?? "");
            insert.Parameters.AddWithValue("$now", now);
            insert.ExecuteNonQuery();
        }

        using (var trim = connection.CreateCommand())
        {
            trim.Transaction = transaction;
            trim.CommandText = """
                DELETE FROM push_messages WHERE created_at < $cutoff OR id IN (
                    SELECT id FROM (
                        SELECT id, ROW_NUMBER() OVER (PARTITION BY token ORDER BY id DESC) AS newest
                        FROM push_messages)
                    WHERE newest > $count)
                """;
            trim.Parameters.AddWithValue("$cutoff", Cutoff(now));
            trim.Parameters.AddWithValue("$count", settings.KeepCount);
            trim.ExecuteNonQuery();
        }
        transaction.Commit();
        return tokens;
    }

    /// <summary>The token's messages still kept, oldest first.</summary>
    public IReadOnlyList<KeptMessage> Kept(string token) => Read(token, afterId: 0);

    /// <summary>The token's kept messages newer than <paramref name="afterId"/>, oldest first.</summary>
    public IReadOnlyList<KeptMessage> Read(string token, long afterId)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            SELECT id, has_notification, title, body, sent FROM push_messages
            WHERE token = $token AND id > $after AND created_at >= $cutoff
            ORDER BY id
            """;
        command.Parameters.AddWithValue("$token", token);
        command.Parameters.AddWithValue("$after", afterId);
        command.Parameters.AddWithValue("$cutoff", Cutoff(Now()));
        using var reader = command.ExecuteReader();
        var kept = new List<KeptMessage>();
        while (reader.Read())
        {
            var notice = reader.GetInt64(1) != 0 ? new PushNotice(reader.GetString(2), reader.GetString(3)) : null;
            kept.Add(new KeptMessage(reader.GetInt64(0), notice, reader.GetInt64(4) != 0));
        }
        return kept;
    }

    /// <summary>Notes that these messages went out on a stream; a fresh start of the device will not get them again.</summary>
    public void MarkSent(string token, IEnumerable<long> ids)
    {
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "UPDATE push_messages SET sent = 1 WHERE token = $token AND id = $id";
        command.Parameters.AddWithValue("$token", token);
        var id = command.Parameters.Add("$id", SqliteType.Integer);
        foreach (var each in ids)
        {
            id.Value = each;
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>The device has every message up to <paramref name="lastId"/>; they need not be kept.</summary>
    public void Acknowledge(string token, long lastId)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM push_messages WHERE token = $token AND id <= $last";
        command.Parameters.AddWithValue("$token", token);
        command.Parameters.AddWithValue("$last", lastId);
        command.ExecuteNonQuery();
    }

    private static SqliteCommand Targeted(SqliteConnection connection, SqliteTransaction transaction, string head, PushTarget target)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = head + """

            FROM push_tokens JOIN devices USING (device_id)
            WHERE ($token IS NULL OR token = $token)
              AND ($lang IS NULL OR language = $lang)
            """;
        command.Parameters.AddWithValue("$token", (object?)target.Token ?? DBNull.Value);
        command.Parameters.AddWithValue("$lang", (object?)target.Language ?? DBNull.Value);
        return command;
    }

    private long Now() => time.GetUtcNow().ToUnixTimeMilliseconds();

    private long Cutoff(long now) => now - (long)settings.KeepFor.TotalMilliseconds;
}
