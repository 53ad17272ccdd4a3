using System.Collections.Concurrent;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PassAround.Desktop.Rendering;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Scene;

namespace PassAround.Desktop.Tests.Support;

/// <summary>
/// Draws scene trees with the real renderer on a real graphics device (a small MonoGame window, Xvfb in CI)
/// and reads the pixels back. OpenGL work stays on the one thread that made the device, so every drawing runs
/// there whichever thread the test runs on.
/// </summary>
public sealed class GpuScene : IDisposable
{
    private sealed class Host : Microsoft.Xna.Framework.Game
    {
        public Host() => Graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 64, PreferredBackBufferHeight = 64 };
        public GraphicsDeviceManager Graphics { get; }
        protected override void Draw(GameTime gameTime) { }
    }

    private readonly BlockingCollection<Action> work = [];
    private readonly Thread thread;
    private Host? host;
    private FontLibrary? fonts;
    private ShapeTextures? shapes;
    private PictureCache? pictures;
    private SceneRenderer? renderer;
    private SceneRenderer? smoothing;
    private readonly Log log = new(toStderr: false);

    public Log Log => log;

    public GpuScene()
    {
        thread = new Thread(() =>
        {
            foreach (var job in work.GetConsumingEnumerable()) job();
        })
        { IsBackground = true, Name = "gpu" };
        thread.Start();
    }

    /// <summary>
    /// The canvas image's pixels, row by row from the top, with the canvas scaled to the image; with
    /// <paramref name="smoothEveryShape"/> no shape is sampled nearest.
    /// </summary>
    public Color[] Draw(SceneRoot root, int imageWidth, int imageHeight, Color background, bool smoothEveryShape = false)
    {
        DesktopProcess.RequireDisplay();
        return Run(() =>
        {
            var device = Device();
            var view = new CanvasView(imageWidth, imageHeight, root.Width, root.Height);
            using var target = new RenderTarget2D(device, view.ImageWidth, view.ImageHeight, false, SurfaceFormat.Color, DepthFormat.None);
            device.SetRenderTarget(target);
            (smoothEveryShape ? smoothing! : renderer!).Render(view, (0, 0), fillsTarget: true, background, root);
            device.SetRenderTarget(null);
            var pixels = new Color[view.ImageWidth * view.ImageHeight];
            target.GetData(pixels);
            return pixels;
        });
    }

    /// <summary>Runs <paramref name="job"/> with the graphics device, on the device's thread.</summary>
    public T OnDevice<T>(Func<GraphicsDevice, T> job)
    {
        DesktopProcess.RequireDisplay();
        return Run(() => job(Device()));
    }

    /// <summary>Gives the window's back buffer this size (drawings into images do not mind it).</summary>
    public void SizeBackBuffer(int width, int height) => OnDevice(device =>
    {
        var pp = device.PresentationParameters;
        if (pp.BackBufferWidth == width && pp.BackBufferHeight == height) return true;
        host!.Graphics.PreferredBackBufferWidth = width;
        host.Graphics.PreferredBackBufferHeight = height;
        host.Graphics.ApplyChanges();
        // The window system resizes the window's surface in its own time: wait until a clear reaches its far corner.
        var probe = new Color[width * height];
        for (int attempt = 0; attempt < 100; attempt++)
        {
            host.RunOneFrame();
            device.Clear(Color.Magenta);
            device.GetBackBufferData(probe);
            device.Present();
            if (probe[0] == Color.Magenta && probe[^1] == Color.Magenta) return true;
            Thread.Sleep(20);
        }
        Assert.Fail($"the window's back buffer never became {width} x {height}");
        return false;
    });

    private GraphicsDevice Device()
    {
        if (host == null)
        {
            host = new Host();
            host.RunOneFrame();
            fonts = new FontLibrary(FontLibrary.DefaultFolder);
            shapes = new ShapeTextures(host.GraphicsDevice);
            pictures = new PictureCache(host.GraphicsDevice, log, inBackground: false);
            renderer = new SceneRenderer(host.GraphicsDevice, new ShapePainter(shapes), new PicturePainter(pictures),
                new LabelPainter(fonts, new FontTextMeasurer(fonts)));
            smoothing = new SceneRenderer(host.GraphicsDevice, new ShapePainter(shapes), new PicturePainter(pictures),
                new LabelPainter(fonts, new FontTextMeasurer(fonts)), smoothEveryShape: true);
        }
        return host.GraphicsDevice;
    }

    private T Run<T>(Func<T> job)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        work.Add(() =>
        {
            try { done.SetResult(job()); }
            catch (Exception e) { done.SetException(e); }
        });
        if (!done.Task.Wait(TimeSpan.FromMinutes(1))) Assert.Fail("drawing on the graphics device did not finish");
        return done.Task.Result;
    }

    public void Dispose()
    {
        work.Add(() =>
        {
            pictures?.Dispose();
            shapes?.Dispose();
            fonts?.Dispose();
            host?.Dispose();
        });
        work.CompleteAdding();
        thread.Join(TimeSpan.FromSeconds(30));
        work.Dispose();
        log.Dispose();
    }
}

/// <summary>The drawing tests share one graphics device: a second window beside the first cannot always get one.</summary>
[CollectionDefinition(Name)]
public sealed class GpuCollection : ICollectionFixture<GpuScene>
{
    public const string Name = "graphics device";
}
