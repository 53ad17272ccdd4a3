namespace PassAround.Engine.Scene;

/// <summary>Something attached to a node (a look, a text, a button...). Changes mark the scene for redraw.</summary>
public abstract class Component
{
    public Node? Owner { get; internal set; }

    protected void Touch() => Owner?.Touch();

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Touch();
    }
}
