using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Hosting;

/// <summary>
/// The first step on the database at start, tried again while the database cannot be reached (stopped,
/// restarting, its host not up yet), as a running server rides out an outage, with one log line per try.
/// </summary>
internal sealed partial class DatabaseStartWait(ContentDatabase database, ILogger log, TimeProvider time)
{
    /// <summary>The pauses between tries; the last repeats for as long as it takes.</summary>
    public static readonly TimeSpan[] Pauses = [TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(30)];

    /// <returns>False when <paramref name="stop"/> came first.</returns>
    public async Task<bool> RunAsync(Action step, CancellationToken stop)
    {
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                step();
                if (attempt > 0)
                    LogReached(database.Name);
                return true;
            }
            catch (Exception e) when (database.IsUnavailable(e))
            {
                var pause = Pauses[Math.Min(attempt, Pauses.Length - 1)];
                LogWaiting(database.Name, e.Message.ReplaceLineEndings(" "), pause.TotalSeconds);
                try
                {
                    await Task.Delay(pause, time, stop);
                }
                catch (OperationCanceledException)
                {
                    return false;
                }
            }
        }
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "Waiting for {Database}, which cannot be reached: {Problem}; trying again in {Seconds} s")]
    private partial void LogWaiting(string database, string problem, double seconds);

    [LoggerMessage(Level = LogLevel.Information, Message = "Reached {Database}; starting")]
    private partial void LogReached(string database);
}
