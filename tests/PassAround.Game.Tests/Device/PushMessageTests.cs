/*
 * Sends messages through a push server to a connected game and checks the local notifications it
 * schedules. Connected hands over both sides once the stream is open, and the test then owns them:
 * the server goes with the using declaration, the game's connection with the explicit Dispose at
 * the end. Messages take effect while frames run, so each push is followed by a RunUntil on the
 * list of scheduled notifications.
 */
using PassAround.Engine.Platform;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Device;

public class PushMessageTests
{
    private static (PushServer Push, GameHarness Game) Connected()
    {
        var push = PushServer.Start();
        var game = new GameHarness(service: push.BaseAddress, push: true);
        game.RunUntil(() => game.Session.Push.Connected);
        game.Settle();
        return (push, game);
    }

    [Fact]
    public void A_message_with_title_and_body_becomes_one_notification_due_a_second_after_it_arrives_and_one_without_none()
    {
        var (push, game) = Connected();
        using var _ = push;
        // Moves the clock away from zero, so that a due time counted from the start of the game
        // could not pass. The due time is compared exactly with arrival + 1, so nothing between
        // here and the handling of the message may advance the clock.
        game.Seconds(2.5);
        var arrival = game.Session.Loop.Time;

        // The message without title and body goes first. If it did produce a notification, that
        // one would be in the list too and Assert.Single would fail.
        Assert.Equal((1, 1), push.Push(("all", "1")));
        Assert.Equal((1, 1), push.Push(("all", "1"), ("title", "T"), ("body", "B")));
        game.RunUntil(() => game.Notifications.Scheduled.Count > 0);
        game.Frames(3);

        var notification = Assert.Single(game.Notifications.Scheduled);
        Assert.Equal(new LocalNotification("T", "B", "icon_small", "icon_large", arrival + 1, "LocalChannel"), notification);
        game.Session.Push.Dispose();
    }

    /// <summary>
    /// The missing text becomes an empty string; it does not suppress the notification.
    /// </summary>
    [Theory]
    [InlineData("title", "Only a title", "Only a title", "")]
    [InlineData("body", "Only a body", "", "Only a body")]
    public void A_notification_part_with_one_of_its_texts_still_notifies(string field, string value, string title, string text)
    {
        var (push, game) = Connected();
        using var _ = push;

        push.Push(("all", "1"), (field, value));
        game.RunUntil(() => game.Notifications.Scheduled.Count > 0);

        var notification = Assert.Single(game.Notifications.Scheduled);
        Assert.Equal((title, text), (notification.Title, notification.Text));
        game.Session.Push.Dispose();
    }

    [Fact]
    public void The_game_reconnects_after_the_server_restarts_and_gets_what_came_meanwhile_once_then_the_next_message()
    {
        var (push, game) = Connected();
        using var _ = push;
        push.Push(("all", "1"), ("title", "before"), ("body", "1"));
        game.RunUntil(() => game.Notifications.Scheduled.Count == 1);

        push.StopServer();
        game.RunUntil(() => !game.Session.Push.Connected);
        // Held away until the message below has been sent, so it has to wait for the game on the server.
        push.Front.Answer("v1/push_stream", 503, "{}");
        push.StartServer();
        // The second number is 0 here and 1 while the game is connected: the message is accepted,
        // but no open stream takes it yet.
        Assert.Equal((1, 0), push.Push(("all", "1"), ("title", "while away"), ("body", "2")));
        // The count includes the connection made at the start, so the game has been trying again
        // by the time the 503 is lifted.
        game.RunUntil(() => push.Front.Count("v1/push_stream") >= 3);
        push.Front.Unscript("v1/push_stream");

        game.RunUntil(() => game.Notifications.Scheduled.Count == 2 && game.Session.Push.Connected, timeoutSeconds: 30);
        push.Push(("all", "1"), ("title", "after"), ("body", "3"));
        game.RunUntil(() => game.Notifications.Scheduled.Count == 3);
        // A few more frames give a repeated delivery the chance to show up; the exact list of
        // titles then rules out both repeats and a wrong order.
        game.Frames(5);

        Assert.Equal(["before", "while away", "after"], game.Notifications.Scheduled.Select(n => n.Title));
        var resumed = push.Front.Requests.Last(r => r.Path == "v1/push_stream");
        // The standard header with which an event stream client names the last event it saw, so
        // that the server can continue after it.
        Assert.True(resumed.Headers.ContainsKey("Last-Event-ID"));
        game.Session.Push.Dispose();
    }
}
