using System.Globalization;

namespace PassAround.ServerBench;

/// <summary>The bench's command line: --seconds, --clients, --max-requests, --content, --database.</summary>
internal sealed record BenchOptions(TimeSpan Duration, int Clients, long MaxRequests, string? ContentFolder, string? DatabasePath)
{
    public static BenchOptions Parse(string[] args)
    {
        var options = new BenchOptions(TimeSpan.FromSeconds(10), 64, 20_000_000, null, null);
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
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
        }
        // Bounded on both sides whatever is asked for: no run goes past a minute.
        return options with { Duration = TimeSpan.FromSeconds(Math.Clamp(options.Duration.TotalSeconds, 1, 60)) };
    }
}
