using System.Text;
using PassAround.Desktop.Rendering;
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;

namespace PassAround.Desktop.Tests.Rendering;

/// <summary>Names typed in any of the scripts players use are drawn, by every font of the game; the large fallbacks are read only when needed.</summary>
public sealed class FontChainTests : IDisposable
{
    private readonly FontLibrary fonts = new(FontLibrary.DefaultFolder);

    public void Dispose() => fonts.Dispose();

    /// <summary>One name per script, and the face that should draw its first letter in the body font.</summary>
    public static TheoryData<string, string, string> Names() => new()
    {
        { "Latin", "Zoë Łukasz Ngô Bảo", FontLibrary.BodyFile },
        { "Greek", "Ελένη Παπαδοπούλου", FontLibrary.BodyFile },
        { "Cyrillic", "Дмитрий Ёжиков", FontLibrary.BodyFile },
        { "Hebrew", "נועה כהן", FontLibrary.DejaVuFile },
        { "Arabic", "محمد فاطمة", FontLibrary.ArabicFile },
        { "Persian", "پریا", FontLibrary.ArabicFile },
        // Urdu's heh goal (ہ) and yeh barree (ے), which no other face has.
        { "Urdu", "عائشہ بھٹے", FontLibrary.ArabicFile },
        { "Devanagari", "प्रिया शर्मा", "NotoSansDevanagari-Regular.ttf" },
        { "Bengali", "সৌরভ দাস", "NotoSansBengali-Regular.ttf" },
        { "Tamil", "கார்த்திக் செல்வம்", "NotoSansTamil-Regular.ttf" },
        { "Thai", "สมชาย น้ำใจ", "NotoSansThai-Regular.ttf" },
        { "Chinese", "李小龍 王芳", "DroidSansFallbackFull.ttf" },
        { "Japanese", "山田さくら タロウ", "DroidSansFallbackFull.ttf" },
        { "Korean", "김민준 한지우", "NanumSquareRoundR.ttf" },
        { "Emoji", "🎉😀🍺🍕", "Symbola.ttf" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_character_of_a_name_has_a_glyph_in_every_font(string script, string name, string firstLetterFace)
    {
        foreach (var kind in Enum.GetValues<FontKind>())
        {
            var missing = name.EnumerateRunes().Where(r => fonts.FaceFor(kind, r.Value) == null).Select(r => $"U+{r.Value:X4}").ToList();
            Assert.True(missing.Count == 0, $"{script} in {kind}: no glyph for {string.Join(", ", missing)}");
        }
        Assert.Equal(firstLetterFace, fonts.FaceFor(FontKind.Body, Rune.GetRuneAt(name, 0).Value)!.Name);
        Assert.All(name.EnumerateRunes(), r => Assert.True(fonts.CanDraw(r)));
    }

    /// <summary>Shaped, a name of every script comes out as glyphs its faces have: none is the missing-glyph box.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Every_name_shapes_into_glyphs_its_faces_have(string script, string name, string firstLetterFace)
    {
        foreach (var kind in Enum.GetValues<FontKind>())
        {
            var shaped = fonts.Shape(name, kind);
            Assert.True(shaped.Glyphs.Length > 0, $"{script} in {kind}: nothing shaped");
            Assert.True(shaped.Glyphs.All(g => g.GlyphId != 0), $"{script} in {kind}: a glyph is missing");
            Assert.True(shaped.Advance > 0, $"{script} in {kind}: no width");
        }
        Assert.Contains(fonts.Shape(name, FontKind.Body).Glyphs, g => g.Face.Name == firstLetterFace);
    }

    [Fact]
    public void The_fallbacks_are_read_only_when_a_character_needs_one_and_only_that_one()
    {
        string[] Loaded() => [.. fonts.Faces.Where(f => f.IsLoaded).Select(f => f.Name)];
        string[] mainFaces = [FontLibrary.BodyFile, FontLibrary.BodyBoldFile, FontLibrary.DisplayFile];

        var measurer = new FontTextMeasurer(fonts);
        foreach (var kind in Enum.GetValues<FontKind>())
            measurer.Measure("Zoë, Дима, Ґанна, Ελένη, Nguyễn, Şükrü: who's next?", 40, kind);
        Assert.Equal(mainFaces.Order(), Loaded().Order());

        // A Hebrew name reads DejaVu, the fallback that has Hebrew, and no other.
        measurer.Measure("נועה", 40, FontKind.Body);
        Assert.Equal(mainFaces.Append(FontLibrary.DejaVuFile).Order(), Loaded().Order());

        var latinWidth = measurer.Measure("ab", 40, FontKind.Body).X;
        var chineseWidth = measurer.Measure("李王", 40, FontKind.Body).X;
        Assert.Equal(mainFaces.Append(FontLibrary.DejaVuFile).Append("DroidSansFallbackFull.ttf").Order(), Loaded().Order());
        // The ideographs are drawn, wider than Latin letters, not replaced by blanks.
        Assert.True(chineseWidth > latinWidth * 1.3f, $"李王 measures {chineseWidth}, ab {latinWidth}");
    }

    [Fact]
    public void The_name_entry_drops_what_no_font_can_draw()
    {
        var entries = new TextEntryService { Glyphs = fonts };
        var entry = entries.Open(new TextEntryOptions(CharacterLimit: 12));

        // U+0378 is unassigned, U+E000 private, U+1FAE0 (melting face) newer than the emoji font.
        entry.Type("李\u0378😀\uE000\U0001FAE0Ana");

        Assert.Equal("李😀Ana", entry.Text);
    }

    [Fact]
    public void A_face_not_yet_read_reports_the_line_metrics_it_has_once_read()
    {
        var rasterizer = new FontStashSharp.Rasterizers.StbTrueTypeSharp.StbTrueTypeSharpLoader(new());
        string[] files = [FontLibrary.DisplayFile, FontLibrary.DejaVuFile, FontLibrary.DejaVuBoldFile, .. FontLibrary.Fallbacks.Select(f => f.File)];
        foreach (var file in files)
        {
            using var face = new FontFace(Path.Combine(FontLibrary.DefaultFolder, file), rasterizer, readNow: false);
            var before = new[] { 13f, 27.5f, 40f, 96f }.Select(size =>
            {
                face.GetMetricsForSize(size, out var a, out var d, out var h);
                return (a, d, h);
            }).ToList();
            Assert.False(face.IsLoaded);

            _ = face.Source;
            var after = new[] { 13f, 27.5f, 40f, 96f }.Select(size =>
            {
                face.GetMetricsForSize(size, out var a, out var d, out var h);
                return (a, d, h);
            }).ToList();
            Assert.True(face.IsLoaded);
            Assert.Equal(after, before);
        }
    }

    /// <summary>
    /// The body face is drawn with letters as large as DejaVu's at the same size, so layouts made with DejaVu
    /// still hold and a name that mixes both faces (Latin and Hebrew, say) keeps one letter size.
    /// </summary>
    [Theory]
    [InlineData(FontLibrary.BodyFile, FontLibrary.DejaVuFile, 'x')]
    [InlineData(FontLibrary.BodyFile, FontLibrary.DejaVuFile, 'H')]
    [InlineData(FontLibrary.BodyBoldFile, FontLibrary.DejaVuBoldFile, 'н')]
    [InlineData(FontLibrary.BodyBoldFile, FontLibrary.DejaVuBoldFile, 'H')]
    public void The_body_draws_its_letters_as_tall_as_dejavu_at_the_same_size(string bodyFile, string dejavuFile, char letter)
    {
        float Height(string file)
        {
            var view = new FontFaceView(fonts.Faces.Single(f => f.Name == file));
            view.GetGlyphMetrics(view.GetGlyphId(letter)!.Value, 100, out _, out _, out var y0, out _, out var y1);
            return y1 - y0;
        }

        var ratio = Height(bodyFile) / Height(dejavuFile);
        Assert.InRange(ratio, 0.93f, 1.07f);
    }
}
