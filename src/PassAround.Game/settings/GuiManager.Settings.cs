using PassAround.Engine.Input;
using PassAround.Engine.Timing;
using PassAround.Game.Settings;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>What the players set in the settings panel.</summary>
    public PlayerSettings PlayerSettings => field ??= new(Prefs);

    /// <summary>
    /// Puts every setting into effect: the sound's volume, the labels' size, the tweens' motion, the window's
    /// mode, and the panel's controls. Run at start and after every change, so a change shows at once.
    /// </summary>
    public void ApplySettings()
    {
        var settings = PlayerSettings;
        Platform.Sound.Volume = settings.EffectiveVolume;
        Loop.Root.TextScale = settings.TextSize / 100f;
        Tweens.ReducedMotion = settings.ReducedMotion;
        if (Platform.Display.Fullscreen != settings.Fullscreen) Platform.Display.Fullscreen = settings.Fullscreen;
        Screens.Start.ShowAlcoholFree(settings.AlcoholFree);
        Screens.LaunchWarning.ShowAlcoholFree(settings.AlcoholFree);
        if (Screens.LateBuilt) Screens.Settings.Show(settings);
    }

    /// <summary>The stored settings take effect before the first frame; F11 switches fullscreen from then on.</summary>
    private void StartSettings()
    {
        ApplySettings();
        Loop.OnFrame(_ =>
        {
            foreach (var key in Loop.Input.Keys)
                if (key == GameKey.F11) OnClickFullscreenSwitch();
        });
    }

    /// <summary>The gear of the start screen and the player entry.</summary>
    public void OnClickSettingsButton()
    {
        if (keyboard is { Active: true }) return;
        Screens.Settings.Open();
    }

    public void OnClickSettingsDone() => Screens.Settings.Close();

    public void OnClickSoundSwitch() => Change(s => s.SoundOn = !s.SoundOn);

    public void OnClickVolumeDown() => Change(s => s.Volume -= PlayerSettings.VolumeStep);

    public void OnClickVolumeUp() => Change(s => s.Volume += PlayerSettings.VolumeStep);

    /// <summary>Chooses the text size at a position of <see cref="PlayerSettings.TextSizes"/>.</summary>
    public void OnSelectTextSize(int index)
    {
        if (index < 0 || index >= PlayerSettings.TextSizes.Count) return;
        Change(s => s.TextSize = PlayerSettings.TextSizes[index]);
    }

    public void OnClickReducedMotionSwitch() => Change(s => s.ReducedMotion = !s.ReducedMotion);

    public void OnClickFullscreenSwitch() => Change(s => s.Fullscreen = !s.Fullscreen);

    public void OnClickFairTurnsSwitch() => Change(s => s.FairTurns = !s.FairTurns);

    public void OnClickAlcoholFreeSwitch() => Change(s => s.AlcoholFree = !s.AlcoholFree);

    /// <summary>The operator console of the embedded content server; its row shows once this holds an address.</summary>
    public Task<Uri?> ConsoleAddress { get; set; } = Task.FromResult<Uri?>(null);

    /// <summary>The console's address once the server is up; null until then, after a failed start, and when there is none.</summary>
    public Uri? KnownConsoleAddress => ConsoleAddress.TryGetResult(out var console) ? console : null;

    /// <summary>Opens the operator console in this machine's browser.</summary>
    public void OnClickOpenConsole()
    {
        if (KnownConsoleAddress is { } console) Platform.UrlOpener.Open(console.AbsoluteUri);
    }

    /// <summary>Opens the language list over the panel; its done comes back here.</summary>
    public void OnClickSettingsLanguage() => OnClickLanguageSettingOpenButton();

    private void Change(Action<PlayerSettings> change)
    {
        change(PlayerSettings);
        ApplySettings();
    }
}
