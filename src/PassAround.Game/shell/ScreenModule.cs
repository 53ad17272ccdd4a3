using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Engine.Tweens;
using PassAround.Game.Modes;
using PassAround.Game.Scene;

namespace PassAround.Game.Shell;

/// <summary>
/// A screen as the navigator sees it: the names under which it is current, the nodes that take taps then, and what
/// it does when it is entered, returned to, backed out of and when its context button is pressed. A module builds
/// its own nodes; every hook is optional.
/// </summary>
public abstract class ScreenModule
{
    private readonly Dictionary<string, string> passing = [];
    private GuiManager? gui;

    /// <param name="names">The names under which this screen is current; the first is its own.</param>
    protected ScreenModule(params string[] names)
    {
        if (names.Length == 0) throw new ArgumentException("A screen module needs a name", nameof(names));
        Names = names;
    }

    /// <summary>The names under which this screen is current.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>
    /// The names that stand for a move back onto this screen from another one, each with the screen it comes from.
    /// Such a name is only ever current between a flow and the backward transition, which gives the resting name.
    /// </summary>
    public IReadOnlyDictionary<string, string> PassingNames => passing;

    /// <summary>The controller, once the module is registered with the navigator.</summary>
    public GuiManager Gui => gui ?? throw new InvalidOperationException($"The screen module '{Names[0]}' is not registered");

    protected TweenManager Tweens => Gui.Tweens;

    protected Navigator Nav => Gui.Navigator;

    /// <summary>The other screens, whose parts a transition moves along with this one's.</summary>
    protected SceneBuilder Screens => Gui.Screens;

    protected GuiAnimationManger Animator => Gui._GuiAnimationManger;

    /// <summary>The parts of the question card on screen, when there is one.</summary>
    protected QuestionCardModule.Nodes? CurrentCard => Screens.CardOf(Gui.CurrenctNormalQuestion)?.Parts;

    /// <summary>Fades a node in at a speed (its opacity rises by the speed every second).</summary>
    protected void FadeIn(Node node, float speed) => Gui.StartCoroutine(Animator.WaitAndPrintU(node, speed));

    /// <summary>Fades a node out at a speed, then hides <paramref name="hide"/>.</summary>
    protected void FadeOut(Node node, Node hide, float speed) => Gui.StartCoroutine(Animator.WaitAndPrintD(node, hide, speed));

    /// <summary>Hides a node after some seconds.</summary>
    protected void HideAfter(Node node, float seconds) => Gui.StartCoroutine(Gui.HidePanel(node, seconds));

    internal void Attach(GuiManager controller) => gui = controller;

    /// <summary>
    /// What this screen has running while it is current: it all stops when another screen is made current. An
    /// overlay (a notice, the loading screen) going up over it leaves it running. What must outlive the screen is
    /// started in a round's scope instead.
    /// </summary>
    public RoundScope Scope => scope ??= new RoundScope(Gui.Loop, Gui.Platform.Sound);

    private RoundScope? scope;

    /// <summary>Whether this screen goes up over another one, which stays current underneath.</summary>
    public virtual bool IsOverlay => false;

    /// <summary>Stops what this screen started; it gets a fresh scope for the next time it is current.</summary>
    internal void Left()
    {
        scope?.Stop();
        scope = null;
    }

    /// <summary>Declares a name that means "back onto this screen from <paramref name="from"/>".</summary>
    protected void Passing(string name, string from) => passing[name] = from;

    /// <summary>The nodes that take taps while this screen is current under <paramref name="name"/>.</summary>
    public abstract IReadOnlyList<Node> TakingTaps(string name);

    /// <summary>Every node this screen may ever name as taking taps; under any other screen's name they take none.</summary>
    public virtual IEnumerable<Node> AllScreens() => Names.SelectMany(TakingTaps).Distinct();

    /// <summary>The forward transition onto this screen, now current under <paramref name="name"/>.</summary>
    public virtual void Enter(string name, string from)
    {
    }

    /// <summary>
    /// The backward transition onto this screen, now current under <paramref name="name"/>; <paramref name="from"/>
    /// is the screen the move comes back from where the flow says so (a passing name says it), else empty.
    /// </summary>
    public virtual void Return(string name, string from)
    {
    }

    /// <summary>
    /// What leaving this screen with back changes before the backward transition runs; false when the screen has
    /// made its own way back and no backward transition follows.
    /// </summary>
    public virtual bool Back(string name) => true;

    /// <summary>The screen's main action button.</summary>
    public virtual void Context(string name)
    {
    }

    /// <summary>A key this screen uses itself (a card's next, the wheel's spin); false leaves it to the focus.</summary>
    public virtual bool Key(string name, GameKey key) => false;

    /// <summary>Presses a control for a key of the screen's own, as a tap would, when a tap could reach it now.</summary>
    protected void PressByKey(Node? control)
    {
        if (control != null) Gui.Focus.Press(control);
    }

    /// <summary>The controls a player moves through on this screen, in reading order: shown buttons that take taps.</summary>
    public virtual IReadOnlyList<Node> FocusOrder(string name) => FocusOrders.ReadingOrder(TakingTaps(name));

    /// <summary>The control the screen opens with: its primary action, the first control by default.</summary>
    public virtual Node? Primary(string name) => FocusOrder(name) is [var first, ..] ? first : null;
}
