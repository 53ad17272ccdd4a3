using FontStashSharp;
using PassAround.Engine.Scene;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// The game's three fonts, each with a fallback for the letters it lacks (Comfortaa has no Cyrillic, for
/// one). Glyphs are rasterised on first use at the pixel size asked for.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string DisplayFile = "Comfortaa-Bold.ttf";
    public const string BodyFile = "DejaVuSans.ttf";
    public const string BodyBoldFile = "DejaVuSans-Bold.ttf";

    private readonly FontSystem display;
    private readonly FontSystem body;
    private readonly FontSystem bodyBold;

    public FontLibrary(string fontFolder)
    {
        var bodyBytes = File.ReadAllBytes(Path.Combine(fontFolder, BodyFile));
        var boldBytes = File.ReadAllBytes(Path.Combine(fontFolder, BodyBoldFile));
        var displayBytes = File.ReadAllBytes(Path.Combine(fontFolder, DisplayFile));
        display = Make(displayBytes, boldBytes);
        body = Make(bodyBytes);
        bodyBold = Make(boldBytes, bodyBytes);
    }

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    public FontSystem System(FontKind kind) => kind switch
    {
        FontKind.Display => display,
        FontKind.BodyBold => bodyBold,
        _ => body,
    };

    public DynamicSpriteFont Get(FontKind kind, float pixelSize) => System(kind).GetFont(pixelSize);

    private static FontSystem Make(params byte[][] faces)
    {
        var system = new FontSystem(new FontSystemSettings
        {
            TextureWidth = 1024,
            TextureHeight = 1024,
            PremultiplyAlpha = true,
        });
        foreach (var face in faces) system.AddFont(face);
        return system;
    }

    public void Dispose()
    {
        display.Dispose();
        body.Dispose();
        bodyBold.Dispose();
    }
}
