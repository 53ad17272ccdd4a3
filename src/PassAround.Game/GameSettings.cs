using PassAround.Game.Service;

namespace PassAround.Game;

/// <summary>What a run of the game is configured with besides the platform: where the content service is.</summary>
public sealed class GameSettings
{
    /// <summary>
    /// The content service's base address (ending in "/api/"). It may complete later: the embedded server
    /// starts in the background, and requests made before then wait for it.
    /// </summary>
    public required Task<Uri> ServiceAddress { get; init; }

    /// <summary>
    /// The embedded server's operator console, with the secret that lets this machine's browser in; it completes
    /// with the server's start. Null when the console is off or the content comes from elsewhere.
    /// </summary>
    public Task<Uri?> ConsoleAddress { get; init; } = Task.FromResult<Uri?>(null);

    /// <summary>The game's own download page.</summary>
    public const string GameDownloadPage = "https://passaround.example/download";

    /// <summary>Where a new version of the game is had: the forced-update popup opens it.</summary>
    public string DownloadPageUrl { get; init; } = GameDownloadPage;

    /// <summary>The game's own page for ratings and reviews, which the desktop opens instead of a store.</summary>
    public const string GameRatePage = "https://passaround.example/rate";

    /// <summary>The page the rate buttons open; null: the store's rating page (<see cref="StoreUrlFormat"/>).</summary>
    public string? RatePageUrl { get; init; }

    /// <summary>
    /// Whether the screens no first frame shows (the settings panel, the name card) wait for the host's call once
    /// the first frame is on screen; otherwise they are built with the others.
    /// </summary>
    public bool LateScreensAfterFirstFrame { get; init; }

    /// <summary>The store's rating address, with "{0}" where the game's store id goes.</summary>
    public string StoreUrlFormat { get; init; } = "https://play.google.com/store/apps/details?id={0}";

    public string StoreAppId { get; init; } = "com.passaround.game";

    /// <summary>
    /// The terms and privacy pages, one per language position, set by the host: pages that outlive the game (files
    /// it wrote, or a public address), never the content service's address, which may end with the game.
    /// </summary>
    public IReadOnlyList<string> TermsUrls { get; init; } = [];
    public IReadOnlyList<string> PrivacyUrls { get; init; } = [];

    /// <summary>
    /// Whether to hold the content service's message stream open and take its push token. A host turns it on;
    /// it stays off for runs that a token arriving at its own time must not interrupt (most tests).
    /// </summary>
    public bool PushMessages { get; init; }

    /// <summary>Length of a team turn in seconds; it must leave room for the warning four seconds before the end.</summary>
    public int TeamTurnSeconds
    {
        get => teamTurnSeconds;
        init
        {
            if (value <= Modes.Team.TurnCountdown.WarningLead)
                throw new ArgumentOutOfRangeException(nameof(TeamTurnSeconds), value, $"A team turn must last more than {Modes.Team.TurnCountdown.WarningLead} seconds.");
            teamTurnSeconds = value;
        }
    }

    private readonly int teamTurnSeconds = Modes.Team.TurnCountdown.DefaultTimer;

    /// <summary>
    /// True (tests, scripts): an exception in a frame leaves <see cref="GameSession.Step"/>, so no fault is ever
    /// hidden. False (a player's run): it is logged, a notice shows, and play goes on from the player list.
    /// </summary>
    public bool FaultsEndTheRun { get; init; } = true;

    /// <summary>Where tile pictures are kept between catalogue visits (in the host's data folder); null: downloaded every time.</summary>
    public string? PictureCacheFolder { get; init; }

    /// <summary>The most the kept pictures take on disk; the oldest go first past it.</summary>
    public long PictureCacheBytes { get; init; } = PictureCache.DefaultMaxBytes;

    /// <summary>For tests: the HTTP handler requests go through.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }
}
