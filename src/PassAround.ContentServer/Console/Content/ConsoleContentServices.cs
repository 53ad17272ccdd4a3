namespace PassAround.ContentServer.Console.Content;

internal static class ConsoleContentServices
{
    /// <summary>What the console's content pages need: the editor of the pack's theme files.</summary>
    public static IServiceCollection AddConsoleContent(this IServiceCollection services) =>
        services.AddSingleton<ThemeEditor>();
}
