/*
 * Checks the steps that turn text from typing order into drawing order. BidiText turns
 * right-to-left runs around, ArabicShaping swaps letters for their joined forms while keeping the
 * typed order, and DevanagariOrder moves one vowel sign. VisualText.Of is tested on a sentence
 * that needs both shaping and turning.
 */
using PassAround.Engine.Text;

namespace PassAround.Engine.Tests.Text;

/// <summary>Lines come out in the order the renderer draws them, glyph after glyph from the left.</summary>
public class VisualTextTests
{
    /// <summary>
    /// Digits keep their own order inside a turned line, and brackets are mirrored so that they
    /// still enclose the name.
    /// </summary>
    [Theory]
    [InlineData("Dana", "Dana")]
    [InlineData("נועה", "העונ")]
    [InlineData("Hi נועה!", "Hi העונ!")]
    [InlineData("נועה כהן", "ןהכ העונ")]
    [InlineData("דני 12", "12 ינד")]
    [InlineData("(דני)", "(ינד)")]
    [InlineData("דני (כהן)", "(ןהכ) ינד")]
    [InlineData("Dana, נועה and 2 more", "Dana, העונ and 2 more")]
    // Points stay on their letter: שָׁ is one character of three code points.
    [InlineData("\u05E9\u05B8\u05C1\u05DC\u05D5\u05B9\u05DD", "\u05DD\u05D5\u05B9\u05DC\u05E9\u05B8\u05C1")]
    public void Right_to_left_runs_are_turned_around_inside_a_left_to_right_line(string logical, string visual)
    {
        Assert.Equal(visual, BidiText.Visual(logical));
    }

    /// <summary>
    /// Lam and alef merge into one glyph, so "سلام" goes from four letters to three. A space ends
    /// the join on both sides.
    /// </summary>
    [Theory]
    [InlineData("محمد", "\uFEE3\uFEA4\uFEE4\uFEAA")]
    [InlineData("علي", "\uFECB\uFEE0\uFEF2")]
    [InlineData("سلام", "\uFEB3\uFEFC\uFEE1")]
    [InlineData("لا", "\uFEFB")]
    [InlineData("ماء", "\uFEE3\uFE8E\uFE80")]
    [InlineData("پریا", "\uFB58\uFEAE\uFBFE\uFE8E")]
    [InlineData("علي محمد", "\uFECB\uFEE0\uFEF2 \uFEE3\uFEA4\uFEE4\uFEAA")]
    // Vowel marks sit between the letters without breaking their joins.
    [InlineData("\u0645\u064F\u062D\u064E\u0645\u0651\u064E\u062F", "\uFEE3\u064F\uFEA4\u064E\uFEE4\u0651\u064E\uFEAA")]
    [InlineData("Sam", "Sam")]
    public void Arabic_letters_take_the_form_their_neighbours_join_them_in(string logical, string shaped)
    {
        Assert.Equal(shaped, ArabicShaping.Shape(logical));
    }

    /// <summary>
    /// The sign passes the whole cluster: in "प्रिया" it lands before both joined consonants.
    /// </summary>
    [Theory]
    [InlineData("किरण", "िकरण")]
    [InlineData("प्रिया", "िप्रया")]
    [InlineData("निखिल", "िनिखल")]
    [InlineData("राम", "राम")]
    public void Devanagari_short_i_is_drawn_before_its_consonants(string logical, string visual)
    {
        Assert.Equal(visual, DevanagariOrder.Visual(logical));
    }

    [Fact]
    public void An_arabic_name_in_a_sentence_is_joined_and_reads_right_to_left()
    {
        // The Arabic name comes first, yet the Latin text stays to its right: only the name is
        // turned around.
        Assert.Equal("\uFEAA\uFEE4\uFEA4\uFEE3, who is next?", VisualText.Of("محمد, who is next?"));
    }
}
