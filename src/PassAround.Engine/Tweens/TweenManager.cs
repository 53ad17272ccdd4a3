using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;

namespace PassAround.Engine.Tweens;

/// <summary>
/// Runs every tween of the scene, in the order they were made, once per frame, on the game clock. A tween starts
/// at the time of the frame it is made in (plus its delay): one made by a tap moves from the next frame on, with
/// no head start.
/// </summary>
public sealed class TweenManager(GameClock clock)
{
    private readonly List<Tween> active = [];

    public int Count => active.Count;
    public IReadOnlyList<Tween> Active => active;

    /// <summary>Tweens of <paramref name="node"/> that are still running or waiting.</summary>
    public IEnumerable<Tween> Of(Node node) => active.Where(t => t.Target == node && !t.Finished);

    public bool IsTweening(Node node) => Of(node).Any();

    public Tween MoveX(Node n, float x, float time) =>
        Add(n, TweenAxes.PositionX, new Vector3(x, 0, 0), time, Position, SetPosition);

    public Tween MoveY(Node n, float y, float time) =>
        Add(n, TweenAxes.PositionY, new Vector3(0, y, 0), time, Position, SetPosition);

    public Tween Move(Node n, Vector3 to, float time) =>
        Add(n, TweenAxes.Position, to, time, Position, SetPosition);

    public Tween ScaleTo(Node n, float s, float time) =>
        Add(n, TweenAxes.Scale, new Vector3(s, s, s), time, ScaleOf, SetScale);

    public Tween ScaleX(Node n, float s, float time) =>
        Add(n, TweenAxes.ScaleX, new Vector3(s, 0, 0), time, ScaleOf, SetScale);

    public Tween RotateTo(Node n, Vector3 euler, float time) =>
        Add(n, TweenAxes.Rotation, euler, time, RotationOf, SetRotation);

    public Tween RotateZ(Node n, float degrees, float time) =>
        Add(n, TweenAxes.RotationZ, new Vector3(0, 0, degrees), time, RotationOf, SetRotation);

    /// <summary>
    /// Tweens a value of the caller's own, owned by <paramref name="owner"/> for stopping; a later value tween
    /// of the same owner takes over.
    /// </summary>
    public Tween Value(Node owner, Func<float> read, Action<float> write, float to, float time) =>
        Add(owner, TweenAxes.Custom, new Vector3(to, 0, 0), time, _ => new Vector3(read(), 0, 0), (_, v) => write(v.X));

    /// <summary>Stops every tween of the node where it stands; stopped tweens do not complete.</summary>
    public void Cancel(Node node)
    {
        foreach (var t in active)
            if (t.Target == node) t.Kill();
    }

    public void CancelAll()
    {
        foreach (var t in active) t.Kill();
    }

    /// <summary>Sets every tween to its value at the clock's time.</summary>
    public void Update()
    {
        var now = clock.Flicks;
        // Tweens made by completion callbacks during this pass are first set on the next frame.
        var count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = active[i];
            if (t.Finished) continue;
            if (t.Apply(now, this)) t.Complete();
        }
        active.RemoveAll(t => t.Finished);
    }

    private Tween Add(Node n, TweenAxes axes, Vector3 to, float time,
        Func<Node, Vector3> read, Action<Node, Vector3> write)
    {
        var t = new Tween(n, axes, to, time, clock.Flicks, read, write);
        // Tweens are set in the order they were made, so of two starting in the same frame the newer one wins.
        active.Add(t);
        return t;
    }

    /// <summary>The tween that starts last on a coordinate owns it from the moment it starts.</summary>
    internal void Claim(Tween newest)
    {
        foreach (var t in active)
            if (t != newest && t.Target == newest.Target)
                t.Owned &= ~newest.Axes;
        newest.Owned = newest.Axes;
    }

    private static Vector3 Position(Node n) => n.LocalPosition;
    private static void SetPosition(Node n, Vector3 v) => n.LocalPosition = v;
    private static Vector3 ScaleOf(Node n) => n.Scale;
    private static void SetScale(Node n, Vector3 v) => n.Scale = v;
    private static Vector3 RotationOf(Node n) => n.Rotation;
    private static void SetRotation(Node n, Vector3 v) => n.Rotation = v;
}
