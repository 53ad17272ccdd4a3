namespace PassAround.Engine.Scene;

/// <summary>The top of a scene tree: counts changes (so an idle scene is not redrawn) and removes destroyed nodes at the end of a frame.</summary>
public sealed class SceneRoot : Node
{
    private readonly List<Node> pendingDestroy = [];

    public SceneRoot(float width, float height) : base("Root", width, height) { }

    /// <summary>
    /// How large every label of the tree is drawn, as a share of its own font size (the players' text size);
    /// a change lays every label out again.
    /// </summary>
    public float TextScale
    {
        get => textScale;
        set
        {
            if (value <= 0 || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A text scale must be above zero.");
            if (value == textScale) return;
            textScale = value;
            MarkChanged();
        }
    }

    private float textScale = 1;

    /// <summary>Grows whenever anything visible in the tree changes.</summary>
    public long Version { get; private set; }

    public void MarkChanged()
    {
        if (unseenWrites == 0) Version++;
    }

    private int unseenWrites;

    /// <summary>Changes made until the returned scope ends cannot be seen (they move a node off the canvas or hidden), so they draw nothing.</summary>
    internal UnseenScope Unseen()
    {
        unseenWrites++;
        return new UnseenScope(this);
    }

    internal readonly struct UnseenScope(SceneRoot root) : IDisposable
    {
        public void Dispose() => root.unseenWrites--;
    }

    internal void QueueDestroy(Node node) => pendingDestroy.Add(node);

    public int PendingDestroyCount => pendingDestroy.Count;

    /// <summary>Removes the nodes destroyed during this frame.</summary>
    public void FlushDestroyed()
    {
        if (pendingDestroy.Count == 0) return;
        foreach (var n in pendingDestroy) n.DetachNow();
        pendingDestroy.Clear();
        MarkChanged();
    }
}
