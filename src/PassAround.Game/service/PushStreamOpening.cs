namespace PassAround.Game.Service;

/// <summary>How an attempt to open the message stream ended.</summary>
public enum PushStreamOpening
{
    /// <summary>The stream is open.</summary>
    Open,

    /// <summary>The service does not know the token; a new one is needed.</summary>
    Refused,

    /// <summary>No stream this time (no answer, a busy server); try again later with the same token.</summary>
    Failed,
}
