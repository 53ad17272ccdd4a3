namespace PassAround.Game.Device;

/// <summary>The notification part of a push message.</summary>
public sealed record PushNotification(string Title, string Body);
