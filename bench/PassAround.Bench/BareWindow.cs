using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PassAround.Desktop.Rendering.DrawLists;

namespace PassAround.Bench;

/// <summary>
/// The yardstick: a MonoGame window of the game's default size that only clears the screen, or that replays a
/// screen's recorded draw list (its frames in turn) with plain MonoGame calls. It reports the same markers as the
/// game's bench hooks, so both are timed the same way.
/// </summary>
public sealed class BareWindow : Microsoft.Xna.Framework.Game
{
    private readonly string mode;
    private readonly int frames;
    private readonly string? listFile;
    private (DrawList List, IReadOnlyList<byte[][]> Pixels)? recorded;
    private DrawListReplay? replay;
    private bool reported;

    public BareWindow(string mode, int frames, string? listFile = null)
    {
        this.mode = mode;
        this.frames = frames;
        this.listFile = listFile;
        var flatOut = mode is "frames" or "replay";
        // A replay draws into a back buffer of the size the game drew into.
        if (listFile != null) recorded = DrawListFile.Read(listFile);
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = recorded?.List.BackBufferWidth ?? 540,
            PreferredBackBufferHeight = recorded?.List.BackBufferHeight ?? 1170,
            SynchronizeWithVerticalRetrace = !flatOut,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = !flatOut;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
    }

    protected override void LoadContent()
    {
        if (recorded is { } r) replay = new DrawListReplay(GraphicsDevice, r.List, r.Pixels);
        recorded = null;
    }

    protected override void Update(GameTime gameTime)
    {
        if (gameTime.TotalGameTime == TimeSpan.Zero) return;
        if (mode == "replay" && !reported)
        {
            if (replay == null) throw new InvalidOperationException($"no draw list was read from {listFile}");
            Report("frames-start");
            for (int i = 0; i < frames; i++)
            {
                replay.Draw(i % replay.FrameCount);
                GraphicsDevice.Present();
            }
            Report($"frames-end {frames}");
            Exit();
        }
        if (mode == "frames" && !reported)
        {
            Report("frames-start");
            for (int i = 0; i < frames; i++)
            {
                GraphicsDevice.Clear(Color.CornflowerBlue);
                GraphicsDevice.Present();
            }
            Report($"frames-end {frames}");
            Exit();
        }
        // Idle: after the first frame nothing changes, so nothing is drawn.
        if (mode == "idle" && reported) SuppressDraw();
    }

    protected override void Draw(GameTime gameTime) => GraphicsDevice.Clear(Color.CornflowerBlue);

    protected override void UnloadContent()
    {
        replay?.Dispose();
        base.UnloadContent();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (reported) return;
        if (mode == "first-frame")
        {
            using var self = System.Diagnostics.Process.GetCurrentProcess();
            Report($"first-frame {self.PeakWorkingSet64.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
            Exit();
        }
        else if (mode == "idle")
        {
            Report("idle-ready");
        }
    }

    private void Report(string line)
    {
        reported = true;
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
