using System.Globalization;
using Microsoft.Extensions.Logging;
using PassAround.ContentServer.Push;
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Postgres;

/// <summary>
/// Streams held by any server on the database: each open stream is a row naming its server, a message wakes
/// the streams of its tokens through NOTIFY, and a newer stream of a token ends the older one wherever it is.
/// A row counts only while its server's listening connection is alive, so a server that died is not counted.
/// </summary>
internal sealed partial class PostgresPushRelay(
    PostgresContentDatabase database,
    ServerInstance instance,
    PushHub hub,
    ILogger<PostgresPushRelay> log) : IPushRelay
{
    // The servers whose listening connection is open now.
    private const string LiveInstances = $"""
        SELECT substr(application_name, length('{ServerInstance.NamePrefix}') + 1) FROM pg_stat_activity
        WHERE application_name LIKE '{ServerInstance.NamePrefix}%'
        """;

    public async Task OpenedAsync(PushSubscription subscription, CancellationToken ct)
    {
        using var lease = await database.RentAsync(ct);
        await using (var claim = lease.Connection.Command(
            """
            INSERT INTO push_streams (token, instance) VALUES (@token, @instance)
            ON CONFLICT (token) DO UPDATE SET instance = excluded.instance, stream = excluded.stream
            RETURNING stream
            """))
        {
            claim.With("@token", subscription.Token).With("@instance", instance.Id);
            subscription.Number = Convert.ToInt64(await claim.ExecuteScalarAsync(ct), CultureInfo.InvariantCulture);
        }
        await using var notify = lease.Connection.Command($"SELECT pg_notify('{PostgresChannels.Stream}', @payload)");
        notify.With("@payload", StreamPayload(subscription.Token, subscription.Number));
        await notify.ExecuteNonQueryAsync(ct);
    }

    public async Task ClosedAsync(PushSubscription subscription)
    {
        if (subscription.Number == 0)
            return;
        try
        {
            using var lease = await database.RentAsync(CancellationToken.None);
            await using var release = lease.Connection.Command("DELETE FROM push_streams WHERE token = @token AND stream = @stream");
            release.With("@token", subscription.Token).With("@stream", subscription.Number);
            await release.ExecuteNonQueryAsync();
        }
        catch (Exception e) when (database.IsUnavailable(e) || e is ObjectDisposedException)
        {
            // The row stays until the device opens its next stream; meanwhile it may be counted as connected.
            LogReleaseFailed(subscription.Number, e.Message);
        }
    }

    public async Task<int> AnnounceAsync(IReadOnlyList<string> tokens, CancellationToken ct)
    {
        if (tokens.Count == 0)
            return 0;
        // Streams held here hear of it at once; the others through their servers' listeners.
        foreach (var token in tokens)
            hub.Wake(token);
        using var lease = await database.RentAsync(ct);
        var elsewhere = new List<string>();
        var connected = 0;
        await using (var live = lease.Connection.Command(
            $"""
            SELECT token, instance FROM push_streams
            WHERE token = ANY (@tokens) AND instance IN ({LiveInstances})
            """))
        {
            live.With("@tokens", tokens as string[] ?? tokens.ToArray());
            await using var reader = await live.ExecuteReaderAsync(ct);
            while (await reader.ReadAsync(ct))
            {
                connected++;
                if (reader.GetString(1) != instance.Id)
                    elsewhere.Add(reader.GetString(0));
            }
        }
        if (elsewhere.Count > 0)
        {
            await using var notify = lease.Connection.Command($"SELECT pg_notify('{PostgresChannels.Push}', token) FROM unnest(@tokens) AS token");
            notify.With("@tokens", elsewhere.ToArray());
            await notify.ExecuteNonQueryAsync(ct);
        }
        return connected;
    }

    /// <summary>
    /// After the listener (re)connects: rows of servers that are gone are dropped, and this server's streams are
    /// recorded again where no newer stream took their place meanwhile.
    /// </summary>
    public async Task ReclaimAsync(CancellationToken ct)
    {
        using var lease = await database.RentAsync(ct);
        await using (var drop = lease.Connection.Command($"DELETE FROM push_streams WHERE instance NOT IN ({LiveInstances})"))
            await drop.ExecuteNonQueryAsync(ct);
        foreach (var subscription in hub.Open.Where(s => s.Number != 0))
        {
            await using var keep = lease.Connection.Command(
                "INSERT INTO push_streams (token, instance, stream) VALUES (@token, @instance, @stream) ON CONFLICT (token) DO NOTHING");
            keep.With("@token", subscription.Token).With("@instance", instance.Id).With("@stream", subscription.Number);
            await keep.ExecuteNonQueryAsync(ct);
        }
    }

    public static string StreamPayload(string token, long number) => token + " " + number.ToString(CultureInfo.InvariantCulture);

    public static bool TryReadStreamPayload(string payload, out string token, out long number)
    {
        var space = payload.IndexOf(' ', StringComparison.Ordinal);
        token = space > 0 ? payload[..space] : "";
        number = 0;
        return space > 0 && long.TryParse(payload.AsSpan(space + 1), NumberStyles.None, CultureInfo.InvariantCulture, out number);
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "Could not release push stream {Stream}: {Problem}")]
    private partial void LogReleaseFailed(long stream, string problem);
}
