namespace PassAround.Game.Device;

/// <summary>A push message arrived.</summary>
public sealed class MessageReceivedEventArgs(PushMessage message) : EventArgs
{
    public PushMessage Message { get; } = message;
}
