namespace PassAround.Game;

/// <summary>What a run of the game is configured with besides the platform: where the content service is.</summary>
public sealed class GameSettings
{
    /// <summary>
    /// The content service's base address (ending in "/api/"). It may complete later: the embedded server
    /// starts in the background, and requests made before then wait for it.
    /// </summary>
    public required Task<Uri> ServiceAddress { get; init; }

    /// <summary>The store page of the game, opened by the forced-update popup: the rating address unless set.</summary>
    public string StorePageUrl
    {
        get => storePageUrl ?? StoreUrlFormat.Replace("{0}", StoreAppId, StringComparison.Ordinal);
        init => storePageUrl = value;
    }

    private readonly string? storePageUrl;

    /// <summary>The store's rating address, with "{0}" where the game's store id goes.</summary>
    public string StoreUrlFormat { get; init; } = "https://play.google.com/store/apps/details?id={0}";

    public string StoreAppId { get; init; } = "com.passaround.game";

    /// <summary>
    /// The terms and privacy pages, one per language position. Left empty, they are the content service's own
    /// pages, resolved against its address once it is known.
    /// </summary>
    public IReadOnlyList<string> TermsUrls { get; init; } = [];
    public IReadOnlyList<string> PrivacyUrls { get; init; } = [];

    /// <summary>
    /// True (tests, scripts): an exception in a frame leaves <see cref="GameSession.Step"/>, so no fault is ever
    /// hidden. False (a player's run): it is logged, a notice shows, and play goes on from the player list.
    /// </summary>
    public bool FaultsEndTheRun { get; init; } = true;

    /// <summary>For tests: the HTTP handler requests go through.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }
}
