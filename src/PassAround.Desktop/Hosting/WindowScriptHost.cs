using Microsoft.Xna.Framework.Graphics;
using PassAround.Desktop.Scripting;
using PassAround.Game;

namespace PassAround.Desktop.Hosting;

/// <summary>
/// Runs a script in the real window: each frame steps the game by the fixed frame time and, when something changed,
/// draws and presents it. A script runs inside one of the window's frames, so a quit signal is looked at here.
/// </summary>
public sealed class WindowScriptHost(GameRuntime runtime, GraphicsDevice device, double frameTime, QuitSignals? quit = null) : IScriptHost
{
    public GameSession Session => runtime.Session;

    public void StepFrame()
    {
        if (quit is { Requested: true }) throw new OperationCanceledException("the game was asked to quit");
        runtime.Advance(frameTime);
        var draw = runtime.NeedsDraw();
        runtime.Settled(draw);
        if (!draw) return;
        runtime.Draw();
        device.Present();
        runtime.Presented();
    }

    public void SaveShot(string path) => runtime.SaveShot(path);

    public void DumpDraws(string path, int frames)
    {
        if (quit is { Requested: true }) throw new OperationCanceledException("the game was asked to quit");
        runtime.RecordFrames(path, frames, frameTime);
    }
}
