namespace PassAround.ServerBench;

/// <summary>What one measured run saw.</summary>
internal sealed record LoadResult(string Target, long Requests, long Failures, TimeSpan Elapsed, double P50Ms, double P99Ms)
{
    public double RequestsPerSecond => Requests / Elapsed.TotalSeconds;
}
