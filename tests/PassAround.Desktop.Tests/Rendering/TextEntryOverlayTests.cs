/*
 * Drives TextEntryOverlay without a window: a test opens an entry on the shared TextEntryService,
 * edits it, calls Sync with a game time, and then reads the overlay's nodes. The overlay takes up
 * changes to the entry in Sync, so each check of what it shows needs a Sync after the change. Taps
 * go the other way, from the overlay to the entry. Text widths come from an estimating measurer,
 * so no font is loaded.
 */
using System.Numerics;
using PassAround.Desktop.Rendering;
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;

namespace PassAround.Desktop.Tests.Rendering;

public sealed class TextEntryOverlayTests
{
    private readonly TextEntryService entries = new();
    private readonly TextEntryOverlay overlay;

    public TextEntryOverlayTests() => overlay = new TextEntryOverlay(entries, new EstimatedTextMeasurer(), 1080, 2340);

    /// <summary>
    /// Finds the node by name and fails on a null if the node or its label is gone, so renaming
    /// nodes in the overlay breaks these tests.
    /// </summary>
    private string Shown(string node) => overlay.Root.FindDeep(node)!.Label!.Text;
    private Node Caret => overlay.Root.FindDeep("Caret")!;

    [Fact]
    public void It_shows_only_while_an_entry_is_open()
    {
        overlay.Sync(0);
        Assert.False(overlay.Shown);

        var entry = entries.Open(new TextEntryOptions());
        overlay.Sync(0.1);
        Assert.True(overlay.Shown);

        entry.Submit();
        overlay.Sync(0.2);
        Assert.False(overlay.Shown);
    }

    [Fact]
    public void The_placeholder_shows_in_grey_until_something_is_typed_and_the_counter_follows_the_limit()
    {
        var entry = entries.Open(new TextEntryOptions(Placeholder: "Add Player", CharacterLimit: 10));
        overlay.Sync(0);
        var text = overlay.Root.FindDeep("EntryText")!.Label!;
        var placeholderColour = text.Color;
        Assert.Equal(("Add Player", "0/10"), (text.Text, Shown("Counter")));

        // The typed text has 16 characters; the limit keeps the first 10 and drops the rest
        // instead of refusing the whole text.
        entry.Type("Zoë Straße, Дима");
        overlay.Sync(0.1);

        Assert.Equal(("Zoë Straße", "10/10"), (text.Text, Shown("Counter")));
        Assert.NotEqual(placeholderColour, text.Color);
    }

    [Fact]
    public void Without_a_limit_there_is_no_counter_and_secure_text_is_hidden()
    {
        var entry = entries.Open(new TextEntryOptions(Secure: true));
        entry.Type("abc");
        overlay.Sync(0);

        // The counter's node stays in the tree with an empty text; only its label changes.
        Assert.Equal(("•••", ""), (Shown("EntryText"), Shown("Counter")));
    }

    [Fact]
    public void The_caret_follows_the_text_and_blinks_on_game_time_once_typing_stops()
    {
        var entry = entries.Open(new TextEntryOptions());
        overlay.Sync(0);
        var emptyX = Caret.X;
        entry.Type("hello");
        overlay.Sync(1.0);
        Assert.True(Caret.X > emptyX);

        var lit = new List<bool>();
        // Samples about two seconds in tenths; the first five, up to 0.4 s after the typing was
        // seen, must be lit.
        for (double t = 1.0; t < 3.0; t += 0.1)
        {
            overlay.Sync(t);
            lit.Add(Caret.Active);
        }
        Assert.True(lit.Take(5).All(on => on));
        Assert.Contains(false, lit);
        Assert.True(lit.Count(on => on) > lit.Count / 3);

        // Typing lights it again at once.
        overlay.Sync(2.8);
        // 2.8 must fall in a dark phase of the blink, so a change to the blink's timing may need
        // another moment here.
        Assert.False(Caret.Active);
        entry.Type("!");
        overlay.Sync(2.81);
        Assert.True(Caret.Active);
    }

    [Fact]
    public void A_long_text_shows_its_end_so_the_caret_stays_in_view()
    {
        var entry = entries.Open(new TextEntryOptions());
        // 83 characters, far too wide for the field, so the start must give way to the ellipsis.
        entry.Type(string.Concat(Enumerable.Repeat("abcdefghij", 8)) + "END");
        overlay.Sync(0);

        var shown = Shown("EntryText");
        Assert.StartsWith(TextLayout.EllipsisMark, shown, StringComparison.Ordinal);
        Assert.EndsWith("END", shown, StringComparison.Ordinal);
        Assert.True(new EstimatedTextMeasurer().Measure(shown, 68, FontKind.Body).X <= 760);
    }

    [Fact]
    public void Its_ok_and_cancel_buttons_end_the_entry_and_any_other_click_is_swallowed()
    {
        // The centres are taken before an entry is open, so the buttons must have their places
        // from construction on.
        var ok = Transform2D.WorldCentre(overlay.Root.FindDeep("EntryOk")!);
        var cancel = Transform2D.WorldCentre(overlay.Root.FindDeep("EntryCancel")!);

        var first = entries.Open(new TextEntryOptions());
        overlay.Sync(0);
        // True means the overlay took the click, so it does not reach the game; the entry stays
        // open.
        Assert.True(overlay.Tap(new Vector2(0, -1000)));
        Assert.True(first.Active);
        overlay.Tap(ok);
        Assert.True(first.Done);

        var second = entries.Open(new TextEntryOptions());
        overlay.Sync(0.1);
        overlay.Tap(cancel);
        Assert.True(second.WasCanceled);

        overlay.Sync(0.2);
        // With no entry open the same spot is no longer taken, so the click is left to the game.
        Assert.False(overlay.Tap(ok));
    }

    [Fact]
    public void Nothing_changes_between_frames_while_nothing_happens_so_nothing_is_redrawn()
    {
        overlay.Sync(0);
        var closed = overlay.Root.Version;
        overlay.Sync(5);
        Assert.Equal(closed, overlay.Root.Version);

        entries.Open(new TextEntryOptions(Placeholder: "Name"));
        overlay.Sync(6);
        var open = overlay.Root.Version;
        // The caret's blink is a real change, so the two readings lie only 0.1 s apart.
        overlay.Sync(6.1);
        Assert.Equal(open, overlay.Root.Version);
    }
}
