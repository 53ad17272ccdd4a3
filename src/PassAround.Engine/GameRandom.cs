namespace PassAround.Engine;

/// <summary>The game's random numbers; a seed makes a run repeatable.</summary>
public sealed class GameRandom(int? seed = null)
{
    private readonly Random random = seed is { } s ? new Random(s) : new Random();

    /// <summary>An integer in [min, max); max itself when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble never returns 1, so stretch over one extra step to let max come out.
        var u = random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(min + Math.Min(1.0, u) * (max - min));
    }
}
