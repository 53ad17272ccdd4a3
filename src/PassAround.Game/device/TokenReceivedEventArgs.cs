namespace PassAround.Game.Device;

/// <summary>The push-messaging service handed out a token (a new one, or the stored one it confirmed).</summary>
/// <param name="token">The token.</param>
/// <param name="deviceId">Set when the token is for a device id the game has just drawn anew.</param>
public sealed class TokenReceivedEventArgs(string token, string? deviceId = null) : EventArgs
{
    public string Token { get; } = token;

    /// <summary>The device's new id, which its registrations send from now on; null when it stays.</summary>
    public string? DeviceId { get; } = deviceId;
}
