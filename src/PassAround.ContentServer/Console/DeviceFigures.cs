/*
 * Builds one snapshot of device statistics for a console page. ReadAsync rents one connection and
 * runs two queries on it in turn: grouped counts, which feed the totals and both breakdowns, then
 * first-seen times, which are bucketed by UTC day in memory. The open-stream count comes from the
 * push hub instead, so it covers this process and not the database.
 */
using System.Globalization;
using PassAround.ContentServer.Push;
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Console;

/// <summary>The devices page's numbers, read from the device records and this server's open streams.</summary>
internal sealed class DeviceFigures(ContentDatabase database, PushHub hub, TimeProvider time)
{
    /// <summary>How many days back the registrations per day go, today included.</summary>
    public const int Days = 14;

    public async Task<DeviceSummary> ReadAsync(CancellationToken ct)
    {
        var today = time.GetUtcNow().UtcDateTime.Date;
        // Midnight UTC, Days - 1 days back, so that today is the last of the 14 buckets: on 20
        // March the window starts on 7 March.
        var since = new DateTimeOffset(today.AddDays(-(Days - 1)), TimeSpan.Zero);
        using var lease = await database.RentAsync(ct);
        var byLanguage = new Dictionary<string, long>(StringComparer.Ordinal);
        var byPlatform = new Dictionary<string, long>(StringComparer.Ordinal);
        long total = 0, withToken = 0;
        // Each row is one language and platform pair; COUNT(push_token) skips nulls, so it counts
        // just the devices that have a token.
        await using (var command = lease.Connection.Command(
            """
            SELECT language, device_type, COUNT(*), COUNT(push_token)
            FROM devices GROUP BY language, device_type
            """))
        await using (var reader = await command.ExecuteReaderAsync(ct))
        {
            while (await reader.ReadAsync(ct))
            {
                var count = Convert.ToInt64(reader.GetValue(2), CultureInfo.InvariantCulture);
                // A language recurs once per platform and the reverse, so both tallies must sum
                // rows, not assign them.
                Add(byLanguage, reader.GetString(0), count);
                Add(byPlatform, reader.GetString(1), count);
                total += count;
                withToken += Convert.ToInt64(reader.GetValue(3), CultureInfo.InvariantCulture);
            }
        }

        var perDay = new long[Days];
        await using (var command = lease.Connection.Command("SELECT first_seen FROM devices WHERE first_seen >= @since"))
        {
            command.With("@since", database.TimeValue(since));
            await using var reader = await command.ExecuteReaderAsync(ct);
            while (await reader.ReadAsync(ct))
            {
                var day = (int)(database.ReadTime(reader, 0).UtcDateTime.Date - since.UtcDateTime).TotalDays;
                // A device first seen after midnight passes mid-read would give index 14, beyond
                // the array.
                if (day is >= 0 and < Days)
                    perDay[day]++;
            }
        }
        // Dates are paired with their index before the reversal, which puts today first; days
        // without registrations stay in as zero.
        var days = perDay.Select((count, i) => new DayCount(DateOnly.FromDateTime(since.UtcDateTime.AddDays(i)), count)).Reverse().ToList();
        return new DeviceSummary(total, withToken, hub.OpenCount, Sorted(byLanguage), Sorted(byPlatform), days);
    }

    private static void Add(Dictionary<string, long> counts, string key, long count) =>
        counts[key] = counts.GetValueOrDefault(key) + count;

    /// <summary>
    /// Ties fall back to the ordinal key, which keeps the order stable between reads.
    /// </summary>
    private static List<KeyValuePair<string, long>> Sorted(Dictionary<string, long> counts) =>
        [.. counts.OrderByDescending(c => c.Value).ThenBy(c => c.Key, StringComparer.Ordinal)];
}

/// <summary>Every device, those with a push token, the streams open on this server now, and the breakdowns.</summary>
internal sealed record DeviceSummary(
    long Devices,
    long WithToken,
    int OpenStreams,
    IReadOnlyList<KeyValuePair<string, long>> ByLanguage,
    IReadOnlyList<KeyValuePair<string, long>> ByPlatform,
    IReadOnlyList<DayCount> PerDay);

/// <summary>Registrations of first-seen devices on one day (UTC).</summary>
internal sealed record DayCount(DateOnly Day, long Count);
