namespace PassAround.Game.Device;

/// <summary>The push-messaging service handed out a token (a new one, or the stored one it confirmed).</summary>
public sealed class TokenReceivedEventArgs(string token) : EventArgs
{
    public string Token { get; } = token;
}
