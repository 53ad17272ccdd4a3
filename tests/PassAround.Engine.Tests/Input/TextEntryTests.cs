/*
 * Drives TextEntryService as a keyboard would: Open gives an entry, Type and Backspace change its
 * text, and Submit or Cancel ends it. Limits and Backspace count text elements, the characters a
 * reader sees, and not UTF-16 units, so an emoji made of several code points counts as one. The
 * service has one current entry at a time, and its Glyphs decide which typed characters are kept.
 */
using System.Globalization;
using System.Text;
using PassAround.Engine.Input;
using PassAround.Engine.Text;

namespace PassAround.Engine.Tests.Input;

public class TextEntryTests
{
    private readonly TextEntryService service = new();

    /// <summary>
    /// A limit of 0 means no limit, and the initial text is cut to the limit as well. The thumb
    /// with its skin tone is two code points and four UTF-16 units, yet it takes only the third
    /// place after "ab".
    /// </summary>
    [Theory]
    [InlineData(3, "", "abcdef", "abc")]
    [InlineData(0, "", "abcdef", "abcdef")]
    [InlineData(5, "ab", "cdefg", "abcde")]
    [InlineData(3, "abcdef", "", "abc")]
    [InlineData(2, "", "é😀x", "é😀")]
    [InlineData(3, "ab", "👍🏽c", "ab👍🏽")]
    [InlineData(4, "", "Привет", "Прив")]
    public void The_character_limit_counts_what_a_player_sees_as_characters(int limit, string initial, string typed, string expected)
    {
        var entry = service.Open(new TextEntryOptions(InitialText: initial, CharacterLimit: limit));
        entry.Type(typed);
        Assert.Equal(expected, entry.Text);
    }

    [Fact]
    public void An_emoji_typed_in_pieces_still_fits_the_limit_as_one_character()
    {
        var entry = service.Open(new TextEntryOptions(InitialText: "ab", CharacterLimit: 3));
        // The bare thumb already fills the limit of 3. The skin tone that follows must still be
        // let in because it joins that character, while "c" would be a fourth.
        foreach (var rune in "👍🏽".EnumerateRunes()) entry.Type(rune.ToString());
        entry.Type("c");
        Assert.Equal("ab👍🏽", entry.Text);
    }

    [Fact]
    public void Control_characters_are_dropped()
    {
        var entry = service.Open(new TextEntryOptions());
        entry.Type("a\u0007b\tc\nd\re\u007f\u0085f");
        Assert.Equal("abcdef", entry.Text);
    }

    /// <summary>
    /// The family is three emoji held together by joiners and goes in one step; the two flags are
    /// four code points, of which the last pair goes. Backspace on empty text does nothing.
    /// </summary>
    [Theory]
    [InlineData("Zoë", "Zo")]
    [InlineData("Straße", "Straß")]
    [InlineData("Привет", "Приве")]
    [InlineData("Ann👍🏽", "Ann")]
    [InlineData("Fam👨‍👩‍👧", "Fam")]
    [InlineData("🇩🇪🇫🇷", "🇩🇪")]
    [InlineData("x", "")]
    [InlineData("", "")]
    public void Backspace_removes_one_whole_character(string typed, string expected)
    {
        var entry = service.Open(new TextEntryOptions());
        entry.Type(typed);
        Assert.Equal(typed, entry.Text);
        entry.Backspace();
        Assert.Equal(expected, entry.Text);
    }

    [Theory]
    [InlineData(true, TextEntryStatus.Done)]
    [InlineData(false, TextEntryStatus.Canceled)]
    public void An_entry_ends_confirmed_or_cancelled_and_then_takes_no_more_keys(bool submit, TextEntryStatus status)
    {
        var entry = service.Open(new TextEntryOptions(InitialText: "Sam"));
        if (submit) entry.Submit(); else entry.Cancel();

        // The first ending stands: later keys change nothing, a late Submit does not confirm a
        // cancelled entry, and a late Cancel does not undo a confirmed one.
        entry.Type("x");
        entry.Backspace();
        entry.Submit();
        entry.Cancel();

        Assert.Equal(status, entry.Status);
        Assert.Equal((submit, !submit, false), (entry.Done, entry.WasCanceled, entry.Active));
        Assert.Equal("Sam", entry.Text);
        Assert.False(service.IsOpen);
    }

    [Fact]
    public void Opening_a_second_entry_cancels_the_first()
    {
        var first = service.Open(new TextEntryOptions());
        first.Type("Al");
        var second = service.Open(new TextEntryOptions(InitialText: "Bo"));

        Assert.True(first.WasCanceled);
        Assert.Same(second, service.Current);
        Assert.True(service.IsOpen);
        Assert.Equal("Bo", second.Text);
    }

    [Fact]
    public void Opening_after_a_confirmed_entry_leaves_it_confirmed()
    {
        var first = service.Open(new TextEntryOptions());
        first.Submit();
        // Only an entry that is still open is cancelled by the next Open.
        service.Open(new TextEntryOptions());
        Assert.True(first.Done);
    }

    [Fact]
    public void Setting_the_text_keeps_the_limit()
    {
        var entry = service.Open(new TextEntryOptions(CharacterLimit: 4));
        // Assigning Text goes through the same limit as typing: these 11 characters are cut to 4.
        entry.Text = "Ольга-Мария";
        Assert.Equal(4, new StringInfo(entry.Text).LengthInTextElements);
    }

    /// <summary>Fonts that draw Latin and Cyrillic letters, digits and spaces only.</summary>
    private sealed class LatinAndCyrillicFonts : IGlyphCoverage
    {
        /// <summary>
        /// Accepts code points below U+0250 and the block U+0400 to U+04FF, so Chinese characters
        /// and emoji are refused.
        /// </summary>
        public bool CanDraw(Rune c) => c.Value < 0x0250 || c.Value is >= 0x0400 and <= 0x04FF;
    }

    [Theory]
    [InlineData("Zoë 李", "Zoë ")]
    [InlineData("李Дима😀", "Дима")]
    [InlineData("😀😀", "")]
    public void Characters_the_fonts_cannot_draw_are_dropped_as_typed(string typed, string kept)
    {
        service.Glyphs = new LatinAndCyrillicFonts();
        var entry = service.Open(new TextEntryOptions(CharacterLimit: 6));
        entry.Type(typed);
        Assert.Equal(kept, entry.Text);
    }

    [Fact]
    public void A_dropped_character_does_not_use_up_the_limit()
    {
        service.Glyphs = new LatinAndCyrillicFonts();
        var entry = service.Open(new TextEntryOptions(CharacterLimit: 3));
        // If dropped characters counted, the limit of 3 would be used up after the second Chinese
        // character, leaving only "a".
        entry.Type("李a王b张c");
        Assert.Equal("abc", entry.Text);
    }
}
