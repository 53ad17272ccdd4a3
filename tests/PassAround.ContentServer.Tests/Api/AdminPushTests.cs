/*
 * Tests the operator's push endpoint over HTTP: who may call it, which forms it accepts, how many
 * devices it reports as reached, and what it must keep out of answers and logs. Each test starts
 * its own server on the store it is given, so the devices it registers are the only ones its
 * counts can include. Devices get a token through IssueTokenAsync, messages go out through
 * PushAsync, and the checks read the HTTP status and the JSON answer.
 */
using System.Net;
using Microsoft.Extensions.Logging;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

public sealed class AdminPushTests
{
    /// <summary>
    /// The near misses are one character too long, one too short and the wrong case, so a prefix
    /// match or a case-blind comparison would fail a row. The upper-case row needs PushCalls.Key to
    /// contain a lower-case letter; otherwise it would send the right key and get 200.
    /// </summary>
    public static TheoryData<string?, string?, HttpStatusCode> Keys => new()
    {
        // configured key, sent key -> status
        { null, null, HttpStatusCode.NotFound },
        { null, PushCalls.Key, HttpStatusCode.NotFound },
        { "", PushCalls.Key, HttpStatusCode.NotFound },
        { PushCalls.Key, null, HttpStatusCode.Unauthorized },
        { PushCalls.Key, "", HttpStatusCode.Unauthorized },
        { PushCalls.Key, PushCalls.Key + "x", HttpStatusCode.Unauthorized },
        { PushCalls.Key, PushCalls.Key[..^1], HttpStatusCode.Unauthorized },
        { PushCalls.Key, PushCalls.Key.ToUpperInvariant(), HttpStatusCode.Unauthorized },
        { PushCalls.Key, PushCalls.Key, HttpStatusCode.OK },
    };

    [Theory]
    [OnEachStore(From = nameof(Keys))]
    public async Task The_endpoint_is_off_without_a_key_and_refuses_any_other_key(ContentStoreKind store, string? configured, string? sent, HttpStatusCode status)
    {
        await using var server = await TestServer.StartAsync(operatorKey: configured, store: store);

        // The form is valid in every row, so only the key can decide the status.
        var answer = await server.PushAsync(sent, ("title", "T"), ("body", "B"), ("all", "1"));

        Assert.Equal(status, answer.Status);
        Assert.Equal((int)status, answer.Json.GetProperty("status").GetInt32());
        // No device is registered on this server, so even a message to all reaches 0.
        if (status == HttpStatusCode.OK)
            Assert.Equal(0, answer.Data.GetProperty("reached").GetInt32());
    }

    [Theory]
    [OnEachStore]
    public async Task A_refused_caller_learns_nothing_about_the_form(ContentStoreKind store)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, store: store);

        // Key and form are both wrong here. A 401 instead of a 400 shows that the key is checked
        // before the form.
        var answer = await server.PushAsync("wrong-key-but-long-enough", ("all", "2"), ("lang", "xx"));

        Assert.Equal(HttpStatusCode.Unauthorized, answer.Status);
        // Matches the letters anywhere in the body, so a refusal text with a word such as
        // "allowed" would fail too.
        Assert.DoesNotContain("all", answer.Body, StringComparison.Ordinal);
    }

    /// <summary>
    /// Three devices hold tokens: two in "de" and one in "fr". That gives 2, 1 and 0 by language, 3
    /// for all and 1 for a single token. An unknown token or a language without devices is still a
    /// 200, with 0 reached.
    /// </summary>
    [Theory]
    [OnEachStore("token", "FIRST", 1)]
    [OnEachStore("token", "no-such-token", 0)]
    [OnEachStore("lang", "de", 2)]
    [OnEachStore("lang", "fr", 1)]
    [OnEachStore("lang", "it", 0)]
    [OnEachStore("all", "1", 3)]
    public async Task It_answers_how_many_devices_a_message_reached(ContentStoreKind store, string field, string value, int reached)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, store: store);
        var first = await server.IssueTokenAsync("phone-1", "de");
        await server.IssueTokenAsync("phone-2", "de");
        await server.IssueTokenAsync("phone-3", "fr");
        // Registered, but never asked for a token: nothing can reach it.
        await server.PostAsync("get_device", ("device_id", "phone-4"), ("device_type", "android"), ("lang", "de"));

        // "FIRST" is a placeholder in the row, because the real token exists only once the server
        // has issued it.
        var answer = await server.PushAsync(PushCalls.Key, (field, value == "FIRST" ? first : value), ("title", "Hi"));

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Equal(reached, answer.Data.GetProperty("reached").GetInt32());
        // No test device opens a stream, so a device can count as reached without being connected.
        Assert.Equal(0, answer.Data.GetProperty("connected").GetInt32());
    }

    [Theory]
    [OnEachStore]
    public async Task A_device_that_moved_to_another_language_is_reached_in_the_new_one(ContentStoreKind store)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, store: store);
        var token = await server.IssueTokenAsync("phone-1", "de");
        // Registers the same device id again with its token but another language. The device has
        // to move, not be added twice: "de" drops to 0 and "fr" rises to 1.
        await server.PostAsync("get_device", ("device_id", "phone-1"), ("device_type", "android"), ("lang", "fr"), ("push_token", token));

        Assert.Equal(0, (await server.PushAsync(PushCalls.Key, ("lang", "de"), ("title", "T"))).Data.GetProperty("reached").GetInt32());
        Assert.Equal(1, (await server.PushAsync(PushCalls.Key, ("lang", "fr"), ("title", "T"))).Data.GetProperty("reached").GetInt32());
    }

    /// <summary>
    /// The rows cover no target, two targets at once, an "all" other than 1, languages that are not
    /// accepted (a regional form among them), and a title of 201 or a body of 2001 characters.
    /// </summary>
    [Theory]
    [OnEachStore("title=T")]
    [OnEachStore("title=T&all=1&lang=de")]
    [OnEachStore("title=T&token=abc&all=1")]
    [OnEachStore("title=T&all=yes")]
    [OnEachStore("title=T&lang=xx")]
    [OnEachStore("title=T&lang=de-AT")]
    [OnEachStore("all=1&title=201")]
    [OnEachStore("all=1&body=2001")]
    public async Task A_form_without_exactly_one_clear_target_or_with_overlong_texts_is_refused(ContentStoreKind store, string form)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, store: store);
        // A real "de" device is needed: without a possible receiver, the silence checked at the
        // end would prove nothing.
        var token = await server.IssueTokenAsync("phone-1", "de");
        // "title=201" stands for a title of 201 characters.
        var fields = form.Split('&').Select(pair => pair.Split('=')).Select(kv =>
            (kv[0], kv[0] is "title" or "body" && int.TryParse(kv[1], out var length) ? new string('x', length) : kv[1])).ToArray();

        var answer = await server.PushAsync(PushCalls.Key, fields);

        Assert.Equal(HttpStatusCode.BadRequest, answer.Status);
        // The status alone would not show that a refused message was held back, so the device
        // listens for 300 ms and must get nothing.
        await using var stream = await server.OpenStreamAsync(token);
        Assert.Null(await stream.NextMessageAsync(TimeSpan.FromMilliseconds(300)));
    }

    [Theory]
    [OnEachStore]
    public async Task The_key_never_reaches_the_log(ContentStoreKind store)
    {
        // The server may log from several threads at once, so the lines go into a concurrent
        // queue.
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // Trace level lets the most detailed lines through as well. The block disposes the server
        // before the checks, so lines logged during shutdown are included.
        await using (var server = await TestServer.StartAsync(operatorKey: PushCalls.Key,
            logging: l => l.SetMinimumLevel(LogLevel.Trace).AddProvider(new RecordingLoggerProvider(lines)), store: store))
        {
            await server.PushAsync(PushCalls.Key, ("title", "T"), ("all", "1"));
            await server.PushAsync("a-wrong-key-long-enough", ("title", "T"), ("all", "1"));
        }

        // Without this, a recorder that caught nothing would let the two checks below pass.
        Assert.NotEmpty(lines);
        Assert.DoesNotContain(lines, l => l.Contains(PushCalls.Key, StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("a-wrong-key-long-enough", StringComparison.Ordinal));
    }

    [Theory]
    [OnEachStore]
    public async Task A_short_key_stops_the_server_without_showing_the_key(ContentStoreKind store)
    {
        // The key has 12 characters, which must be too few. Startup itself has to fail, and any
        // exception type will do.
        var error = await Assert.ThrowsAnyAsync<Exception>(() => TestServer.StartAsync(operatorKey: "short-secret", store: store));

        // ToString also covers inner exceptions, so the setting's name may appear at any depth,
        // while the key may appear at none.
        Assert.Contains("OperatorKey", error.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("short-secret", error.ToString(), StringComparison.Ordinal);
    }
}
