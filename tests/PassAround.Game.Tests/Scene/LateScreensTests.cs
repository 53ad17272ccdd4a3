using PassAround.Game.Shell;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Scene;

/// <summary>
/// The settings panel and the name card may be built after the first frame: they then take the same places in the
/// draw order as when built with the others, and whatever needs one before then builds them itself.
/// </summary>
public class LateScreensTests
{
    private static GameHarness Started(bool late) => new(settings: new GameSettings
    {
        ServiceAddress = Task.FromException<Uri>(new InvalidOperationException("no content service")),
        LateScreensAfterFirstFrame = late,
    });

    private static List<string> DrawOrder(GameHarness game) => [.. game.Root.Children.Select(c => c.Name)];

    [Fact]
    public void Built_late_the_screens_stand_in_the_draw_order_where_they_stand_when_built_at_once()
    {
        var atOnce = Started(late: false);
        var late = Started(late: true);
        late.Seconds(0.5);
        Assert.False(late.Gui.Screens.LateBuilt);

        late.Gui.Screens.BuildLate();

        Assert.Equal(DrawOrder(atOnce), DrawOrder(late));
    }

    [Fact]
    public void Before_the_late_build_the_gear_and_a_name_entry_build_what_they_need()
    {
        var game = Started(late: true);
        game.Seconds(0.6);
        game.Press("OnClickSettingsButton");
        game.Seconds(0.5);
        Assert.Equal("SettingsScreen", game.Screen);
        Assert.True(game.Gui.Screens.Settings.Parts.Screen.Active);
        game.Back();
        game.Seconds(0.5);
        Assert.Equal(ScreenNames.StartScreen, game.Screen);

        var other = Started(late: true);
        other.Seconds(0.6);
        other.Press("OnClickTapToAddNewPlayerButton");
        other.Seconds(0.6);
        other.Press("OnClickEnterigPlayerAddButton");
        other.Frames(2);
        Assert.True(other.Gui.Screens.TextEntry.Parts.Screen.Active);
        other.Press("EntryOk");
        Assert.False(other.TextEntryOpen);
    }
}
