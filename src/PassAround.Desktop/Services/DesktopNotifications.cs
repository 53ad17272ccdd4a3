using System.Collections.Concurrent;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Platform;
using PassAround.Game.Device;

namespace PassAround.Desktop.Services;

/// <summary>
/// Local notifications on the desktop. The host calls <see cref="Update"/> every frame with the game time;
/// each notification that is due goes to the freedesktop service, and where none takes it, it waits as a
/// toast for the game window (<see cref="TryTakeToast"/>). Either way the log gets one line for it.
/// </summary>
public sealed class DesktopNotifications : INotifications, IDisposable
{
    private readonly FreedesktopNotifier notifier;
    private readonly string pictureFolder;
    private readonly Log log;
    private readonly List<LocalNotification> pending = [];
    private readonly Dictionary<string, NotificationChannel> channels = [];
    private readonly ConcurrentQueue<LocalNotification> toasts = new();
    private int toldNoService;

    /// <param name="notifier">The session bus's notification service, when one answers.</param>
    /// <param name="pictureFolder">Where the icons are, as "NAME.png".</param>
    /// <param name="log">Gets one line per notification shown.</param>
    public DesktopNotifications(FreedesktopNotifier notifier, string pictureFolder, Log log)
    {
        this.notifier = notifier;
        this.pictureFolder = pictureFolder;
        this.log = log;
    }

    /// <summary>Notifications not yet due.</summary>
    public IReadOnlyList<LocalNotification> Pending => pending;

    public IReadOnlyDictionary<string, NotificationChannel> Channels => channels;

    public void CreateChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public void Schedule(LocalNotification notification) => pending.Add(notification);

    public void Withdraw(LocalNotification notification) => pending.Remove(notification);

    /// <summary>Sends what is due by <paramref name="now"/>, in the order due; the sending itself runs in the background.</summary>
    public void Update(double now)
    {
        // A hair of slack: a fire time one second on lands on the frame that sums to it, not the next.
        var due = pending.Where(n => n.FireTime <= now + 1e-6).OrderBy(n => n.FireTime).ToList();
        if (due.Count == 0) return;
        pending.RemoveAll(due.Contains);
        foreach (var notification in due)
        {
            // One line whoever scheduled it: a break in a text would start a line of the text's making.
            log.Info($"Notification: {NotificationText.OneLine(notification.Title)} — {NotificationText.OneLine(notification.Text)}");
            var notice = Notice(notification);
            _ = Task.Run(() => Deliver(notification, notice));
        }
    }

    /// <summary>The next notification that no desktop service took, for the game window to show.</summary>
    public bool TryTakeToast(out LocalNotification notification) => toasts.TryDequeue(out notification!);

    private async Task Deliver(LocalNotification notification, DesktopNotice notice)
    {
        try
        {
            await notifier.Notify(notice).ConfigureAwait(false);
        }
        catch (NotificationServiceException e)
        {
            if (Interlocked.Exchange(ref toldNoService, 1) == 0)
                log.Info($"No desktop notification service ({e.Message}); notifications show in the game window");
            toasts.Enqueue(notification);
        }
    }

    private DesktopNotice Notice(LocalNotification notification)
    {
        var importance = channels.TryGetValue(notification.ChannelId, out var channel) ? channel.Importance : NotificationImportance.Default;
        return new DesktopNotice(notification.Title, notification.Text, IconAddress(notification.SmallIcon), IconAddress(notification.LargeIcon),
            Urgency(importance));
    }

    /// <summary>A "file://" address of the icon, or empty when the game has no such picture.</summary>
    public string IconAddress(string name)
    {
        var path = Path.Combine(pictureFolder, name + ".png");
        return File.Exists(path) ? new Uri(Path.GetFullPath(path)).AbsoluteUri : "";
    }

    /// <summary>Low channels arrive quietly; nothing the game sends is critical (a critical one would stay until clicked).</summary>
    public static byte Urgency(NotificationImportance importance) => importance <= NotificationImportance.Low ? (byte)0 : (byte)1;

    public void Dispose() => notifier.Dispose();
}
