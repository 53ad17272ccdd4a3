using System.Numerics;
using PassAround.Desktop.Rendering;
using PassAround.Engine.Input;

namespace PassAround.Desktop.Input;

/// <summary>
/// Turns the mouse into touches: a click is a tap, a left-drag that went further than a few pixels scrolls
/// (and is then no tap), the wheel scrolls. Positions are converted to canvas units through the letterbox.
/// </summary>
public sealed class PointerTracker
{
    /// <summary>How far (window pixels) a press may wander and still be a tap.</summary>
    public const float DragThreshold = 8f;

    /// <summary>Canvas units scrolled by one wheel notch (120 wheel units).</summary>
    public const float WheelStep = 140f;

    private bool wasDown;
    private bool dragging;
    private Vector2 pressAt;
    private Vector2 lastAt;
    private int? lastWheel;

    /// <summary>Turns this frame's mouse state into the game's taps and scrolls.</summary>
    /// <param name="sample">The mouse as read this frame.</param>
    /// <param name="view">Where the canvas sits in the window.</param>
    /// <param name="input">Where the game's taps and scrolls are queued.</param>
    /// <param name="takeTap">Gets a tap first (the text-entry card); a tap it takes does not reach the game.</param>
    public void Update(PointerSample sample, CanvasView view, InputState input, Func<Vector2, bool>? takeTap = null)
    {
        if (lastWheel is { } previous && sample.Wheel != previous && sample.InWindow && view.ToCanvas(sample.Position) is { } over)
            // Turning the wheel away from you shows what is above: the offset goes down.
            input.QueueScroll(over, -(sample.Wheel - previous) / 120f * WheelStep);
        lastWheel = sample.Wheel;

        if (sample.LeftDown && !wasDown)
        {
            pressAt = lastAt = sample.Position;
            dragging = false;
        }
        else if (sample.LeftDown)
        {
            if (!dragging && Vector2.Distance(sample.Position, pressAt) > DragThreshold) dragging = true;
            // Until the drag starts the content stays put; then it catches up with the whole way from the press.
            if (dragging)
            {
                if (sample.Position.Y != lastAt.Y && view.ToCanvas(pressAt, clamp: true) is { } from)
                    // Dragging up pulls the content up with the finger, which scrolls down.
                    input.QueueScroll(from, (lastAt.Y - sample.Position.Y) / view.PixelsPerUnit);
                lastAt = sample.Position;
            }
        }
        else if (wasDown)
        {
            if (!dragging && view.ToCanvas(pressAt) is { } at && takeTap?.Invoke(at) != true) input.QueueTap(at);
            dragging = false;
        }

        wasDown = sample.LeftDown;
        input.TouchCount = sample.LeftDown ? 1 : 0;
        // A press that became a drag is a scroll, so no button shows it held.
        input.Pointer.Move(sample.InWindow ? view.ToCanvas(sample.Position) : null,
            sample.LeftDown && !dragging ? view.ToCanvas(pressAt) : null);
    }
}
