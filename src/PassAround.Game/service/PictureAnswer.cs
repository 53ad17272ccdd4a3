namespace PassAround.Game.Service;

public enum PictureOutcome
{
    /// <summary>A picture came (200).</summary>
    Downloaded,

    /// <summary>The one sent with the request is still current (304).</summary>
    NotModified,

    /// <summary>The server has no picture at this address (404, 410).</summary>
    Gone,

    /// <summary>No usable answer: no network, a time-out, a server error, a redirect, a cancel.</summary>
    Failed,
}

/// <summary>What a picture request came back with.</summary>
public sealed record PictureAnswer(PictureOutcome Outcome, CachedPicture? Picture = null)
{
    public static readonly PictureAnswer Failed = new(PictureOutcome.Failed);
}
