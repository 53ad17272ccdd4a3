using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PassAround.Desktop.Input;
using PassAround.Desktop.Rendering;
using PassAround.Desktop.Services;
using PassAround.Game;

namespace PassAround.Desktop.Hosting;

/// <summary>
/// One run of the game on the desktop once the graphics device exists: the session with the desktop's
/// services and real fonts, the input that feeds it, and the drawing of its frames into the letterboxed window.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    /// <summary>The bars beside a canvas that does not fill the window.</summary>
    public static readonly Color Letterbox = new(14, 9, 26);

    private readonly GraphicsDevice device;
    private readonly FontLibrary fonts;
    private readonly ShapeTextures shapeTextures;
    private readonly PictureCache pictures;
    private readonly SceneRenderer renderer;
    private readonly FrameTarget target;
    private readonly SpriteBatch blit;
    private readonly RedrawGate gate = new();
    private readonly PointerTracker pointer = new();

    public GameRuntime(GraphicsDevice device, RunSetup setup)
    {
        this.device = device;
        fonts = new FontLibrary(FontLibrary.DefaultFolder);
        Measurer = new FontTextMeasurer(fonts);
        Shake = new CanvasShake();
        Sound = new DesktopSound(setup.Log);
        Session = GameSession.Start(DesktopPlatform.Create(setup, Sound, Shake), Measurer);
        Overlay = new TextEntryOverlay(Session.Loop.Input.TextEntry, Measurer, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Keyboard = new KeyboardRouter(Session.Loop.Input);

        shapeTextures = new ShapeTextures(device);
        // Scripts decode at once, so a shot never depends on how fast pictures happen to decode.
        pictures = new PictureCache(device, setup.Log, inBackground: setup.Script == null);
        renderer = new SceneRenderer(device, new ShapePainter(shapeTextures), new PicturePainter(pictures), new LabelPainter(fonts, Measurer));
        target = new FrameTarget(device);
        blit = new SpriteBatch(device);
    }

    public GameSession Session { get; }
    public FontTextMeasurer Measurer { get; }
    public CanvasShake Shake { get; }
    public DesktopSound Sound { get; }
    public TextEntryOverlay Overlay { get; }
    public KeyboardRouter Keyboard { get; }

    /// <summary>The canvas fitted into the current back buffer.</summary>
    public CanvasView View => new(device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight,
        GameSession.CanvasWidth, GameSession.CanvasHeight);

    public void Point(PointerSample sample) => pointer.Update(sample, View, Session.Loop.Input, Overlay.Tap);

    /// <summary>One frame of game time.</summary>
    public void Advance(double deltaTime)
    {
        Session.Step(deltaTime);
        Shake.Update((float)deltaTime);
        Overlay.Sync(Session.Loop.Time);
        pictures.Collect();
    }

    public bool NeedsDraw() => gate.ShouldDraw(Key(View), Moving);

    /// <summary>
    /// Tweens are running, so the scene may change every frame. The loop's own Busy also counts delayed calls and
    /// sequences, which change nothing on screen while they wait (a retry timer would redraw an idle screen forever);
    /// whatever they do change when they run moves the scene's version.
    /// </summary>
    private bool Moving => Session.Loop.Tweens.Count > 0;

    /// <summary>Draws the frame into the back buffer (the caller presents it).</summary>
    public void Draw()
    {
        var view = View;
        var key = Key(view);
        RenderCanvas(view, key);
        device.Clear(Letterbox);
        var ppu = view.PixelsPerUnit;
        var at = new Vector2(view.ImageLeft + MathF.Round(Shake.Offset.X * ppu), view.ImageTop - MathF.Round(Shake.Offset.Y * ppu));
        blit.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        blit.Draw(target.Image, at, Color.White);
        blit.End();
        gate.Drawn(key);
    }

    /// <summary>Saves the canvas image as it is drawn now (drawing it first if it is out of date).</summary>
    public void SaveShot(string path)
    {
        var view = View;
        RenderCanvas(view, Key(view));
        target.SavePng(path);
    }

    /// <summary>The next frame is drawn whatever it holds (the window was uncovered or came back).</summary>
    public void Invalidate() => gate.Invalidate();

    private FrameKey Key(CanvasView view) =>
        new(Session.Root.Version, Overlay.Root.Version, pictures.Version, Shake.Offset, view.WindowWidth, view.WindowHeight);

    private void RenderCanvas(CanvasView view, FrameKey key)
    {
        var remade = target.Fit(view);
        if (!remade && !gate.CanvasStale(key, Moving, Session.Loop.Frame)) return;
        target.Begin(Letterbox);
        renderer.Render(view, Session.Root, Overlay.Root);
        target.End();
        gate.CanvasDrawn(key, Session.Loop.Frame);
    }

    public void Dispose()
    {
        blit.Dispose();
        target.Dispose();
        pictures.Dispose();
        shapeTextures.Dispose();
        fonts.Dispose();
        Sound.Dispose();
    }
}
