using System.Numerics;
using PassAround.Engine.Scene;

namespace PassAround.Engine.Input;

/// <summary>
/// Input gathered by the host between frames and handed to the game at the start of the next one:
/// taps (canvas units), scroll drags and wheel turns, the back key, and the number of touches down.
/// </summary>
public sealed class InputState
{
    private readonly Queue<Vector2> taps = new();
    private readonly Queue<(Vector2 At, float Delta)> scrolls = new();
    private bool backQueued;
    private readonly Queue<GameKey> keysQueued = new();
    private readonly Queue<Node> presses = new();
    private readonly List<GameKey> keys = [];

    // Made once: taps and scrolls are routed through it every frame.
    private readonly Func<Node, bool> takes;

    public InputState() => takes = Takes;

    public TextEntryService TextEntry { get; } = new();

    /// <summary>Where the pointer is and what it is over (hover, press, shape, the shake of a refused control).</summary>
    public PointerFeedback Pointer { get; } = new();

    /// <summary>True during the frame in which the back key went down.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>The keys pressed for this frame, in order (the text entry's own keys are not among them).</summary>
    public IReadOnlyList<GameKey> Keys => keys;

    /// <summary>Whether a tap reached the game this frame (a pointer was used rather than the keys).</summary>
    public bool Tapped { get; private set; }

    /// <summary>Fingers (mouse buttons) held down now.</summary>
    public int TouchCount { get; set; }

    /// <summary>
    /// Which screens (the root's children) take part in routing taps and scrolls now; the others are passed over as
    /// if hidden, so a screen that is leaving, or one lying under the screen now current, takes none. Unset, all do.
    /// </summary>
    public Func<Node, bool>? ScreensTakingTaps { get; set; }

    /// <summary>
    /// The screen (a root child) that shows the open text entry. While an entry is open only it takes taps, scrolls
    /// and presses, as a phone's keyboard takes the touch (without one, they are all dropped); closed, it takes none.
    /// </summary>
    public Node? TextEntryScreen { get; set; }

    /// <summary>Whether a screen (a root child) takes part in routing taps and scrolls now.</summary>
    public bool Takes(Node screen) =>
        TextEntry.IsOpen ? screen == TextEntryScreen : screen != TextEntryScreen && (ScreensTakingTaps?.Invoke(screen) ?? true);

    /// <summary>Raised for every tap that reached a button (the host plays its click on it).</summary>
    public event Action<Node>? ButtonTapped;

    public void QueueTap(Vector2 canvasPoint) => taps.Enqueue(canvasPoint);
    public void QueueScroll(Vector2 canvasPoint, float delta) => scrolls.Enqueue((canvasPoint, delta));
    public void QueueBack() => backQueued = true;
    public void QueueKey(GameKey key) => keysQueued.Enqueue(key);

    /// <summary>Presses a button from the keyboard: it is clicked at the start of the next frame, as a tap on it would be.</summary>
    public void QueuePress(Node button) => presses.Enqueue(button);

    /// <summary>
    /// End of a frame: what the pointer is over, found again only when it or the settled scene changed. While the
    /// name card is up only its controls take the pointer, as they take taps.
    /// </summary>
    internal void EndFrame(SceneRoot root, bool moving, double now)
    {
        // The entry going up or down changes what lies under the pointer, even where no node changed.
        if (TextEntry.IsOpen != entryWasOpen) root.MarkChanged();
        entryWasOpen = TextEntry.IsOpen;
        Pointer.EndFrame(root, takes, covered: TextEntry.IsOpen && TextEntryScreen == null, moving, now);
    }

    private bool entryWasOpen;

    /// <summary>
    /// Start of a frame: route the taps and scrolls, raise the back key for this frame. Each tap's handler runs
    /// through <paramref name="guard"/>, so a fault in one is the loop's to report and the next tap still lands.
    /// </summary>
    internal void BeginFrame(SceneRoot root, Action<string, Action> guard, double now)
    {
        BackPressed = backQueued;
        backQueued = false;
        keys.Clear();
        while (keysQueued.TryDequeue(out var key)) keys.Add(key);
        Tapped = taps.Count > 0;
        while (scrolls.TryDequeue(out var s))
            TapRouter.ScrollViewAt(root, s.At, takes)?.ScrollView?.ScrollBy(s.Delta);
        while (presses.TryDequeue(out var pressed))
        {
            if (TextEntry.IsOpen && !IsUnder(pressed, TextEntryScreen)) continue;
            if (pressed.Button is not { Interactable: true } || !pressed.ActiveInHierarchy) continue;
            guard($"key press on '{pressed.Name}' ({pressed.Button.Operation})", () =>
            {
                pressed.Button.Click();
                ButtonTapped?.Invoke(pressed);
            });
        }
        while (taps.TryDequeue(out var p))
        {
            if (TapRouter.ButtonAt(root, p, takes) is not { } button) continue;
            if (!button.Button!.Interactable)
            {
                Pointer.Refuse(button, now);
                // It shakes; where the game can tell why it takes no taps now, it says so.
                guard($"refused tap on '{button.Name}' ({button.Button.Operation})", button.Button.Refuse);
                continue;
            }
            guard($"tap on '{button.Name}' ({button.Button!.Operation})", () =>
            {
                button.Button!.Click();
                ButtonTapped?.Invoke(button);
            });
        }
    }

    private static bool IsUnder(Node node, Node? screen)
    {
        for (var n = node; n != null; n = n.Parent) if (n == screen) return true;
        return false;
    }
}
