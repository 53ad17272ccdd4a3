/*
 * Keeps one row per device id, written through the database's write path and read back over rented
 * connections. Registering is a single upsert, so a first start and a later one take the same
 * route. Times are stored with the database's TimeValue and read with its ReadTime; the two must
 * stay a pair, because each store chooses its own time format.
 */
namespace PassAround.ContentServer.Storage;

/// <summary>Device registrations; kept across content imports.</summary>
internal sealed class DeviceStore(ContentDatabase database, TimeProvider time)
{
    /// <summary>
    /// Records a registration. A missing push token keeps the stored one: the client sends its token only once
    /// it has one, and a later start without it must not forget it.
    /// </summary>
    public Task RegisterAsync(string deviceId, string deviceType, string language, string? pushToken, CancellationToken ct = default) =>
        database.WriteAsync(async (connection, transaction, token) =>
        {
            // first_seen is missing from the update list, so it keeps the time of the first
            // insert. A device registered at 10:00 and again at 12:00 ends with first_seen 10:00
            // and last_seen 12:00. COALESCE keeps the old token only for null; an empty string
            // would replace it.
            await using var command = connection.Command(
                """
                INSERT INTO devices (device_id, device_type, language, push_token, first_seen, last_seen)
                VALUES (@id, @type, @lang, @token, @now, @now)
                ON CONFLICT (device_id) DO UPDATE SET
                    device_type = excluded.device_type,
                    language    = excluded.language,
                    push_token  = COALESCE(excluded.push_token, devices.push_token),
                    last_seen   = excluded.last_seen
                """,
                transaction);
            // The clock is read when the write runs, not when it was asked for, so time spent
            // waiting for its turn counts.
            command.With("@id", deviceId).With("@type", deviceType).With("@lang", language).WithText("@token", pushToken)
                .With("@now", database.TimeValue(time.GetUtcNow()));
            await command.ExecuteNonQueryAsync(token);
        }, ct);

    public async Task<DeviceRecord?> FindAsync(string deviceId, CancellationToken ct = default)
    {
        using var lease = await database.RentAsync(ct);
        await using var command = lease.Connection.Command(
            """
            SELECT device_id, device_type, language, push_token, first_seen, last_seen
            FROM devices WHERE device_id = @id
            """);
        command.With("@id", deviceId);
        await using var reader = await command.ExecuteReaderAsync(ct);
        if (!await reader.ReadAsync(ct))
            return null;
        // The ordinals follow the SELECT's column order; change both together. Only push_token may
        // be null.
        return new DeviceRecord(
            reader.GetString(0),
            reader.GetString(1),
            reader.GetString(2),
            await reader.IsDBNullAsync(3, ct) ? null : reader.GetString(3),
            database.ReadTime(reader, 4),
            database.ReadTime(reader, 5));
    }

    public async Task<long> CountAsync(CancellationToken ct = default)
    {
        using var lease = await database.RentAsync(ct);
        await using var command = lease.Connection.Command("SELECT COUNT(*) FROM devices");
        return Convert.ToInt64(await command.ExecuteScalarAsync(ct), System.Globalization.CultureInfo.InvariantCulture);
    }
}
