namespace PassAround.Engine.Platform;

/// <summary>Keeps the channels and notifications it is given instead of showing them (tests, runs without a desktop).</summary>
public sealed class RecordingNotifications : INotifications
{
    public List<NotificationChannel> Channels { get; } = [];

    public List<LocalNotification> Scheduled { get; } = [];

    public void CreateChannel(NotificationChannel channel)
    {
        Channels.RemoveAll(c => c.Id == channel.Id);
        Channels.Add(channel);
    }

    /// <summary>Notifications taken back before their time, in the order they were.</summary>
    public List<LocalNotification> Withdrawn { get; } = [];

    public void Schedule(LocalNotification notification) => Scheduled.Add(notification);

    public void Withdraw(LocalNotification notification)
    {
        if (Scheduled.Remove(notification)) Withdrawn.Add(notification);
    }
}
