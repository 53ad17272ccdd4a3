namespace PassAround.Game.Device;

/// <summary>What the push layer says about the device when it asks for a token, and the token it has from before.</summary>
public sealed record PushIdentity(string DeviceId, string DeviceType, string Language, string StoredToken)
{
    /// <summary>Draws the device a new id of its own when another game took over its token; null keeps the id.</summary>
    public Func<string>? RenewDeviceId { get; init; }
}
