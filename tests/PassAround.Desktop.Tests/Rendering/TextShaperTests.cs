using PassAround.Desktop.Rendering;
using PassAround.Engine.Input;
using PassAround.Engine.Scene;

namespace PassAround.Desktop.Tests.Rendering;

/// <summary>What the shaper makes of the sequences a name can hold beyond plain letters.</summary>
public sealed class TextShaperTests : IDisposable
{
    private readonly FontLibrary fonts = new(FontLibrary.DefaultFolder);

    public void Dispose() => fonts.Dispose();

    /// <summary>The glyphs of a line that leave ink at 40 pixels.</summary>
    private static int Inked(ShapedLine line) => line.Glyphs.Count(g =>
    {
        if (g.GlyphId == 0) return false;
        new FontFaceView(g.Face).GetGlyphMetrics(g.GlyphId, 40, out _, out var x0, out var y0, out var x1, out var y1);
        return x1 > x0 && y1 > y0;
    });

    /// <summary>
    /// The emoji face has no glyph for these sequences, so each is drawn as its parts, the joiners and variation
    /// selectors between them showing nothing and taking no room.
    /// </summary>
    [Theory]
    [InlineData("👨\u200D👩\u200D👧", "👨👩👧", 3)]
    [InlineData("🏳\uFE0F\u200D🌈", "🏳🌈", 2)]
    [InlineData("❤\uFE0F", "❤", 1)]
    [InlineData("Ana 👩\u200D🍳", "Ana 👩🍳", 5)]
    public void A_joined_emoji_the_face_lacks_is_drawn_as_its_parts_without_the_joiners(string joined, string parts, int inked)
    {
        foreach (var kind in Enum.GetValues<FontKind>())
        {
            var withJoiners = fonts.Shape(joined, kind);
            var alone = fonts.Shape(parts, kind);

            Assert.Equal(inked, Inked(withJoiners));
            Assert.Equal(Inked(alone), Inked(withJoiners));
            Assert.Equal(alone.Advance, withJoiners.Advance, 3);
            Assert.DoesNotContain(withJoiners.Glyphs, g => g.GlyphId == 0);
        }
    }

    [Fact]
    public void The_name_entry_keeps_joiners_and_variation_selectors()
    {
        var entries = new TextEntryService { Glyphs = fonts };
        var entry = entries.Open(new TextEntryOptions(CharacterLimit: 20));

        entry.Type("👨\u200D👩\u200D👧 ❤\uFE0F");

        Assert.Equal("👨\u200D👩\u200D👧 ❤\uFE0F", entry.Text);
    }

    /// <summary>Devanagari and Arabic come out as HarfBuzz forms them: fewer glyphs than characters where letters combine.</summary>
    [Theory]
    [InlineData("क्ष", 1)]
    [InlineData("प्र", 1)]
    [InlineData("ज्ञ", 1)]
    [InlineData("لله", 1)]
    [InlineData("كا", 2)]
    public void Letters_that_combine_come_out_as_one_glyph(string text, int glyphs)
    {
        Assert.Equal(glyphs, fonts.Shape(text, FontKind.Body).Glyphs.Length);
    }

    /// <summary>An Arabic letter takes the form its neighbours join it in: the same letter is a different glyph alone, first, inside and last.</summary>
    [Fact]
    public void An_arabic_letter_takes_a_form_for_each_place_in_a_word()
    {
        int GlyphOfHeh(string word, int visualIndex) => fonts.Shape(word, FontKind.Body).Glyphs[visualIndex].GlyphId;

        // Drawn from the right: in "هبه" the first heh is the rightmost glyph.
        var alone = GlyphOfHeh("ه", 0);
        var first = GlyphOfHeh("هب", 1);
        var inside = GlyphOfHeh("بهب", 1);
        var last = GlyphOfHeh("به", 0);

        Assert.Equal(4, new[] { alone, first, inside, last }.Distinct().Count());
    }
}
