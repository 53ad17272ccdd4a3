namespace PassAround.ContentServer.Storage;

/// <summary>A device as registered; times are UTC.</summary>
internal sealed record DeviceRecord(
    string DeviceId,
    string DeviceType,
    string Language,
    string? PushToken,
    DateTimeOffset FirstSeen,
    DateTimeOffset LastSeen);
