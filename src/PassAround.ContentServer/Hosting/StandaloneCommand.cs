using PassAround.ContentServer.Import;

namespace PassAround.ContentServer.Hosting;

/// <summary>The program's command line: serve (the default) or, with --import, refresh the content and exit.</summary>
internal static class StandaloneCommand
{
    private const string ImportSwitch = "--import";

    public static async Task<int> RunAsync(string[] args)
    {
        var import = args.Contains(ImportSwitch, StringComparer.Ordinal);
        var builder = ContentServerApp.CreateBuilder([.. args.Where(a => a != ImportSwitch)]);
        await using var app = ContentServerApp.Build(builder);
        var maintenance = app.Services.GetRequiredService<ContentMaintenance>();
        try
        {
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
            await Console.Error.WriteLineAsync(ex.Message);
            return 1;
        }
        await app.RunAsync();
        return 0;
    }
}
