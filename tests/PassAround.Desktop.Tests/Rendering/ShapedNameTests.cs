using System.Numerics;
using PassAround.Desktop.Rendering;
using PassAround.Desktop.Tests.Support;
using PassAround.Engine.Scene;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace PassAround.Desktop.Tests.Rendering;

/// <summary>
/// Names of every script, drawn by the real renderer, look as HarfBuzz's own hb-view draws the same text in the
/// same face at the same size: letters joined and their marks in place, conjuncts formed, runs in their order.
/// A name that mixes runs is held to hb-view's pictures of its runs side by side, since hb-view draws one run
/// in one face.
/// </summary>
[Collection(GpuCollection.Name)]
public sealed class ShapedNameTests(GpuScene gpu)
{
    /// <summary>The label's size: drawn at one pixel a unit, so the glyphs are rasterised at exactly this size (one of the renderer's size steps).</summary>
    private const float Size = 71;
    private const int Width = 900;
    private const int Height = 200;

    private static readonly FontLibrary Fonts = new(FontLibrary.DefaultFolder);

    private static IEnumerable<(string Name, (string Text, string Face)[] Pieces)> Compared() =>
        WorldNames.All().Concat(WorldNames.Neighbours.Select(n => (n.Name, new[] { (n.Name, n.Face) })));

    public static TheoryData<string, string> Names()
    {
        var data = new TheoryData<string, string>();
        foreach (var (name, pieces) in Compared()) data.Add(name, string.Join(" | ", pieces.Select(p => $"{p.Text} @ {p.Face}")));
        return data;
    }

    /// <summary>
    /// Faults allowed: a pixel here and there where the two rasterisers round an edge differently, never a mark
    /// (a shadda, the smallest drawn wrong below, is some 25 pixels at this size) or a stroke.
    /// </summary>
    private const int AllowedFaults = 8;

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_is_drawn_as_harfbuzz_draws_it(string name, string pieces)
    {
        var drawn = Draw(name);
        var reference = Reference(Compared().Single(n => n.Name == name).Pieces);

        var match = InkMatch.Of(drawn, reference);

        Assert.True(match.Ink > 150, $"'{name}': only {match.Ink} pixels drawn");
        if (match.Faults > AllowedFaults)
            Assert.Fail($"'{name}' ({pieces}): {match.Faults} pixels differ from hb-view's (of {match.Ink} inked){Keep(name, drawn, reference)}");
    }

    /// <summary>The player list draws names in the bold font, whose script faces are bold too.</summary>
    [Theory]
    [InlineData("श्रद्धा", "NotoSansDevanagari-Bold.ttf")]
    [InlineData("ऐश्वर्या", "NotoSansDevanagari-Bold.ttf")]
    [InlineData("مُحَمَّد", "NotoNaskhArabic-Bold.ttf")]
    [InlineData("عَبْدُ الله", "NotoNaskhArabic-Bold.ttf")]
    [InlineData("گلزار", "NotoNaskhArabic-Bold.ttf")]
    [InlineData("יוֹסֵף", FontLibrary.DejaVuBoldFile)]
    [InlineData("অর্পিতা", "NotoSansBengali-Bold.ttf")]
    [InlineData("கார்த்திக்", "NotoSansTamil-Bold.ttf")]
    public void A_bold_name_is_drawn_as_harfbuzz_draws_it(string name, string face)
    {
        var drawn = Draw(name, FontKind.BodyBold);
        var reference = Reference([(name, face)]);

        var match = InkMatch.Of(drawn, reference);

        if (match.Faults > AllowedFaults)
            Assert.Fail($"'{name}' in bold: {match.Faults} pixels differ from hb-view's (of {match.Ink} inked){Keep(name + "-bold", drawn, reference)}");
    }

    /// <summary>
    /// The comparison tells a wrongly drawn name from a right one: each reference here is the name as the
    /// hand-made shaping drew it (a visible virama, a mark one letter off, a missing mark, letters unjoined,
    /// Arabic heh in place of Urdu's heh goal).
    /// </summary>
    [Theory]
    [InlineData("प्रिया", "प्\u200Cरिया", WorldNames.Devanagari)]
    [InlineData("कृष्ण", "कृष्\u200Cण", WorldNames.Devanagari)]
    [InlineData("अर्जुन", "अर्\u200Cजुन", WorldNames.Devanagari)]
    [InlineData("مُحَمَّد", "مُحَمَد", FontLibrary.ArabicFile)]
    [InlineData("مُحَمَّد", "محُمَّد", FontLibrary.ArabicFile)]
    [InlineData("فَاطِمَة", "ف\u200Cا\u200Cط\u200Cم\u200Cة", FontLibrary.ArabicFile)]
    [InlineData("عائشہ", "عائشه", FontLibrary.ArabicFile)]
    public void A_name_drawn_wrong_is_told_apart(string name, string wrong, string face)
    {
        var drawn = Draw(name);
        var reference = Reference([(wrong, face)]);

        var match = InkMatch.Of(drawn, reference);

        Assert.True(match.Faults > AllowedFaults, $"'{name}' passed for '{wrong}': only {match.Faults} pixels differ");
    }

    private GrayPicture Draw(string name, FontKind font = FontKind.Body)
    {
        var root = new SceneRoot(Width, Height);
        var node = root.Add(new Node("Name", Width - 40, Height - 20));
        node.Label = new LabelComponent { Text = name, FontSize = Size, Color = Rgba.White, Font = font, Align = TextAlign.Left };
        var pixels = gpu.Draw(root, Width, Height, XnaColor.Black);
        return new GrayPicture(Width, Height, [.. pixels.Select(p => p.R)]);
    }

    /// <summary>hb-view's pictures of the pieces, side by side: each in its face at the pixels per em the renderer draws that face at.</summary>
    private static GrayPicture Reference(IEnumerable<(string Text, string Face)> pieces) =>
        GrayPicture.Row([.. pieces.Select(p =>
        {
            var face = Fonts.Faces.First(f => f.Name == p.Face);
            return HbView.Draw(face.File, Size * face.PixelsPerUnit * face.Metrics.UnitsPerEm, p.Text);
        })]);

    /// <summary>Both pictures written beside the test run, to look at when a name fails.</summary>
    private static string Keep(string name, GrayPicture drawn, GrayPicture reference)
    {
        var folder = Path.Combine(Path.GetTempPath(), "shaped-names");
        Directory.CreateDirectory(folder);
        var stem = Path.Combine(folder, string.Concat(name.Select(c => char.IsWhiteSpace(c) ? '_' : c)));
        File.WriteAllBytes(stem + "-drawn.png", drawn.ToPng());
        File.WriteAllBytes(stem + "-hb-view.png", reference.ToPng());
        return $"; pictures in {stem}-*.png";
    }
}
