using System.Globalization;

namespace PassAround.ServerBench;

/// <summary>The bench's command line: --seconds, --clients, --max-requests, --content, --database, --postgres, --streams, --devices, --only.</summary>
/// <param name="Duration">How long each measured run lasts.</param>
/// <param name="Clients">How many clients send at once.</param>
/// <param name="MaxRequests">A bound on the requests of one run.</param>
/// <param name="ContentFolder">The pack; null: the repository's.</param>
/// <param name="DatabasePath">The SQLite file; null: one in a temporary folder.</param>
/// <param name="Postgres">A PostgreSQL connection string to bench on; null: a throwaway cluster of the bench's own.</param>
/// <param name="Streams">How many message streams devices hold open through the mixed runs, or through the push run.</param>
/// <param name="Compare">Runs the single operations on each store beside bare Kestrel.</param>
/// <param name="Soak">Runs the mix of every operation on each store, with the memory watched along.</param>
/// <param name="Push">Runs only the push at scale on PostgreSQL.</param>
/// <param name="Devices">How many devices the push run registers.</param>
internal sealed record BenchOptions(
    TimeSpan Duration, int Clients, long MaxRequests, string? ContentFolder, string? DatabasePath, string? Postgres, int Streams = 32, bool Compare = true, bool Soak = true,
    bool Push = false, int Devices = 10_000)
{
    public static BenchOptions Parse(string[] args)
    {
        var options = new BenchOptions(TimeSpan.FromSeconds(10), 64, 20_000_000, null, null, null);
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            options = args[i] switch
            {
                "--seconds" => options with { Duration = TimeSpan.FromSeconds(double.Parse(value, CultureInfo.InvariantCulture)) },
                "--clients" => options with { Clients = int.Parse(value, CultureInfo.InvariantCulture) },
                "--max-requests" => options with { MaxRequests = long.Parse(value, CultureInfo.InvariantCulture) },
                "--content" => options with { ContentFolder = value },
                "--database" => options with { DatabasePath = value },
                "--postgres" => options with { Postgres = value },
                "--streams" => options with { Streams = int.Parse(value, CultureInfo.InvariantCulture) },
                "--devices" => options with { Devices = int.Parse(value, CultureInfo.InvariantCulture) },
                "--only" => value switch
                {
                    "compare" => options with { Compare = true, Soak = false },
                    "soak" => options with { Compare = false, Soak = true },
                    "push" => options with { Compare = false, Soak = false, Push = true },
                    _ => throw new ArgumentException($"--only takes compare, soak or push, not {value}"),
                },
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
        }
        // Bounded on both sides whatever is asked for: no run goes past a minute.
        return options with
        {
            Duration = TimeSpan.FromSeconds(Math.Clamp(options.Duration.TotalSeconds, 1, 60)),
            Streams = Math.Clamp(options.Streams, 0, options.Push ? 10_000 : 1000),
            Devices = Math.Clamp(options.Devices, 1, 50_000),
        };
    }
}
