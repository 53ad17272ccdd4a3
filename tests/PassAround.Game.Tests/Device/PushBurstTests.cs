/*
 * Runs a game against a push server and checks which notifications a run of messages leaves
 * behind. Connected starts both and counts arrivals, Burst pushes numbered messages until that
 * count has caught up, and the tests then move the game's clock and compare what was scheduled
 * with what was withdrawn. The count in Run.Received both numbers the next message and tells when
 * a burst is complete. Each test holds its Run in a using declaration, so both ends are closed
 * even when an assertion fails.
 */
using PassAround.ContentServer;
using PassAround.Engine.Localization;
using PassAround.Engine.Storage;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Device;

/// <summary>A burst of pushed messages shows as its newest three and one summary for the rest, in the players' language.</summary>
public class PushBurstTests
{
    private sealed class Run(PushServer push, GameHarness game) : IDisposable
    {
        /// <summary>
        /// Raised by the handler that Connected attaches; Burst relies on it for numbering and for
        /// waiting, so nothing else should change it.
        /// </summary>
        public int Received { get; set; }
        public PushServer Push { get; } = push;
        public GameHarness Game { get; } = game;

        /// <summary>
        /// Read afresh from the game at each use, in the order the notifications are scheduled.
        /// </summary>
        public IEnumerable<string> Titles => Game.Notifications.Scheduled.Select(n => n.Title);

        public void Dispose()
        {
            // The game's side closes first, while the server it is connected to still exists.
            Game.Session.Push.Dispose();
            Push.Dispose();
        }
    }

    private static Run Connected(string language, ContentStoreKind store = ContentStoreKind.Sqlite)
    {
        // The language is stored before the game is built, so that it starts in that language.
        var prefs = new Preferences();
        prefs.SetString("LanguageCode", language);
        var push = PushServer.Start(store);
        var game = new GameHarness(prefs, localization: FileLocalization.Load(Path.Combine(GameAssets.Folder, "Translations")), service: push.BaseAddress, push: true);
        var run = new Run(push, game);
        // Attached before the wait for the connection, so that a message arriving as soon as the
        // stream opens is counted too.
        game.Session.Push.MessageReceived += (_, _) => run.Received++;
        game.RunUntil(() => game.Session.Push.Connected);
        game.Settle();
        return run;
    }

    /// <summary>Pushes <paramref name="count"/> messages in a row and waits, on a still clock, until the game has them all.</summary>
    private static void Burst(Run run, int count)
    {
        // Numbering goes on across bursts: after 5 messages a burst of 6 sends Message 6 to
        // Message 11 and waits for a count of 11.
        var first = run.Received + 1;
        for (var i = first; i < first + count; i++)
            Assert.Equal((1, 1), run.Push.Push(("all", "1"), ("title", $"Message {i}"), ("body", $"Body {i}")));
        run.Game.RunUntil(() => run.Received == first + count - 1);
    }

    /// <summary>
    /// Bursts are separated by commas and expected titles by bars. The Russian rows with 7 and 2
    /// left over need different plural forms, and the English row with 4 messages covers the
    /// singular summary.
    /// </summary>
    public static TheoryData<string, string, string> Bursts => new()
    {
        // language, messages in a row per burst (bursts 1.5 s of game time apart) -> the notifications' titles
        { "en", "3", "Message 1|Message 2|Message 3" },
        { "en", "4", "Message 2|Message 3|Message 4|1 more message" },
        { "en", "10", "Message 8|Message 9|Message 10|7 more messages" },
        { "ru", "10", "Message 8|Message 9|Message 10|Ещё 7 сообщений" },
        { "ru", "5", "Message 3|Message 4|Message 5|Ещё 2 сообщения" },
        { "de", "6", "Message 4|Message 5|Message 6|3 weitere Nachrichten" },
        { "fr", "5", "Message 3|Message 4|Message 5|2 messages de plus" },
        // Each shown before the next comes: no burst.
        { "en", "1,1,1,1,1", "Message 1|Message 2|Message 3|Message 4|Message 5" },
        // A summary that has been shown is not added to: the next burst has its own.
        { "en", "5,6", "Message 3|Message 4|Message 5|2 more messages|Message 9|Message 10|Message 11|3 more messages" },
        { "en", "5,2", "Message 3|Message 4|Message 5|2 more messages|Message 6|Message 7" },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void A_burst_shows_its_newest_three_and_a_summary_of_the_rest(string language, string bursts, string titles)
    {
        using var run = Connected(language);

        foreach (var count in bursts.Split(',').Select(int.Parse))
        {
            Burst(run, count);
            // A notification fires one second after arrival, so 1.5 seconds puts the burst on show
            // before the next one begins.
            run.Game.Seconds(1.5);
        }
        run.Game.Seconds(3);

        // Notifications already shown stay in the list, which is why the titles of earlier bursts
        // are still expected here.
        Assert.Equal(titles.Split('|'), run.Titles);
        // Every message either shows or is taken back for a summary, never both.
        var messages = Enumerable.Range(1, run.Received).Select(i => $"Message {i}");
        // Only single messages are compared; a withdrawn summary has another kind of title and is
        // filtered out.
        var withdrawn = run.Game.Notifications.Withdrawn.Select(n => n.Title).Where(t => t.StartsWith("Message ", StringComparison.Ordinal));
        // For a burst of 10, titles 8 to 10 are on show, so Message 1 to Message 7 must have been
        // withdrawn, in that order.
        Assert.Equal(messages.Except(run.Titles), withdrawn);
    }

    [Theory]
    [InlineData(ContentStoreKind.Sqlite)]
    [InlineData(ContentStoreKind.Postgres)]
    public void The_summary_comes_right_after_the_newest_and_names_what_it_stands_for_newest_first(ContentStoreKind store)
    {
        using var run = Connected("en", store);
        // Taken before the burst. The clock stands still while the messages arrive, so the fire
        // time can be compared exactly with this value plus one.
        var arrival = run.Game.Session.Loop.Time;

        Burst(run, 10);

        var scheduled = run.Game.Notifications.Scheduled;
        Assert.Equal(4, scheduled.Count);
        Assert.All(scheduled, n => Assert.Equal(arrival + 1, n.FireTime));
        Assert.Equal(["Body 8", "Body 9", "Body 10"], scheduled.Take(3).Select(n => n.Text));
        // The summary is the last one scheduled, after the three newest messages in their order of
        // arrival.
        var summary = scheduled[^1];
        Assert.Equal(("7 more messages", "Message 7 · Message 6 · Message 5 · Message 4 · Message 3 · Message 2 · Message 1"), (summary.Title, summary.Text));
        Assert.Equal(("icon_small", "icon_large", "LocalChannel"), (summary.SmallIcon, summary.LargeIcon, summary.ChannelId));
        // Ten messages less the three on show leaves seven withdrawn.
        Assert.Equal(7, run.Game.Notifications.Withdrawn.Count(n => n.Title.StartsWith("Message ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_long_bursts_summary_counts_every_folded_message_and_names_the_newest_within_a_cards_worth()
    {
        using var run = Connected("en");

        Burst(run, 60);

        // With 60 messages, 57 are folded. The title must count them all even though the text has
        // room to name only some, starting from the newest and ending in an ellipsis.
        var summary = run.Game.Notifications.Scheduled[^1];
        Assert.Equal("57 more messages", summary.Title);
        Assert.StartsWith("Message 57 · Message 56 · Message 55", summary.Text, StringComparison.Ordinal);
        Assert.EndsWith("…", summary.Text, StringComparison.Ordinal);
        Assert.InRange(summary.Text.Length, 150, 200);
        Assert.Equal(["Message 58", "Message 59", "Message 60", "57 more messages"], run.Titles);
    }

    [Theory]
    [InlineData(ContentStoreKind.Sqlite)]
    [InlineData(ContentStoreKind.Postgres)]
    public void What_waited_while_the_game_was_away_arrives_as_one_burst(ContentStoreKind store)
    {
        using var run = Connected("en", store);
        run.Push.StopServer();
        // Waits until the game has noticed the loss, so that the messages below are pushed while
        // it is really away.
        run.Game.RunUntil(() => !run.Game.Session.Push.Connected);
        // Held away until every message below has been kept for it on the server.
        run.Push.Front.Answer("v1/push_stream", 503, "{}");
        run.Push.StartServer();
        // The pair is 1 and 0 here, against 1 and 1 in Burst, because the one registered game has
        // no open stream.
        for (var i = 1; i <= 12; i++)
            Assert.Equal((1, 0), run.Push.Push(("all", "1"), ("title", $"Away {i}")));
        // Requests are counted from the start of the test, so the stream opened in Connected is
        // part of this number.
        run.Game.RunUntil(() => run.Push.Front.Count("v1/push_stream") >= 3);
        run.Push.Front.Unscript("v1/push_stream");

        // Both conditions matter: all twelve messages have come in, and the stream is open again.
        // Twelve less the three newest gives the nine in the summary.
        run.Game.RunUntil(() => run.Received == 12 && run.Game.Session.Push.Connected, timeoutSeconds: 30);
        run.Game.Seconds(2);

        Assert.Equal(["Away 10", "Away 11", "Away 12", "9 more messages"], run.Titles);
    }
}
