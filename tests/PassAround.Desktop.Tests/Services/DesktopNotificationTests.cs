/*
 * Drives DesktopNotifications with hand-picked times and follows each notification to a test
 * service on the bus, to the toast fallback or to the log. Schedule queues a notification and
 * Update releases those whose time has come. Delivery then finishes asynchronously, so tests poll
 * with WaitFor or pause before asserting that something did not happen. The bus and the in-memory
 * log are instance fields, and xUnit builds a new instance for each test case, so nothing carries
 * over between cases.
 */
using PassAround.Desktop.Services;
using PassAround.Desktop.Tests.Support;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Platform;
using PassAround.Game.Scene;

namespace PassAround.Desktop.Tests.Services;

/// <summary>Notifications against a real session bus of the test's own, and without one.</summary>
public sealed class DesktopNotificationTests : IDisposable
{
    private static readonly string Pictures = Path.Combine(GameAssets.Folder, "Pictures");
    /// <summary>
    /// Due at time 1.0 on the clock passed to Update. Tests derive variants from it with a with
    /// expression, changing just the title, text or time.
    /// </summary>
    private static readonly LocalNotification Due = new("Game night", "New themes are in", "icon_small", "icon_large", 1.0, "LocalChannel");

    private readonly SessionBus bus = new();
    private readonly Log log = new(toStderr: false);

    public void Dispose() => bus.Dispose();

    /// <summary>
    /// Polls every 5 ms and gives up with an exception after 10 seconds, so a lost notification
    /// fails the test instead of hanging it. A condition that already holds returns at once.
    /// </summary>
    private static async Task WaitFor(Func<bool> condition)
    {
        var deadline = Environment.TickCount64 + 10_000;
        while (!condition())
        {
            if (Environment.TickCount64 > deadline) throw new TimeoutException("the condition never held");
            await Task.Delay(5);
        }
    }

    [Fact]
    public async Task A_due_notification_reaches_the_service_with_its_title_body_and_icons_and_no_toast()
    {
        using var service = await TestNotificationService.StartAsync(bus.Address);
        using var notifications = new DesktopNotifications(new FreedesktopNotifier(bus.Address), Pictures, log);
        notifications.CreateChannel(new NotificationChannel("LocalChannel", "Local", "Local", NotificationImportance.High));
        notifications.Schedule(Due);

        notifications.Update(0.99);
        // Gives a notification sent too early time to arrive; without the pause the empty check
        // would pass before it could.
        await Task.Delay(200);
        Assert.Empty(service.Notifications);
        Assert.Single(notifications.Pending);

        notifications.Update(1.0);
        await WaitFor(() => !service.Notifications.IsEmpty);

        var got = Assert.Single(service.Notifications);
        Assert.Equal(("PassAround", "Game night", "New themes are in"), (got.App, got.Summary, got.Body));
        // The large icon travels as the image and the small one as the application icon, both as
        // file URIs built from the name in the Pictures folder plus .png.
        Assert.Equal(new Uri(Path.Combine(Pictures, "icon_large.png")).AbsoluteUri, got.ImagePath);
        Assert.Equal(new Uri(Path.Combine(Pictures, "icon_small.png")).AbsoluteUri, got.AppIcon);
        Assert.True(File.Exists(new Uri(got.ImagePath!).LocalPath));
        Assert.Equal((byte)1, got.Urgency);
        Assert.Empty(notifications.Pending);
        Assert.Equal(1, log.Recent.Count(l => l.Text == "Notification: Game night — New themes are in"));
        // A toast would come from the asynchronous failure path, so the check waits a little
        // before concluding that there is none.
        await Task.Delay(100);
        Assert.False(notifications.TryTakeToast(out _));
    }

    [Theory]
    [InlineData(false, "Tom & Jerry <3", "Tom & Jerry <3")]
    [InlineData(true, "Tom & Jerry <3", "Tom &amp; Jerry &lt;3")]
    [InlineData(true, "Zoë, Дима", "Zoë, Дима")]
    public async Task A_body_is_escaped_only_for_a_service_that_reads_markup(bool markup, string sent, string arrived)
    {
        // The capabilities the service announces decide the escaping: only body-markup turns &
        // into &amp; and < into &lt;. Letters outside ASCII pass unchanged either way.
        using var service = await TestNotificationService.StartAsync(bus.Address, markup ? ["body", "body-markup"] : ["body"]);
        using var notifier = new FreedesktopNotifier(bus.Address);

        var id = await notifier.Notify(new DesktopNotice("T", sent, "", "", 1));

        Assert.Equal(1u, id);
        Assert.Equal(arrived, Assert.Single(service.Notifications).Body);
    }

    public static TheoryData<string?> NoService => new()
    {
        // A bus on which nothing answers for notifications, and no bus at all.
        "BUS",
        null,
        "unix:path=/nonexistent/passaround-bus",
    };

    [Theory]
    [MemberData(nameof(NoService))]
    public async Task Where_no_service_answers_the_notification_becomes_a_toast_and_is_logged_once(string? address)
    {
        // BUS is a marker swapped for the real address here, because the static case list cannot
        // reach the bus of the test instance.
        using var notifications = new DesktopNotifications(new FreedesktopNotifier(address == "BUS" ? bus.Address : address), Pictures, log);
        notifications.Schedule(Due);
        notifications.Schedule(Due with { Title = "Second", FireTime = 2.0 });

        notifications.Update(1.0);
        LocalNotification? toast = null;
        await WaitFor(() => notifications.TryTakeToast(out toast!));

        Assert.Equal(Due, toast);
        Assert.Equal(1, log.Recent.Count(l => l.Text == "Notification: Game night — New themes are in"));
        Assert.Single(notifications.Pending);
        notifications.Update(2.0);
        // Taking a toast removes it, so this poll can only succeed with the second one. By then
        // delivery has failed twice, yet the missing service must be logged a single time.
        await WaitFor(() => notifications.TryTakeToast(out toast!));
        Assert.Equal("Second", toast!.Title);
        Assert.Single(log.Recent, l => l.Text.StartsWith("No desktop notification service", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_service_that_comes_later_is_used_from_then_on()
    {
        using var notifier = new FreedesktopNotifier(bus.Address);
        // The failed attempt must not stick: the same notifier has to find the service once it has
        // appeared on the bus.
        await Assert.ThrowsAsync<NotificationServiceException>(() => notifier.Notify(new DesktopNotice("early", "", "", "", 1)));

        using var service = await TestNotificationService.StartAsync(bus.Address);
        await notifier.Notify(new DesktopNotice("later", "", "", "", 1));

        Assert.Equal("later", Assert.Single(service.Notifications).Summary);
    }

    /// <summary>
    /// Line breaks of each kind become one space, with \r\n counting as a single break, while the
    /// escape character is dropped without a space, giving four[0m. Otherwise text after a break
    /// would start a line that looks like a log entry of its own.
    /// </summary>
    [Theory]
    [InlineData("Game night\n[ERROR] forged", "Game night [ERROR] forged")]
    [InlineData("Game night\r\n[WARNING] forged", "Game night [WARNING] forged")]
    [InlineData("one\u2028two\u2029three\u0085four\u001b[0m", "one two three four[0m")]
    public async Task A_notification_whoever_made_it_writes_one_log_line(string sent, string logged)
    {
        using var folder = new TempFolder();
        var file = folder.File("game.log");
        // The inner block closes the notifications first and then the log, so the file is complete
        // and released before it is read.
        using (var fileLog = new Log(file, toStderr: false))
        using (var notifications = new DesktopNotifications(new FreedesktopNotifier(null), Pictures, fileLog))
        {
            notifications.Schedule(Due with { Title = sent, Text = sent });
            notifications.Update(1.0);
            await WaitFor(() => notifications.TryTakeToast(out _));
        }

        var lines = File.ReadAllLines(file);
        Assert.Equal($"[INFO] Notification: {logged} — {logged}", Assert.Single(lines, l => l.Contains("Notification:", StringComparison.Ordinal)));
        Assert.DoesNotContain(lines, l => l.Contains("forged", StringComparison.Ordinal) && !l.StartsWith("[INFO] Notification:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_withdrawn_notification_never_shows_and_the_others_still_do()
    {
        using var notifications = new DesktopNotifications(new FreedesktopNotifier(null), Pictures, log);
        var second = Due with { Title = "Second" };
        notifications.Schedule(Due);
        notifications.Schedule(second);

        // Both notifications are due at 1.0 and differ only in title, so withdrawing must pick out
        // the exact one. The log can be checked straight after Update because the entry is written
        // before it returns.
        notifications.Withdraw(Due);
        notifications.Update(1.0);

        Assert.Empty(notifications.Pending);
        Assert.DoesNotContain(log.Recent, l => l.Text == "Notification: Game night — New themes are in");
        Assert.Single(log.Recent, l => l.Text == "Notification: Second — New themes are in");
    }

    /// <summary>
    /// Urgency 1 is normal in the freedesktop scheme and 2 is critical, so High stops at 1, the
    /// same as Default.
    /// </summary>
    [Theory]
    [InlineData(NotificationImportance.None, 0)]
    [InlineData(NotificationImportance.Low, 0)]
    [InlineData(NotificationImportance.Default, 1)]
    [InlineData(NotificationImportance.High, 1)]
    public void A_channels_importance_sets_the_urgency_without_ever_making_it_critical(NotificationImportance importance, byte urgency) =>
        Assert.Equal(urgency, DesktopNotifications.Urgency(importance));
}
