namespace PassAround.Engine.Platform;

/// <summary>How much a channel's notifications may interrupt, from silent to a heads-up with sound.</summary>
public enum NotificationImportance
{
    None = 0,
    Min = 1,
    Low = 2,
    Default = 3,
    High = 4,
}
