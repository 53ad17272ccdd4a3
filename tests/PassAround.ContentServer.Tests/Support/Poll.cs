using System.Diagnostics;

namespace PassAround.ContentServer.Tests.Support;

/// <summary>Waits for what another server does in its own time (a NOTIFY, a reconnect), with a deadline.</summary>
internal static class Poll
{
    public static async Task UntilAsync(Func<Task<bool>> condition, string what, TimeSpan? within = null)
    {
        var clock = Stopwatch.StartNew();
        var limit = within ?? TimeSpan.FromSeconds(10);
        while (!await condition())
        {
            if (clock.Elapsed > limit)
                Assert.Fail($"{what}: not within {limit.TotalSeconds:F0} s");
            await Task.Delay(20);
        }
    }
}
