using PassAround.Engine.Scene;

namespace PassAround.Game.Shell;

/// <summary>
/// The current screen and the moves between screens. Each screen module says what entering, returning to, backing
/// out of and its context button do; the navigator keeps the name and calls the module the name belongs to.
/// </summary>
public sealed class Navigator
{
    private readonly List<ScreenModule> modules = [];
    private readonly Dictionary<string, ScreenModule> byName = [];
    private readonly Dictionary<string, (string Screen, string From)> passing = [];
    private readonly GuiManager gui;
    private HashSet<Node>? named;
    private string current = "";

    public Navigator(GuiManager gui)
    {
        this.gui = gui;
    }

    /// <summary>The current screen name.</summary>
    public string Current => current;

    /// <summary>The name that was current before the last change.</summary>
    public string Previous { get; private set; } = "";

    public IReadOnlyList<ScreenModule> Modules => modules;

    /// <summary>Fired after every change of the current name, with the name left.</summary>
    public event Action<string>? Changed;

    /// <summary>Adds a screen; its names, and the passing names it declares, are the navigator's from now on.</summary>
    public void Register(ScreenModule module)
    {
        foreach (var name in module.Names.Concat(module.PassingNames.Keys))
            if (byName.ContainsKey(name) || passing.ContainsKey(name))
                throw new InvalidOperationException($"The screen name '{name}' belongs to two modules");
        module.Attach(gui);
        modules.Add(module);
        foreach (var name in module.Names) byName[name] = module;
        foreach (var (name, from) in module.PassingNames) passing[name] = (module.Names[0], from);
        named = null;
    }

    /// <summary>The module current under a name; null for a passing name or one no module has.</summary>
    public ScreenModule? ModuleOf(string name) => byName.GetValueOrDefault(name);

    /// <summary>Whether the name only stands for a move back onto another screen.</summary>
    public bool IsPassing(string name) => passing.ContainsKey(name);

    /// <summary>Makes a name current without any transition: an overlay going up or down, a flow's own step.</summary>
    public void Set(string name)
    {
        if (name == current) return;
        var left = current;
        Previous = left;
        current = name;
        var next = ModuleOf(name);
        // An overlay that is closed stops what it started, as a screen that is left does.
        if (ModuleOf(left) is { IsOverlay: true } overlay && overlay != next) overlay.Left();
        LeaveResting(next);
        Changed?.Invoke(left);
    }

    /// <summary>The screen under any overlays: the one whose scope is running.</summary>
    public ScreenModule? Resting { get; private set; }

    // A screen made current stops what the screen it replaces started; an overlay replaces nothing.
    private void LeaveResting(ScreenModule? next)
    {
        if (next == null || next.IsOverlay || next == Resting) return;
        Resting?.Left();
        Resting = next;
    }

    /// <summary>Makes a screen current and runs its forward transition.</summary>
    public void Open(string name)
    {
        Set(name);
        RunForward();
    }

    /// <summary>
    /// Makes a screen current and runs its backward transition; <paramref name="from"/> names the screen the move
    /// comes back from where that changes what moves, and is empty otherwise.
    /// </summary>
    public void Return(string name, string from = "")
    {
        Set(name);
        ModuleOf(name)?.Return(name, from);
    }

    /// <summary>The forward transition into the screen now named; a name without a module moves nothing.</summary>
    public void RunForward() => ModuleOf(current)?.Enter(current, Previous);

    /// <summary>The backward transition onto the screen now named; a passing name gives way to its resting name first.</summary>
    public void RunBackward()
    {
        if (passing.TryGetValue(current, out var move))
        {
            Set(move.Screen);
            ModuleOf(move.Screen)?.Return(move.Screen, move.From);
            return;
        }
        ModuleOf(current)?.Return(current, "");
    }

    /// <summary>The back action: the current screen's back step, then the backward transition.</summary>
    public void Back()
    {
        if (ModuleOf(current) is { } module && !module.Back(current)) return;
        RunBackward();
    }

    /// <summary>The context action: the current screen's step, then the backward transition.</summary>
    public void Context()
    {
        ModuleOf(current)?.Context(current);
        RunBackward();
    }

    /// <summary>
    /// The nodes that take taps under a name: none for a passing name, null for a name no module has (then every
    /// screen takes taps).
    /// </summary>
    public IReadOnlyList<Node>? TakingTaps(string name) =>
        passing.ContainsKey(name) ? [] : ModuleOf(name)?.TakingTaps(name);

    /// <summary>
    /// True when the node takes taps under the current name. What no screen module names (the backdrop, the message
    /// bar, the update demand) always does: it covers whatever screen is current.
    /// </summary>
    public bool Takes(Node screen) =>
        !Named().Contains(screen) || TakingTaps(current) is not { } open || open.Contains(screen);

    /// <summary>The controls of the current screen in the order the focus moves through them.</summary>
    public IReadOnlyList<Node> FocusOrder() => ModuleOf(current)?.FocusOrder(current) ?? [];

    /// <summary>Whether some screen module names the node as one of its screens.</summary>
    public bool IsNamed(Node node) => Named().Contains(node);

    private HashSet<Node> Named() => named ??= [.. modules.SelectMany(m => m.AllScreens())];
}
