namespace PassAround.Engine.Platform;

/// <summary>
/// One notification. The icons are names of the game's own pictures; <see cref="FireTime"/> is on the game's
/// clock (the frame loop's time, in seconds).
/// </summary>
public sealed record LocalNotification(string Title, string Text, string SmallIcon, string LargeIcon, double FireTime, string ChannelId);
