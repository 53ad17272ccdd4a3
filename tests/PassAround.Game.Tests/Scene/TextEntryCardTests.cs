/*
 * Drives the text entry card through a running game: a test opens an entry by a button, by a key
 * or directly, types into it, steps frames, and reads the card's nodes. Frames are stepped between
 * typing and reading, so the checks see the card after the game loop has run. The last two tests
 * need no game: they call EntryFieldLine.Of with a measurer to check which part of a text is kept
 * and where the caret stands.
 */
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Support;
using static PassAround.Game.Tests.Roster.EntryFixture;

namespace PassAround.Game.Tests.Scene;

/// <summary>The card the text entry shows on: it follows the entry, and its buttons end it as Enter and Escape do.</summary>
public class TextEntryCardTests
{
    private static TextEntryModule.Nodes Card(GameHarness game) => game.Gui.Screens.TextEntry.Parts;

    [Theory]
    [InlineData("EntryOk", new[] { "Ann", "Bob" })]
    [InlineData("EntryCancel", new[] { "Ann" })]
    public void Its_buttons_confirm_or_cancel_the_name_and_a_tap_beside_them_is_swallowed(string button, string[] names)
    {
        var game = OnEntryScreen("Ann");
        // The point is taken while the card is still closed, so the tap queued later lands on the
        // spot of the add button with the card over it.
        var add = Transform2D.WorldCentre(TapRouter.ButtonsNamed(game.Root, "OnClickEnterigPlayerAddButton")[^1]);
        game.Press("OnClickEnterigPlayerAddButton");
        var entry = game.Session.Loop.Input.TextEntry.Current!;
        Assert.True(Card(game).Screen.Active);

        entry.Type("Bob");
        game.Session.Loop.Input.QueueTap(add);
        game.Frames(1);
        // Had the tap reached the add button or counted as a cancel, the current entry would be
        // another one or no longer active.
        Assert.Same(entry, game.Session.Loop.Input.TextEntry.Current);
        Assert.True(entry.Active);

        game.Press(button);
        game.Frames(2);

        Assert.Equal(names, Names(game));
        Assert.False(game.TextEntryOpen);
        Assert.False(Card(game).Screen.Active);
        // Closed, the card takes no taps: the add button behind it opens the next entry.
        game.Session.Loop.Input.QueueTap(Transform2D.WorldCentre(TapRouter.ButtonsNamed(game.Root, "OnClickEnterigPlayerAddButton")[^1]));
        game.Frames(1);
        Assert.True(game.TextEntryOpen);
    }

    [Fact]
    public void The_focus_rests_on_the_add_button_while_its_card_is_up_so_the_next_name_is_one_key_away()
    {
        var game = OnEntryScreen("Ann", "Bob");
        var input = game.Session.Loop.Input;
        input.QueueKey(GameKey.Tab);
        game.Frames(1);
        // Tab is pressed at most eight more times. If the button never gets the focus, the loop
        // still ends and the assertion after it fails instead of the test hanging.
        for (int i = 0; i < 8 && game.Gui.Focus.Focused?.Button?.Operation != "OnClickEnterigPlayerAddButton"; i++)
        {
            input.QueueKey(GameKey.Tab);
            game.Frames(1);
        }
        var add = game.Gui.Focus.Focused;
        Assert.Equal("OnClickEnterigPlayerAddButton", add?.Button?.Operation);

        input.QueueKey(GameKey.Enter);
        game.Frames(2);
        Assert.True(game.TextEntryOpen);
        // The card stays up for ten frames before the name is confirmed. The focus must come
        // through that as the very same object, which Assert.Same checks at the end.
        game.Frames(10);
        game.TypeAndConfirm("Cleo");
        game.Frames(2);

        Assert.Equal(["Ann", "Bob", "Cleo"], Names(game));
        Assert.Same(add, game.Gui.Focus.Focused);
    }

    [Fact]
    public void The_placeholder_shows_in_soft_ink_until_a_name_is_typed_and_the_counter_follows_the_limit()
    {
        var game = OnEntryScreen();
        game.Press("OnClickEnterigPlayerAddButton");
        var card = Card(game);
        var limit = game.Gui.maxChatLimit;
        // With nothing typed, the text node itself holds the placeholder, so its colour is what
        // tells a placeholder from a name.
        Assert.Equal(("Add Player", $"0/{limit}", Palette.InkSoft), (card.Text.Text, card.Counter.Text, card.Text.Color));

        game.Session.Loop.Input.TextEntry.Current!.Type("Zoë Straße, Дима, and more than the limit takes");
        game.Frames(1);

        // The typed text is longer than the limit, so the entry keeps only as many characters as
        // the limit allows and the counter stops at full. What is kept is still too wide for the
        // field, hence the leading ellipsis below.
        Assert.Equal($"{limit}/{limit}", card.Counter.Text);
        Assert.Equal(Palette.CoralDark, card.Counter.Color);
        Assert.Equal(Palette.Ink, card.Text.Color);
        Assert.StartsWith("…", card.Text.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Secret_text_shows_as_dots_and_an_entry_without_a_limit_has_no_counter()
    {
        var game = new GameHarness();
        game.Frames(1);
        game.OpenTextEntry().Type("abc");
        game.Frames(1);

        Assert.Equal(("abc", ""), (Card(game).Text.Text, Card(game).Counter.Text));

        // The second entry is opened while the first is still there, and the card has to switch to
        // it: three letters give three dots.
        game.Session.Loop.Input.TextEntry.Open(new TextEntryOptions(Secure: true)).Type("abc");
        game.Frames(1);
        Assert.Equal("•••", Card(game).Text.Text);
    }

    [Fact]
    public void The_caret_follows_the_text_and_blinks_on_the_game_clock_once_typing_stops()
    {
        var game = new GameHarness();
        game.Frames(1);
        var entry = game.OpenTextEntry();
        game.Frames(1);
        var caret = Card(game).Caret;
        // The position is copied as a number before typing, because the caret node is the same
        // object afterwards and its X will have changed.
        var emptyX = caret.X;
        entry.Type("hello");
        game.Frames(1);
        Assert.True(caret.X > emptyX);

        // 120 frames are two full turns of 33 lit and 27 dark. One frame has already passed since
        // typing, so the first lit run is about 32 frames long, and the ranges below leave a frame
        // either way.
        var lit = new List<bool>();
        for (int i = 0; i < 120; i++)
        {
            game.Frames(1);
            lit.Add(caret.Active);
        }
        // Lit, then dark, then lit again, each for its own time after the typing stopped (33 and 27 frames).
        var runs = new List<(bool Lit, int Frames)>();
        // Equal neighbours are folded into one run with its length: true, true, false becomes
        // (true, 2), (false, 1).
        foreach (var on in lit)
            if (runs.Count > 0 && runs[^1].Lit == on) runs[^1] = (on, runs[^1].Frames + 1);
            else runs.Add((on, 1));
        Assert.Equal([true, false, true, false], runs.Take(4).Select(r => r.Lit));
        Assert.InRange(runs[0].Frames, 31, 33);
        Assert.InRange(runs[1].Frames, 26, 28);
        Assert.InRange(runs[2].Frames, 32, 34);

        // Typing lights it again at once.
        while (caret.Active) game.Frames(1);
        // The loop above stops on the first dark frame, when the caret is not due to light by
        // itself for many frames, so light on the next frame comes from the typing.
        entry.Type("!");
        game.Frames(1);
        Assert.True(caret.Active);
    }

    [Fact]
    public void A_resting_card_changes_the_scene_only_when_the_caret_turns_and_a_closed_one_asks_for_no_frames()
    {
        var game = OnEntryScreen("Ann", "Bob");
        game.Seconds(3);
        game.Press("OnClickEnterigPlayerAddButton");
        game.Seconds(1);
        var loop = game.Session.Loop;

        // The next thing due is the caret's turn, and the scene holds still until then.
        var due = loop.NextDue();
        Assert.NotNull(due);
        Assert.InRange(due!.Value, 0.01, TextEntryModule.LitSeconds);
        var version = game.Root.Version;
        // Time stops one step short of the caret's turn. A version that moved by then would mean
        // something other than the caret had changed the scene.
        game.Seconds(due.Value - GameHarness.Step);
        Assert.Equal(version, game.Root.Version);

        loop.Input.TextEntry.Current!.Cancel();
        game.Frames(1);
        // Cancelling must also take the blink out of the pending work, or the loop would keep
        // being woken for a caret nobody sees.
        Assert.DoesNotContain(loop.Pending, c => c.Name == "TextEntryCaretBlink");
        version = game.Root.Version;
        game.Seconds(2);
        Assert.Equal(version, game.Root.Version);
    }

    /// <summary>
    /// The caretAfter value is the part of the line the caret stands behind, measured from the
    /// left; null means it stands after the whole line.
    /// </summary>
    [Theory]
    [InlineData("Ann", false, null)]
    [InlineData("abcdefghijabcdefghijEND", true, null)]
    [InlineData("דני", false, "")]
    [InlineData("Ann דני", false, "Ann ")]
    [InlineData("דני 2", false, "")]
    [InlineData("דני Ann", false, null)]
    public void The_field_shows_the_end_of_a_long_text_and_puts_the_caret_where_the_next_letter_goes(string typed, bool cut, string? caretAfter)
    {
        var measurer = new EstimatedTextMeasurer();
        float Width(string s) => measurer.Measure(s, 40, FontKind.Body).X;
        // The room is 18 letters wide, so the 23 letters that finish in END have to be cut while
        // the other cases fit whole.
        var room = Width("abcdefghijabcdefgh");

        var line = EntryFieldLine.Of(typed, room, 40, FontKind.Body, measurer);

        Assert.True(Width(line.Text) <= room);
        Assert.Equal(cut, line.Text != typed);
        if (cut) Assert.EndsWith("END", line.Text, StringComparison.Ordinal);
        // In "Ann דני" the Hebrew run is drawn from right to left, so its next letter goes at the
        // run's left edge: the caret stands at the width of "Ann " and CaretBefore is true. For
        // "דני 2" that edge is the start of the line, 0.
        Assert.Equal(caretAfter == null ? (Width(line.Text), false) : (Width(caretAfter), true), (line.CaretX, line.CaretBefore));
    }

    [Fact]
    public void A_long_right_to_left_name_is_cut_at_its_start_which_is_drawn_at_its_right()
    {
        var measurer = new EstimatedTextMeasurer();
        var typed = string.Concat(Enumerable.Repeat("אבגדה", 6));

        var line = EntryFieldLine.Of(typed, measurer.Measure("abcdefghij", 40, FontKind.Body).X, 40, FontKind.Body, measurer);

        Assert.EndsWith(TextLayout.EllipsisMark, line.Text, StringComparison.Ordinal);
        // Without the one-character mark, what is left must be the tail of the typed name, so the
        // letters dropped are the first ones.
        Assert.EndsWith(line.Text[..^1], typed, StringComparison.Ordinal);
        // The last letter typed is drawn leftmost, so the caret stands at the left edge.
        Assert.Equal((0, true), (line.CaretX, line.CaretBefore));
        // In drawing order the mark is still last, which puts it at the right, where a
        // right-to-left name begins.
        Assert.EndsWith(TextLayout.EllipsisMark, BidiText.Visual(line.Text), StringComparison.Ordinal);
    }
}
