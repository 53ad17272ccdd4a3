using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PassAround.Bench;

/// <summary>
/// The yardstick: a MonoGame window of the game's default size that only clears the screen. It reports the
/// same markers as the game's bench hooks, so both are timed the same way.
/// </summary>
public sealed class BareWindow : Microsoft.Xna.Framework.Game
{
    private readonly string mode;
    private readonly int frames;
    private bool reported;

    public BareWindow(string mode, int frames)
    {
        this.mode = mode;
        this.frames = frames;
        var flatOut = mode == "frames";
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 1170,
            SynchronizeWithVerticalRetrace = !flatOut,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = !flatOut;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
    }

    protected override void Update(GameTime gameTime)
    {
        if (gameTime.TotalGameTime == TimeSpan.Zero) return;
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
