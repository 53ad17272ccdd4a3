using PassAround.ContentServer.Import;

namespace PassAround.ContentServer.Hosting;

/// <summary>
/// The program's command line: serve (the default); with --import, refresh the content and exit; with
/// --import --check, print how every language covers English and import only when none falls short.
/// </summary>
internal static class StandaloneCommand
{
    private const string ImportSwitch = "--import";
    private const string CheckSwitch = "--check";

    /// <param name="args">The command line: the server's settings, or --import with or without --check.</param>
    /// <param name="output">Where the coverage table goes; the console unless a test listens.</param>
    /// <param name="errors">Where refusals go; the console's error stream unless a test listens.</param>
    public static async Task<int> RunAsync(string[] args, TextWriter? output = null, TextWriter? errors = null)
    {
        output ??= System.Console.Out;
        errors ??= System.Console.Error;
        var import = args.Contains(ImportSwitch, StringComparer.Ordinal);
        var check = args.Contains(CheckSwitch, StringComparer.Ordinal);
        if (check && !import)
        {
            // On its own it would reach the settings and mean nothing; say so instead of serving.
            await errors.WriteLineAsync($"{CheckSwitch} goes with {ImportSwitch}: {ImportSwitch} {CheckSwitch}");
            return 2;
        }
        var builder = ContentServerApp.CreateBuilder([.. args.Where(a => a != ImportSwitch && a != CheckSwitch)]);
        await using var app = ContentServerApp.Build(builder);
        var maintenance = app.Services.GetRequiredService<ContentMaintenance>();
        try
        {
            if (check)
            {
                var coverage = maintenance.Check();
                await output.WriteAsync(CoverageTable.Render(coverage));
                if (coverage.HasIncomplete)
                {
                    await errors.WriteLineAsync("Not imported: some languages fall short of English (the n! cells above).");
                    return 1;
                }
            }
            if (import)
            {
                // The report and its warnings go to the log like a start's import does.
                maintenance.Import();
                return 0;
            }
            maintenance.Prepare();
        }
        catch (ContentPackException ex)
        {
            await errors.WriteLineAsync(ex.Message);
            return 1;
        }
        await app.RunAsync();
        return 0;
    }
}
