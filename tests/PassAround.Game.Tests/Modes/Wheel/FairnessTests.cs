using PassAround.Engine;
using PassAround.Game.Modes.Wheel;

namespace PassAround.Game.Tests.Modes.Wheel;

public class FairnessTests
{
    private const int Spins = 6000;

    // Chi-square values a fair choice exceeds once in a thousand runs, by degrees of freedom.
    private static readonly Dictionary<int, double> Critical = new()
    {
        [1] = 10.828,
        [3] = 16.266,
        [4] = 18.467,
        [7] = 24.322,
    };

    private static double ChiSquare(IReadOnlyList<int> counts)
    {
        double expected = counts.Sum() / (double)counts.Count;
        return counts.Sum(c => (c - expected) * (c - expected) / expected);
    }

    /// <summary>The entries whole spins ended on, read from the end of each spin.</summary>
    private static List<int> Awards(int players, int seed)
    {
        var wheel = new FortuneWheelManager(new GameRandom(seed), players);
        var awards = new List<int>();
        wheel.Awarded += awards.Add;
        for (int i = 0; i < Spins; i++)
        {
            Assert.True(wheel.TurnWheelWithAngle());
            wheel.Update(FortuneWheelManager.MaxSpinTime + 0.1);
            Assert.Equal(WheelLayout.SectorAtPointer(players, wheel.CurrentAngle), awards[^1]);
        }
        return awards;
    }

    private static int[] Counts(IEnumerable<int> choices, int sectors)
    {
        var counts = new int[sectors];
        foreach (var c in choices) counts[c]++;
        return counts;
    }

    [Theory]
    [InlineData(2, 101)]
    [InlineData(5, 202)]
    [InlineData(8, 303)]
    public void Every_sector_is_chosen_about_equally_often(int players, int seed)
    {
        var counts = Counts(Awards(players, seed), players);

        Assert.All(counts, c => Assert.True(c > 0));
        Assert.True(ChiSquare(counts) < Critical[players - 1], $"counts {string.Join(", ", counts)}");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    public void The_bound_fails_a_wheel_that_favours_its_first_sector(int players)
    {
        // A classic slip: one value too many folded back by the remainder gives sector 0 two chances.
        var random = new GameRandom(404);
        var biased = Enumerable.Range(0, Spins).Select(_ => random.Range(0, players + 1) % players);

        var counts = Counts(biased, players);

        Assert.True(ChiSquare(counts) > Critical[players - 1], $"counts {string.Join(", ", counts)}");
    }

    [Fact]
    public void With_two_players_a_spin_does_not_depend_on_the_one_before()
    {
        var awards = Awards(2, 7);
        var pairs = Counts(awards.Zip(awards.Skip(1), (a, b) => a * 2 + b), 4);

        Assert.True(ChiSquare(pairs) < Critical[3], $"pairs {string.Join(", ", pairs)}");
    }

    [Fact]
    public void The_pair_bound_fails_a_wheel_that_alternates_too_often()
    {
        // A wheel that mostly hands the turn to the other player is fair per sector but not between spins.
        var random = new GameRandom(9);
        var last = 0;
        var awards = Enumerable.Range(0, Spins).Select(_ => last = random.Range(0, 10) < 6 ? 1 - last : last).ToList();
        var pairs = Counts(awards.Zip(awards.Skip(1), (a, b) => a * 2 + b), 4);

        Assert.True(ChiSquare(Counts(awards, 2)) < Critical[1]);
        Assert.True(ChiSquare(pairs) > Critical[3], $"pairs {string.Join(", ", pairs)}");
    }
}
