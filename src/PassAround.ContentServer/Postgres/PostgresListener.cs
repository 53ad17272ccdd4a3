using Microsoft.Extensions.Logging;
using Npgsql;
using PassAround.ContentServer.Push;
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Postgres;

/// <summary>
/// Hears what the other servers on the database announce: an import (drop the kept answers), a message for a
/// stream held here (wake it), a newer stream of a token held here (end this one). When the connection breaks it
/// is opened again; anything announced meanwhile is lost, so each new connection starts by dropping the answers
/// and waking every stream, which read the database as it now is.
/// </summary>
internal sealed partial class PostgresListener(
    PostgresContentDatabase database,
    ServerInstance instance,
    ContentCache cache,
    PushHub hub,
    PostgresPushRelay relay,
    ILogger<PostgresListener> log) : IHostedService, IAsyncDisposable
{
    private static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan LastRetry = TimeSpan.FromSeconds(5);

    // A silent connection is asked something now and then: a database host that vanished without closing it
    // would otherwise leave this listening to nothing for good.
    private static readonly TimeSpan Probe = TimeSpan.FromSeconds(15);

    private readonly CancellationTokenSource _stop = new();
    private readonly TaskCompletionSource _firstAttempt = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task? _loop;
    private int _connections;
    private int _disposed;

    /// <summary>How many times the listener has connected; tests wait for it to come back after an outage.</summary>
    public int Connections => Volatile.Read(ref _connections);

    /// <summary>Returns once the first connection is made or has failed; the server serves either way.</summary>
    public async Task StartAsync(CancellationToken cancellationToken)
    {
        _loop = Task.Run(() => RunAsync(_stop.Token), CancellationToken.None);
        await _firstAttempt.Task.WaitAsync(cancellationToken);
    }

    public async Task StopAsync(CancellationToken cancellationToken)
    {
        await _stop.CancelAsync();
        if (_loop is not null)
            await _loop.WaitAsync(cancellationToken);
    }

    // Registered twice (as itself and as a hosted service), so disposed twice.
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
            return;
        await StopAsync(CancellationToken.None);
        _stop.Dispose();
    }

    private async Task RunAsync(CancellationToken stop)
    {
        var retry = FirstRetry;
        var down = false;
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await using var connection = await database.OpenListenerAsync(instance.ApplicationName, stop);
                connection.Notification += (_, e) => Dispatch(e.Channel, e.Payload);
                await using (var listen = connection.CreateCommand())
                {
                    listen.CommandText = string.Join("; ", PostgresChannels.All.Select(c => $"LISTEN {c}"));
                    await listen.ExecuteNonQueryAsync(stop);
                }
                await relay.ReclaimAsync(stop);
                cache.Clear();
                hub.WakeAll();
                Interlocked.Increment(ref _connections);
                if (down)
                    LogBack(database.Name);
                down = false;
                retry = FirstRetry;
                _firstAttempt.TrySetResult();
                await ListenAsync(connection, stop);
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                break;
            }
            catch (Exception e) when (e is NpgsqlException or IOException or TimeoutException or InvalidOperationException)
            {
                if (!down)
                    LogLost(database.Name, e.Message);
                down = true;
                _firstAttempt.TrySetResult();
                try
                {
                    await Task.Delay(retry, stop);
                }
                catch (OperationCanceledException)
                {
                    break;
                }
                retry = TimeSpan.FromTicks(Math.Min(retry.Ticks * 2, LastRetry.Ticks));
            }
        }
        _firstAttempt.TrySetResult();
    }

    private static async Task ListenAsync(NpgsqlConnection connection, CancellationToken stop)
    {
        while (true)
        {
            if (await connection.WaitAsync(Probe, stop))
                continue;
            await using var probe = connection.CreateCommand();
            probe.CommandText = "SELECT 1";
            await probe.ExecuteScalarAsync(stop);
        }
    }

    private void Dispatch(string channel, string payload)
    {
        switch (channel)
        {
            case PostgresChannels.Content:
                cache.Clear();
                break;
            case PostgresChannels.Push:
                hub.Wake(payload);
                break;
            case PostgresChannels.Stream when PostgresPushRelay.TryReadStreamPayload(payload, out var token, out var number):
                hub.SupersedeOlder(token, number);
                break;
        }
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "Lost the connection that listens to the other servers on {Database}; trying again: {Problem}")]
    private partial void LogLost(string database, string problem);

    [LoggerMessage(Level = LogLevel.Information, Message = "Listening to the other servers on {Database} again")]
    private partial void LogBack(string database);
}
