using System.Collections.Concurrent;
using System.Text;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Microsoft.Xna.Framework.Graphics;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// The game's three fonts, each followed by the fallbacks for the scripts players type names in. The main faces
/// (Comfortaa for display, Noto Sans for the body; together they draw Latin, Greek and Cyrillic) are read at
/// start; the fallbacks (DejaVu, the Noto faces of the Indic and Arabic scripts, and several megabytes for
/// Chinese, Japanese and Korean) only when a character first needs them. Lines are shaped by HarfBuzz, face by
/// face along the chain (<see cref="TextShaper"/>); glyphs are rasterised on first use at the pixel size asked
/// for (<see cref="GlyphAtlas"/>).
/// </summary>
public sealed class FontLibrary : IGlyphCoverage, IDisposable
{
    public const string DisplayFile = "Comfortaa-Bold.ttf";
    public const string BodyFile = "NotoSans-Regular.ttf";
    public const string BodyBoldFile = "NotoSans-Bold.ttf";

    /// <summary>
    /// The first fallback of every font, asked about anything outside the script fallbacks' ranges (it has
    /// none of their scripts): Hebrew, Armenian, Georgian and symbols.
    /// </summary>
    public const string DejaVuFile = "DejaVuSans.ttf";
    public const string DejaVuBoldFile = "DejaVuSans-Bold.ttf";

    /// <summary>Arabic, Persian and Urdu, with every letter those write (Urdu's heh goal and yeh barree too).</summary>
    public const string ArabicFile = "NotoNaskhArabic-Regular.ttf";

    /// <summary>
    /// The script fallbacks with their bold faces (for the bold fonts) and the code points each is kept for,
    /// then Symbola, tried after DejaVu and asked about whatever the others lack (symbols and emoji, drawn in
    /// one colour).
    /// </summary>
    public static readonly IReadOnlyList<(string File, string? BoldFile, (int First, int Last)[]? Ranges)> Fallbacks =
    [
        ("NotoSansDevanagari-Regular.ttf", "NotoSansDevanagari-Bold.ttf", [(0x0900, 0x097F), (0xA8E0, 0xA8FF), (0x1CD0, 0x1CFF)]),
        ("NotoSansBengali-Regular.ttf", "NotoSansBengali-Bold.ttf", [(0x0980, 0x09FF)]),
        ("NotoSansTamil-Regular.ttf", "NotoSansTamil-Bold.ttf", [(0x0B80, 0x0BFF)]),
        ("NotoSansThai-Regular.ttf", "NotoSansThai-Bold.ttf", [(0x0E00, 0x0E7F)]),
        (ArabicFile, "NotoNaskhArabic-Bold.ttf", [(0x0600, 0x06FF), (0x0750, 0x077F), (0x08A0, 0x08FF), (0xFB50, 0xFDFF), (0xFE70, 0xFEFF)]),
        ("NanumSquareRoundR.ttf", null, [(0x1100, 0x11FF), (0x3130, 0x318F), (0xA960, 0xA97F), (0xAC00, 0xD7FF)]),
        ("DroidSansFallbackFull.ttf", null,
        [
            (0x2E80, 0x2FFF), (0x3000, 0x312F), (0x3190, 0x33FF), (0x3400, 0x4DBF), (0x4E00, 0x9FFF),
            (0xF900, 0xFAFF), (0xFE30, 0xFE4F), (0xFF00, 0xFFEF), (0x20000, 0x2FA1F),
        ]),
        ("Symbola.ttf", null, null),
    ];

    /// <summary>
    /// A game's glyphs fill about one 512-pixel atlas page (a second one comes when needed); a 1024 one was
    /// three quarters empty, and the software GL driver keeps every texture in the process's memory.
    /// </summary>
    public const int AtlasSide = 512;

    private readonly List<FontFace> faces = [];
    private readonly Dictionary<FontKind, FontFace[]> chains = [];
    private readonly ConcurrentDictionary<(FontKind Kind, int Codepoint), FontFace?> faceOf = [];
    private readonly Dictionary<FontKind, Func<int, FontFace?>> faceFinders = [];
    private readonly TextShaper shaper = new();
    private GlyphAtlas? atlas;

    public FontLibrary(string fontFolder)
    {
        var rasterizer = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());
        FontFace Face(string file, bool readNow, (int, int)[]? ranges = null, float glyphScale = 1)
        {
            var face = new FontFace(Path.Combine(fontFolder, file), rasterizer, readNow, ranges) { GlyphScale = glyphScale };
            faces.Add(face);
            return face;
        }

        // Noto Sans spans more ems than DejaVu between its ascent and descent, so at the same size its letters
        // would come out about a sixth smaller; drawn as large as DejaVu's, the layouts made for them still hold
        // and a name that mixes both faces keeps one letter size. The fallbacks are matched the same way (Naskh
        // keeps room for stacked marks and would draw its letters at two thirds of the size).
        var dejavu = Face(DejaVuFile, readNow: false);
        var dejavuBold = Face(DejaVuBoldFile, readNow: false);
        float Matching(string file) =>
            FontVerticalMetrics.Read(Path.Combine(fontFolder, file)).EmsPerPixelHeight / dejavu.Metrics.EmsPerPixelHeight;

        var body = Face(BodyFile, readNow: true, glyphScale: Matching(BodyFile));
        var bold = Face(BodyBoldFile, readNow: true, glyphScale: Matching(BodyBoldFile));
        var display = Face(DisplayFile, readNow: true);
        FontFace Fallback(string file, (int, int)[]? ranges) => Face(file, readNow: false, ranges, Matching(file));
        var scripts = Fallbacks.Where(f => f.Ranges != null).Select(f => Fallback(f.File, f.Ranges)).ToArray();
        var boldScripts = Fallbacks.Where(f => f.Ranges != null && f.BoldFile != null).Select(f => Fallback(f.BoldFile!, f.Ranges)).ToArray();
        var rest = Fallbacks.Where(f => f.Ranges == null).Select(f => Fallback(f.File, null)).ToArray();
        // The script fallbacks are asked only about their own scripts, none of which DejaVu has, so DejaVu is in
        // effect the first fallback for every other character. A bold font asks the bold script faces first.
        FontFace[] After(bool isBold, params FontFace[] dejavuFaces) => [.. isBold ? boldScripts : [], .. scripts, .. dejavuFaces, .. rest];

        chains[FontKind.Display] = [display, bold, .. After(true, dejavuBold, dejavu)];
        chains[FontKind.Body] = [body, .. After(false, dejavu)];
        chains[FontKind.BodyBold] = [bold, .. After(true, dejavuBold, dejavu)];
        foreach (var kind in chains.Keys) faceFinders[kind] = codepoint => FaceFor(kind, codepoint);
    }

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    public IReadOnlyList<FontFace> Faces => faces;

    /// <summary>A font's faces in the order they are asked for a character: its own, then the fallbacks.</summary>
    public IReadOnlyList<FontFace> Chain(FontKind kind) => chains[kind];

    /// <summary>The face that draws a character in a font: the first of the chain that has it.</summary>
    public FontFace? FaceFor(FontKind kind, int codepoint)
    {
        if (faceOf.TryGetValue((kind, codepoint), out var face)) return face;
        face = chains[kind].FirstOrDefault(f => f.GlyphId(codepoint) != null);
        faceOf[(kind, codepoint)] = face;
        return face;
    }

    /// <summary>Every font of the game can draw it, so a name shows the same on every screen. A joiner or selector draws nothing and is always taken.</summary>
    public bool CanDraw(Rune character) => DefaultIgnorable.Is(character.Value) || chains.Keys.All(kind => FaceFor(kind, character.Value) != null);

    /// <summary>One line shaped in a font, at a one-pixel size: its glyphs in drawing order and their positions.</summary>
    public ShapedLine Shape(string line, FontKind kind) => shaper.Shape(line, chains[kind], faceFinders[kind]);

    /// <summary>
    /// A font's line at a size: the ascent (the baseline's depth below the line's top) and the line height,
    /// both its own face's, in whole pixels as the rasteriser rounds them.
    /// </summary>
    public (int Ascent, int LineHeight) LineMetrics(FontKind kind, float size)
    {
        chains[kind][0].GetMetricsForSize(size, out var ascent, out _, out var lineHeight);
        return (ascent, lineHeight);
    }

    /// <summary>The glyph textures, made on the graphics device the first time text is drawn.</summary>
    public GlyphAtlas Atlas(GraphicsDevice device) => atlas ??= new GlyphAtlas(device, AtlasSide);

    public void Dispose()
    {
        atlas?.Dispose();
        shaper.Dispose();
        foreach (var face in faces) face.Dispose();
    }
}
