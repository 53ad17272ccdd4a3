/*
 * Checks the pauses between reconnect attempts: they double up to a limit, are drawn at random
 * below that ceiling and start small again after Reset.
 */
using PassAround.Game.Device;

namespace PassAround.Game.Tests.Device;

public class ReconnectDelayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Pauses_double_up_to_the_longest_each_drawn_between_half_and_all_of_it(int seed)
    {
        var delays = new ReconnectDelay(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(20), new Random(seed));
        // The ceilings double from 1; after 16 comes 32, which is cut to the limit of 20. The
        // fourth pause, for example, must lie between 4 and 8 seconds.
        double[] ceilings = [1, 2, 4, 8, 16, 20, 20, 20];

        foreach (var ceiling in ceilings)
            Assert.InRange(delays.Next().TotalSeconds, ceiling / 2, ceiling);

        delays.Reset();
        Assert.InRange(delays.Next().TotalSeconds, 0.5, 1);
        Assert.InRange(delays.Next().TotalSeconds, 1, 2);
    }

    [Fact]
    public void Devices_that_lost_the_server_together_do_not_come_back_in_step()
    {
        var firstPauses = Enumerable.Range(0, 8)
            .Select(seed => new ReconnectDelay(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(20), new Random(seed)))
            .Select(d => d.Next())
            .ToList();

        // Six different values out of eight leave room for a chance match.
        Assert.True(firstPauses.Distinct().Count() >= 6, string.Join(", ", firstPauses));
    }

    [Fact]
    public void A_long_outage_never_overflows_the_pause()
    {
        var delays = new ReconnectDelay(TimeSpan.FromSeconds(1), TimeSpan.FromMinutes(2), new Random(5));
        // Ten thousand doublings would overflow any time span, so the growth has to stop at the
        // limit: the next pause still lies between one and two minutes.
        for (var i = 0; i < 10_000; i++) delays.Next();

        Assert.InRange(delays.Next().TotalSeconds, 60, 120);
    }
}
