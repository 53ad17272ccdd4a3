using System.Text;
using FontStashSharp;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// The game's three fonts, each followed by the fallbacks for the scripts players type names in. The main faces
/// (Comfortaa for display, Noto Sans for the body; together they draw Latin, Greek and Cyrillic) are read at
/// start; the fallbacks (DejaVu, and several megabytes for Chinese, Japanese and Korean) only when a character
/// first needs them. Glyphs are rasterised on first use at the pixel size asked for.
/// </summary>
public sealed class FontLibrary : IGlyphCoverage, IDisposable
{
    public const string DisplayFile = "Comfortaa-Bold.ttf";
    public const string BodyFile = "NotoSans-Regular.ttf";
    public const string BodyBoldFile = "NotoSans-Bold.ttf";

    /// <summary>
    /// The first fallback of every font, asked about anything outside the script fallbacks' ranges (it has
    /// none of their scripts): Hebrew, Arabic with its joined forms, Armenian, Georgian and symbols.
    /// </summary>
    public const string DejaVuFile = "DejaVuSans.ttf";
    public const string DejaVuBoldFile = "DejaVuSans-Bold.ttf";

    /// <summary>
    /// The script fallbacks with the code points each is kept for, then Symbola, tried after DejaVu and asked
    /// about whatever the others lack (symbols and emoji, drawn in one colour).
    /// </summary>
    public static readonly IReadOnlyList<(string File, (int First, int Last)[]? Ranges)> Fallbacks =
    [
        ("NotoSansDevanagari-Regular.ttf", [(0x0900, 0x097F), (0xA8E0, 0xA8FF), (0x1CD0, 0x1CFF)]),
        ("NotoSansThai-Regular.ttf", [(0x0E00, 0x0E7F)]),
        ("NanumSquareRoundR.ttf", [(0x1100, 0x11FF), (0x3130, 0x318F), (0xA960, 0xA97F), (0xAC00, 0xD7FF)]),
        ("DroidSansFallbackFull.ttf",
        [
            (0x2E80, 0x2FFF), (0x3000, 0x312F), (0x3190, 0x33FF), (0x3400, 0x4DBF), (0x4E00, 0x9FFF),
            (0xF900, 0xFAFF), (0xFE30, 0xFE4F), (0xFF00, 0xFFEF), (0x20000, 0x2FA1F),
        ]),
        ("Symbola.ttf", null),
    ];

    /// <summary>
    /// A game's glyphs fill about one 512-pixel atlas per font (a second one comes when needed); a 1024 one
    /// was three quarters empty, and the software GL driver keeps every atlas in the process's memory.
    /// </summary>
    public const int AtlasSide = 512;

    private readonly List<FontFace> faces = [];
    private readonly Dictionary<FontKind, FontFace[]> chains = [];
    private readonly Dictionary<FontKind, FontSystem> systems = [];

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
        // and a name that mixes both faces keeps one letter size.
        var dejavu = Face(DejaVuFile, readNow: false);
        var dejavuBold = Face(DejaVuBoldFile, readNow: false);
        float Matching(string file) =>
            FontVerticalMetrics.Read(Path.Combine(fontFolder, file)).EmsPerPixelHeight / dejavu.Metrics.EmsPerPixelHeight;

        var body = Face(BodyFile, readNow: true, glyphScale: Matching(BodyFile));
        var bold = Face(BodyBoldFile, readNow: true, glyphScale: Matching(BodyBoldFile));
        var display = Face(DisplayFile, readNow: true);
        var scripts = Fallbacks.Where(f => f.Ranges != null).Select(f => Face(f.File, readNow: false, f.Ranges)).ToArray();
        var rest = Fallbacks.Where(f => f.Ranges == null).Select(f => Face(f.File, readNow: false)).ToArray();
        // The script fallbacks are asked only about their own scripts, none of which DejaVu has, so DejaVu is in
        // effect the first fallback for every other character.
        FontFace[] After(params FontFace[] dejavuFaces) => [.. scripts, .. dejavuFaces, .. rest];

        chains[FontKind.Display] = [display, bold, .. After(dejavuBold, dejavu)];
        chains[FontKind.Body] = [body, .. After(dejavu)];
        chains[FontKind.BodyBold] = [bold, .. After(dejavuBold, dejavu)];

        var loader = new FontFaceLoader();
        foreach (var face in faces) loader.Register(face);
        foreach (var (kind, chain) in chains) systems[kind] = Make(loader, chain);
    }

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    public IReadOnlyList<FontFace> Faces => faces;

    public FontSystem System(FontKind kind) => systems[kind];

    public DynamicSpriteFont Get(FontKind kind, float pixelSize) => System(kind).GetFont(pixelSize);

    /// <summary>The face that draws a character in a font, as FontStashSharp picks it: the first of the chain that has it.</summary>
    public FontFace? FaceFor(FontKind kind, int codepoint) => chains[kind].FirstOrDefault(f => f.GlyphId(codepoint) != null);

    /// <summary>Every font of the game can draw it, so a name shows the same on every screen.</summary>
    public bool CanDraw(Rune character) => chains.Keys.All(kind => FaceFor(kind, character.Value) != null);

    private static FontSystem Make(FontFaceLoader loader, IEnumerable<FontFace> chain)
    {
        var system = new FontSystem(new FontSystemSettings
        {
            TextureWidth = AtlasSide,
            TextureHeight = AtlasSide,
            PremultiplyAlpha = true,
            FontLoader = loader,
        });
        foreach (var face in chain) system.AddFont(face.Token);
        return system;
    }

    public void Dispose()
    {
        foreach (var system in systems.Values) system.Dispose();
        foreach (var face in faces) face.Dispose();
    }
}
