using System.Numerics;
using PassAround.Engine.Scene;

namespace PassAround.Engine.Input;

/// <summary>
/// What the pointer is over, as a desktop shows it before a click: the button a tap would reach (hovered), the one
/// held down while the pointer stays on it (pressed), the pointer's shape, and the short shake of a control that
/// refused a tap. The scene is searched only when the pointer moved, or once it has settled after a change; a
/// pointer at rest over a resting scene costs nothing.
/// </summary>
public sealed class PointerFeedback
{
    /// <summary>How long a refused control shakes.</summary>
    public const double ShakeSeconds = 0.36;

    /// <summary>How far (canvas units) it swings at first.</summary>
    public const float ShakeReach = 14;

    private const int ShakeSwings = 4;

    private Vector2? over;
    private Vector2? heldAt;
    private bool moved;
    private long lookedAt = -1;
    private double shakeStart;
    private bool wasCovered;

    /// <summary>Where the pointer is on the canvas; null while it is outside the window (or no pointer is used).</summary>
    public Vector2? Over => over;

    /// <summary>Where the press now held began; null when nothing is held or the press turned into a drag.</summary>
    public Vector2? HeldAt => heldAt;

    /// <summary>The button a tap at the pointer would click.</summary>
    public Node? Hovered { get; private set; }

    /// <summary>The button held down, while the pointer is still on it.</summary>
    public Node? Pressed { get; private set; }

    public PointerShape Shape { get; private set; }

    /// <summary>The control shaking now, and how far it stands off its place along x.</summary>
    public Node? Shaking { get; private set; }

    public float ShakeOffset { get; private set; }

    /// <summary>Times the scene was searched for what lies under the pointer.</summary>
    public long Looks { get; private set; }

    /// <summary>Moves the pointer (canvas units, or null when it left the window); <paramref name="held"/> is where a press still held began.</summary>
    public void Move(Vector2? at, Vector2? held = null)
    {
        if (at == over && held == heldAt) return;
        over = at;
        heldAt = held;
        moved = true;
    }

    internal void Refuse(Node control, double now)
    {
        Shaking = control;
        shakeStart = now;
    }

    /// <summary>
    /// End of a frame, after the layout: the shake steps on, and what lies under the pointer is found again when
    /// the pointer moved, or when the scene changed and nothing on it is moving any more.
    /// </summary>
    internal void EndFrame(SceneRoot root, Func<Node, bool>? screens, bool covered, bool moving, double now)
    {
        // The text entry closing uncovers the game under a pointer that may not move again for a while.
        var changed = root.Version != lookedAt || covered != wasCovered;
        wasCovered = covered;
        StepShake(root, now);
        if (moved || (changed && !moving && (over != null || Hovered != null || Pressed != null)))
        {
            moved = false;
            Look(root, screens, covered);
        }
        lookedAt = root.Version;
    }

    private void StepShake(SceneRoot root, double now)
    {
        if (Shaking is not { } node) return;
        var t = now - shakeStart;
        if (t >= ShakeSeconds || node.Root != root)
        {
            Shaking = null;
            ShakeOffset = 0;
        }
        else
        {
            var fade = 1 - t / ShakeSeconds;
            ShakeOffset = (float)(ShakeReach * fade * Math.Sin(t / ShakeSeconds * ShakeSwings * 2 * Math.PI));
        }
        root.MarkChanged();
    }

    /// <summary>The shape over the topmost node under the pointer: a hand on a button that takes taps, an I-beam on a text field.</summary>
    public static PointerShape ShapeOver(Node? hit)
    {
        for (var n = hit; n != null; n = n.Parent)
        {
            if (n.TakesText) return PointerShape.Text;
            if (n.Button is { } button) return button.Interactable ? PointerShape.Hand : PointerShape.Arrow;
        }
        return PointerShape.Arrow;
    }

    private void Look(SceneRoot root, Func<Node, bool>? screens, bool covered)
    {
        Node? hovered = null, pressed = null;
        var shape = PointerShape.Arrow;
        if (over is { } at && !covered)
        {
            Looks++;
            var hit = TapRouter.TopmostAt(root, at, screens);
            shape = ShapeOver(hit);
            if (shape == PointerShape.Hand) hovered = TapRouter.ButtonOf(hit);
            if (heldAt is { } from && hovered != null && TapRouter.Target(root, from, screens) == hovered) pressed = hovered;
        }
        if (hovered == Hovered && pressed == Pressed && shape == Shape) return;
        Hovered = hovered;
        Pressed = pressed;
        Shape = shape;
        root.MarkChanged();
    }
}
