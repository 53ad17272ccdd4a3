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

    /// <summary>Set by the frame loop: where a tween whose setter or completion throws is reported; that tween ends.</summary>
    internal Action<FrameFault>? OnFault { get; set; }

    public int Count => active.Count;

    /// <summary>How long a move lasts while motion is reduced: a short fade out and back in.</summary>
    public const float ShortFade = 0.2f;

    /// <summary>
    /// The players asked for less motion: every move, scale or turn made from now on is a short fade (see
    /// <see cref="Tween.Fades"/>), and back-and-forth loops hold still. Fades of opacity and colour stay as they are.
    /// </summary>
    public bool ReducedMotion { get; set; }

    /// <summary>
    /// After the last update: some tween still changes what the canvas shows (its node is seen, or it sets a value
    /// of the caller's own). A tween on a hidden or off-canvas node does not count, so it keeps nothing drawing.
    /// </summary>
    public bool MovesSeen { get; private set; }

    /// <summary>Some tween still needs frames: one that ends, or a ping-pong that is seen.</summary>
    public bool NeedsFrames => active.Any(t => !t.Finished && (!t.PingPong || Seen(t)));
    public IReadOnlyList<Tween> Active => active;

    /// <summary>Tweens of <paramref name="node"/> that are still running or waiting.</summary>
    public IEnumerable<Tween> Of(Node node) => active.Where(t => t.Target == node && !t.Finished);

    public bool IsTweening(Node node) => Of(node).Any();

    public Tween MoveX(Node n, float x, float time) =>
        Add(n, TweenAxes.PositionX, new Vector4(x, 0, 0, 0), time, Position, SetPosition);

    public Tween MoveY(Node n, float y, float time) =>
        Add(n, TweenAxes.PositionY, new Vector4(0, y, 0, 0), time, Position, SetPosition);

    public Tween Move(Node n, Vector3 to, float time) =>
        Add(n, TweenAxes.Position, new Vector4(to, 0), time, Position, SetPosition);

    public Tween ScaleTo(Node n, float s, float time) =>
        Add(n, TweenAxes.Scale, new Vector4(s, s, s, 0), time, ScaleOf, SetScale);

    public Tween ScaleX(Node n, float s, float time) =>
        Add(n, TweenAxes.ScaleX, new Vector4(s, 0, 0, 0), time, ScaleOf, SetScale);

    public Tween ScaleY(Node n, float s, float time) =>
        Add(n, TweenAxes.ScaleY, new Vector4(0, s, 0, 0), time, ScaleOf, SetScale);

    public Tween RotateTo(Node n, Vector3 euler, float time) =>
        Add(n, TweenAxes.Rotation, new Vector4(euler, 0), time, RotationOf, SetRotation);

    public Tween RotateZ(Node n, float degrees, float time) =>
        Add(n, TweenAxes.RotationZ, new Vector4(0, 0, degrees, 0), time, RotationOf, SetRotation);

    /// <summary>Fades the node's opacity group (kept within 0..1 whatever the ease does).</summary>
    public Tween Fade(Node n, float opacity, float time) =>
        Add(n, TweenAxes.Opacity, new Vector4(opacity, 0, 0, 0), time,
            x => new Vector4(x.Opacity, 0, 0, 0), (x, v) => x.Opacity = Math.Clamp(v.X, 0, 1));

    /// <summary>
    /// Blends the colour of the node's image (alpha included) to <paramref name="color"/>; a node without an image
    /// has its label's colour blended.
    /// </summary>
    public Tween ColorTo(Node n, Rgba color, float time)
    {
        if (n.Image == null && n.Label == null)
            throw new ArgumentException($"'{n.Name}' has neither an image nor a label to colour", nameof(n));
        var ofImage = n.Image != null;
        return Add(n, TweenAxes.Color, Channels(color), time,
            x => Channels((ofImage ? x.Image?.Color : x.Label?.Color) ?? color),
            (x, v) =>
            {
                if (ofImage) { if (x.Image is { } image) image.Color = FromChannels(v); }
                else if (x.Label is { } label) label.Color = FromChannels(v);
            });
    }

    /// <summary>
    /// Tweens a value of the caller's own, owned by <paramref name="owner"/> for stopping; a later value tween
    /// of the same owner takes over.
    /// </summary>
    public Tween Value(Node owner, Func<float> read, Action<float> write, float to, float time) =>
        Add(owner, TweenAxes.Custom, new Vector4(to, 0, 0, 0), time, _ => new Vector4(read(), 0, 0, 0), (_, v) => write(v.X));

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
            try
            {
                if (ApplyWhereSeen(t, now)) t.Complete();
            }
            catch (Exception e) when (OnFault != null)
            {
                t.Kill();
                OnFault(new FrameFault($"tween of '{t.Target.Name}'", e));
            }
        }
        active.RemoveAll(t => t.Finished);
        MovesSeen = active.Any(Seen);
    }

    /// <summary>Sets the tween; a write that leaves its node unseen before and after does not change the scene's version.</summary>
    private bool ApplyWhereSeen(Tween t, long now)
    {
        if (Seen(t) || t.Target.Root is not { } root) return t.Apply(now, this);
        bool finished;
        using (root.Unseen()) finished = t.Apply(now, this);
        if (Sight.IsSeen(t.Target)) t.Target.Touch();
        return finished;
    }

    private static bool Seen(Tween t) => t.Axes == TweenAxes.Custom || Sight.IsSeen(t.Target);

    private Tween Add(Node n, TweenAxes axes, Vector4 to, float time,
        Func<Node, Vector4> read, Action<Node, Vector4> write)
    {
        var fades = ReducedMotion && time > 0 && (axes & (TweenAxes.Position | TweenAxes.Scale | TweenAxes.Rotation)) != 0;
        var t = new Tween(n, axes, to, fades ? MathF.Min(time, ShortFade) : time, clock.Flicks, read, write, fades);
        // Tweens are set in the order they were made, so of two starting in the same frame the newer one wins.
        active.Add(t);
        return t;
    }

    /// <summary>The tween that starts last on a coordinate owns it from the moment it starts.</summary>
    internal void Claim(Tween newest)
    {
        foreach (var t in active)
            if (t != newest && t.Target == newest.Target)
            {
                t.Owned &= ~newest.Axes;
                t.Lost();
            }
        newest.Owned = newest.Axes;
    }

    private static Vector4 Position(Node n) => new(n.LocalPosition, 0);
    private static void SetPosition(Node n, Vector4 v) => n.LocalPosition = new Vector3(v.X, v.Y, v.Z);
    private static Vector4 ScaleOf(Node n) => new(n.Scale, 0);
    private static void SetScale(Node n, Vector4 v) => n.Scale = new Vector3(v.X, v.Y, v.Z);
    private static Vector4 RotationOf(Node n) => new(n.Rotation, 0);
    private static void SetRotation(Node n, Vector4 v) => n.Rotation = new Vector3(v.X, v.Y, v.Z);

    private static Vector4 Channels(Rgba c) => new(c.R, c.G, c.B, c.A);

    private static Rgba FromChannels(Vector4 v)
    {
        static byte Channel(float x) => (byte)Math.Clamp(MathF.Round(x), 0, 255);
        return new Rgba(Channel(v.X), Channel(v.Y), Channel(v.Z), Channel(v.W));
    }
}
