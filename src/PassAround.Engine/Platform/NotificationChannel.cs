namespace PassAround.Engine.Platform;

/// <summary>A channel notifications are sent on; its importance decides how loudly they arrive.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);
