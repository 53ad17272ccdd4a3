namespace PassAround.ServerBench;

/// <summary>
/// What one measured run saw; <see cref="FirstFailure"/> is what the first failed request got (status and the start
/// of its body, or the exception), null when none failed.
/// </summary>
internal sealed record LoadResult(string Target, long Requests, long Failures, TimeSpan Elapsed, double P50Ms, double P99Ms, double MaxMs, string? FirstFailure = null)
{
    public double RequestsPerSecond => Requests / Elapsed.TotalSeconds;
}
