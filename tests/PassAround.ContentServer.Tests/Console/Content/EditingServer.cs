/*
 * Gives a test a running server over its own copy of the fixture pack, so that saves change the
 * copy and not the fixture. StartAsync copies the pack, lets the caller alter it and only then
 * starts the server. Afterwards a test can look at an edit from three sides: the file's bytes, the
 * stamp the editor gives and the questions players are served. The instance owns the folder and
 * the server, and disposing it ends both.
 */
using Microsoft.Extensions.DependencyInjection;
using PassAround.ContentServer.Console.Content;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Console.Content;

/// <summary>A server with the console on, over a copy of the fixture pack that its tests may change.</summary>
internal sealed class EditingServer : IAsyncDisposable
{
    public const string Warmup = "normal-warmup";
    public const string Spin = "wheel-spin";
    public const string Olympics = "team-olympics";

    private readonly TempFolder _temp;

    private EditingServer(TempFolder temp, string pack, TestServer server)
    {
        _temp = temp;
        Pack = pack;
        Server = server;
    }

    public string Pack { get; }

    public TestServer Server { get; }

    public ThemeEditor Editor => Server.Server.Services.GetRequiredService<ThemeEditor>();

    /// <summary>
    /// Prepare gets the path of the copied pack and runs before the server starts, so what it
    /// breaks is already there at the first read.
    /// </summary>
    public static async Task<EditingServer> StartAsync(ContentStoreKind store = ContentStoreKind.Sqlite, Action<string>? prepare = null)
    {
        var temp = new TempFolder();
        try
        {
            var pack = temp.CopyOfFixturePack();
            prepare?.Invoke(pack);
            return new EditingServer(temp, pack, await TestServer.StartAsync(pack, temp, operatorKey: PushCalls.Key, store: store));
        }
        catch
        {
            // Until the constructor has run nobody else holds the folder, so a failed copy,
            // prepare or start has to remove it here before the error goes on.
            temp.Dispose();
            throw;
        }
    }

    /// <summary>A second server on the same database and pack (PostgreSQL: another instance behind the balancer).</summary>
    public Task<TestServer> StartAnotherAsync(ContentStoreKind store) => TestServer.StartAsync(Pack, _temp, operatorKey: PushCalls.Key, store: store);

    /// <summary>
    /// The path is relative to the pack's root, as in "themes/wheel/01-spin/de.json", and the file
    /// is read afresh on each call.
    /// </summary>
    public byte[] Bytes(string file) => File.ReadAllBytes(Path.Combine(Pack, file));

    /// <summary>
    /// Open must find the theme in that language; a null from it ends here in an exception.
    /// </summary>
    public string Stamp(string uniqueId, string language) => Editor.Open(uniqueId, language)!.Stamp;

    /// <summary>
    /// Gives the warm-up's cards in the order served, so position 1 is the card that a form names
    /// with index 1. Pass another server to see whether an edit made on this one reached it.
    /// </summary>
    public async Task<IReadOnlyList<string>> QuestionsAsync(string language, TestServer? on = null)
    {
        var answer = await (on ?? Server).PostAsync("get_question", ("language", language), ("device_type", "android"), ("theme_unique_id", Warmup));
        return [.. answer.Data.EnumerateArray().Select(q => q.GetProperty("question_android").GetString()!)];
    }

    public async ValueTask DisposeAsync()
    {
        // The server works on files in the folder, so it has to stop before the folder is removed.
        await Server.DisposeAsync();
        _temp.Dispose();
    }
}
