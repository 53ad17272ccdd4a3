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

    // The screen the focus last belonged to (passing names have none), and where an overlay found the focus on it.
    private ScreenModule? screenShown;
    private Node? givenBack;

    // Until the player moves it, the focus follows the screen's own choice: a screen's main control may only come
    // within reach once the screen has slid in or the control has become usable again.
    private bool moved;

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
                    // A control the player uses is one the player chose.
                    moved = true;
                    break;
                case var _ when !wasShown:
                    break;
                case GameKey.Tab:
                    MoveTo(Step(controls, +1));
                    break;
                case GameKey.ShiftTab:
                    MoveTo(Step(controls, -1));
                    break;
                case GameKey.Up:
                    MoveTo(Nearest(controls, new Vector2(0, 1)));
                    break;
                case GameKey.Down:
                    MoveTo(Nearest(controls, new Vector2(0, -1)));
                    break;
                case GameKey.Left:
                    MoveTo(Nearest(controls, new Vector2(-1, 0)));
                    break;
                case GameKey.Right:
                    MoveTo(Nearest(controls, new Vector2(1, 0)));
                    break;
            }
        }
        if (focused != null) KeepInView(focused);
    }

    private void MoveTo(Node? control)
    {
        if (control == null) return;
        focused = control;
        moved = true;
    }

    private void Validate(IReadOnlyList<Node> controls)
    {
        // The text entry's card covers every control for a moment; the focus waits where it was for the name.
        if (input.TextEntry.IsOpen) return;
        if (focused != null && controls.Contains(focused) && moved) return;
        // A chosen control that gave way to another doing the same (the entry's wide add button to its short one,
        // one card to the next) hands the focus on to it.
        if (moved && focused?.Button?.Operation is { } operation && controls.FirstOrDefault(c => c.Button!.Operation == operation) is { } successor)
        {
            focused = successor;
            return;
        }
        // Any other chosen control that has gone (hidden, covered, deleted) hands the focus back to the screen. While
        // the screen's main control is shown but out of reach (still sliding in, waiting to take taps again) the
        // focus waits for it: Enter then presses nothing rather than whatever came within reach first.
        moved = false;
        focused = Wanted(controls) ?? (PrimaryComing(controls) ? null : controls.Count > 0 ? controls[0] : null);
    }

    private bool PrimaryComing(IReadOnlyList<Node> controls) =>
        navigator.ModuleOf(navigator.Current)?.Primary(navigator.Current) is { ActiveInHierarchy: true } primary && !controls.Contains(primary);

    /// <summary>Where the screen wants the focus: where it was before an overlay covered it, else the primary control.</summary>
    private Node? Wanted(IReadOnlyList<Node> controls)
    {
        if (givenBack != null && controls.Contains(givenBack)) return givenBack;
        var primary = navigator.ModuleOf(navigator.Current)?.Primary(navigator.Current);
        return primary != null && controls.Contains(primary) ? primary : null;
    }

    private void ScreenChanged(string left)
    {
        var next = navigator.ModuleOf(navigator.Current);
        if (next == null) return;
        var from = screenShown;
        screenShown = next;
        if (from == next) return;
        if (next.IsOverlay && from != null && focused != null) keptUnder[from] = focused;
        // Coming back down from an overlay, the screen under it gets its focus back.
        givenBack = from is { IsOverlay: true } && keptUnder.Remove(next, out var kept) ? kept : null;
        // Under a screen of its own no overlay is left open: what was kept for them is gone with them.
        if (!next.IsOverlay) keptUnder.Clear();
        focused = null;
        moved = false;
    }

    private Node? Step(IReadOnlyList<Node> controls, int by)
    {
        if (controls.Count == 0) return null;
        var at = focused == null ? -1 : IndexOf(controls, focused);
        if (at < 0) return by > 0 ? controls[0] : controls[^1];
        return controls[(at + by + controls.Count) % controls.Count];
    }

    /// <summary>
    /// The control next to the focus in a direction. Up and down go to the nearest line that way and in it to the
    /// control most in line, so every row of a list is reached whatever its controls' places; left and right go to
    /// the nearest control within 45 degrees, the next cell of a grid.
    /// </summary>
    private Node? Nearest(IReadOnlyList<Node> controls, Vector2 direction)
    {
        if (focused == null) return controls.Count > 0 ? controls[0] : null;
        var from = Transform2D.WorldCentre(focused);
        var vertical = direction.Y != 0;
        var ahead = new List<(Node Control, float Along, float Across)>();
        foreach (var control in controls)
        {
            if (control == focused) continue;
            var offset = Transform2D.WorldCentre(control) - from;
            var along = Vector2.Dot(offset, direction);
            var across = MathF.Abs(Vector2.Dot(offset, new Vector2(direction.Y, -direction.X)));
            if (vertical ? along > FocusOrders.SameLine : along > 1 && across <= along) ahead.Add((control, along, across));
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

    /// <summary>Presses a control from the keyboard, as a tap on it would, when a tap could reach it now.</summary>
    public void Press(Node control)
    {
        if (Reachable(control)) input.QueuePress(control);
    }

    /// <summary>
    /// A control the player could tap: its centre on the canvas, and a tap there reaching it. A row scrolled out of
    /// its list counts when the list itself could take a tap, as scrolling brings the row into sight.
    /// </summary>
    private bool Reachable(Node control)
    {
        var centre = Transform2D.WorldCentre(control);
        if (InScrollView(control) is { } view && !Transform2D.Contains(Transform2D.World(view), view.Size, centre))
            return OnCanvas(Transform2D.WorldCentre(view)) && InList(TapRouter.TopmostAt(root, Transform2D.WorldCentre(view), input.ScreensTakingTaps), view);
        return OnCanvas(centre) && TapRouter.Target(root, centre, input.ScreensTakingTaps) == control;
    }

    private bool OnCanvas(Vector2 point) => MathF.Abs(point.X) <= root.Width / 2 && MathF.Abs(point.Y) <= root.Height / 2;

    private static bool InList(Node? hit, Node view)
    {
        for (var n = hit; n != null; n = n.Parent)
            if (n == view) return true;
        return false;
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
