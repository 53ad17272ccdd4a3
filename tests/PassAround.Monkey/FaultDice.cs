using System.Collections.Concurrent;

namespace PassAround.Monkey;

/// <summary>
/// Draws the faults, from one seeded source shared by the server front and the client side. Requests arrive
/// from several threads, so the order of draws (and the run) is repeatable only as far as their timing is.
/// </summary>
public sealed class FaultDice(int seed, double rate)
{
    private static readonly FaultKind[] ApiFaults =
    [
        FaultKind.Reset, FaultKind.ClientError, FaultKind.ServerError, FaultKind.TimeOut, FaultKind.InvalidJson,
        FaultKind.NullBody, FaultKind.NullData, FaultKind.WrongShape, FaultKind.WrongShape, FaultKind.EmptyList, FaultKind.Slow,
    ];

    private static readonly FaultKind[] PictureFaults =
        [FaultKind.Reset, FaultKind.ClientError, FaultKind.ServerError, FaultKind.TimeOut, FaultKind.Slow, FaultKind.NotAPicture, FaultKind.NotAPicture];

    private readonly Random random = new(seed);
    private readonly Lock gate = new();

    /// <summary>The share of requests that get a fault.</summary>
    public double Rate { get; } = rate;

    public ConcurrentDictionary<FaultKind, int> Thrown { get; } = new();

    public FaultKind ForServer(bool isApi)
    {
        lock (gate)
        {
            if (random.NextDouble() >= Rate) return FaultKind.None;
            var kinds = isApi ? ApiFaults : PictureFaults;
            return Count(kinds[random.Next(kinds.Length)]);
        }
    }

    /// <summary>Whether the client side refuses the connection before it reaches the front.</summary>
    public bool RefuseConnection()
    {
        lock (gate)
        {
            if (random.NextDouble() >= Rate / 6) return false;
            Count(FaultKind.Refused);
            return true;
        }
    }

    public T Pick<T>(params T[] choices)
    {
        lock (gate) return choices[random.Next(choices.Length)];
    }

    public int Next(int bound)
    {
        lock (gate) return random.Next(bound);
    }

    public TimeSpan SlowDelay()
    {
        lock (gate) return TimeSpan.FromMilliseconds(200 + random.Next(1300));
    }

    private FaultKind Count(FaultKind kind)
    {
        Thrown.AddOrUpdate(kind, 1, (_, n) => n + 1);
        return kind;
    }
}
