using PassAround.Desktop.Rendering;
using PassAround.Desktop.Services;
using PassAround.Engine.Platform;
using PassAround.Game.Scene;

namespace PassAround.Desktop.Hosting;

/// <summary>
/// The start-up work that needs no window (reading the fonts, preferences, the device id, the language),
/// begun on another core before the window opens, so both proceed at once. Whatever is not ready when the
/// game asks for it is waited for then; a failure shows up there too.
/// </summary>
public sealed class EarlyStart
{
    private readonly Lazy<FontLibrary> fonts;
    private readonly Lazy<PlatformServices> platform;

    public EarlyStart(RunSetup setup)
    {
        Shake = new CanvasShake();
        Content = ContentServiceStart.For(setup.Options, setup.Folders, setup.Log);
        Sound = new DesktopSound(setup.Log);
        Display = new DesktopDisplay();
        Notifications = new DesktopNotifications(FreedesktopNotifier.ForSession(), Path.Combine(GameAssets.Folder, "Pictures"), setup.Log);
        Legal = LegalLinks.For(setup);
        fonts = new Lazy<FontLibrary>(() => new FontLibrary(FontLibrary.DefaultFolder));
        platform = new Lazy<PlatformServices>(() => DesktopPlatform.Create(setup, Sound, Display, Shake, Notifications, fonts.Value));
        _ = Task.Run(() =>
        {
            _ = fonts.Value;
            _ = platform.Value;
            Legal.WriteFiles(setup.Log);
        });
    }

    /// <summary>The terms and privacy pages; their files are written in the background at start.</summary>
    public LegalLinks Legal { get; }

    public CanvasShake Shake { get; }

    /// <summary>The content service's address, known once the embedded server listens.</summary>
    public ContentServiceStart Content { get; }
    public DesktopSound Sound { get; }

    /// <summary>Fullscreen or windowed, as the game asks; the window attaches to it once it exists.</summary>
    public DesktopDisplay Display { get; }
    public DesktopNotifications Notifications { get; }
    public FontLibrary Fonts => fonts.Value;
    public PlatformServices Platform => platform.Value;
}
