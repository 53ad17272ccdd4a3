/*
 * Checks how KeyboardRouter turns key presses and typed characters into text entry edits, game
 * keys and back presses. KeyDown and KeyUp carry physical keys, Character carries text, and an
 * open text entry decides where they go. Tests that look at game keys or the back press build a
 * FrameLoop and read its input after a Step; those about the entry's text use the shared fields
 * and need no frame.
 */
using Microsoft.Xna.Framework.Input;
using PassAround.Desktop.Input;
using PassAround.Engine.Input;

namespace PassAround.Desktop.Tests.Input;

public sealed class KeyboardTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no held key or open entry carries over
    /// to the next.
    /// </summary>
    private readonly InputState input = new();
    private readonly KeyboardRouter keys;

    public KeyboardTests() => keys = new KeyboardRouter(input);

    [Fact]
    public void Escape_cancels_an_open_entry_and_is_not_a_back_press()
    {
        var loop = new PassAround.Engine.Timing.FrameLoop(new PassAround.Engine.Scene.SceneRoot(10, 10));
        var entry = loop.Input.TextEntry.Open(new TextEntryOptions());
        var router = new KeyboardRouter(loop.Input);

        router.KeyDown(Keys.Escape);
        loop.Step(0.016);
        Assert.True(entry.WasCanceled);
        Assert.False(loop.Input.BackPressed);

        // Without this release the second Escape would count as the same key still held. With the
        // entry gone, the new press becomes a back press.
        router.KeyUp(Keys.Escape);
        router.KeyDown(Keys.Escape);
        loop.Step(0.016);
        Assert.True(loop.Input.BackPressed);
    }

    /// <summary>
    /// Null means that the game sees no key at all, as for D0 and A.
    /// </summary>
    public static TheoryData<Keys[], GameKey?> GameKeys => new()
    {
        { [Keys.Tab], GameKey.Tab },
        { [Keys.LeftShift, Keys.Tab], GameKey.ShiftTab },
        { [Keys.RightShift, Keys.Tab], GameKey.ShiftTab },
        { [Keys.Space], GameKey.Space },
        { [Keys.Enter], GameKey.Enter },
        { [Keys.Down], GameKey.Down },
        { [Keys.D3], GameKey.Digit3 },
        { [Keys.NumPad5], GameKey.Digit5 },
        { [Keys.F11], GameKey.F11 },
        { [Keys.D0], null },
        { [Keys.A], null },
    };

    [Theory]
    [MemberData(nameof(GameKeys))]
    public void Keys_outside_the_text_entry_reach_the_game_as_its_keys(Keys[] pressed, GameKey? expected)
    {
        var loop = new PassAround.Engine.Timing.FrameLoop(new PassAround.Engine.Scene.SceneRoot(10, 10));
        var router = new KeyboardRouter(loop.Input);

        // Nothing is released, so Shift is still down when Tab arrives. The pair must give the
        // single key ShiftTab, with none for Shift itself.
        foreach (var key in pressed) router.KeyDown(key);
        loop.Step(0.016);

        Assert.Equal(expected is { } k ? [k] : [], loop.Input.Keys);
    }

    [Fact]
    public void While_a_text_entry_is_open_the_focus_keys_stay_out_of_the_game()
    {
        var loop = new PassAround.Engine.Timing.FrameLoop(new PassAround.Engine.Scene.SceneRoot(10, 10));
        var entry = loop.Input.TextEntry.Open(new TextEntryOptions());
        var router = new KeyboardRouter(loop.Input);

        // Enter comes last because it finishes the entry; keys after it would no longer meet an
        // open one. The Enter that finishes it must not reach the game either.
        foreach (var key in new[] { Keys.Tab, Keys.Space, Keys.Up, Keys.D1, Keys.Enter }) router.KeyDown(key);
        loop.Step(0.016);

        Assert.Empty(loop.Input.Keys);
        Assert.True(entry.Done);
    }

    [Fact]
    public void A_held_key_counts_once_but_backspace_repeats()
    {
        var entry = input.TextEntry.Open(new TextEntryOptions(InitialText: "abcd"));

        // Three presses without a release delete three times: "abcd", "abc", "ab", "a".
        keys.KeyDown(Keys.Back);
        keys.KeyDown(Keys.Back);
        keys.KeyDown(Keys.Back);
        Assert.Equal("a", entry.Text);

        keys.KeyDown(Keys.Enter);
        Assert.True(entry.Done);
    }

    [Theory]
    [InlineData("é", "é")]
    [InlineData("ß", "ß")]
    [InlineData("å", "å")]
    [InlineData("Ж", "Ж")]
    [InlineData("\b", "")]
    [InlineData("\r", "")]
    [InlineData("\t", "")]
    [InlineData("\u001b", "")]
    [InlineData("\u007f", "")]
    public void Typed_characters_reach_the_entry_without_control_characters(string typed, string expected)
    {
        var entry = input.TextEntry.Open(new TextEntryOptions());

        // Backspace, Enter and Escape act through KeyDown, so their control characters must not
        // add text as well.
        foreach (var c in typed) keys.Character(c);

        Assert.Equal(expected, entry.Text);
    }

    [Fact]
    public void A_character_beyond_the_basic_plane_arrives_in_two_halves_and_is_joined()
    {
        var entry = input.TextEntry.Open(new TextEntryOptions());

        // The loop yields UTF-16 units, so the emoji arrives as D83C and then DF89, four calls in
        // all. The lone low half sent afterwards has no partner and must leave the text unchanged.
        foreach (var c in "a🎉b") keys.Character(c);
        keys.Character('\uDC00');

        Assert.Equal("a🎉b", entry.Text);
    }

    [Fact]
    public void Typing_with_no_entry_open_goes_nowhere()
    {
        // A character typed before the entry opens is dropped, not kept for it.
        keys.Character('x');
        var entry = input.TextEntry.Open(new TextEntryOptions());
        Assert.Equal("", entry.Text);
    }
}
