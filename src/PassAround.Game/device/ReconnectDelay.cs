namespace PassAround.Game.Device;

/// <summary>
/// The pauses between attempts to reach the push service: doubling from <see cref="First"/> up to
/// <see cref="Longest"/>, each drawn between half and all of that, so devices that lost the server together do
/// not all come back in the same instant.
/// </summary>
public sealed class ReconnectDelay(TimeSpan first, TimeSpan longest, Random random)
{
    public static readonly TimeSpan DefaultFirst = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan DefaultLongest = TimeSpan.FromMinutes(2);

    private int failures;

    public TimeSpan First { get; } = first;
    public TimeSpan Longest { get; } = longest;

    /// <summary>The pause before the next attempt; each call counts one more failure.</summary>
    public TimeSpan Next()
    {
        var ceiling = Ceiling(failures);
        if (ceiling < Longest) failures++;
        return ceiling * (0.5 + 0.5 * random.NextDouble());
    }

    /// <summary>The connection held: the next failure starts from the first pause again.</summary>
    public void Reset() => failures = 0;

    private TimeSpan Ceiling(int count)
    {
        var ceiling = First;
        for (int i = 0; i < count && ceiling < Longest; i++) ceiling *= 2;
        return ceiling < Longest ? ceiling : Longest;
    }
}
