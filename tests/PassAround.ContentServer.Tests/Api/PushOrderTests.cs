using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using PassAround.ContentServer.Push;
using PassAround.ContentServer.Storage;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

/// <summary>
/// Where a device stands on its stream: messages whose writes overlap, a resume point the server never gave,
/// and a token that another game took over.
/// </summary>
public sealed class PushOrderTests
{
    private static string Title(StreamEvent message)
    {
        using var json = JsonDocument.Parse(message.Data);
        return json.RootElement.GetProperty("notification").GetProperty("title").GetString()!;
    }

    /// <summary>Every message the stream writes until it has been quiet for a moment.</summary>
    private static async Task<List<StreamEvent>> Drain(EventStream stream)
    {
        var got = new List<StreamEvent>();
        while (await stream.NextMessageAsync(TimeSpan.FromMilliseconds(400)) is { } message)
            got.Add(message);
        return got;
    }

    [Theory]
    [OnEachStore]
    public async Task A_push_whose_write_commits_late_is_neither_skipped_nor_dropped_on_the_next_resume(ContentStoreKind store)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, store: store);
        var token = await server.IssueTokenAsync("phone-1");
        var received = new List<StreamEvent>();
        await using (var stream = await server.OpenStreamAsync(token))
        {
            Assert.Equal("ready", (await stream.NextEventAsync())?.Type);
            var pushes = server.Server.Services.GetRequiredService<PushStore>();
            await using var slow = await server.Location.OpenAsync();
            await using var slowWrite = await slow.BeginTransactionAsync();
            // The first message takes its id inside a transaction that is still open...
            await pushes.KeepAsync(slow, slowWrite, PushTarget.ForToken(token), new PushNotice("first", ""), CancellationToken.None);

            // ...while a second push for the same device goes through the server and may commit before it.
            var second = server.PushAsync(PushCalls.Key, ("token", token), ("title", "second"));
            await Task.WhenAny(second, Task.Delay(TimeSpan.FromSeconds(1)));
            received.AddRange(await Drain(stream));
            await slowWrite.CommitAsync();
            Assert.Equal(200, (int)(await second).Status);
            received.AddRange(await Drain(stream));
        }
        // The device comes back after the last message it had, as it does after any break.
        await using (var resumed = await server.OpenStreamAsync(token, received.Count > 0 ? received[^1].Id : null))
            received.AddRange(await Drain(resumed));

        Assert.Equal(["first", "second"], received.Select(Title));
        Assert.True(received[0].Id < received[1].Id);
    }

    [Theory]
    [OnEachStore]
    public async Task A_resume_point_past_every_message_is_not_trusted_so_kept_messages_stay_and_new_ones_arrive(ContentStoreKind store)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, store: store);
        var token = await server.IssueTokenAsync("phone-1");
        await server.PushAsync(PushCalls.Key, ("token", token), ("title", "kept"));
        const long FarAhead = 9_000_000_000;

        long ready;
        await using (var stream = await server.OpenStreamAsync(token, FarAhead))
        {
            var kept = await stream.NextMessageAsync();
            Assert.Equal("kept", Title(kept!));
            var mark = await stream.NextEventAsync();
            Assert.Equal(("ready", kept!.Id), (mark?.Type, mark?.Id));
            ready = mark!.Id!.Value;

            await server.PushAsync(PushCalls.Key, ("token", token), ("title", "live"));
            var live = await stream.NextMessageAsync();
            Assert.Equal("live", Title(live!));
            Assert.True(live!.Id > ready);
        }

        // Nothing was confirmed by the made-up id: a device that resumes from its real place gets the live one again.
        await using var again = await server.OpenStreamAsync(token, ready);
        Assert.Equal(["live"], (await Drain(again)).Select(Title));
    }

    [Theory]
    [OnEachStore]
    public async Task A_stream_whose_token_is_replaced_ends_with_a_register_event_and_the_new_token_streams(ContentStoreKind store)
    {
        await using var server = await TestServer.StartAsync(operatorKey: PushCalls.Key, pushKeepAliveSeconds: 0.2, store: store);
        var first = await server.IssueTokenAsync("shared-machine");
        await using var old = await server.OpenStreamAsync(first);
        var mark = await old.NextEventAsync();

        // Another game with the same device id asks for a token of its own.
        var second = await server.IssueTokenAsync("shared-machine");

        var told = await old.NextEventAsync();
        Assert.Equal(("register", mark!.Id), (told?.Type, told?.Id));
        Assert.True(await old.EndsAsync(TimeSpan.FromSeconds(5)), "the replaced stream stays open");
        await using var newer = await server.OpenStreamAsync(second);
        Assert.Equal("ready", (await newer.NextEventAsync())?.Type);
        var reach = await server.PushAsync(PushCalls.Key, ("token", second), ("title", "for the new one"));
        Assert.Equal(1, reach.Data.GetProperty("connected").GetInt32());
        Assert.Equal("for the new one", Title((await newer.NextMessageAsync())!));
    }
}
