/*
 * Pushes awkward titles and bodies through a running test server and checks what a device's stream
 * delivers, or that the push is refused. The tests start a server on the given store kind, get a
 * token, push with the operator key and read the notification JSON from the stream. The cleaning
 * tests share PushAndReceiveAsync, which listens before it pushes; the length test pushes first
 * and connects afterwards, so its text also passes through the kept messages.
 */
using System.Net;
using System.Text.Json;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

/// <summary>What an operator types is what a device can write into one log line and one card: one line, counted as read.</summary>
public sealed class NotificationTextTests
{
    public static TheoryData<string, string> Texts => new()
    {
        // sent -> kept and sent on
        { "Game night\n[ERROR] forged", "Game night [ERROR] forged" },
        { "Game night\r\n\r\n[ERROR] forged", "Game night [ERROR] forged" },
        { "one\rtwo", "one two" },
        { "line\u2028separator\u2029paragraph", "line separator paragraph" },
        { "next\u0085line", "next line" },
        { "tab\tbetween", "tab between" },
        { "bell\u0007and\u001b[31mescape\u007f\u0001", "belland[31mescape" },
        { "\n  indented after a break", "indented after a break" },
        { "emoji 👨‍👩‍👧 and é stay ✓", "emoji 👨‍👩‍👧 and é stay ✓" },
    };

    /// <summary>
    /// Reading the ready event first makes sure the stream is listening when the push goes out. The
    /// clone is needed because the parsed document is disposed on return.
    /// </summary>
    private static async Task<JsonElement> PushAndReceiveAsync(TestServer server, params (string Key, string Value)[] texts)
    {
        var token = await server.IssueTokenAsync("phone-1");
        await using var stream = await server.OpenStreamAsync(token);
        Assert.Equal("ready", (await stream.NextEventAsync())?.Type);
        var answer = await server.PushAsync(PushCalls.Key, [("token", token), .. texts]);
        Assert.True(answer.Status == HttpStatusCode.OK, answer.Body);
        var message = await stream.NextMessageAsync();
        Assert.NotNull(message);
        using var payload = JsonDocument.Parse(message.Data);
        return payload.RootElement.GetProperty("notification").Clone();
    }

    [Theory]
    [OnEachStore(From = nameof(Texts))]
    public async Task Line_breaks_and_control_characters_never_reach_a_device_in_a_title_or_a_body(ContentStoreKind store, string sent, string kept)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, store: store);

        var notification = await PushAndReceiveAsync(server, ("title", sent), ("body", sent));

        Assert.Equal(kept, notification.GetProperty("title").GetString());
        Assert.Equal(kept, notification.GetProperty("body").GetString());
    }

    /// <summary>
    /// The emptied field is still sent, as "", beside the one that has text.
    /// </summary>
    [Theory]
    [OnEachStore("\n\u2028\u0001", "B", "", "B")]
    [OnEachStore("T", "\r\n\t", "T", "")]
    public async Task A_text_of_nothing_but_control_characters_is_no_text(ContentStoreKind store, string title, string body, string keptTitle, string keptBody)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, store: store);

        var notification = await PushAndReceiveAsync(server, ("title", title), ("body", body));

        Assert.Equal((keptTitle, keptBody), (notification.GetProperty("title").GetString(), notification.GetProperty("body").GetString()));
    }

    public static TheoryData<string, string, int, HttpStatusCode> Lengths => new()
    {
        // field, one character as read (several UTF-16 units), how many -> status
        { "title", "👨‍👩‍👧", 200, HttpStatusCode.OK },
        { "title", "👨‍👩‍👧", 201, HttpStatusCode.BadRequest },
        { "title", "e\u0301", 200, HttpStatusCode.OK },
        { "body", "e\u0301", 2000, HttpStatusCode.OK },
        { "body", "e\u0301", 2001, HttpStatusCode.BadRequest },
        { "body", "🎉", 2000, HttpStatusCode.OK },
        { "body", "🎉", 2001, HttpStatusCode.BadRequest },
    };

    [Theory]
    [OnEachStore(From = nameof(Lengths))]
    public async Task Title_and_body_limits_count_characters_as_a_reader_does(ContentStoreKind store, string field, string character, int count, HttpStatusCode status)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, store: store);
        var token = await server.IssueTokenAsync("phone-1");
        var text = string.Concat(Enumerable.Repeat(character, count));

        var answer = await server.PushAsync(PushCalls.Key, ("token", token), (field, text));

        Assert.Equal(status, answer.Status);
        await using var stream = await server.OpenStreamAsync(token);
        // A refused push can only be shown by silence, so that case waits briefly, while an
        // accepted one gets ten seconds.
        var message = await stream.NextMessageAsync(TimeSpan.FromMilliseconds(status == HttpStatusCode.OK ? 10_000 : 300));
        if (status != HttpStatusCode.OK)
        {
            Assert.Null(message);
            return;
        }
        using var payload = JsonDocument.Parse(message!.Data);
        // Equality also shows that the text was neither cut nor composed into other code points.
        Assert.Equal(text, payload.RootElement.GetProperty("notification").GetProperty(field).GetString());
    }
}
