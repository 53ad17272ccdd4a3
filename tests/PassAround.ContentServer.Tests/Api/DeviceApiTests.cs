/*
 * Registers devices through get_device and checks both results: the answer, whose rating switches
 * come from the server's settings, and the DeviceRecord left in the store. Each test starts its
 * own server, so its records and counts owe nothing to another test. Stored reads the record back
 * through the server's own service container. Tests that look at stored data run on a ManualClock
 * set to Start, which makes the recorded times exact.
 */
using System.Net;
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using PassAround.ContentServer.Storage;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Api;

public sealed class DeviceApiTests
{
    /// <summary>
    /// A fixed instant, so that whole records, times included, can be compared for equality.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2025, 3, 1, 20, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Goes to the DeviceStore directly because the get_device answer carries only the two rating
    /// switches and says nothing of what was recorded.
    /// </summary>
    private static Task<DeviceRecord?> Stored(TestServer server, string deviceId) =>
        server.Server.Services.GetRequiredService<DeviceStore>().FindAsync(deviceId);

    /// <summary>
    /// The two unequal pairs matter most: with 1 and 1 alone, switches that were swapped or read
    /// from one setting would still pass.
    /// </summary>
    [Theory]
    [OnEachStore(1, 1)]
    [OnEachStore(0, 1)]
    [OnEachStore(1, 0)]
    public async Task Registration_answers_the_rating_switches_from_the_settings(ContentStoreKind store, int android, int ios)
    {
        await using var server = await TestServer.StartAsync(rateReviewAndroid: android, rateReviewIos: ios, store: store);

        var answer = await server.PostAsync("get_device", ("device_id", "a1"), ("device_type", "android"), ("lang", "en"));

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Equal(["status", "message", "data"], Answer.Keys(answer.Json));
        Assert.Equal(["rate_review_android", "rate_review_ios"], Answer.Keys(answer.Data));
        Assert.Equal(JsonValueKind.Number, answer.Data.GetProperty("rate_review_android").ValueKind);
        Assert.Equal(android, answer.Data.GetProperty("rate_review_android").GetInt32());
        Assert.Equal(ios, answer.Data.GetProperty("rate_review_ios").GetInt32());
    }

    [Theory]
    [OnEachStore]
    public async Task A_first_registration_records_the_device_as_sent(ContentStoreKind store)
    {
        await using var server = await TestServer.StartAsync(time: new ManualClock(Start), store: store);

        await server.PostAsync("get_device", ("device_id", "phone-1"), ("device_type", "android"), ("lang", "de"), ("push_token", "tok-1"));

        // Both times equal Start: a first registration counts as first and last sight of the
        // device at once.
        Assert.Equal(new DeviceRecord("phone-1", "android", "de", "tok-1", Start, Start), await Stored(server, "phone-1"));
    }

    [Theory]
    [OnEachStore]
    public async Task A_later_registration_moves_last_seen_and_keeps_the_token_when_none_is_sent(ContentStoreKind store)
    {
        // Held in a variable because the test moves the time between the two registrations.
        var clock = new ManualClock(Start);
        await using var server = await TestServer.StartAsync(time: clock, store: store);
        await server.PostAsync("get_device", ("device_id", "phone-1"), ("device_type", "android"), ("lang", "de"), ("push_token", "tok-1"));
        clock.Advance(TimeSpan.FromDays(2));

        // No push_token is sent here, so tok-1 must survive, while the language changes from de to
        // fr. Of the two times only the later one moves, by the two days the clock advanced.
        await server.PostAsync("get_device", ("device_id", "phone-1"), ("device_type", "android"), ("lang", "fr"));

        Assert.Equal(new DeviceRecord("phone-1", "android", "fr", "tok-1", Start, Start.AddDays(2)), await Stored(server, "phone-1"));
    }

    [Theory]
    [OnEachStore]
    public async Task A_new_token_replaces_the_stored_one(ContentStoreKind store)
    {
        await using var server = await TestServer.StartAsync(time: new ManualClock(Start), store: store);
        await server.PostAsync("get_device", ("device_id", "phone-1"), ("device_type", "android"), ("lang", "en"), ("push_token", "tok-1"));

        // Everything but the token repeats the first call, and the clock stands still, so the
        // token is the only thing that can change.
        await server.PostAsync("get_device", ("device_id", "phone-1"), ("device_type", "android"), ("lang", "en"), ("push_token", "tok-2"));

        Assert.Equal("tok-2", (await Stored(server, "phone-1"))?.PushToken);
    }

    /// <summary>Android ids are 16 hex digits, iOS vendor ids 36 characters, ours 32; push tokens run to about 160.</summary>
    public static TheoryData<string, int, HttpStatusCode> FieldLengths => new()
    {
        { "device_id", 128, HttpStatusCode.OK },
        { "device_id", 129, HttpStatusCode.BadRequest },
        { "device_id", 4096, HttpStatusCode.BadRequest },
        { "push_token", 512, HttpStatusCode.OK },
        { "push_token", 513, HttpStatusCode.BadRequest },
        { "push_token", 4096, HttpStatusCode.BadRequest },
    };

    /// <summary>
    /// The rows pin each limit from both sides: 128 passes and 129 fails for device_id, 512 passes
    /// and 513 fails for push_token. The field under test is the only long one, so a refusal cannot
    /// come from another field.
    /// </summary>
    [Theory]
    [OnEachStore(From = nameof(FieldLengths))]
    public async Task Ids_and_tokens_longer_than_real_ones_are_refused_and_nothing_is_stored(ContentStoreKind store, string field, int length, HttpStatusCode expected)
    {
        await using var server = await TestServer.StartAsync(time: new ManualClock(Start), store: store);
        // One letter repeated is plain ASCII, so its length is the same in characters and in UTF-8
        // bytes.
        var value = new string('a', length);
        (string, string)[] fields = field == "device_id"
            ? [("device_id", value), ("device_type", "android"), ("lang", "en")]
            : [("device_id", "phone-1"), ("device_type", "android"), ("lang", "en"), ("push_token", value)];

        var answer = await server.PostAsync("get_device", fields);

        Assert.Equal(expected, answer.Status);
        Assert.Equal((int)expected, answer.Json.GetProperty("status").GetInt32());
        var devices = server.Server.Services.GetRequiredService<DeviceStore>();
        // A count of 0 shows that a refused registration leaves no record behind, not even one
        // with a shortened value.
        Assert.Equal(expected == HttpStatusCode.OK ? 1 : 0, await devices.CountAsync());
        // The message has to name the offending field, so a refusal for some other reason would
        // not pass.
        if (expected != HttpStatusCode.OK)
            Assert.Contains(field, answer.Json.GetProperty("message").GetString(), StringComparison.Ordinal);
    }

    [Theory]
    [OnEachStore]
    public async Task A_real_push_token_is_kept_whole(ContentStoreKind store)
    {
        await using var server = await TestServer.StartAsync(time: new ManualClock(Start), store: store);
        // 19 characters plus 16 times 9 make 163, well under the limit of 512. The colon,
        // underscores and hyphens must come through form encoding and storage unchanged.
        var token = "dQw4w9WgXcQ:APA91bH" + string.Concat(Enumerable.Repeat("x7_Kq-Zr3", 16));

        var answer = await server.PostAsync("get_device", ("device_id", "3f6c2b1a9e8d7c60"), ("device_type", "android"), ("lang", "en"), ("push_token", token));

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Equal(token, (await Stored(server, "3f6c2b1a9e8d7c60"))?.PushToken);
    }

    [Theory]
    [OnEachStore]
    public async Task Several_devices_are_kept_apart(ContentStoreKind store)
    {
        await using var server = await TestServer.StartAsync(time: new ManualClock(Start), store: store);

        await server.PostAsync("get_device", ("device_id", "phone-1"), ("device_type", "android"), ("lang", "en"));
        // The language xx is not one the server has, and the record below shows en in its place.
        // The first device sent no token and is stored with null, untouched by the second one's
        // tok-2.
        await server.PostAsync("get_device", ("device_id", "phone-2"), ("device_type", "ios"), ("lang", "xx"), ("push_token", "tok-2"));

        Assert.Equal(new DeviceRecord("phone-1", "android", "en", null, Start, Start), await Stored(server, "phone-1"));
        Assert.Equal(new DeviceRecord("phone-2", "ios", "en", "tok-2", Start, Start), await Stored(server, "phone-2"));
    }
}
