using System.Globalization;

namespace PassAround.Monkey;

/// <summary>One monkey run: how many actions, the seed of its choices and faults, and the share of faulty requests.</summary>
public sealed record MonkeyOptions(int Actions = 3000, int Seed = 1, double FaultRate = 0.3)
{
    /// <summary>Actions between two checks that the mode choice can still be reached.</summary>
    public int HomingEvery { get; init; } = 250;

    /// <summary>One action in this many begins a run of moves that get on with the game (0: random actions only).</summary>
    public int PlayOnOneIn { get; init; } = 40;

    /// <summary>The longest run of such moves is about this many and a quarter; the shortest a quarter.</summary>
    public int PlayOnMoves { get; init; } = 60;

    /// <summary>Whether a failed game is followed by a new one, so a long run goes on past the first.</summary>
    public bool KeepGoing { get; init; }

    /// <summary>The longest random delay the front adds before each answer: a seed's run must not change with it.</summary>
    public TimeSpan NetworkJitter { get; init; }

    /// <summary>A file for the run's trace, or null.</summary>
    public string? TracePath { get; init; }

    /// <summary>Whether the report carries the whole trace (short runs, tests).</summary>
    public bool KeepTrace { get; init; }

    /// <summary>Called on each game once it has started, before the first action: a test adds screens of its own here.</summary>
    public Action<PassAround.Game.GameSession>? Prepare { get; init; }

    /// <summary>Seeds to run side by side, each in a process of its own; empty: <see cref="Seed"/> alone, here.</summary>
    public IReadOnlyList<int> Seeds { get; init; } = [];

    public const string Usage = "--actions N (--seed S | --seeds S1,S2,...) [--faults RATE] [--keep-going] [--jitter MS] [--play-on N] [--trace FILE]";

    public static MonkeyOptions Parse(string[] args)
    {
        var options = new MonkeyOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            options = args[i] switch
            {
                "--actions" => options with { Actions = int.Parse(Value(), CultureInfo.InvariantCulture) },
                "--seed" => options with { Seed = int.Parse(Value(), CultureInfo.InvariantCulture) },
                "--seeds" => options with { Seeds = [.. Value().Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture))] },
                "--faults" => options with { FaultRate = double.Parse(Value(), CultureInfo.InvariantCulture) },
                "--trace" => options with { TracePath = Value() },
                "--play-on" => options with { PlayOnOneIn = int.Parse(Value(), CultureInfo.InvariantCulture) },
                "--keep-going" => options with { KeepGoing = true },
                "--jitter" => options with { NetworkJitter = TimeSpan.FromMilliseconds(int.Parse(Value(), CultureInfo.InvariantCulture)) },
                _ => throw new ArgumentException($"unknown option '{args[i]}' ({Usage})"),
            };
        }
        if (options.Actions < 1 || options.FaultRate is < 0 or > 1 || options.PlayOnOneIn < 0)
            throw new ArgumentException("--actions must be positive, --faults within 0..1 and --play-on not negative");
        return options;
    }
}
