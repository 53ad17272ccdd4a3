using System.Numerics;
using PassAround.Engine.Scene;

namespace PassAround.Engine.Tweens;

/// <summary>
/// Moves a position, scale or rotation of a node from where it stands when the delay ends to a target.
/// The value is a function of the time since it started, so stepping in any frame sizes lands exactly.
/// </summary>
public sealed class Tween
{
    private readonly Func<Node, Vector3> read;
    private readonly Action<Node, Vector3> write;
    private Vector3 from;
    private Vector3 to;
    private double clock;
    private Action? onComplete;

    internal Tween(Node target, TweenAxes axes, Vector3 to, float duration,
        Func<Node, Vector3> read, Action<Node, Vector3> write)
    {
        Target = target;
        Axes = axes;
        this.to = to;
        Duration = Math.Max(0, duration);
        this.read = read;
        this.write = write;
    }

    public Node Target { get; }
    public TweenAxes Axes { get; }

    /// <summary>Coordinates this tween still writes; a later tween on the same coordinate takes it away.</summary>
    public TweenAxes Owned { get; internal set; }

    public float Duration { get; }
    public float Delay { get; private set; }
    public EaseFunction EaseFunc { get; private set; } = Ease.Default;
    public bool PingPong { get; private set; }
    public bool Started { get; private set; }
    public bool Finished { get; private set; }
    public Vector3 To => to;

    public Tween SetDelay(float seconds) { Delay = Math.Max(0, seconds); return this; }
    public Tween SetEase(EaseFunction ease) { EaseFunc = ease; return this; }

    /// <summary>Loops without end, each pass running back the way the last one came.</summary>
    public Tween SetPingPong() { PingPong = true; return this; }

    public Tween OnComplete(Action action) { onComplete += action; return this; }

    internal void Begin()
    {
        Started = true;
        from = read(Target);
    }

    /// <summary>Advances by <paramref name="dt"/>; returns true when the tween has just finished.</summary>
    internal bool Advance(double dt, TweenManager manager)
    {
        clock += dt;
        if (!Started)
        {
            if (clock < Delay - TimeEpsilon) return false;
            manager.Claim(this);
            Begin();
        }
        var t = clock - Delay;
        if (Duration <= 0)
        {
            Apply(1);
            return Finish();
        }
        if (PingPong)
        {
            var legs = Math.Floor(t / Duration);
            var within = (float)((t - legs * Duration) / Duration);
            var forward = legs % 2 == 0;
            Apply(forward ? EaseFunc(within) : 1 - EaseFunc(within));
            return false;
        }
        if (t >= Duration - TimeEpsilon)
        {
            Apply(1);
            return Finish();
        }
        Apply(EaseFunc((float)(t / Duration)));
        return false;
    }

    // Durations and delays are floats: 0.3f lies a hair above the 0.3 s that eighteen 1/60 s frames add up to.
    private const double TimeEpsilon = 1e-6;

    private bool Finish()
    {
        Finished = true;
        return true;
    }

    internal void Complete() => onComplete?.Invoke();

    internal void Kill() => Finished = true;

    private void Apply(float k)
    {
        if (Owned == TweenAxes.None) return;
        var value = Vector3.Lerp(from, to, k);
        if (Axes == TweenAxes.Custom)
        {
            write(Target, value);
            return;
        }
        var current = read(Target);
        write(Target, Merge(current, value, Owned));
    }

    private Vector3 Merge(Vector3 current, Vector3 value, TweenAxes owned)
    {
        // Each tween writes one kind of value; its X/Y/Z bits sit at the same offsets in every kind.
        var shift = (Axes & TweenAxes.Position) != 0 ? 0 : (Axes & TweenAxes.Scale) != 0 ? 3 : 6;
        bool Has(int i) => ((int)owned & (1 << (shift + i))) != 0;
        return new Vector3(Has(0) ? value.X : current.X, Has(1) ? value.Y : current.Y, Has(2) ? value.Z : current.Z);
    }
}
