/*
 * Gathers the services the game reaches the desktop through, from the run's setup and parts the
 * caller made. EarlyStart runs it inside a Lazy, on a pool thread or for the first reader, so
 * nothing here may need the window. Sound, vibration and notifications are passed in because
 * GameRuntime works with the same instances.
 */
using System.Globalization;
using PassAround.Desktop.Services;
using PassAround.Engine;
using PassAround.Engine.Localization;
using PassAround.Engine.Platform;
using PassAround.Engine.Storage;
using PassAround.Engine.Text;
using PassAround.Game.Scene;

namespace PassAround.Desktop.Hosting;

/// <summary>The desktop's platform services for the game.</summary>
public static class DesktopPlatform
{
    public static PlatformServices Create(RunSetup setup, ISound sound, IDisplayMode display, IVibration vibration, INotifications notifications, IGlyphCoverage glyphs)
    {
        var log = setup.Log;
        var folders = setup.Folders;
        // The identity and language are settled now, while the two lambdas run only when called;
        // Renew must get the same files and folder as Resolve.
        var device = new DesktopDeviceInfo(
            DeviceIdentity.Resolve(DeviceIdentity.MachineIdFiles, folders.DataFolder, log),
            LanguageNames.FromEnvironment(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture),
            keepAwake =>
            {
                if (!ScreenSaverSwitch.TryApply(keepAwake)) log.Info("Could not reach SDL's screen saver switch; the screen may dim");
            },
            () => DeviceIdentity.Renew(DeviceIdentity.MachineIdFiles, folders.DataFolder, log));
        // Scripted and benchmark runs never start a browser behind the tester's back.
        var pages = LegalLinks.For(setup).Folder;
        // Both openers get the folder EarlyStart's Legal writes to, since each derives it from
        // this setup: data folder /d gives /d/legal.
        IUrlOpener urls = setup.Script != null || setup.Options.Bench != BenchMode.None
            ? new LoggedUrlOpener(log, pages)
            : new DesktopUrlOpener(new SystemProcessLauncher(), log, pages);
        // Only a null seed means unseeded; a seed of 0 still counts as given.
        return new PlatformServices
        {
            Log = log,
            Preferences = new Preferences(folders.PreferencesFile, log),
            Random = setup.Options.Seed is { } seed ? new GameRandom(seed) : new GameRandom(),
            Sound = sound,
            Display = display,
            Vibration = vibration,
            UrlOpener = urls,
            Device = device,
            Localization = FileLocalization.Load(Path.Combine(GameAssets.Folder, "Translations"), log),
            Network = new DesktopNetworkInfo(),
            Pictures = new StbPictureCheck(),
            Notifications = notifications,
            Glyphs = glyphs,
        };
    }
}
