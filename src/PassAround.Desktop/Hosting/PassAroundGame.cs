using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PassAround.Desktop.Input;
using PassAround.Desktop.Scripting;

namespace PassAround.Desktop.Hosting;

/// <summary>
/// The MonoGame window. It only sets the window up and hands each frame to <see cref="GameRuntime"/>; a
/// script or frame benchmark runs its frames back to back from inside the first frame.
/// </summary>
public sealed class PassAroundGame : Microsoft.Xna.Framework.Game
{
    /// <summary>Longest frame step in real time: after a stall the game jumps at most this far.</summary>
    public static readonly TimeSpan MaxStep = TimeSpan.FromSeconds(0.1);

    private readonly GraphicsDeviceManager graphics;
    private readonly RunSetup setup;
    private readonly BenchDriver? bench;
    private readonly EarlyStart early;
    private readonly WindowPlacer placer;
    private GameRuntime? runtime;
    private MouseInput? mouse;
    private IPointerShapes? cursors;
    private SdlEventWait? eventWait;
    private bool firstFrameDrawn;
    private bool scriptDone;
    private WindowPlacement windowed;

    public PassAroundGame(RunSetup setup)
    {
        this.setup = setup;
        placer = new WindowPlacer(setup);
        var (width, height) = placer.OpeningSize();
        early = new EarlyStart(setup);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = !setup.FlatOut,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = !setup.FlatOut;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
        MaxElapsedTime = MaxStep;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "PassAround";
        if (setup.Options.Bench != BenchMode.None)
            bench = new BenchDriver(setup.Options.Bench, setup.Options.BenchFrames, Console.Out);
    }

    /// <summary>0 when the run ended well; 1 when a script line failed; 128 plus the signal's number when a signal ended it.</summary>
    public int ExitCode { get; private set; }

    public GameRuntime? Runtime => runtime;

    /// <summary>
    /// Borderless fullscreen on the window's display (no mode switch, so leaving it is instant); back in a window,
    /// the window has the size and place it had before.
    /// </summary>
    private void SwitchFullscreen(bool on)
    {
        if (on == graphics.IsFullScreen) return;
        if (on)
        {
            var bounds = Window.ClientBounds;
            windowed = new WindowPlacement(bounds.X, bounds.Y, bounds.Width, bounds.Height);
            // The screen the window is on, which need not be the primary one.
            var screen = SdlVideo.ScreenOf(Window.Handle) ?? new ScreenArea(0, 0, GraphicsDevice.Adapter.CurrentDisplayMode.Width, GraphicsDevice.Adapter.CurrentDisplayMode.Height);
            graphics.HardwareModeSwitch = false;
            graphics.PreferredBackBufferWidth = screen.Width;
            graphics.PreferredBackBufferHeight = screen.Height;
        }
        else if (windowed.Width > 0)
        {
            graphics.PreferredBackBufferWidth = windowed.Width;
            graphics.PreferredBackBufferHeight = windowed.Height;
        }
        graphics.IsFullScreen = on;
        graphics.ApplyChanges();
        // Back where it was, not centred.
        if (!on && windowed.Width > 0) Window.Position = new Point(windowed.X, windowed.Y);
        setup.Log.Info(on ? "Fullscreen" : "Windowed");
        runtime?.Invalidate();
    }

    protected override void LoadContent()
    {
        // The stored placement first: fullscreen keeps it to come back to.
        placer.Open(Window, graphics, early.Platform.Preferences);
        // Before the session starts, so a stored fullscreen is there from the first frame.
        early.Display.Attach(SwitchFullscreen);
        runtime = new GameRuntime(GraphicsDevice, setup, early);
        Window.ClientSizeChanged += (_, _) => runtime.Invalidate();
        Activated += (_, _) => runtime.Invalidate();
        eventWait = SdlEventWait.TryCreate();
        if (eventWait == null) setup.Log.Info("Resting on the fixed-step loop (SDL's event wait cannot be reached)");
        // Scripted and benchmark runs ignore the real mouse and keyboard, so nothing stray changes their result.
        if (setup.Script != null || bench != null) return;
        mouse = new MouseInput();
        cursors = new MouseCursors();
        if (!mouse.FromEvents) setup.Log.Info("Reading the mouse once a frame (SDL's events cannot be reached)");
        Window.KeyDown += (_, e) => runtime.Keyboard.KeyDown(e.Key);
        Window.KeyUp += (_, e) => runtime.Keyboard.KeyUp(e.Key);
        Window.TextInput += (_, e) => runtime.Keyboard.Character(e.Character);
    }

    protected override void Update(GameTime gameTime)
    {
        if (setup.Quit is { Requested: true } quit)
        {
            ExitCode = quit.ExitCode;
            ExitNow();
            return;
        }
        // MonoGame runs one update before the window is shown; the game starts with the first real frame.
        if (runtime == null || gameTime.TotalGameTime == TimeSpan.Zero)
        {
            SuppressDraw();
            return;
        }
        if (setup.Script is { } script && !scriptDone)
        {
            if (bench == null)
            {
                RunScript(runtime, script);
                return;
            }
            // A benchmark's script plays the game to the screen measured; the measure then starts from there.
            if (!RunBenchScript(runtime, script)) return;
            // A first frame measured after a script is the screen it reached, drawn once more even at rest.
            if (setup.Options.Bench == BenchMode.FirstFrame) runtime.Invalidate();
        }
        if (setup.Options.Bench == BenchMode.Frames)
        {
            bench!.RunFrames(() => FlatOutFrame(runtime), settle: setup.Script == null, DrawListDump(runtime));
            ExitNow();
            return;
        }

        if (firstFrameDrawn) runtime.Sound.Prepare();
        // Not only while focused: a window manager lets the click that focuses a window through, and without one nothing gets focus.
        if (mouse != null)
            foreach (var sample in mouse.Read(Window)) runtime.Point(sample);
        var step = setup.Options.FixedDt ?? Math.Min(gameTime.ElapsedGameTime.TotalSeconds, MaxStep.TotalSeconds);
        runtime.Advance(step);
        placer.Observe(Window, graphics.IsFullScreen, runtime.Session.Loop.Time);
        bench?.AfterUpdate(runtime);
        cursors?.Show(runtime.PointerShape);
        var draw = runtime.NeedsDraw();
        runtime.Settled(draw);
        if (!draw) SuppressDraw();
        Rest(draw, runtime);
    }

    /// <summary>
    /// While nothing is due the window waits on its events, and the next update takes the time waited as its step;
    /// once anything moves it is back on the fixed-step loop.
    /// </summary>
    private void Rest(bool draw, GameRuntime run)
    {
        if (eventWait == null || setup.FlatOut || setup.Options.FixedDt != null) return;
        var wait = IdlePlan.WaitMilliseconds(draw, run.Session.Loop.NextDue());
        IsFixedTimeStep = wait == null;
        if (wait is { } ms) eventWait.Wait(ms);
    }

    protected override void Draw(GameTime gameTime) => runtime?.Draw();

    protected override void EndDraw()
    {
        base.EndDraw();
        firstFrameDrawn = true;
        bench?.AfterPresent();
        runtime?.Presented();
        if (bench?.WantsExit == true) ExitNow();
    }

    private void RunScript(GameRuntime run, Script script)
    {
        var outcome = new ScriptInterpreter(new WindowScriptHost(run, GraphicsDevice, setup.FixedFrameTime, setup.Quit)).Run(script);
        if (setup.Quit is { Requested: true } quit)
        {
            setup.Log.Info($"Script stopped at {outcome}");
            ExitCode = quit.ExitCode;
        }
        else
        {
            if (outcome.Passed) setup.Log.Info(outcome.ToString());
            else Console.Error.WriteLine($"Script failed: {outcome}");
            ExitCode = outcome.Passed ? 0 : 1;
        }
        ExitNow();
    }

    private bool RunBenchScript(GameRuntime run, Script script)
    {
        scriptDone = true;
        var outcome = new ScriptInterpreter(new WindowScriptHost(run, GraphicsDevice, setup.FixedFrameTime, setup.Quit)).Run(script);
        if (outcome.Passed) return true;
        Console.Error.WriteLine($"Script failed: {outcome}");
        ExitCode = 1;
        ExitNow();
        return false;
    }

    /// <summary>A measured frame: drawn whether or not it changed, since what a screen costs to draw is the measure.</summary>
    private void FlatOutFrame(GameRuntime run)
    {
        run.Advance(setup.FixedFrameTime);
        run.Draw();
        GraphicsDevice.Present();
        run.Presented();
    }

    /// <summary>Records the measured screen's draw list, when the bench asked for one; the frames recorded are flat-out frames too.</summary>
    private Action? DrawListDump(GameRuntime run) => setup.Options.BenchDrawList is { } path
        ? () => run.RecordFrames(path, BenchDriver.DrawListFrames, setup.FixedFrameTime)
        : null;

    private void ExitNow()
    {
        SuppressDraw();
        Exit();
    }

    protected override void UnloadContent()
    {
        mouse?.Dispose();
        placer.Close(Window, graphics.IsFullScreen, runtime?.Session.Loop.Time ?? 0);
        base.UnloadContent();
    }
}
