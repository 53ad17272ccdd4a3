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
    /// <summary>
    /// A new token for the device, which replaces its old one; a device not seen before is recorded. The old
    /// token comes back too, so that a stream still open on it can be told.
    /// </summary>
    public Task<IssuedToken> IssueTokenAsync(string deviceId, string deviceType, string language, CancellationToken ct = default) =>
        database.WriteAsync(async (connection, transaction, token) =>
        {
            var issued = PushTokens.New();
            var now = database.TimeValue(time.GetUtcNow());
            string? replaced;
            await using (var old = connection.Command("SELECT token FROM push_tokens WHERE device_id = @id", transaction))
                replaced = await old.With("@id", deviceId).ExecuteScalarAsync(token) as string;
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
            return new IssuedToken(issued, replaced);
        }, ct);

    /// <summary>True for a token this server handed out and has not replaced since.</summary>
    public async Task<bool> IsKnownAsync(string token, CancellationToken ct = default)
    {
        using var lease = await database.RentAsync(ct);
        await using var command = lease.Connection.Command("SELECT COUNT(*) FROM push_tokens WHERE token = @token");
        command.With("@token", token);
        return Convert.ToInt64(await command.ExecuteScalarAsync(ct), System.Globalization.CultureInfo.InvariantCulture) != 0;
    }

    /// <summary>
    /// Keeps one message for every token the target reaches, in one statement; returns those tokens, each once.
    /// On PostgreSQL the tokens' rows are locked (in one order, so two pushes never deadlock) before their
    /// messages get ids, and stay locked until the commit: a token's messages commit in the order of their ids,
    /// so a stream that reads past the last id it sent never skips one that committed late.
    /// </summary>
    public Task<IReadOnlyList<string>> KeepAsync(PushTarget target, PushNotice? notice, CancellationToken ct = default) =>
        database.WriteAsync((connection, transaction, token) => KeepAsync(connection, transaction, target, notice, token), ct);

    /// <summary>The work of <see cref="KeepAsync(PushTarget, PushNotice?, CancellationToken)"/> inside a transaction the caller commits.</summary>
    internal async Task<IReadOnlyList<string>> KeepAsync(DbConnection connection, DbTransaction transaction, PushTarget target, PushNotice? notice, CancellationToken token)
    {
        var now = Now();
        var tokens = new List<string>();
        var postgres = database.Kind == ContentStoreKind.Postgres;
        var rowLock = postgres ? "FOR UPDATE OF t" : "";
        // A push to everyone looks costly to the planner, which then compiles it, taking longer than the push itself.
        if (postgres)
        {
            await using var noJit = connection.Command("SET LOCAL jit = off", transaction);
            await noJit.ExecuteNonQueryAsync(token);
        }
        await using (var insert = Targeted(connection, transaction, target, reached => $"""
                WITH reached AS (
                    {reached}
                    ORDER BY t.token
                    {rowLock})
                INSERT INTO push_messages (token, has_notification, title, body, created_at)
                SELECT token, @has, @title, @body, @now FROM reached
                RETURNING token
                """))
        {
            insert.With("@has", notice is null ? 0 : 1).With("@title", notice?.Title ?? "").With("@body", notice?.Body ?? "").With("@now", now);
            await using var reader = await insert.ExecuteReaderAsync(token);
            while (await reader.ReadAsync(token))
                tokens.Add(reader.GetString(0));
        }

        // Only the reached tokens can have gone past the count: each is trimmed from its newest messages back,
        // through the index, whatever else is kept. The edge is found once per token, not once per message.
        await using (var trim = Targeted(connection, transaction, target, reached => $"""
                WITH cut AS MATERIALIZED (
                    SELECT e.token, (SELECT p.id FROM push_messages p WHERE p.token = e.token ORDER BY p.id DESC LIMIT 1 OFFSET @count) AS edge
                    FROM ({reached}) AS e)
                DELETE FROM push_messages WHERE id IN (
                    SELECT m.id FROM cut JOIN push_messages m ON m.token = cut.token AND m.id <= cut.edge
                    WHERE cut.edge IS NOT NULL)
                """))
        {
            trim.With("@count", settings.KeepCount);
            await trim.ExecuteNonQueryAsync(token);
        }
        await using (var expired = connection.Command("DELETE FROM push_messages WHERE created_at < @cutoff", transaction))
        {
            expired.With("@cutoff", Cutoff(now));
            await expired.ExecuteNonQueryAsync(token);
        }
        return tokens;
    }

    /// <summary>
    /// The newest message id there is: a device that says it had a later one is wrong (a damaged or foreign
    /// id), and trusting it would hide the messages still to come and drop the kept ones unsent.
    /// </summary>
    public async Task<long> NewestIdAsync(CancellationToken ct = default)
    {
        using var lease = await database.RentAsync(ct);
        await using var command = lease.Connection.Command("SELECT COALESCE(MAX(id), 0) FROM push_messages");
        return Convert.ToInt64(await command.ExecuteScalarAsync(ct), System.Globalization.CultureInfo.InvariantCulture);
    }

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

    /// <summary>
    /// A command around the query of the target's tokens (as <c>t.token</c>), built per kind of target so that
    /// one token is found through its index and the devices are read only for a language.
    /// </summary>
    private static DbCommand Targeted(DbConnection connection, DbTransaction transaction, PushTarget target, Func<string, string> around)
    {
        var reached = target switch
        {
            { Token: not null } => "SELECT t.token FROM push_tokens t WHERE t.token = @target_token",
            { Language: not null } => "SELECT t.token FROM push_tokens t JOIN devices d ON d.device_id = t.device_id WHERE d.language = @target_lang",
            _ => "SELECT t.token FROM push_tokens t",
        };
        var command = connection.Command(around(reached), transaction);
        if (target.Token is not null)
            command.With("@target_token", target.Token);
        if (target.Language is not null)
            command.With("@target_lang", target.Language);
        return command;
    }

    private long Now() => time.GetUtcNow().ToUnixTimeMilliseconds();

    private long Cutoff(long now) => now - (long)settings.KeepFor.TotalMilliseconds;
}
