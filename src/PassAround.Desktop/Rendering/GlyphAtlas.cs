using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace PassAround.Desktop.Rendering;

/// <summary>A glyph's place in the atlas, and where its box stands from the glyph's origin on the baseline, in pixels.</summary>
public sealed record AtlasGlyph(Texture2D Texture, XnaRectangle Source, int Left, int Top);

/// <summary>
/// The glyphs the shaper names, by face, glyph id and pixel size, rasterised on first use into textures shared by
/// every font (white, its coverage in alpha, premultiplied). Glyphs are laid on shelves, a page after another; a
/// glyph larger than a page gets a texture of its own.
/// </summary>
public sealed class GlyphAtlas(GraphicsDevice device, int side) : IDisposable
{
    /// <summary>Clear pixels around each glyph, so smoothing at its edge never reads its neighbour.</summary>
    private const int Pad = 1;

    private readonly List<Texture2D> pages = [];
    private readonly List<Texture2D> large = [];
    private readonly Dictionary<(FontFace Face, int Glyph, int Size), AtlasGlyph?> known = [];
    private readonly Dictionary<FontFace, FontFaceView> views = [];
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public IReadOnlyList<Texture2D> Pages => pages;

    /// <summary>The glyph at <paramref name="size"/> pixels, or null when it has no pixels (a space, a joiner).</summary>
    public AtlasGlyph? Get(FontFace face, int glyphId, int size)
    {
        if (known.TryGetValue((face, glyphId, size), out var glyph)) return glyph;
        glyph = Rasterise(View(face), glyphId, size);
        known[(face, glyphId, size)] = glyph;
        return glyph;
    }

    private FontFaceView View(FontFace face)
    {
        if (!views.TryGetValue(face, out var view)) views[face] = view = new FontFaceView(face);
        return view;
    }

    private AtlasGlyph? Rasterise(FontFaceView face, int glyphId, int size)
    {
        face.GetGlyphMetrics(glyphId, size, out _, out var x0, out var y0, out var x1, out var y1);
        int width = x1 - x0, height = y1 - y0;
        if (width <= 0 || height <= 0) return null;
        var coverage = new byte[width * height];
        face.RasterizeGlyphBitmap(glyphId, size, coverage, 0, width, height, width);
        // The glyph goes in with its clear border, so a page is never cleared as a whole.
        int paddedWidth = width + 2 * Pad, paddedHeight = height + 2 * Pad;
        var pixels = new XnaColor[paddedWidth * paddedHeight];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var c = coverage[y * width + x];
                pixels[(y + Pad) * paddedWidth + x + Pad] = new XnaColor(c, c, c, c);
            }

        var (texture, left, top) = Place(width, height);
        texture.SetData(0, new XnaRectangle(left - Pad, top - Pad, paddedWidth, paddedHeight), pixels, 0, pixels.Length);
        return new AtlasGlyph(texture, new XnaRectangle(left, top, width, height), x0, y0);
    }

    private (Texture2D Texture, int X, int Y) Place(int width, int height)
    {
        if (width + 2 * Pad > side || height + 2 * Pad > side)
        {
            var own = Blank(width + 2 * Pad, height + 2 * Pad);
            large.Add(own);
            return (own, Pad, Pad);
        }
        if (pages.Count > 0 && shelfX + width + 2 * Pad > side)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (pages.Count == 0 || shelfY + height + 2 * Pad > side)
        {
            pages.Add(Blank(side, side));
            shelfX = shelfY = shelfHeight = 0;
        }
        var at = (pages[^1], shelfX + Pad, shelfY + Pad);
        shelfX += width + 2 * Pad;
        shelfHeight = Math.Max(shelfHeight, height + 2 * Pad);
        return at;
    }

    /// <summary>A texture nothing is read from but the glyphs written into it, each with its border.</summary>
    private Texture2D Blank(int width, int height) => new(device, width, height, false, SurfaceFormat.Color);

    public void Dispose()
    {
        foreach (var page in pages.Concat(large)) page.Dispose();
        pages.Clear();
        large.Clear();
        known.Clear();
    }
}
