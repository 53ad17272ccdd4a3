namespace PassAround.Game.Device;

/// <summary>One push message: its id on the stream and its notification part, null when it has none.</summary>
public sealed record PushMessage(long Id, PushNotification? Notification);
