namespace PassAround.Engine.Scene;

/// <summary>
/// Makes a node tappable. <see cref="Operation"/> names what the button is bound to
/// (for example "OnSelectModeButtonClick(0)"), so scripts and tests can find it by that name.
/// </summary>
public sealed class ButtonComponent : Component
{
    private readonly List<Action> handlers = [];
    private Action? refused;
    private bool interactable = true;

    public ButtonComponent(string operation = "") => Operation = operation;

    public string Operation { get; set; }

    public bool Interactable { get => interactable; set => Set(ref interactable, value); }

    public int HandlerCount => handlers.Count;

    public ButtonComponent OnClick(Action handler)
    {
        handlers.Add(handler);
        return this;
    }

    /// <summary>Binds the button to one operation, replacing whatever it was bound to.</summary>
    public void Bind(string operation, Action handler)
    {
        handlers.Clear();
        handlers.Add(handler);
        Operation = operation;
    }

    public void ClearHandlers() => handlers.Clear();

    /// <summary>Runs the handlers as a tap would (no check of shown or interactable).</summary>
    public void Click()
    {
        foreach (var h in handlers.ToArray()) h();
    }

    /// <summary>What a tap says while the button takes none (the notice that tells why); the button shakes either way.</summary>
    public ButtonComponent WhenRefused(Action? explain)
    {
        refused = explain;
        return this;
    }

    /// <summary>Runs the refusal's explanation, if the button has one.</summary>
    public void Refuse() => refused?.Invoke();

    internal ButtonComponent Copy()
    {
        var copy = new ButtonComponent(Operation) { interactable = interactable, refused = refused };
        copy.handlers.AddRange(handlers);
        return copy;
    }
}
