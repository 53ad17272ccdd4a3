using PassAround.Game;

namespace PassAround.Desktop.Hosting;

/// <summary>How the desktop configures a game session for the kind of run.</summary>
public static class SessionSettings
{
    public static GameSettings For(RunSetup setup, Task<Uri> serviceAddress, LegalLinks legal, Task<Uri?>? consoleAddress = null) => new()
    {
        ServiceAddress = serviceAddress,
        ConsoleAddress = consoleAddress ?? Task.FromResult<Uri?>(null),
        // Scripts and benchmarks must see every fault; a player's game goes on after one.
        FaultsEndTheRun = setup.Script != null || setup.Options.Bench != BenchMode.None,
        TermsUrls = legal.Terms,
        PrivacyUrls = legal.Privacy,
        DownloadPageUrl = setup.Options.DownloadUrl?.AbsoluteUri ?? GameSettings.GameDownloadPage,
        RatePageUrl = setup.Options.RateUrl?.AbsoluteUri ?? GameSettings.GameRatePage,
        // Scripted and benchmark runs stay as they are told: no token arrives in the middle of them.
        PushMessages = setup.Script == null && setup.Options.Bench == BenchMode.None,
        TeamTurnSeconds = setup.Options.TurnSeconds ?? Game.Modes.Team.TurnCountdown.DefaultTimer,
        PictureCacheFolder = Path.Combine(setup.Folders.CacheFolder, "pictures"),
        // A player's start shows the first frame before the screens it does not show are built.
        LateScreensAfterFirstFrame = true,
    };
}
