using System.Numerics;
using PassAround.Engine.Input;
using PassAround.Engine.Scene;

namespace PassAround.Game.Shell;

/// <summary>
/// The control the keys act on. Each screen opens with the focus on its primary control; Tab and Shift+Tab move
/// through the screen's focus order, the arrows to the nearest control that way, Enter and Space press it. The
/// focus only rests on a control a tap on its centre would reach (shown, usable, not covered), and a screen that
/// opens over another gives the focus back to where it was when it closes.
/// </summary>
public sealed class FocusKeeper
{
    private readonly Navigator navigator;
    private readonly InputState input;
    private readonly SceneRoot root;
    private readonly Dictionary<ScreenModule, Node> keptUnder = [];

    public FocusKeeper(Navigator navigator, InputState input, SceneRoot root)
    {
        this.navigator = navigator;
        this.input = input;
        this.root = root;
        navigator.Changed += ScreenChanged;
    }

    private Node? focused;

    /// <summary>The control the keys act on; null while the screen has none to offer.</summary>
    public Node? Focused
    {
        get
        {
            Validate(Controls());
            return focused;
        }
    }

    /// <summary>Whether the focus is shown: from the first key that moves or uses it until the next tap.</summary>
    public bool Shown { get; private set; }

    /// <summary>The current screen's controls the focus may rest on, in its focus order.</summary>
    public IReadOnlyList<Node> Controls() => [.. navigator.FocusOrder().Where(Reachable)];

    /// <summary>
    /// The per-frame step: this frame's keys, and while the focus is shown, the focus kept on a control that can
    /// take it. Frames without keys and without the ring cost nothing.
    /// </summary>
    public void Update()
    {
        if (input.Tapped) Shown = false;
        if (input.Keys.Count == 0)
        {
            if (Shown) Validate(Controls());
            return;
        }
        var controls = Controls();
        Validate(controls);
        foreach (var key in input.Keys)
        {
            if (navigator.ModuleOf(navigator.Current) is { } screen && screen.Key(navigator.Current, key)) continue;
            if (key == GameKey.F11) continue;
            // The first key shows where the focus is; only the next ones move it.
            var wasShown = Shown;
            Shown = true;
            switch (key)
            {
                case GameKey.Enter or GameKey.Space when focused != null:
                    input.QueuePress(focused);
                    break;
                case var _ when !wasShown:
                    break;
                case GameKey.Tab:
                    focused = Step(controls, +1);
                    break;
                case GameKey.ShiftTab:
                    focused = Step(controls, -1);
                    break;
                case GameKey.Up:
                    focused = Nearest(controls, new Vector2(0, 1)) ?? focused;
                    break;
                case GameKey.Down:
                    focused = Nearest(controls, new Vector2(0, -1)) ?? focused;
                    break;
                case GameKey.Left:
                    focused = Nearest(controls, new Vector2(-1, 0)) ?? focused;
                    break;
                case GameKey.Right:
                    focused = Nearest(controls, new Vector2(1, 0)) ?? focused;
                    break;
            }
        }
        if (focused != null) KeepInView(focused);
    }

    private void Validate(IReadOnlyList<Node> controls)
    {
        // The text entry's card covers every control for a moment; the focus waits where it was for the name.
        if (input.TextEntry.IsOpen) return;
        if (focused == null || !controls.Contains(focused)) focused = FirstOf(controls);
    }

    /// <summary>Where the screen's focus starts: where it was before an overlay covered it, else the primary control.</summary>
    private Node? FirstOf(IReadOnlyList<Node> controls)
    {
        if (controls.Count == 0) return null;
        if (navigator.Resting is { } resting && navigator.ModuleOf(navigator.Current) == resting && keptUnder.Remove(resting, out var kept)
            && controls.Contains(kept))
            return kept;
        var primary = navigator.ModuleOf(navigator.Current)?.Primary(navigator.Current);
        return primary != null && controls.Contains(primary) ? primary : controls[0];
    }

    private void ScreenChanged(string left)
    {
        if (navigator.ModuleOf(navigator.Current) is { IsOverlay: true } && navigator.Resting is { } under && focused != null)
            keptUnder[under] = focused;
        focused = null;
    }

    private Node? Step(IReadOnlyList<Node> controls, int by)
    {
        if (controls.Count == 0) return null;
        var at = focused == null ? -1 : IndexOf(controls, focused);
        if (at < 0) return by > 0 ? controls[0] : controls[^1];
        return controls[(at + by + controls.Count) % controls.Count];
    }

    /// <summary>
    /// The control next to the focus in a direction: of those within 45 degrees of it, the nearest row (or column)
    /// that way, and in it the one most in line: in a list the next row, in a grid the next cell.
    /// </summary>
    private Node? Nearest(IReadOnlyList<Node> controls, Vector2 direction)
    {
        if (focused == null) return controls.Count > 0 ? controls[0] : null;
        var from = Transform2D.WorldCentre(focused);
        var ahead = new List<(Node Control, float Along, float Across)>();
        foreach (var control in controls)
        {
            if (control == focused) continue;
            var offset = Transform2D.WorldCentre(control) - from;
            var along = Vector2.Dot(offset, direction);
            var across = MathF.Abs(Vector2.Dot(offset, new Vector2(direction.Y, -direction.X)));
            if (along > 1 && across <= along) ahead.Add((control, along, across));
        }
        if (ahead.Count == 0) return null;
        var nearest = ahead.Min(c => c.Along);
        return ahead.Where(c => c.Along <= nearest + FocusOrders.SameLine).MinBy(c => c.Across).Control;
    }

    private static int IndexOf(IReadOnlyList<Node> controls, Node node)
    {
        for (int i = 0; i < controls.Count; i++) if (controls[i] == node) return i;
        return -1;
    }

    /// <summary>A control the player could tap: its centre on the canvas, and a tap there reaching it.</summary>
    private bool Reachable(Node control)
    {
        var centre = Transform2D.WorldCentre(control);
        if (MathF.Abs(centre.X) > root.Width / 2 || MathF.Abs(centre.Y) > root.Height / 2)
            return InScrollView(control) != null;
        var hit = TapRouter.Target(root, centre, input.ScreensTakingTaps);
        return hit == control || InScrollView(control) != null && hit == null;
    }

    /// <summary>Scrolls the list the control lies in so the whole control is in sight.</summary>
    private static void KeepInView(Node control)
    {
        if (InScrollView(control) is not { ScrollView: { } scroll } view) return;
        var viewCentre = Transform2D.WorldCentre(view).Y;
        var y = Transform2D.WorldCentre(control).Y;
        var top = y + control.Height / 2;
        var bottom = y - control.Height / 2;
        var viewTop = viewCentre + view.Height / 2;
        var viewBottom = viewCentre - view.Height / 2;
        if (top > viewTop) scroll.ScrollBy(-(top - viewTop));
        else if (bottom < viewBottom) scroll.ScrollBy(viewBottom - bottom);
    }

    private static Node? InScrollView(Node control)
    {
        for (var n = control.Parent; n != null; n = n.Parent)
            if (n.ScrollView != null) return n;
        return null;
    }
}
