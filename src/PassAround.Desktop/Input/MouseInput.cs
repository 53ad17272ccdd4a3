using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace PassAround.Desktop.Input;

/// <summary>The mouse samples of a frame: every change SDL reported since the last frame, or one reading where SDL's events cannot be reached.</summary>
public sealed class MouseInput : IDisposable
{
    private readonly SdlMouseEvents? events = SdlMouseEvents.TryStart();

    public bool FromEvents => events != null;

    public IReadOnlyList<PointerSample> Read(GameWindow window) => events?.Drain() ?? [Poll(window)];

    private static PointerSample Poll(GameWindow window)
    {
        var mouse = Mouse.GetState();
        var size = window.ClientBounds;
        var inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < size.Width && mouse.Y < size.Height;
        return new PointerSample(new System.Numerics.Vector2(mouse.X, mouse.Y), mouse.LeftButton == ButtonState.Pressed,
            mouse.ScrollWheelValue, inside);
    }

    public void Dispose() => events?.Dispose();
}
