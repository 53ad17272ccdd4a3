using Microsoft.Xna.Framework.Graphics;
using PassAround.Desktop.Scripting;
using PassAround.Game;

namespace PassAround.Desktop.Hosting;

/// <summary>Runs a script in the real window: each frame steps the game by the fixed frame time and, when something changed, draws and presents it.</summary>
public sealed class WindowScriptHost(GameRuntime runtime, GraphicsDevice device, double frameTime) : IScriptHost
{
    public GameSession Session => runtime.Session;

    public void StepFrame()
    {
        runtime.Advance(frameTime);
        if (!runtime.NeedsDraw()) return;
        runtime.Draw();
        device.Present();
    }

    public void SaveShot(string path) => runtime.SaveShot(path);
}
