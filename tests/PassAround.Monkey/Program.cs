using PassAround.Monkey;

// dotnet run -c Release --project tests/PassAround.Monkey -- --actions N (--seed S | --seeds S1,S2,...) [--faults RATE] [--keep-going] [--jitter MS] [--play-on N] [--trace FILE]
MonkeyOptions options;
try
{
    options = MonkeyOptions.Parse(args);
}
catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
{
    Console.Error.WriteLine("monkey: " + e.Message);
    return 2;
}
if (options.Seeds.Count > 0) return SeedProcesses.Run(options, Console.Out);
var report = MonkeyRun.Run(options);
Console.WriteLine(report);
return report.Passed ? 0 : 1;
