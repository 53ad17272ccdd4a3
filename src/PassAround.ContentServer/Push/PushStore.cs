using System.Data;
using System.Data.Common;
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Push;

/// <summary>
/// The push tokens handed out, one per device and also written on its record, and the messages kept for each. A message stays until its device
/// confirms it (by the id it resumes after), or until it is older or further back than the settings keep.
/// </summary>
internal sealed class PushStore(ContentDatabase database, TimeProvider time, PushSettings settings)
{
    /// <summary>A new token for the device, which replaces its old one; a device not seen before is recorded.</summary>
    public Task<string> IssueTokenAsync(string deviceId, string deviceType, string language, CancellationToken ct = default) =>
        database.WriteAsync(async (connection, transaction, token) =>
        {
            var issued = PushTokens.New();
            var now = database.TimeValue(time.GetUtcNow());
            await using (var device = connection.Command(
                """
                INSERT INTO devices (device_id, device_type, language, push_token, first_seen, last_seen)
                VALUES (@id, @type, @lang, @token, @now, @now)
                ON CONFLICT (device_id) DO UPDATE SET
                    push_token = excluded.push_token,
                    last_seen  = excluded.last_seen
                """,
                transaction))
            {
                device.With("@id", deviceId).With("@type", deviceType).With("@lang", language).With("@token", issued).With("@now", now);
                await device.ExecuteNonQueryAsync(token);
            }
            await using (var record = connection.Command(
                """
                INSERT INTO push_tokens (device_id, token, issued_at) VALUES (@id, @token, @now)
                ON CONFLICT (device_id) DO UPDATE SET
                    token     = excluded.token,
                    issued_at = excluded.issued_at
                """,
                transaction))
            {
                record.With("@id", deviceId).With("@token", issued).With("@now", now);
                await record.ExecuteNonQueryAsync(token);
            }
            return issued;
        }, ct);

    /// <summary>True for a token this server handed out and has not replaced since.</summary>
    public async Task<bool> IsKnownAsync(string token, CancellationToken ct = default)
    {
        using var lease = await database.RentAsync(ct);
        await using var command = lease.Connection.Command("SELECT COUNT(*) FROM push_tokens WHERE token = @token");
        command.With("@token", token);
        return Convert.ToInt64(await command.ExecuteScalarAsync(ct), System.Globalization.CultureInfo.InvariantCulture) != 0;
    }

    /// <summary>Keeps one message for every token the target reaches; returns those tokens, each once.</summary>
    public Task<IReadOnlyList<string>> KeepAsync(PushTarget target, PushNotice? notice, CancellationToken ct = default) =>
        database.WriteAsync<IReadOnlyList<string>>(async (connection, transaction, token) =>
        {
            var now = Now();
            var tokens = new List<string>();
            await using (var select = Targeted(connection, transaction, "SELECT token", target))
            await using (var reader = await select.ExecuteReaderAsync(token))
                while (await reader.ReadAsync(token))
                    tokens.Add(reader.GetString(0));

            await using (var insert = Targeted(connection, transaction, """
                INSERT INTO push_messages (token, has_notification, title, body, created_at)
                SELECT token, @has, @title, @body, @now
                """, target))
            {
                insert.With("@has", notice is null ? 0 : 1).With("@title", notice?.Title ?? "").With("@body", notice?.Body ?? "").With("@now", now);
                await insert.ExecuteNonQueryAsync(token);
            }

            await using (var trim = connection.Command(
                """
                DELETE FROM push_messages WHERE created_at < @cutoff OR id IN (
                    SELECT id FROM (
                        SELECT id, ROW_NUMBER() OVER (PARTITION BY token ORDER BY id DESC) AS newest
                        FROM push_messages) AS ranked
                    WHERE newest > @count)
                """,
                transaction))
            {
                trim.With("@cutoff", Cutoff(now)).With("@count", settings.KeepCount);
                await trim.ExecuteNonQueryAsync(token);
            }
            return tokens;
        }, ct);

    /// <summary>The token's messages still kept, oldest first.</summary>
    public Task<IReadOnlyList<KeptMessage>> KeptAsync(string token, CancellationToken ct = default) => ReadAsync(token, afterId: 0, ct);

    /// <summary>The token's kept messages newer than <paramref name="afterId"/>, oldest first.</summary>
    public async Task<IReadOnlyList<KeptMessage>> ReadAsync(string token, long afterId, CancellationToken ct = default)
    {
        using var lease = await database.RentAsync(ct);
        await using var command = lease.Connection.Command(
            """
            SELECT id, has_notification, title, body, sent FROM push_messages
            WHERE token = @token AND id > @after AND created_at >= @cutoff
            ORDER BY id
            """);
        command.With("@token", token).With("@after", afterId).With("@cutoff", Cutoff(Now()));
        await using var reader = await command.ExecuteReaderAsync(ct);
        var kept = new List<KeptMessage>();
        while (await reader.ReadAsync(ct))
        {
            var notice = reader.GetInt64(1) != 0 ? new PushNotice(reader.GetString(2), reader.GetString(3)) : null;
            kept.Add(new KeptMessage(reader.GetInt64(0), notice, reader.GetInt64(4) != 0));
        }
        return kept;
    }

    /// <summary>Notes that these messages went out on a stream; a fresh start of the device will not get them again.</summary>
    public Task MarkSentAsync(string token, IEnumerable<long> ids, CancellationToken ct = default) =>
        database.WriteAsync(async (connection, transaction, cancel) =>
        {
            await using var command = connection.Command("UPDATE push_messages SET sent = 1 WHERE token = @token AND id = @id", transaction);
            command.With("@token", token);
            var id = command.Slot("@id", DbType.Int64);
            foreach (var each in ids)
            {
                id.Value = each;
                await command.ExecuteNonQueryAsync(cancel);
            }
        }, ct);

    /// <summary>The device has every message up to <paramref name="lastId"/>; they need not be kept.</summary>
    public Task AcknowledgeAsync(string token, long lastId, CancellationToken ct = default) =>
        database.WriteAsync(async (connection, transaction, cancel) =>
        {
            await using var command = connection.Command("DELETE FROM push_messages WHERE token = @token AND id <= @last", transaction);
            command.With("@token", token).With("@last", lastId);
            await command.ExecuteNonQueryAsync(cancel);
        }, ct);

    private static DbCommand Targeted(DbConnection connection, DbTransaction transaction, string head, PushTarget target) =>
        connection.Command(
            head + """

            FROM push_tokens JOIN devices USING (device_id)
            WHERE (@target_token IS NULL OR token = @target_token)
              AND (@target_lang IS NULL OR language = @target_lang)
            """,
            transaction)
        .WithText("@target_token", target.Token)
        .WithText("@target_lang", target.Language);

    private long Now() => time.GetUtcNow().ToUnixTimeMilliseconds();

    private long Cutoff(long now) => now - (long)settings.KeepFor.TotalMilliseconds;
}
