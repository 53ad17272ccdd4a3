namespace PassAround.ContentServer.Console;

/// <summary>
/// The console's stylesheet and script, built into the assembly: the game carries this server inside and has no
/// web root beside it.
/// </summary>
internal static class ConsoleAssets
{
    private static readonly (string Name, string ContentType)[] Files =
    [
        ("console.css", "text/css; charset=utf-8"),
        ("console.js", "text/javascript; charset=utf-8"),
        ("content.css", "text/css; charset=utf-8"),
    ];

    public static void Map(IEndpointRouteBuilder app)
    {
        foreach (var (name, contentType) in Files)
        {
            var bytes = Read(name);
            app.MapGet($"{OperatorConsole.PathPrefix}/assets/{name}", () => TypedResults.Bytes(bytes, contentType));
        }
    }

    private static byte[] Read(string name)
    {
        using var stream = typeof(ConsoleAssets).Assembly.GetManifestResourceStream("PassAround.ContentServer.Console.Assets." + name)
            ?? throw new InvalidOperationException($"the console's {name} is not built into the server");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
