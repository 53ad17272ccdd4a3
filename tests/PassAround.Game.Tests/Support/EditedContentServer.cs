using PassAround.ContentServer;

namespace PassAround.Game.Tests.Support;

/// <summary>
/// Our real content server on loopback, serving a copy of the test pack that a test has changed first (a theme
/// taken out, a text added), for the cases the shared pack does not hold.
/// </summary>
public sealed class EditedContentServer : IAsyncDisposable
{
    private readonly string folder;
    private readonly RunningContentServer server;

    private EditedContentServer(string folder, RunningContentServer server) => (this.folder, this.server) = (folder, server);

    public Uri BaseAddress => server.BaseAddress;

    /// <summary>Copies the test pack, lets <paramref name="edit"/> change the copy (given its folder), and serves it.</summary>
    public static async Task<EditedContentServer> StartAsync(Action<string> edit)
    {
        var folder = Directory.CreateTempSubdirectory("passaround-edited-").FullName;
        var content = Path.Combine(folder, "content");
        Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", "content"), content);
        edit(content);
        var server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = content,
            DatabasePath = Path.Combine(folder, "content.db"),
        });
        return new EditedContentServer(folder, server);
    }

    public async ValueTask DisposeAsync()
    {
        await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) Copy(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
