using Microsoft.Xna.Framework.Graphics;
using PassAround.Game;

namespace PassAround.Desktop.Hosting;

public static class WindowSizing
{
    /// <summary>The asked size; on a screen too short for the default, the default shrunk to fit (scripts and benchmarks always get the exact size).</summary>
    public static (int Width, int Height) For(RunSetup setup)
    {
        var o = setup.Options;
        if (o.WindowSizeGiven || setup.Script != null || o.Bench != BenchMode.None) return (o.WindowWidth, o.WindowHeight);
        try
        {
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            var room = (int)(display.Height * 0.9);
            if (display.Height > 0 && o.WindowHeight > room)
                return ((int)(room * GameSession.CanvasWidth / GameSession.CanvasHeight), room);
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException)
        {
            setup.Log.Warning($"Could not read the display size ({e.Message}); using the default window size");
        }
        return (o.WindowWidth, o.WindowHeight);
    }
}
