using System.Globalization;

namespace PassAround.ContentServer.Storage;

/// <summary>Device registrations; kept across content imports.</summary>
internal sealed class DeviceStore(ContentDatabase database, TimeProvider time)
{
    /// <summary>
    /// Records a registration. A missing push token keeps the stored one: the client sends its token only once
    /// it has one, and a later start without it must not forget it.
    /// </summary>
    public void Register(string deviceId, string deviceType, string language, string? pushToken)
    {
        var now = time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture);
        using var lease = database.Rent();
        var connection = lease.Connection;
        using var command = connection.CreateCommand();
        command.CommandText = """
            INSERT INTO devices (device_id, device_type, language, push_token, first_seen, last_seen)
            VALUES ($id, $type, $lang, $token, $now, $now)
            ON CONFLICT (device_id) DO UPDATE SET
                device_type = excluded.device_type,
                language    = excluded.language,
                push_token  = COALESCE(excluded.push_token, devices.push_token),
                last_seen   = excluded.last_seen
            """;
        command.Parameters.AddWithValue("$id", deviceId);
        command.Parameters.AddWithValue("$type", deviceType);
        command.Parameters.AddWithValue("$lang", language);
        command.Parameters.AddWithValue("$token", (object?)pushToken ?? DBNull.Value);
        command.Parameters.AddWithValue("$now", now);
        command.ExecuteNonQuery();
    }

    public DeviceRecord? Find(string deviceId)
    {
        using var lease = database.Rent();
        var connection = lease.Connection;
        using var command = connection.CreateCommand();
        command.CommandText = """
            SELECT device_id, device_type, language, push_token, first_seen, last_seen
            FROM devices WHERE device_id = $id
            """;
        command.Parameters.AddWithValue("$id", deviceId);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        return new DeviceRecord(
            reader.GetString(0),
            reader.GetString(1),
            reader.GetString(2),
            reader.IsDBNull(3) ? null : reader.GetString(3),
            DateTimeOffset.Parse(reader.GetString(4), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
            DateTimeOffset.Parse(reader.GetString(5), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind));
    }

    public long Count()
    {
        using var lease = database.Rent();
        var connection = lease.Connection;
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM devices";
        return (long)command.ExecuteScalar()!;
    }
}
