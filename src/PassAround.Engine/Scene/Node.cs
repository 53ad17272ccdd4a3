using System.Numerics;

namespace PassAround.Engine.Scene;

/// <summary>
/// One element of the scene: a named box with ordered children, a local transform about its
/// centre (x right, y up, in layout units), an opacity group and optional components.
/// </summary>
public class Node
{
    private readonly List<Node> children = [];
    private Vector3 localPosition;
    private Vector2 size;
    private Vector3 scale = Vector3.One;
    private Vector3 rotation;
    private float opacity = 1f;
    private bool active = true;
    private ImageComponent? image;
    private LabelComponent? label;
    private ButtonComponent? button;
    private ScrollViewComponent? scrollView;
    private SizeFitter? fitter;
    private VerticalLayout? layout;
    private RowLayout? row;

    public Node(string name, float width = 0, float height = 0)
    {
        Name = name;
        size = new Vector2(width, height);
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public int ChildCount => children.Count;

    /// <summary>A text field: the pointer shows an I-beam over it.</summary>
    public bool TakesText { get; set; }

    /// <summary>Free slot for the game object that drives this node (a list row's component).</summary>
    public object? Behaviour { get; set; }

    /// <summary>Set by <see cref="Destroy"/>; the node leaves its parent at the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }

    public bool Active
    {
        get => active;
        set { if (active != value) { active = value; Touch(); } }
    }

    /// <summary>Shown and every ancestor shown.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n != null; n = n.Parent)
                if (!n.active) return false;
            return true;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { if (localPosition != value) { localPosition = value; Touch(); } }
    }

    public float X { get => localPosition.X; set => LocalPosition = localPosition with { X = value }; }
    public float Y { get => localPosition.Y; set => LocalPosition = localPosition with { Y = value }; }

    public Vector2 Size
    {
        get => size;
        set { if (size != value) { size = value; Touch(); } }
    }

    public float Width { get => size.X; set => Size = size with { X = value }; }
    public float Height { get => size.Y; set => Size = size with { Y = value }; }

    public Vector3 Scale
    {
        get => scale;
        set { if (scale != value) { scale = value; Touch(); } }
    }

    /// <summary>Uniform scale; reads the X scale.</summary>
    public float UniformScale { get => scale.X; set => Scale = new Vector3(value, value, value); }

    /// <summary>Euler angles in degrees: z turns in the plane, y about the vertical axis.</summary>
    public Vector3 Rotation
    {
        get => rotation;
        set { if (rotation != value) { rotation = value; Touch(); } }
    }

    /// <summary>Opacity group factor (0..1), multiplied down the tree when drawing.</summary>
    public float Opacity
    {
        get => opacity;
        set { if (opacity != value) { opacity = value; Touch(); } }
    }

    /// <summary>
    /// A second opacity factor, dipped by a move that fades instead of sliding (reduced motion); kept apart from
    /// <see cref="Opacity"/> so a screen's own fade runs on undisturbed.
    /// </summary>
    public float MotionFade
    {
        get => motionFade;
        set { if (motionFade != value) { motionFade = value; Touch(); } }
    }

    private float motionFade = 1;

    public ImageComponent? Image { get => image; set => Attach(ref image, value); }
    public LabelComponent? Label { get => label; set => Attach(ref label, value); }
    public ButtonComponent? Button { get => button; set => Attach(ref button, value); }
    public ScrollViewComponent? ScrollView { get => scrollView; set => Attach(ref scrollView, value); }
    public SizeFitter? Fitter { get => fitter; set => Attach(ref fitter, value); }
    public VerticalLayout? Layout { get => layout; set => Attach(ref layout, value); }
    public RowLayout? Row { get => row; set => Attach(ref row, value); }

    public Node this[int index] => children[index];

    public Node GetChild(int index) => children[index];

    /// <summary>Direct child by name, or null.</summary>
    public Node? Find(string name)
    {
        foreach (var c in children)
            if (c.Name == name) return c;
        return null;
    }

    /// <summary>First node of that name in the subtree (depth first, this node included), or null.</summary>
    public Node? FindDeep(string name)
    {
        if (Name == name) return this;
        foreach (var c in children)
            if (c.FindDeep(name) is { } hit) return hit;
        return null;
    }

    public IEnumerable<Node> Descendants()
    {
        foreach (var c in children)
        {
            yield return c;
            foreach (var d in c.Descendants()) yield return d;
        }
    }

    public T Add<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves this node under <paramref name="newParent"/> (last, or at <paramref name="index"/>).</summary>
    public void SetParent(Node? newParent, int index = -1)
    {
        for (var p = newParent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own subtree");
        Parent?.children.Remove(this);
        Parent?.Touch();
        Parent = newParent;
        if (newParent != null)
        {
            if (index < 0 || index > newParent.children.Count) newParent.children.Add(this);
            else newParent.children.Insert(index, this);
            newParent.Touch();
        }
    }

    /// <summary>Position among the parent's children; setting it moves the node in the order.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } p) return;
            if (p.children.IndexOf(this) == Math.Clamp(value, 0, p.children.Count - 1)) return;
            p.children.Remove(this);
            p.children.Insert(Math.Clamp(value, 0, p.children.Count), this);
            p.Touch();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Marks the node for removal at the end of the frame, as list rows are removed.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Root?.QueueDestroy(this);
        if (Root == null) SetParent(null);
    }

    internal void DetachNow() => SetParent(null);

    /// <summary>The scene root this node belongs to, if it is attached to one.</summary>
    public SceneRoot? Root
    {
        get
        {
            var n = this;
            while (n.Parent != null) n = n.Parent;
            return n as SceneRoot;
        }
    }

    /// <summary>A deep copy of this subtree (components and click handlers included), not attached.</summary>
    public Node Clone()
    {
        var copy = new Node(Name, size.X, size.Y)
        {
            localPosition = localPosition,
            scale = scale,
            rotation = rotation,
            opacity = opacity,
            active = active,
            TakesText = TakesText,
        };
        copy.Image = image?.Copy();
        copy.Label = label?.Copy();
        copy.Button = button?.Copy();
        copy.ScrollView = scrollView?.Copy();
        copy.Fitter = fitter?.Copy();
        copy.Layout = layout?.Copy();
        copy.Row = row?.Copy();
        foreach (var c in children) c.Clone().SetParent(copy);
        if (scrollView?.Content is { } content && IndexPath(content) is { } path)
            copy.ScrollView!.Content = copy.AtPath(path);
        return copy;
    }

    private List<int>? IndexPath(Node descendant)
    {
        var path = new List<int>();
        for (var n = descendant; n != this; n = n.Parent!)
        {
            if (n.Parent == null) return null;
            path.Insert(0, n.Parent.children.IndexOf(n));
        }
        return path;
    }

    private Node AtPath(List<int> path)
    {
        var n = this;
        foreach (var i in path) n = n.children[i];
        return n;
    }

    /// <summary>Tells the scene that something visible changed, so the next frame is drawn.</summary>
    public void Touch() => Root?.MarkChanged();

    private void Attach<T>(ref T? slot, T? value) where T : Component
    {
        if (slot != null) slot.Owner = null;
        slot = value;
        if (value != null) value.Owner = this;
        Touch();
    }

    public override string ToString() => Name;
}
