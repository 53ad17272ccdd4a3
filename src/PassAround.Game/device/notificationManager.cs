using PassAround.Engine.Diagnostics;
using PassAround.Engine.Platform;
using PassAround.Engine.Timing;
using PassAround.Game.Service;

namespace PassAround.Game.Device;

/// <summary>
/// Turns push messages into local notifications, and stores each push token the push layer hands out,
/// registering the device again so the content service learns it. Of a burst of messages, the newest three show
/// and one summary for the rest.
/// </summary>
public sealed class notificationManager
{
    /// <summary>The single manager; the first one created keeps it (per game thread, as the controller).</summary>
    [ThreadStatic]
    public static notificationManager? Instance;

    public const string ChannelId = "LocalChannel";
    public const string SmallIcon = "icon_small";
    public const string LargeIcon = "icon_large";

    /// <summary>The summary of a burst's messages that are not shown one by one.</summary>
    public const string MoreMessages = "{n} more messages";

    /// <summary>The last push token received in this run.</summary>
    public string tokenString = "";

    private readonly FrameLoop loop;
    private readonly PushMessaging push;
    private readonly INotifications notifications;
    private readonly IEApiCall api;
    private readonly Log log;
    private readonly NotificationBurst burst;

    public notificationManager(FrameLoop loop, PushMessaging push, INotifications notifications, IEApiCall api, Log log, ILocalization localization)
    {
        this.loop = loop;
        this.push = push;
        this.notifications = notifications;
        this.api = api;
        this.log = log;
        burst = new NotificationBurst(notifications, folded => localization.TranslateCount(MoreMessages, folded));
        Instance ??= this;
    }

    /// <summary>Start-up: the push handlers, for the whole run, and the local channel.</summary>
    public void Start()
    {
        push.TokenReceived += OnTokenReceived;
        push.MessageReceived += OnMessageReceived;
        createChannel("Local", "Local");
    }

    public Sequence StartCoroutine(System.Collections.IEnumerator routine) => loop.Start(routine, nameof(notificationManager));

    public void createChannel(string title, string description) =>
        notifications.CreateChannel(new NotificationChannel(ChannelId, title, description, NotificationImportance.High));

    /// <summary>Stores the token and registers the device again, which now sends it as "push_token".</summary>
    public void OnTokenReceived(object? sender, TokenReceivedEventArgs token)
    {
        // The token lets anyone read this device's messages: it is stored, not logged.
        log.Info("Push token received");
        if (token.DeviceId is { Length: > 0 } deviceId) api.deviceid = deviceId;
        api.push_token = token.Token;
        tokenString = token.Token;
        StartCoroutine(api.IEApiCallGetDevice());
    }

    /// <summary>A message with a notification part becomes a notification one second later; one without, nothing.</summary>
    public void OnMessageReceived(object? sender, MessageReceivedEventArgs e)
    {
        if (e.Message.Notification is not { } notification) return;
        SendNotificationOnAndroid(NotificationText.OneLine(notification.Title), NotificationText.OneLine(notification.Body), 1);
    }

    public void SendNotificationOnAndroid(string title, string body, int totalSecound) =>
        burst.Add(new LocalNotification(title, body, SmallIcon, LargeIcon, loop.Time + totalSecound, ChannelId), loop.Time);

    /// <summary>This game builds no iOS notifications.</summary>
    public void SendNotificationOnIOS(string title, string body, string subtitle, int totalSecond)
    {
    }
}
