using System.Text.Json;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Device;

/// <summary>Whatever a service sends in a title or a body, the game shows and logs it as one line.</summary>
public class PushedTextTests
{
    public static TheoryData<string, string> Texts => new()
    {
        // sent -> shown
        { "Game night\n[ERROR] forged", "Game night [ERROR] forged" },
        { "Game night\r\n[WARNING] forged\r\n", "Game night [WARNING] forged" },
        { "one\u2028two\u2029three\u0085four", "one two three four" },
        { "tab\tand\u001b[2Jescape\u0007", "tab and[2Jescape" },
        { "Zoë 👨‍👩‍👧 ✓", "Zoë 👨‍👩‍👧 ✓" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Line_breaks_and_control_characters_in_a_pushed_text_never_reach_a_notification(string sent, string shown)
    {
        using var push = PushServer.Start();
        // A service that passes the texts on as they were typed.
        var payload = JsonSerializer.Serialize(new { notification = new { title = sent, body = sent } });
        push.Front.Answer("v1/push_stream", 200, $": connected\n\nid: 7\ndata: {payload}\n\nevent: ready\nid: 7\ndata: {{}}\n\n", "text/event-stream");
        var game = new GameHarness(service: push.BaseAddress, push: true);

        game.RunUntil(() => game.Notifications.Scheduled.Count > 0);

        var notification = Assert.Single(game.Notifications.Scheduled);
        Assert.Equal((shown, shown), (notification.Title, notification.Text));
        game.Session.Push.Dispose();
    }
}
