/*
 * Checks the ranges GameRandom draws from and that a seed fixes its sequence. Whole numbers leave
 * out the upper end, and an empty or reversed range gives min. Fixed seeds make the checks on many
 * draws come out the same on each run.
 */
namespace PassAround.Engine.Tests;

public class GameRandomTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void An_int_range_gives_every_value_from_min_up_to_but_not_including_max(int min, int max)
    {
        var random = new GameRandom(42);
        // Comparing sets catches both a missing value and a stray one; 2000 draws are plenty for
        // the at most four values here.
        var seen = Enumerable.Range(0, 2000).Select(_ => random.Range(min, max)).ToHashSet();
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void An_empty_int_range_gives_min(int min, int max)
    {
        Assert.Equal(min, new GameRandom(1).Range(min, max));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3.5f, 2f)]
    public void A_float_range_stays_within_both_ends(float min, float max)
    {
        var random = new GameRandom(7);
        var values = Enumerable.Range(0, 5000).Select(_ => random.Range(min, max)).ToList();
        Assert.All(values, v => Assert.InRange(v, min, max));
        // The draws must also come within a hundredth of the span of each end: for -3.5 to 2,
        // below -3.445 and above 1.945.
        Assert.True(values.Min() < min + (max - min) * 0.01f && values.Max() > max - (max - min) * 0.01f);
    }

    [Theory]
    [InlineData(2.5f, 2.5f)]
    [InlineData(2.5f, 1f)]
    public void An_empty_float_range_gives_min(float min, float max)
    {
        Assert.Equal(min, new GameRandom(1).Range(min, max));
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        static List<double> Draw(int seed)
        {
            var r = new GameRandom(seed);
            // Whole and float draws alternate on one generator, so both overloads are part of the
            // repeated sequence.
            return Enumerable.Range(0, 50).Select(i => i % 2 == 0 ? r.Range(0, 1000) : (double)r.Range(0f, 1f)).ToList();
        }
        Assert.Equal(Draw(123), Draw(123));
        Assert.NotEqual(Draw(123), Draw(124));
    }
}
