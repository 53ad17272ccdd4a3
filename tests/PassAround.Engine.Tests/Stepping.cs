using PassAround.Engine.Scene;
using PassAround.Engine.Timing;

namespace PassAround.Engine.Tests;

/// <summary>A frame loop on an empty canvas, stepped with fixed frame times.</summary>
internal static class Stepping
{
    public static FrameLoop NewLoop(float width = 1000, float height = 1000) => new(new SceneRoot(width, height));

    public static void Steps(this FrameLoop loop, int count, double dt)
    {
        for (int i = 0; i < count; i++) loop.Step(dt);
    }
}
