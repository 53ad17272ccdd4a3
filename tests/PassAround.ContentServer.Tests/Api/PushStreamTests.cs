/*
 * Exercises a device's push stream from end to end: how a token is issued and replaced, which
 * tokens open a stream, and what arrives live, after an absence or on a resume. The tests start a
 * server on the given store kind, take a token for a device id, open an event stream with it and
 * push with the operator key. Message ids tie the parts together: they serve as resume points, and
 * the ready event carries one too. Kept messages come before ready and live ones after it, so the
 * order in which a test reads events is part of what it checks.
 */
using System.Net;
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using PassAround.ContentServer.Storage;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

public sealed class PushStreamTests
{
    /// <summary>
    /// Fixed starting time for the manual clock, so that the keeping time is crossed by advancing
    /// it and not by waiting.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2025, 3, 1, 20, 0, 0, TimeSpan.Zero);

    [Theory]
    [OnEachStore]
    public async Task A_token_is_random_url_safe_at_least_128_bits_and_stored_with_the_device(ContentStoreKind store)
    {
        await using var server = await TestServer.StartAsync(store: store);

        var tokens = new List<string>();
        // Different device ids are used because a second token for the same device would replace
        // the first.
        for (var i = 0; i < 5; i++)
            tokens.Add(await server.IssueTokenAsync("phone-" + i, "de"));

        Assert.Equal(tokens.Count, tokens.Distinct().Count());
        Assert.All(tokens, t =>
        {
            Assert.Matches("^[A-Za-z0-9_-]+$", t);
            // Four base64url characters carry three bytes, so 128 bits means 16 decoded bytes, or
            // 22 characters without padding. The pattern above already rules out "=" padding.
            Assert.True(System.Buffers.Text.Base64Url.DecodeFromChars(t).Length * 8 >= 128, t);
        });
        var devices = server.Server.Services.GetRequiredService<DeviceStore>();
        Assert.Equal(tokens[2], (await devices.FindAsync("phone-2"))?.PushToken);
        Assert.Equal("de", (await devices.FindAsync("phone-2"))?.Language);
    }

    [Theory]
    [OnEachStore]
    public async Task A_new_token_replaces_the_old_one_whose_stream_is_then_refused(ContentStoreKind store)
    {
        await using var server = await TestServer.StartAsync(store: store);
        var old = await server.IssueTokenAsync("phone-1");

        var renewed = await server.IssueTokenAsync("phone-1");

        Assert.NotEqual(old, renewed);
        // The old token must fail at the time of opening, with a 404 status, and not merely stay
        // silent on an accepted stream.
        await using (var refused = await server.OpenStreamAsync(old))
            Assert.Equal(HttpStatusCode.NotFound, refused.Status);
        await using var accepted = await server.OpenStreamAsync(renewed);
        Assert.Equal(HttpStatusCode.OK, accepted.Status);
        Assert.Equal("text/event-stream", accepted.ContentType);
    }

    /// <summary>
    /// The rows cover a missing and an empty token, a well-formed but unknown one, characters
    /// outside the url-safe alphabet and an overlong value. All must end in the same 404, not in an
    /// error of another kind. A real token is issued first, so the refusal does not come from
    /// having no devices at all.
    /// </summary>
    [Theory]
    [OnEachStore(null)]
    [OnEachStore("")]
    [OnEachStore("never-handed-out")]
    [OnEachStore("slash/and+plus")]
    [OnEachStore("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa")]
    public async Task A_stream_for_a_token_the_server_did_not_hand_out_is_refused(ContentStoreKind store, string? token)
    {
        await using var server = await TestServer.StartAsync(store: store);
        await server.IssueTokenAsync("phone-1");

        await using var stream = await server.OpenStreamAsync(token);

        Assert.Equal(HttpStatusCode.NotFound, stream.Status);
    }

    [Theory]
    [OnEachStore]
    public async Task A_token_a_device_made_up_and_registered_opens_no_stream_and_reaches_nothing(ContentStoreKind store)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, store: store);
        // The device registers with a token of its own making and language "de".
        await server.PostAsync("get_device", ("device_id", "phone-1"), ("device_type", "android"), ("lang", "de"), ("push_token", "made-up-token"));

        await using var stream = await server.OpenStreamAsync("made-up-token");
        // Addressing by language would match this device, so a reach of 0 shows that the token it
        // brought along does not count as a way to reach it.
        var reach = await server.PushAsync(PushCalls.Key, ("lang", "de"), ("title", "T"));

        Assert.Equal(HttpStatusCode.NotFound, stream.Status);
        Assert.Equal(0, reach.Data.GetProperty("reached").GetInt32());
    }

    [Theory]
    [OnEachStore]
    public async Task A_connected_device_gets_the_title_and_body_and_a_message_without_a_notification_part_as_such(ContentStoreKind store)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, store: store);
        var token = await server.IssueTokenAsync("phone-1");
        await using var stream = await server.OpenStreamAsync(token);
        Assert.Equal("ready", (await stream.NextEventAsync())?.Type);

        var reach = await server.PushAsync(PushCalls.Key, ("token", token), ("title", "Tonight \"8 pm\""), ("body", "Line one\nline two ✓"));
        var first = await stream.NextMessageAsync();
        // Neither title nor body is given here, so the payload has no notification part and
        // arrives as "{}".
        await server.PushAsync(PushCalls.Key, ("token", token));
        var second = await stream.NextMessageAsync();

        Assert.Equal(1, reach.Data.GetProperty("connected").GetInt32());
        using var notified = JsonDocument.Parse(first!.Data);
        Assert.Equal("Tonight \"8 pm\"", notified.RootElement.GetProperty("notification").GetProperty("title").GetString());
        // One line: a break would start a line of its own in the device's log.
        Assert.Equal("Line one line two ✓", notified.RootElement.GetProperty("notification").GetProperty("body").GetString());
        Assert.Equal("{}", second!.Data);
        // Rising ids matter because a device resumes after the last id it had.
        Assert.True(second.Id > first.Id);
    }

    [Theory]
    [OnEachStore]
    public async Task An_idle_stream_gets_keep_alive_comments(ContentStoreKind store)
    {
        await using var server = await TestServer.StartAsync(pushKeepAliveSeconds: 0.2, store: store);
        await using var stream = await server.OpenStreamAsync(await server.IssueTokenAsync("phone-1"));

        var blocks = new List<IReadOnlyList<string>>();
        // Raw blocks are read here because the comment lines would not show up as events. The
        // order is fixed: the connected comment, the ready event, then a keep-alive for each quiet
        // 0.2 seconds. The five seconds are only patience for a slow run.
        for (var i = 0; i < 4; i++)
            blocks.Add((await stream.NextBlockAsync(TimeSpan.FromSeconds(5)))!);

        Assert.Equal([": connected"], blocks[0]);
        Assert.Contains("event: ready", blocks[1]);
        Assert.Equal([": keep-alive"], blocks[2]);
        Assert.Equal([": keep-alive"], blocks[3]);
    }

    [Theory]
    [OnEachStore]
    public async Task Messages_for_a_device_that_is_away_wait_until_it_connects_and_go_out_once(ContentStoreKind store)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, store: store);
        var token = await server.IssueTokenAsync("phone-1");

        await server.PushAsync(PushCalls.Key, ("token", token), ("title", "one"));
        // Addressed to all devices instead of the token, to show that both ways of addressing keep
        // the message for a device that is away.
        await server.PushAsync(PushCalls.Key, ("all", "1"), ("title", "two"));

        await using (var stream = await server.OpenStreamAsync(token))
        {
            Assert.Contains("\"one\"", (await stream.NextMessageAsync())!.Data, StringComparison.Ordinal);
            Assert.Contains("\"two\"", (await stream.NextMessageAsync())!.Data, StringComparison.Ordinal);
            // Ready comes after the kept messages, so it marks the point where the backlog ends
            // and live delivery begins.
            Assert.Equal("ready", (await stream.NextEventAsync())!.Type);
        }
        // A fresh start of the device does not get them again.
        await using var again = await server.OpenStreamAsync(token);
        Assert.Equal("ready", (await again.NextEventAsync())!.Type);
        // The second stream names no resume point, so what the first one delivered counts as done.
        // The wait is short because only silence is expected.
        Assert.Null(await again.NextMessageAsync(TimeSpan.FromMilliseconds(300)));
    }

    [Theory]
    [OnEachStore]
    public async Task A_device_that_resumes_gets_what_came_while_it_was_away_once_and_nothing_it_had(ContentStoreKind store)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, store: store);
        var token = await server.IssueTokenAsync("phone-1");
        long resumeAfter;
        await using (var stream = await server.OpenStreamAsync(token))
        {
            // Taking ready off the stream first means that "before" is delivered live, and its id
            // then becomes the resume point.
            await stream.NextEventAsync();
            await server.PushAsync(PushCalls.Key, ("token", token), ("title", "before"));
            resumeAfter = (await stream.NextMessageAsync())!.Id!.Value;
        }

        await server.PushAsync(PushCalls.Key, ("token", token), ("title", "while away"));
        await using var resumed = await server.OpenStreamAsync(token, resumeAfter);

        var missed = await resumed.NextMessageAsync();
        Assert.Contains("while away", missed!.Data, StringComparison.Ordinal);
        var ready = await resumed.NextEventAsync();
        // The ready event repeats the id of the last message sent, so a device that breaks off
        // right after it can resume from there without getting "while away" again.
        Assert.Equal(("ready", missed.Id), (ready!.Type, ready.Id));
        Assert.Null(await resumed.NextMessageAsync(TimeSpan.FromMilliseconds(300)));
    }

    [Theory]
    [OnEachStore]
    public async Task A_device_that_had_nothing_yet_resumes_from_its_ready_mark_without_an_earlier_runs_messages(ContentStoreKind store)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, store: store);
        var token = await server.IssueTokenAsync("phone-1");
        await server.PushAsync(PushCalls.Key, ("token", token), ("title", "earlier run"));
        // This read delivers the message to the earlier run, so the next fresh stream starts with
        // nothing waiting.
        await using (var earlier = await server.OpenStreamAsync(token))
            await earlier.NextMessageAsync();
        long mark;
        // The mark must not lie before the id of "earlier run", or resuming from it would bring
        // that message back.
        await using (var fresh = await server.OpenStreamAsync(token))
            mark = (await fresh.NextEventAsync())!.Id!.Value;

        await using var resumed = await server.OpenStreamAsync(token, mark);

        Assert.Equal("ready", (await resumed.NextEventAsync())!.Type);
        Assert.Null(await resumed.NextMessageAsync(TimeSpan.FromMilliseconds(300)));
    }

    [Theory]
    [OnEachStore]
    public async Task Only_the_newest_messages_are_kept_and_none_past_the_keeping_time(ContentStoreKind store)
    {
        var clock = new ManualClock(Start);
        await using var server = await TestServer.StartAsync(time: clock, operatorKey: PushCalls.Key, pushKeepCount: 2, pushKeepHours: 1, store: store);
        var counted = await server.IssueTokenAsync("phone-1");
        var timed = await server.IssueTokenAsync("phone-2");
        // With a limit of 2, "a" is dropped and "b" and "c" remain. The count is per device: if
        // "old" for the second phone counted too, "b" would be gone as well.
        foreach (var title in new[] { "a", "b", "c" })
            await server.PushAsync(PushCalls.Key, ("token", counted), ("title", title));
        await server.PushAsync(PushCalls.Key, ("token", timed), ("title", "old"));

        await using (var stream = await server.OpenStreamAsync(counted))
        {
            Assert.Contains("\"b\"", (await stream.NextMessageAsync())!.Data, StringComparison.Ordinal);
            Assert.Contains("\"c\"", (await stream.NextMessageAsync())!.Data, StringComparison.Ordinal);
            Assert.Equal("ready", (await stream.NextEventAsync())!.Type);
        }

        // 61 minutes is just past the one hour of keeping. The first phone's messages are read
        // before this step, while they are still young enough.
        clock.Advance(TimeSpan.FromMinutes(61));
        await server.PushAsync(PushCalls.Key, ("token", timed), ("title", "new"));
        await using var late = await server.OpenStreamAsync(timed);
        // Two messages would fit the count limit, so only its age can have removed "old".
        Assert.Contains("\"new\"", (await late.NextMessageAsync())!.Data, StringComparison.Ordinal);
        Assert.Equal("ready", (await late.NextEventAsync())!.Type);
    }

    [Theory]
    [OnEachStore]
    public async Task A_device_that_connects_again_takes_over_from_its_old_stream(ContentStoreKind store)
    {
        // Keep-alives every 0.2 s: an old stream left open would go on writing them.
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, pushKeepAliveSeconds: 0.2, store: store);
        var token = await server.IssueTokenAsync("phone-1");
        await using var old = await server.OpenStreamAsync(token);
        await old.NextEventAsync();
        await using var newer = await server.OpenStreamAsync(token);
        // Waiting for ready on the newer stream makes sure the takeover has happened before the
        // push.
        await newer.NextEventAsync();

        var reach = await server.PushAsync(PushCalls.Key, ("token", token), ("title", "T"));

        // The count is 1 and not 2, so the replaced stream no longer counts as connected.
        Assert.Equal(1, reach.Data.GetProperty("connected").GetInt32());
        Assert.NotNull(await newer.NextMessageAsync());
        Assert.True(await old.EndsAsync(TimeSpan.FromSeconds(2)));
    }

    [Theory]
    [OnEachStore]
    public async Task Stopping_the_server_ends_open_streams_at_once(ContentStoreKind store)
    {
        // Neither the server nor the stream is in an await using, since disposing the server is
        // the step under test and the stream must outlive it to see its end.
        var server = await TestServer.StartAsync(store: store);
        var stream = await server.OpenStreamAsync(await server.IssueTokenAsync("phone-1"));
        // The ready event proves that the stream is running before the clock starts; otherwise the
        // stop might meet no open stream.
        await stream.NextEventAsync();
        var stopwatch = System.Diagnostics.Stopwatch.StartNew();

        await server.DisposeAsync();

        Assert.True(stopwatch.Elapsed < TimeSpan.FromSeconds(5), $"stopping took {stopwatch.Elapsed}");
        // A quick stop is not enough: the client must also see the stream end.
        Assert.True(await stream.EndsAsync(TimeSpan.FromSeconds(2)));
        await stream.DisposeAsync();
    }
}
