/*
 * Stops and restarts a real PostgreSQL cluster beneath two running content servers that share one
 * database. The first test keeps clients sending throughout and tags each answer with the phase in
 * which its request began, then judges the answers by phase and looks up the registrations that
 * were confirmed. The second test sends few requests and follows the notification path instead:
 * after the restart, a push made on one server must reach a stream open on the other. Each test
 * starts its own cluster, because stopping it would disturb anything else that used it.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using PassAround.ContentServer.Postgres;
using PassAround.ContentServer.Storage;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Postgres;

/// <summary>
/// The database stops under load and starts again, the servers running on: while it is away every request gets
/// 503 in the protocol's shape, afterwards they are served again, and no registration that was answered 200 is lost.
/// </summary>
public sealed class DatabaseOutageTests
{
    private const int Clients = 16;

    /// <summary>
    /// One answer: its HTTP status, the status inside its JSON body, and the phase read just before
    /// the request was sent.
    /// </summary>
    private sealed record Outcome(HttpStatusCode Status, int JsonStatus, string Phase);

    [Fact]
    public async Task Requests_get_503_while_the_database_is_away_and_are_served_again_when_it_is_back()
    {
        await using var cluster = await PostgresCluster.StartAsync();
        using var temp = new TempFolder();
        temp.UsePostgresDatabase(await cluster.CreateDatabaseAsync());
        await using var a = await TestServer.StartAsync(folder: temp, operatorKey: PushCalls.Key, store: ContentStoreKind.Postgres);
        await using var b = await TestServer.StartAsync(folder: temp, operatorKey: PushCalls.Key, store: ContentStoreKind.Postgres);
        var outcomes = new ConcurrentQueue<Outcome>();
        var registered = new ConcurrentQueue<string>();
        // Written by the test and read by the client tasks, hence the Volatile access. It moves
        // through before, away, starting and back.
        var phase = "before";
        // A safety net that ends the load if the test gets stuck; normally the test cancels it
        // itself.
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(60));

        var load = Enumerable.Range(0, Clients).Select(client => Task.Run(async () =>
        {
            for (var n = 0; !stop.IsCancellationRequested; n++)
            {
                // Client and turn together pick the server, while the turn alone picks the
                // request. Client 0 registers on a and reads themes on b, client 1 the other way
                // round, so both servers see both kinds.
                var server = (client + n) % 2 == 0 ? a : b;
                var deviceId = $"phone-{client}-{n}";
                // Read before sending, so a request tagged "before" may be caught by the stop and
                // get 503. That is why the assertions don't demand 200 for that whole phase.
                var now = Volatile.Read(ref phase);
                var answer = n % 2 == 0
                    ? await server.PostAsync("get_device", ("device_id", deviceId), ("device_type", "android"), ("lang", "en"))
                    : await server.PostAsync("get_theme", ("mode_id", "1"), ("language", "en"));
                outcomes.Enqueue(new Outcome(answer.Status, answer.Json.GetProperty("status").GetInt32(), now));
                // Only confirmed registrations are held against the server; one answered 503
                // promises nothing.
                if (n % 2 == 0 && answer.Status == HttpStatusCode.OK)
                    registered.Enqueue(deviceId);
            }
        })).ToArray();

        await Task.Delay(TimeSpan.FromSeconds(1));
        await cluster.StopServerAsync();
        // Set only after the stop has completed, so a request tagged "away" began with no database
        // running and can't rightly get 200.
        Volatile.Write(ref phase, "away");
        await Task.Delay(TimeSpan.FromSeconds(1.5));
        // The server takes connections a moment before pg_ctl says it does: requests from then may go either way.
        Volatile.Write(ref phase, "starting");
        await cluster.StartServerAgainAsync();
        Volatile.Write(ref phase, "back");
        var recovering = Stopwatch.StartNew();
        await Poll.UntilAsync(() => Task.FromResult(outcomes.Any(o => o.Phase == "back" && o.Status == HttpStatusCode.OK)), "a request served after the restart");
        var recovery = recovering.Elapsed;
        // Keeps the load going a little longer, so that there are answers after the recovery to
        // judge.
        await Task.Delay(TimeSpan.FromSeconds(1));
        // The clients check the token between requests only; waiting for them next lets the last
        // answers arrive before the queue is read.
        await stop.CancelAsync();
        await Task.WhenAll(load);

        var all = outcomes.ToList();
        Assert.All(all, o => Assert.True(o.Status is HttpStatusCode.OK or HttpStatusCode.ServiceUnavailable, $"{o.Status} while {o.Phase}"));
        Assert.All(all, o => Assert.Equal((int)o.Status, o.JsonStatus));
        Assert.Contains(all, o => o.Phase == "before" && o.Status == HttpStatusCode.OK);
        Assert.Contains(all, o => o.Phase == "away" && o.Status == HttpStatusCode.ServiceUnavailable);
        Assert.DoesNotContain(all, o => o.Phase == "away" && o.Status == HttpStatusCode.OK);
        // Once a request was served again, so are the ones after it.
        var tail = all.Where(o => o.Phase == "back").SkipWhile(o => o.Status != HttpStatusCode.OK).Skip(Clients * 2).ToList();
        Assert.NotEmpty(tail);
        Assert.All(tail, o => Assert.Equal(HttpStatusCode.OK, o.Status));
        Assert.True(recovery < TimeSpan.FromSeconds(10), $"served again after {recovery}");

        // Looks the devices up in the store directly; server a can find those registered through b
        // because both use the same database.
        var devices = a.Server.Services.GetRequiredService<DeviceStore>();
        var lost = new List<string>();
        foreach (var id in registered)
        {
            if (await devices.FindAsync(id) is null)
                lost.Add(id);
        }
        Assert.True(lost.Count == 0, $"{lost.Count} of {registered.Count} registrations lost, like {lost.FirstOrDefault()}");
    }

    [Fact]
    public async Task After_the_database_is_back_the_servers_hear_each_other_again()
    {
        await using var cluster = await PostgresCluster.StartAsync();
        using var temp = new TempFolder();
        temp.UsePostgresDatabase(await cluster.CreateDatabaseAsync());
        var root = temp.CopyOfFixturePack();
        await using var a = await TestServer.StartAsync(root, temp, operatorKey: PushCalls.Key, store: ContentStoreKind.Postgres);
        // Only b gets the log collector, since b is the server that receives the request during
        // the outage.
        var logs = new LogLines();
        await using var b = await TestServer.StartAsync(root, temp, operatorKey: PushCalls.Key, logs: logs, store: ContentStoreKind.Postgres);
        var token = await a.IssueTokenAsync("phone-1");
        var listener = b.Server.Services.GetRequiredService<PostgresListener>();
        // Taken before the outage, so that a higher count later proves a new connection was made
        // rather than the old one still being counted.
        var connections = listener.Connections;

        await cluster.StopServerAsync();
        var away = await b.PostAsync("get_device", ("device_id", "phone-2"));
        await cluster.StartServerAgainAsync();
        // Needed before the push: a notification sent while b isn't listening would not reach it,
        // as PostgreSQL doesn't keep notifications for absent listeners.
        await Poll.UntilAsync(() => Task.FromResult(listener.Connections > connections), "B listening again");

        Assert.Equal(HttpStatusCode.ServiceUnavailable, away.Status);
        Assert.Equal("5", away.RetryAfter);
        // One line for the refusal, no stack trace from the exception middleware.
        Assert.Contains(logs.All, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Answered /api/v1/get_device with 503", StringComparison.Ordinal));
        Assert.DoesNotContain(logs.All, l => l.Level >= LogLevel.Error);
        // The token was issued by a, yet opens a stream on b, because it is looked up in the
        // shared database.
        await using var stream = await b.OpenStreamAsync(token);
        Assert.Equal("ready", (await stream.NextEventAsync())?.Type);
        var reach = await a.PushAsync(PushCalls.Key, ("token", token), ("title", "After the outage"));
        // The push goes to a while the only stream is on b, so a count of 1 means that a knows of
        // the stream open on the other server.
        Assert.Equal(1, reach.Data.GetProperty("connected").GetInt32());
        Assert.Contains("After the outage", (await stream.NextMessageAsync())?.Data, StringComparison.Ordinal);
        Assert.Equal(4, (await b.PostAsync("get_question", ("language", "en"), ("theme_unique_id", "normal-warmup"))).Data.GetArrayLength());
    }
}
