using System.Globalization;

namespace PassAround.ServerBench;

/// <summary>
/// Watches a soak while it runs: the memory held after a full collection at even steps (start, the steps
/// between, end), and the most thread-pool threads seen, which climbs when requests block their threads.
/// </summary>
internal sealed class SoakWatch : IAsyncDisposable
{
    private static readonly TimeSpan ThreadLook = TimeSpan.FromMilliseconds(100);

    private readonly List<(TimeSpan At, MemoryUse Use)> _held = [];
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _watching;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private int _mostThreads;

    private SoakWatch(TimeSpan duration, int steps)
    {
        _held.Add((TimeSpan.Zero, MemoryUse.Now()));
        _mostThreads = ThreadPool.ThreadCount;
        _watching = WatchAsync(duration, steps);
    }

    /// <summary>
    /// Samples now, at every step of <paramref name="duration"/> / <paramref name="steps"/> while the run lasts,
    /// and once more when disposed after the run.
    /// </summary>
    public static SoakWatch Start(TimeSpan duration, int steps) => new(duration, steps);

    public int MostThreads => Volatile.Read(ref _mostThreads);

    public IReadOnlyList<(TimeSpan At, MemoryUse Use)> Held => _held;

    private async Task WatchAsync(TimeSpan duration, int steps)
    {
        var next = 1;
        using var timer = new PeriodicTimer(ThreadLook);
        try
        {
            while (await timer.WaitForNextTickAsync(_stop.Token).ConfigureAwait(false))
            {
                Volatile.Write(ref _mostThreads, Math.Max(_mostThreads, ThreadPool.ThreadCount));
                if (next < steps && _clock.Elapsed >= duration * next / steps)
                {
                    lock (_held)
                        _held.Add((_clock.Elapsed, MemoryUse.Now()));
                    next++;
                }
            }
        }
        catch (OperationCanceledException) when (_stop.IsCancellationRequested)
        {
            // The run is over.
        }
    }

    /// <summary>The memory row: managed and working set at every sample.</summary>
    public string Describe() => string.Join(", ", _held.Select(h => string.Create(CultureInfo.InvariantCulture,
        $"{h.At.TotalSeconds:F0} s {MemoryUse.Mb(h.Use.ManagedBytes)}/{MemoryUse.Mb(h.Use.WorkingSetBytes)}")));

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync().ConfigureAwait(false);
        await _watching.ConfigureAwait(false);
        _held.Add((_clock.Elapsed, MemoryUse.Now()));
        _stop.Dispose();
    }
}
