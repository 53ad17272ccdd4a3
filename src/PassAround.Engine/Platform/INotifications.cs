namespace PassAround.Engine.Platform;

/// <summary>
/// The machine's local notifications: channels a notification is sent on, and notifications shown at a
/// time of the game's clock.
/// </summary>
public interface INotifications
{
    /// <summary>Registers a channel; registering the same id again replaces its settings.</summary>
    void CreateChannel(NotificationChannel channel);

    /// <summary>Shows the notification once the game's clock reaches its fire time.</summary>
    void Schedule(LocalNotification notification);

    /// <summary>Takes back a notification whose fire time has not come; one already shown stays as it is.</summary>
    void Withdraw(LocalNotification notification);
}
