/*
 * Drives the settings panel in a running game by pressing controls, queuing keys and stepping
 * time, then reads the outcome from the game as well as from the stored preferences. Started
 * brings the game to the start screen, OpenPanel puts the panel over the screen that is up, and
 * Applied turns a preference key into a number for its effect. The table-driven test ties these
 * together and repeats the last reading in a second game on the same Preferences object. The other
 * tests cover the ends of the volume, the ways back, the language list, the focus, fullscreen and
 * the fitting of larger text.
 */
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Engine.Storage;
using PassAround.Engine.Text;
using PassAround.Game.Scene;
using PassAround.Game.Settings;
using PassAround.Game.Shell;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Settings;

/// <summary>
/// The settings panel on the real game: where it opens and how it closes, and that each control changes its
/// setting, stores it, and puts it into effect at once and again at the next start.
/// </summary>
[Collection(ContentServerCollection.Name)]
public class SettingsPanelTests(ContentServerFixture server)
{
    /// <summary>
    /// Tests that read the store, or start a second game on it, pass their own Preferences and keep
    /// hold of it.
    /// </summary>
    private GameHarness Started(Preferences? prefs = null)
    {
        var game = PlayFlow.Started(server.BaseAddress, prefs);
        game.Seconds(0.6);
        return game;
    }

    /// <summary>
    /// Works from the start screen and from the entry. The check at the end stops a test here if
    /// the panel did not open, rather than at some later press.
    /// </summary>
    private static void OpenPanel(GameHarness game)
    {
        game.Press(nameof(GuiManager.OnClickSettingsButton));
        game.Seconds(0.3);
        Assert.Equal(ScreenNames.SettingsScreen, game.Screen);
    }

    /// <summary>What a setting has done to the game: the sound's volume, the labels' scale, the tweens, the window.</summary>
    private static float Applied(GameHarness game, string key) => key switch
    {
        PlayerSettings.SoundKey or PlayerSettings.VolumeKey => game.Sound.Volume,
        PlayerSettings.TextSizeKey => game.Root.TextScale,
        PlayerSettings.ReducedMotionKey => game.Gui.Tweens.ReducedMotion ? 1 : 0,
        PlayerSettings.FullscreenKey => game.Platform.Display.Fullscreen ? 1 : 0,
        PlayerSettings.FairTurnsKey => game.Gui.PlayerSettings.FairTurns && SettingsModule.IsOn(game.Gui.Screens.Settings.Parts.FairTurnsSwitch) ? 1 : 0,
        // The switch shows on, and the start screen's age note is the alcohol-free one.
        PlayerSettings.AlcoholFreeKey => game.Gui.PlayerSettings.AlcoholFree && SettingsModule.IsOn(game.Gui.Screens.Settings.Parts.AlcoholFreeSwitch)
            && game.Node("AgeNoteAlcoholFree").Active && !game.Node("AgeNote").Active ? 1 : 0,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, null),
    };

    /// <summary>
    /// The before column rests on what an empty Preferences gives: volume 0.8, text scale 1, and 0
    /// for the last four switches. Stored values are whole percentages while effects are fractions,
    /// so one press on volume down stores 70 and is applied as 0.7, and text size 115 becomes a
    /// scale of 1.15.
    /// </summary>
    public static TheoryData<string, string, int, float, float> Controls => new()
    {
        // control pressed, preference, value stored, what was applied before and after
        { nameof(GuiManager.OnClickSoundSwitch), PlayerSettings.SoundKey, 0, 0.8f, 0 },
        { nameof(GuiManager.OnClickVolumeDown), PlayerSettings.VolumeKey, 70, 0.8f, 0.7f },
        { nameof(GuiManager.OnClickVolumeUp), PlayerSettings.VolumeKey, 90, 0.8f, 0.9f },
        { "OnSelectTextSize(1)", PlayerSettings.TextSizeKey, 115, 1, 1.15f },
        { "OnSelectTextSize(2)", PlayerSettings.TextSizeKey, 130, 1, 1.3f },
        { nameof(GuiManager.OnClickReducedMotionSwitch), PlayerSettings.ReducedMotionKey, 1, 0, 1 },
        { nameof(GuiManager.OnClickFullscreenSwitch), PlayerSettings.FullscreenKey, 1, 0, 1 },
        { nameof(GuiManager.OnClickFairTurnsSwitch), PlayerSettings.FairTurnsKey, 1, 0, 1 },
        { nameof(GuiManager.OnClickAlcoholFreeSwitch), PlayerSettings.AlcoholFreeKey, 1, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void Each_control_changes_stores_and_applies_its_setting_at_once_and_at_the_next_start(string control, string key, int stored,
        float before, float after)
    {
        var prefs = new Preferences();
        var game = Started(prefs);
        OpenPanel(game);
        // Without this reading, a setting that already stood at its target would pass even if the
        // press did nothing.
        Assert.Equal(before, Applied(game, key), 3);

        game.Press(control);

        // The fallback of -1 is not a value in the table, so a preference that was never written
        // cannot pass for a stored 0, as it could in the sound row.
        Assert.Equal(stored, prefs.GetInt(key, -1));
        Assert.Equal(after, Applied(game, key), 3);
        Assert.Equal(ScreenNames.SettingsScreen, game.Screen);

        // No control is pressed in the second game, so its effect has to come from what the first
        // one stored.
        var again = Started(prefs);
        Assert.Equal(after, Applied(again, key), 3);
    }

    [Fact]
    public void The_switches_show_their_state_and_the_volume_stops_at_its_ends()
    {
        var game = Started();
        OpenPanel(game);
        var panel = game.Gui.Screens.Settings.Parts;
        Assert.True(SettingsModule.IsOn(panel.SoundSwitch));
        Assert.False(SettingsModule.IsOn(panel.MotionSwitch));

        game.Press(nameof(GuiManager.OnClickSoundSwitch));
        game.Press(nameof(GuiManager.OnClickReducedMotionSwitch));
        // The knobs need time to travel, as their X is compared exactly with the end positions
        // below.
        game.Seconds(0.5);

        Assert.False(SettingsModule.IsOn(panel.SoundSwitch));
        Assert.True(SettingsModule.IsOn(panel.MotionSwitch));
        Assert.Equal(SettingsModule.KnobOff, panel.SoundSwitch.Find("Knob")!.X);
        Assert.Equal(SettingsModule.KnobOn, panel.MotionSwitch.Find("Knob")!.X);

        // Two steps of 10 take the volume from 80 to 100. The button is then no longer
        // interactable, and the harness throws on a further press instead of ignoring it, which
        // leaves the volume at 100.
        for (int i = 0; i < 2; i++) game.Press(nameof(GuiManager.OnClickVolumeUp));
        Assert.Equal("100%", panel.VolumeValue.Text);
        Assert.False(panel.VolumeUp.Button!.Interactable);
        Assert.Throws<InvalidOperationException>(() => game.Press(nameof(GuiManager.OnClickVolumeUp)));
        Assert.Equal(100, game.Gui.PlayerSettings.Volume);
        // The sound is still off: the volume is kept for when it comes back on.
        Assert.Equal(0, game.Sound.Volume);
        game.Press(nameof(GuiManager.OnClickSoundSwitch));
        // The sound comes back at 1 and not at the earlier 0.8, so the steps made while it was off
        // count.
        Assert.Equal(1, game.Sound.Volume);
    }

    public static TheoryData<string, string> WaysBack => new()
    {
        // screen the panel opens over, how it is closed
        { ScreenNames.StartScreen, "done" },
        { ScreenNames.StartScreen, "back" },
        { ScreenNames.EnteringPlayersScreen, "done" },
        { ScreenNames.EnteringPlayersScreen, "back" },
    };

    [Theory]
    [MemberData(nameof(WaysBack))]
    public void The_panel_opens_over_the_start_and_the_entry_and_closes_back_onto_them(string under, string close)
    {
        var game = Started();
        if (under == ScreenNames.EnteringPlayersScreen)
        {
            game.Press(nameof(GuiManager.OnClickTapToAddNewPlayerButton));
            game.Seconds(0.6);
        }
        Assert.Equal(under, game.Screen);

        OpenPanel(game);
        // Nothing under the panel takes a tap while it is up.
        game.Session.Loop.Input.QueueTap(Transform2D.WorldCentre(TapRouter.ButtonsNamed(game.Root, nameof(GuiManager.OnClickGameInfo))[0]));
        // The tap was queued at the input, at the centre of the game info button, instead of going
        // through Press, so it has to find its own way to a button. Had it reached the one
        // underneath, the screen would have changed.
        game.Frames(1);
        Assert.Equal(ScreenNames.SettingsScreen, game.Screen);

        if (close == "back") game.Back();
        else game.Press(nameof(GuiManager.OnClickSettingsDone));
        game.Seconds(0.5);

        Assert.Equal(under, game.Screen);
        // The screen's name alone would not show that the panel is gone, so its node must be
        // inactive too.
        Assert.False(game.Gui.Screens.Settings.Parts.Screen.Active);
    }

    [Fact]
    public void The_language_list_opens_over_the_panel_and_its_done_comes_back_to_it_in_the_new_language()
    {
        var game = Started();
        OpenPanel(game);

        game.Press(nameof(GuiManager.OnClickSettingsLanguage));
        game.Seconds(0.3);
        Assert.Equal(ScreenNames.LanguageSettingScreen, game.Screen);
        // Choosing and confirming are two presses. Index 1 is the row that leads to the name
        // Deutsch and the code de, both read after Settle.
        game.Press($"{nameof(GuiManager.OnSelectLanguage)}(1)");
        game.Press(nameof(GuiManager.SelectLanguageDoneButton));
        game.Settle();

        Assert.Equal(ScreenNames.SettingsScreen, game.Screen);
        Assert.Equal("Deutsch", game.Gui.Screens.Settings.Parts.LanguageName.Text);
        Assert.Equal("de", game.Gui.LanguageCode);
    }

    [Fact]
    public void The_keys_go_down_the_panel_from_the_sound_switch_and_enter_works_the_focused_control()
    {
        var game = Started();
        OpenPanel(game);

        // The names are compared in order, so adding, removing or moving a control on the panel
        // means changing this list as well.
        Assert.Equal(["SoundSwitch", "VolumeDown", "VolumeUp", "TextSize0", "TextSize1", "TextSize2", "MotionSwitch", "FullscreenSwitch",
            "SettingsLanguageButton", "FairTurnsSwitch", "AlcoholFreeSwitch", "SettingsDone"], game.Gui.Focus.Controls().Select(c => c.Name));
        Assert.Equal("SoundSwitch", game.Gui.Focus.Focused?.Name);

        // The sound starts on, so Enter on its switch turns it off. The panel staying up shows
        // that the key did not work the done button too.
        game.Session.Loop.Input.QueueKey(GameKey.Enter);
        game.Frames(2);

        Assert.False(game.Gui.PlayerSettings.SoundOn);
        Assert.Equal(ScreenNames.SettingsScreen, game.Screen);
    }

    [Theory]
    [InlineData(GameKey.Enter)]
    [InlineData(GameKey.Space)]
    public void The_keys_reach_the_alcohol_free_switch_with_the_ring_on_it_and_a_press_turns_it_on_and_off(GameKey press)
    {
        var game = Started();
        OpenPanel(game);
        void Key(GameKey key)
        {
            game.Session.Loop.Input.QueueKey(key);
            game.Frames(2);
        }
        // The limit of 14 turns a broken focus order into a failed assertion below instead of an
        // endless loop. The switch is the eleventh of the twelve controls, ten steps down from the
        // first, so there is some room to spare.
        for (int i = 0; i < 14 && game.Gui.Focus.Focused?.Name != "AlcoholFreeSwitch"; i++) Key(GameKey.Down);
        Assert.Equal("AlcoholFreeSwitch", game.Gui.Focus.Focused?.Name);
        Assert.True(game.Gui.Focus.Shown);

        Key(press);
        Assert.True(game.Gui.PlayerSettings.AlcoholFree);
        Assert.True(SettingsModule.IsOn(game.Gui.Screens.Settings.Parts.AlcoholFreeSwitch));
        Key(press);
        Assert.False(game.Gui.PlayerSettings.AlcoholFree);
        // The focus stays put through both presses; if it moved, the second press would work
        // another control and leave the switch on.
        Assert.Equal("AlcoholFreeSwitch", game.Gui.Focus.Focused?.Name);
        Assert.Equal(ScreenNames.SettingsScreen, game.Screen);
    }

    [Fact]
    public void The_gear_opened_from_the_keys_gets_the_focus_back_when_the_panel_closes()
    {
        var game = Started();
        void Key(GameKey key)
        {
            game.Session.Loop.Input.QueueKey(key);
            game.Frames(1);
        }
        // Tab is tried at most ten times, so a gear the keys cannot reach fails the next
        // assertion.
        for (int i = 0; i < 10 && game.Gui.Focus.Focused?.Name != "SettingsButton"; i++) Key(GameKey.Tab);
        Assert.Equal("SettingsButton", game.Gui.Focus.Focused?.Name);

        Key(GameKey.Enter);
        game.Seconds(0.3);
        Assert.Equal(ScreenNames.SettingsScreen, game.Screen);
        game.Back();
        game.Seconds(0.5);

        Assert.Equal(ScreenNames.StartScreen, game.Screen);
        // The focus returns to the button that opened the panel, so a player on the keys carries
        // on from there.
        Assert.Equal("SettingsButton", game.Gui.Focus.Focused?.Name);
    }

    [Fact]
    public void F11_switches_fullscreen_and_stores_it()
    {
        var prefs = new Preferences();
        var game = Started(prefs);

        // The panel is not opened here: the key works straight from the start screen.
        game.Session.Loop.Input.QueueKey(GameKey.F11);
        game.Frames(1);
        Assert.True(game.Platform.Display.Fullscreen);
        Assert.True(game.Gui.PlayerSettings.Fullscreen);

        game.Session.Loop.Input.QueueKey(GameKey.F11);
        game.Frames(1);
        Assert.False(game.Platform.Display.Fullscreen);
        // The second press has to write a 0, since a missing key would read as -1.
        Assert.Equal(0, prefs.GetInt(PlayerSettings.FullscreenKey, -1));
    }

    [Fact]
    public void A_larger_text_size_draws_every_label_larger_and_a_caption_without_room_shrinks_instead_of_being_cut()
    {
        var game = Started();
        var measurer = game.Session.Loop.Measurer;
        var caption = game.Node("AddPlayersButton").FindDeep("Caption")!;
        var agreement = game.Node("AgeNote");
        // The font size after layout, which can be below the scaled size when the text has to
        // shrink to fit its box.
        float Drawn(Node n) => TextLayout.Arrange(n.Label!, n.Width, n.Height, measurer).FontSize;
        var (captionAt100, noteAt100) = (Drawn(caption), Drawn(agreement));

        OpenPanel(game);
        game.Press("OnSelectTextSize(2)");

        // This caption has room, so it grows by the full 1.3. The age note is only required to
        // grow, because its box may stop it sooner.
        Assert.Equal(captionAt100 * 1.3f, Drawn(caption), 2);
        Assert.True(Drawn(agreement) > noteAt100);
        // A caption that only just fits at its own size keeps to its box, whole.
        var lines = TextLayout.Lines(agreement.Label!, agreement.Width, agreement.Height, measurer);
        // Joining the wrapped lines with spaces must give back the whole text, so a word that was
        // cut off would show up here.
        Assert.Equal(agreement.Label!.Text, string.Join(" ", lines));
        // The line is measured at the size it is drawn at, since the shrinking is what makes it
        // fit.
        Assert.True(measurer.Measure(lines[0], Drawn(agreement), agreement.Label.Font).X <= agreement.Width);
    }
}
