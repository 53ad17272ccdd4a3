using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PassAround.Desktop.Input;
using PassAround.Desktop.Rendering;
using PassAround.Desktop.Rendering.DrawLists;
using PassAround.Desktop.Services;
using PassAround.Engine.Input;
using PassAround.Game;
using PassAround.Game.Scene;

namespace PassAround.Desktop.Hosting;

/// <summary>
/// One run of the game on the desktop once the graphics device exists: the session with the desktop's
/// services and real fonts, the input that feeds it, and the drawing of its frames into the window, with the side panels beside the canvas when it is wide.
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
    private readonly RedrawGate gate = new();
    private readonly PointerTracker pointer = new();
    private readonly ContentServiceStart content;
    private readonly RestCollection rest;

    public GameRuntime(GraphicsDevice device, RunSetup setup, EarlyStart early)
    {
        this.device = device;
        fonts = early.Fonts;
        Measurer = new FontTextMeasurer(fonts);
        Shake = early.Shake;
        Sound = early.Sound;
        content = early.Content;
        Notifications = early.Notifications;
        Session = GameSession.Start(early.Platform, SessionSettings.For(setup, early.Content.Address, early.Legal, early.Content.ConsoleAddress), Measurer);
        Toast = new NotificationToast(GameSession.CanvasWidth, GameSession.CanvasHeight, GameAssets.Picture("icon_large", "icon_large.png"));
        Keyboard = new KeyboardRouter(Session.Loop.Input);

        shapeTextures = new ShapeTextures(device);
        // Scripts decode at once, so a shot never depends on how fast pictures happen to decode.
        pictures = new PictureCache(device, setup.Log, inBackground: setup.Script == null);
        renderer = new SceneRenderer(device, new ShapePainter(shapeTextures), new PicturePainter(pictures), new LabelPainter(fonts, Measurer),
            setup.Options.SmoothEveryShape)
        { Buttons = new ButtonLook(Session.Loop.Input.Pointer) };
        target = new FrameTarget(device);
        // Pictures first, so the collection and the trim after it take back what their textures held.
        rest = new RestCollection(() =>
        {
            pictures.Release(Session.Loop.Time);
            RestCollection.CollectAll();
        });
    }

    public GameSession Session { get; }
    public FontTextMeasurer Measurer { get; }
    public CanvasShake Shake { get; }
    public DesktopSound Sound { get; }
    public NotificationToast Toast { get; }
    public DesktopNotifications Notifications { get; }
    public KeyboardRouter Keyboard { get; }

    /// <summary>The canvas fitted into the current back buffer.</summary>
    public CanvasView View => new(device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight,
        GameSession.CanvasWidth, GameSession.CanvasHeight);

    public void Point(PointerSample sample) => pointer.Update(sample, View, Session.Loop.Input);

    /// <summary>The pointer's shape for where it is now (the name card's field and buttons are part of the scene).</summary>
    public PointerShape PointerShape => Session.Loop.Input.Pointer.Shape;

    /// <summary>One frame of game time.</summary>
    public void Advance(double deltaTime)
    {
        var view = View;
        Session.Sides.Fit(view.WindowWidth / view.PixelsPerUnit, view.WindowHeight / view.PixelsPerUnit);
        Session.Step(deltaTime);
        Shake.Update((float)deltaTime);
        Notifications.Update(Session.Loop.Time);
        while (Notifications.TryTakeToast(out var toast)) Toast.Show(toast.Title, toast.Text);
        Toast.Sync(Session.Loop.Time);
        pictures.Collect();
    }

    public bool NeedsDraw() => gate.ShouldDraw(Key(View), Moving);

    /// <summary>After each frame's update, with whether it is drawn: a scene that came to rest gives memory back.</summary>
    public void Settled(bool drawn) => rest.Frame(drawn, Session.Loop.Time);

    /// <summary>
    /// Tweens that can be seen are running, so the scene may change every frame; one on a hidden or off-canvas
    /// node draws nothing. The loop's own Busy also counts delayed calls and sequences, which change nothing on
    /// screen while they wait (a retry timer would redraw an idle screen forever); whatever they do change when
    /// they run moves the scene's version.
    /// </summary>
    private bool Moving => Session.Loop.Tweens.MovesSeen;

    /// <summary>
    /// Draws the frame into the back buffer (the caller presents it): in a wide window the sides first, across the
    /// whole window, then the canvas in its middle, moved by the shake; bars only before the sides know the window.
    /// </summary>
    public void Draw()
    {
        var view = View;
        var key = Key(view);
        var ppu = view.PixelsPerUnit;
        var shake = ((int)MathF.Round(Shake.Offset.X * ppu), (int)MathF.Round(-Shake.Offset.Y * ppu));
        renderer.Canvas.SetRenderTarget(null);
        Paint(view, shake);
        renderer.Canvas.SetViewport(new Viewport(0, 0, view.WindowWidth, view.WindowHeight));
        gate.Drawn(key);
    }

    /// <summary>The frame onto the current render target, which is the window's size.</summary>
    private void Paint(CanvasView view, (int X, int Y) shake)
    {
        pictures.BeginFrame(Session.Loop.Time);
        var canvas = renderer.Canvas;
        var sides = Session.Sides;
        if (sides.Shown)
        {
            var wide = SidesView(view);
            var sidesFill = wide.ImageLeft == 0 && wide.ImageTop == 0 && wide.ImageWidth == wide.WindowWidth && wide.ImageHeight == wide.WindowHeight;
            if (!sidesFill) canvas.Clear(Letterbox);
            renderer.Render(wide, (wide.ImageLeft, wide.ImageTop), sidesFill, Letterbox, sides.Root);
            renderer.Render(view, (view.ImageLeft + shake.X, view.ImageTop + shake.Y), false, Letterbox, Session.Root, Toast.Root);
            return;
        }
        var fills = view.ImageLeft == 0 && view.ImageTop == 0 && view.ImageWidth == view.WindowWidth
            && view.ImageHeight == view.WindowHeight && shake == (0, 0);
        if (!fills) canvas.Clear(Letterbox);
        renderer.Render(view, (view.ImageLeft + shake.X, view.ImageTop + shake.Y), fills, Letterbox, Session.Root, Toast.Root);
    }

    /// <summary>The sides' scene fitted into the window: the same units per pixel as the canvas, the canvas's place in its middle.</summary>
    private CanvasView SidesView(CanvasView view) =>
        new(view.WindowWidth, view.WindowHeight, Session.Sides.Root.Width, Session.Sides.Root.Height);

    /// <summary>
    /// The frame drawn is on screen. The embedded content server starts from here, not while the first frame is
    /// drawn: its start loads ASP.NET Core on another core, and the loader's locks and the cores it takes would
    /// otherwise hold up the frame the player is waiting for. The screens no first frame shows are built here too, and a
    /// wide window's side panels may come.
    /// </summary>
    public void Presented()
    {
        Session.Gui.Screens.BuildLate();
        Session.Sides.FirstFrameShown();
        content.Begin();
    }

    /// <summary>Saves the window as it is on screen now (sides and bars included): the same frame drawn again into an image of its own.</summary>
    public void SaveShot(string path)
    {
        var view = View;
        target.Fit(view);
        device.SetRenderTarget(target.Image);
        Paint(view, (0, 0));
        device.SetRenderTarget(null);
        device.Viewport = new Viewport(0, 0, view.WindowWidth, view.WindowHeight);
        target.SavePng(path);
    }

    /// <summary>
    /// Records the next frames as drawn, each stepped by <paramref name="frameTime"/>, drawn whatever it holds and
    /// presented, into a draw list at <paramref name="path"/>; its images and each frame as shown go beside it.
    /// </summary>
    public DrawList RecordFrames(string path, int frames, double frameTime)
    {
        var recorder = new DrawListRecorder(device);
        var shown = new List<Color[]>(frames);
        renderer.Canvas.Recorder = recorder;
        try
        {
            for (int i = 0; i < frames; i++)
            {
                recorder.BeginFrame();
                Advance(frameTime);
                Draw();
                recorder.EndFrame();
                var pixels = new Color[device.PresentationParameters.BackBufferWidth * device.PresentationParameters.BackBufferHeight];
                device.GetBackBufferData(pixels);
                shown.Add(pixels);
                device.Present();
            }
        }
        finally
        {
            renderer.Canvas.Recorder = null;
        }
        var list = recorder.Save(path);
        for (int i = 0; i < shown.Count; i++) recorder.SavePng(DrawListFile.ShownFrame(path, i), shown[i], list.BackBufferWidth, list.BackBufferHeight);
        return list;
    }

    /// <summary>The next frame is drawn whatever it holds (the window was uncovered or came back).</summary>
    public void Invalidate() => gate.Invalidate();

    private FrameKey Key(CanvasView view) =>
        new(Session.Root.Version, Toast.Root.Version, Session.Sides.Shown ? Session.Sides.Root.Version : -1, pictures.Version, Shake.Offset, view.WindowWidth, view.WindowHeight);

    public void Dispose()
    {
        target.Dispose();
        pictures.Dispose();
        shapeTextures.Dispose();
        fonts.Dispose();
        Sound.Dispose();
        Session.Transport.Dispose();
        Session.Push.Dispose();
        Notifications.Dispose();
        // The game is closing, the frame loop has stopped: waiting for the embedded server to stop is fine here.
#pragma warning disable RS0030
        content.DisposeAsync().AsTask().GetAwaiter().GetResult();
#pragma warning restore RS0030
    }
}
