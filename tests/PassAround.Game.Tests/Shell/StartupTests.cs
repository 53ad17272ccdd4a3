/*
 * Checks the state a fresh game is in after launch: the screen shown, where its parts rest, the
 * language applied and how preferences reach their store. Each test builds its own GameHarness,
 * whose constructor starts a whole session headless, then steps frames of 1/60 s by hand, so game
 * time doesn't depend on the machine's speed. Two tests pass in their own Preferences, to plant
 * stored values or to read back what was written.
 */
using PassAround.Engine.Storage;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Shell;

public class StartupTests
{
    [Fact]
    public void Run_opens_on_the_start_screen_with_the_launch_warning_gone_and_its_parts_in_place()
    {
        var game = new GameHarness();

        Assert.Equal("StartScreen", game.Screen);
        Assert.False(game.Node("WarningScreen").Active);
        Assert.True(game.Gui.StartScreen.Active);

        // Half a second is 30 frames; the opening moves must be over by then, as the positions
        // below are compared to three decimals.
        game.Seconds(0.5);
        var anim = game.Session.Animator;
        Assert.Equal(0, anim.StartScreenTopButtons.Y, 3);
        Assert.Equal(0, anim.StartScreenBottomButtons.Y, 3);
        Assert.Equal(0, anim.StartScreenCharacter.Y, 3);
        Assert.Equal(1, anim.StartScreenCharacter.Opacity, 3);
        Assert.Equal(1, anim.StartScreenAddPLayerNotification.Scale.X, 3);
        Assert.Same(game.Gui.startScreenCharacterAndroidSp, game.Gui.startScreenCharecterIamage.Picture);
        Assert.True(game.Platform.Device.KeepScreenAwake);
        Assert.False(game.Gui.msgField.Active);
        Assert.True(game.Platform.Log.Contains("Applcation plat form :Desktop"));
    }

    [Fact]
    public void Hint_bubble_bobs_between_its_two_heights_without_end()
    {
        var game = new GameHarness();
        var bubble = game.Session.Animator.StartScreenAddPLayerNotification;
        float low = float.MaxValue, high = float.MinValue;
        // The first 48 frames stay out of the measured range, so only the steady motion after them
        // counts.
        game.Seconds(0.8);
        // 600 frames are 10 s of game time. Sampling once a frame can miss the exact turning
        // point, hence ranges below instead of exact heights.
        for (int i = 0; i < 600; i++)
        {
            game.Frames(1);
            low = Math.Min(low, bubble.Y);
            high = Math.Max(high, bubble.Y);
        }
        Assert.InRange(low, -680.5f, -679f);
        Assert.InRange(high, -621f, -619.5f);
        Assert.True(game.Session.Loop.Tweens.IsTweening(bubble));
    }

    /// <summary>
    /// An unknown or missing language code falls back to position 0 and "en"; "7" shows that a
    /// number is not taken as a position. An American code other than "Am" ends up empty.
    /// </summary>
    public static TheoryData<string?, string?, int, string, string> StoredLanguages => new()
    {
        // stored LanguageCode, stored LanguageCodeAmerica -> position, LanguageCode, LanguageCodeAmerica afterwards
        { null, null, 0, "en", "" },
        { "en", "Am", 5, "en", "Am" },
        { "de", "", 1, "de", "" },
        { "nb", "something", 11, "nb", "" },
        { "xx", null, 0, "en", "" },
        { "7", null, 0, "en", "" },
    };

    [Theory]
    [MemberData(nameof(StoredLanguages))]
    public void Stored_language_is_applied_at_start(string? code, string? america, int position, string codeAfter, string americaAfter)
    {
        var prefs = new Preferences();
        // Null leaves the key unwritten, which is a different case from storing an empty string.
        if (code != null) prefs.SetString("LanguageCode", code);
        if (america != null) prefs.SetString("LanguageCodeAmerica", america);

        var game = new GameHarness(prefs);

        Assert.Equal(position, game.Gui.LunguageName);
        Assert.Equal(codeAfter, prefs.GetString("LanguageCode"));
        Assert.Equal(americaAfter, prefs.GetString("LanguageCodeAmerica"));
        // The American entry reads its own US-spelling translations.
        Assert.Equal(americaAfter == "Am" ? "en-US" : codeAfter, game.Platform.Localization.CurrentLanguageCode);
    }

    [Fact]
    public void Preferences_read_their_defaults_when_absent_and_go_to_the_store_on_every_write()
    {
        var dir = Directory.CreateTempSubdirectory("passaround-prefs-");
        try
        {
            var path = Path.Combine(dir.FullName, "preferences.json");
            var game = new GameHarness(new Preferences(path));
            Assert.Equal(0, game.Gui.RATE);

            game.Gui.RATE = 1;

            // A second instance on the same path knows only what reached the file, so finding 1
            // here proves the setter stored it without a separate save.
            var reread = new Preferences(path);
            Assert.Equal(1, reread.GetInt("RATE"));
            Assert.Equal("en", reread.GetString("LanguageCode"));
            Assert.Equal("", reread.GetString("push_token", ""));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
