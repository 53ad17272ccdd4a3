/*
 * Checks how the game answers a pointer: hover, press, shape, and the shake of a button that
 * refuses a tap. Point places the pointer over a node, optionally held down on one, and runs a
 * frame; the tests then read the result from the input's PointerFeedback. Moving the pointer never
 * taps anything, so tests that need a tap queue one at the button's centre. OnEntry supplies a
 * game resting on the player entry.
 */
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Game.Tests.Modes.Team;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Shell;

/// <summary>
/// The pointer on the real game: the button under it shows hovered and, held, pressed; the shape follows it; a still
/// pointer lets a resting screen rest; a tap on a control that takes none shakes it and says why where the game can.
/// </summary>
[Collection(ContentServerCollection.Name)]
public class PointerTests(ContentServerFixture server)
{
    private static PointerFeedback Pointer(GameHarness game) => game.Session.Loop.Input.Pointer;

    /// <summary>
    /// Null for over takes the pointer off the screen, and null for held means nothing is pressed.
    /// The feedback is read after a frame, so Point runs one itself.
    /// </summary>
    private static void Point(GameHarness game, Node? over, Node? held = null)
    {
        Pointer(game).Move(over == null ? null : Transform2D.WorldCentre(over), held == null ? null : Transform2D.WorldCentre(held));
        game.Frames(1);
    }

    /// <summary>
    /// The last wait is longer than the others so that the entry has come to rest before a test
    /// looks at it.
    /// </summary>
    private GameHarness OnEntry()
    {
        var game = PlayFlow.Started(server.BaseAddress);
        game.Seconds(0.5);
        game.Press("OnClickTapToAddNewPlayerButton");
        game.Seconds(0.5);
        game.Gui.CheckEnteringScreenTotalPlayer();
        game.Seconds(1);
        Assert.Equal("EnteringPlayersScreen", game.Screen);
        return game;
    }

    [Fact]
    public void On_the_name_card_its_buttons_take_the_pointer_the_field_shows_an_i_beam_and_the_entry_under_it_nothing()
    {
        var game = OnEntry();
        // Found before the name card opens, so that the same node can be pointed at again after
        // the card has closed.
        var add = TapRouter.ButtonsNamed(game.Root, "OnClickEnterigPlayerAddButton")[^1];
        game.Press("OnClickEnterigPlayerAddButton");
        game.Frames(2);
        Assert.True(game.TextEntryOpen);

        Point(game, game.Node("EntryOk"));
        Assert.Equal("EntryOk", Pointer(game).Hovered?.Name);
        Assert.Equal(PointerShape.Hand, Pointer(game).Shape);
        // The text field changes the pointer's shape but is not reported as hovered.
        Point(game, game.Node("EntryField"));
        Assert.Equal(PointerShape.Text, Pointer(game).Shape);
        Assert.Null(Pointer(game).Hovered);

        game.Press("EntryCancel");
        game.Frames(2);
        Point(game, add);
        Assert.Equal(add, Pointer(game).Hovered);
    }

    [Fact]
    public void The_button_under_the_pointer_is_hovered_then_pressed_and_the_tap_moves_on()
    {
        var game = PlayFlow.Started(server.BaseAddress);
        game.Seconds(0.6);
        var add = TapRouter.ButtonsNamed(game.Root, "OnClickTapToAddNewPlayerButton")[^1];

        Point(game, add);
        Assert.Equal(add, Pointer(game).Hovered);
        Assert.Null(Pointer(game).Pressed);
        Assert.Equal(PointerShape.Hand, Pointer(game).Shape);

        // Holding the button shows it pressed and does nothing more: the game is still on the
        // start screen. The tap queued next is what opens the entry, and the pointer then stays
        // where it was without being held.
        Point(game, add, held: add);
        Assert.Equal(add, Pointer(game).Pressed);
        Assert.Equal("StartScreen", game.Screen);

        game.Session.Loop.Input.QueueTap(Transform2D.WorldCentre(add));
        Point(game, add);
        game.Seconds(1);
        Assert.Equal("EnteringPlayersScreen", game.Screen);
        // The start screen's button is gone from under the pointer once the entry has come in.
        Assert.NotEqual(add, Pointer(game).Hovered);
        Assert.Null(Pointer(game).Pressed);
    }

    [Fact]
    public void A_still_pointer_over_a_button_lets_a_resting_screen_rest()
    {
        var game = OnEntry();
        var play = TapRouter.ButtonsNamed(game.Root, "OnClickAddPlayerScreenPlayButton")[^1];
        Point(game, play);
        Assert.Equal(play, Pointer(game).Hovered);
        // Three seconds let movements die down before the tree's version and the look count are
        // noted. Both must be the same two seconds later although the pointer still rests on the
        // button, or the hover itself would keep the screen busy.
        game.Seconds(3);
        var version = game.Root.Version;
        var looks = Pointer(game).Looks;

        game.Seconds(2);

        Assert.Equal(version, game.Root.Version);
        Assert.Equal(looks, Pointer(game).Looks);
        Assert.NotEqual(0, game.Session.Loop.NextDue());
        Assert.Equal(play, Pointer(game).Hovered);
    }

    [Fact]
    public void The_dimmed_continue_of_a_team_list_without_teams_shakes_and_tells_that_two_teams_are_needed()
    {
        var game = TeamGameFlow.OnTeamList(PlayFlow.WithPlayers(new GameHarness(service: server.BaseAddress)), TeamGameFlow.RelayTheme);
        var next = game.Gui.TeamContinueBtn;
        Assert.False(next.Button!.Interactable);

        // The button is not interactable, yet the tap must not be lost: it starts the shake and
        // raises the notice on the same frame. A second later the shake is over, and no team has
        // been created.
        game.Session.Loop.Input.QueueTap(Transform2D.WorldCentre(next));
        game.Frames(1);

        Assert.Equal(next, Pointer(game).Shaking);
        Assert.Equal("WarningScreen", game.Screen);
        Assert.Equal("Please Add minimum 2 Team to start game!", game.Gui.WarningText.Text);
        game.Seconds(1);
        Assert.Null(Pointer(game).Shaking);
        Assert.Empty(game.Gui._mydata._TeamData);
    }

    [Fact]
    public void The_spin_button_tapped_while_the_wheel_turns_shakes_and_the_spin_goes_on_unchanged()
    {
        var game = PlayFlow.Started(server.BaseAddress);
        // With these two flags set the theme opens straight on the wheel, as the assertion below
        // confirms.
        game.Gui.IsInfoSpin = true;
        game.Gui.IsRulesShow = true;
        PlayFlow.ToCatalogue(game, 1);
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, "wheel-spin"));
        Assert.Equal("spineWheelScreen", game.Screen);
        game.Press("OnclickPlayWheelButton");
        game.Seconds(0.5);
        var spin = game.Gui.Screens.Wheel.Parts.SpinButton;
        Assert.False(spin.Button!.Interactable);
        // Counted while the wheel turns. Had the refused tap started a second spin, the number of
        // running sequences would have gone up.
        var spins = game.Session.Loop.Sequences.Count;

        game.Session.Loop.Input.QueueTap(Transform2D.WorldCentre(spin));
        game.Frames(1);

        Assert.Equal(spin, Pointer(game).Shaking);
        Assert.Equal("spineWheelScreen", game.Screen);
        Assert.Equal(spins, game.Session.Loop.Sequences.Count);
        // Eight seconds let the spin run out and bring up its question, which shows that the
        // refused tap did not stop it.
        game.Seconds(8);
        Assert.Equal("WheelQuestionScreen", game.Screen);
    }
}
