/*
 * Opens the settings panel by script, changes text size, motion and fullscreen, and checks the
 * outcome in three places: pixel colours in the kept shot, the heights of two further shots, and
 * the preferences file. The German case first changes the language from within the panel. The
 * order of the script matters, because the kept shot is taken before fullscreen is switched on and
 * the file is read after the game has ended.
 */
using System.Text.Json;
using PassAround.Desktop.Tests.Support;
using StbImageSharp;
using static PassAround.Desktop.Tests.Support.ShotPixels;

namespace PassAround.Desktop.Tests.Window;

/// <summary>
/// The settings panel in a real window: kept as shots in artifacts/shots (English at the usual text size, German at
/// the largest), its fullscreen switch and F11 filling the screen and giving the window back, and every choice
/// stored in the preferences file.
/// </summary>
public sealed class SettingsShotTests : IDisposable
{
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    private static string Shot(string name) => KeptShots.PathOf(name);

    /// <summary>
    /// Each channel may be off by up to 23. The two switch colours differ by 81 in red (26 against
    /// 107), so no pixel can pass for both.
    /// </summary>
    private static bool Near((int R, int G, int B) seen, (int R, int G, int B) want) =>
        Math.Abs(seen.R - want.R) < 24 && Math.Abs(seen.G - want.G) < 24 && Math.Abs(seen.B - want.B) < 24;

    private static readonly (int, int, int) SwitchOn = (0x1A, 0x8C, 0x82);
    private static readonly (int, int, int) SwitchOff = (0x6B, 0x5A, 0x80);

    /// <summary>
    /// The size index picks the percentage expected in the preferences: 0 stores 100 and 2 stores
    /// 130.
    /// </summary>
    [Theory]
    [InlineData("en", 0, 100, "")]
    [InlineData("de", 2, 130, """
        press OnClickSettingsLanguage
        wait 0.4
        press OnSelectLanguage(1)
        press SelectLanguageDoneButton
        wait-idle 30
        wait 0.5
        expect screen SettingsScreen
        """)]
    public void The_panel_is_kept_as_a_shot_and_its_choices_reach_the_window_and_the_preferences(string code, int size, int percent, string language)
    {
        DesktopProcess.RequireDisplay();
        var kept = Shot($"settings-{code}.png");
        // An old shot is removed first, so the pixels checked below can only come from this run.
        File.Delete(kept);
        var (full, back) = (dir.File("full.png"), dir.File("back.png"));

        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--size", "540x1170", "--script", dir.Script($"""
            wait-idle 30
            wait 0.6
            press OnClickSettingsButton
            wait 0.5
            expect screen SettingsScreen
            {language}
            press OnSelectTextSize({size})
            press OnClickReducedMotionSwitch
            wait 0.5
            shot {kept}
            press OnClickFullscreenSwitch
            wait 0.5
            shot {full}
            key F11
            wait 0.5
            shot {back}
            key Escape
            wait 0.5
            expect screen StartScreen
            """)]);
        Assert.True(run.ExitCode == 0, run.Stderr);

        var panel = Load(kept);
        // The script never touches the sound switch, so this is its state in a fresh data folder.
        // The motion switch was pressed once, and the fullscreen switch not yet when the shot was
        // taken.
        Assert.True(Near(At(panel, 290, 670), SwitchOn), $"the sound switch does not show on: {At(panel, 290, 670)}");
        Assert.True(Near(At(panel, 290, 175), SwitchOn), $"the motion switch does not show on: {At(panel, 290, 175)}");
        Assert.True(Near(At(panel, 390, 10), SwitchOff), $"the fullscreen switch does not show off: {At(panel, 390, 10)}");
        // Fullscreen fills the 1600 pixel tall screen; F11 gives the window of 1170 back.
        Assert.Equal(1600, Load(full).Height);
        // This is the height given by --size, so F11 has to restore the earlier window and not
        // just leave fullscreen.
        Assert.Equal(1170, Load(back).Height);

        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir.File("data"), "preferences.json")));
        Assert.Equal(percent, prefs.RootElement.GetProperty("text_size").GetInt32());
        Assert.Equal(1, prefs.RootElement.GetProperty("reduced_motion").GetInt32());
        // The switch turned fullscreen on and F11 turned it off again, so 0 shows that the key's
        // change is stored as well.
        Assert.Equal(0, prefs.RootElement.GetProperty("fullscreen").GetInt32());
        Assert.Equal(code, prefs.RootElement.GetProperty("LanguageCode").GetString());
    }
}
