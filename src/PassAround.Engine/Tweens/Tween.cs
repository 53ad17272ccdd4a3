using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;

namespace PassAround.Engine.Tweens;

/// <summary>
/// Moves a position, scale, rotation, opacity or colour of a node from where it stands when its delay ends to a
/// target. It keeps its start time and duration on the game clock, and its value at a time is the ease of the
/// share of the duration gone by then, so it lands exactly on its target on the frame it ends, whatever the
/// frame sizes.
/// </summary>
public sealed class Tween
{
    private readonly Func<Node, Vector4> read;
    private readonly Action<Node, Vector4> write;
    private readonly long madeAt;
    private readonly long duration;
    private long delay;
    private Vector4 from;
    private Vector4 to;
    private Action? onComplete;

    internal Tween(Node target, TweenAxes axes, Vector4 to, float duration, long madeAt,
        Func<Node, Vector4> read, Action<Node, Vector4> write, bool fades = false)
    {
        Fades = fades;
        if (fades) EaseFunc = Ease.Linear;
        Target = target;
        Axes = axes;
        this.to = to;
        Duration = Math.Max(0, duration);
        this.duration = GameClock.FromSeconds(Duration);
        this.madeAt = madeAt;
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

    /// <summary>
    /// A move made while motion is reduced: instead of sliding, the node fades out, jumps to its target halfway
    /// and fades back in; a back-and-forth loop does not run at all.
    /// </summary>
    public bool Fades { get; }

    /// <summary>The target of a position, scale, rotation or value (in X) tween.</summary>
    public Vector3 To => new(to.X, to.Y, to.Z);

    /// <summary>Game time (seconds) at which it starts: the time of the frame it was made in, plus its delay.</summary>
    public double StartTime => GameClock.ToSeconds(StartFlicks);

    /// <summary>Game time at which it lands (a ping-pong never does, but its first pass ends then).</summary>
    public double EndTime => GameClock.ToSeconds(StartFlicks + duration);

    private long StartFlicks => madeAt + delay;

    /// <summary>Game time in flicks at which it lands (a ping-pong: the end of its first pass).</summary>
    internal long EndFlicks => StartFlicks + duration;

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0, seconds);
        delay = GameClock.FromSeconds(Delay);
        return this;
    }

    /// <summary>The curve of the move; a fading move keeps its even fade whatever the curve asked for.</summary>
    public Tween SetEase(EaseFunction ease)
    {
        if (!Fades) EaseFunc = ease;
        return this;
    }

    /// <summary>Loops without end, each pass running back the way the last one came.</summary>
    public Tween SetPingPong() { PingPong = true; return this; }

    public Tween OnComplete(Action action) { onComplete += action; return this; }

    /// <summary>Stops the tween where it stands; it does not complete. Stopping it again, or once it has ended, does nothing.</summary>
    public void Stop() => Kill();

    /// <summary>Sets the value for game time <paramref name="now"/> (in flicks); returns true when the tween has just finished.</summary>
    internal bool Apply(long now, TweenManager manager)
    {
        var elapsed = now - StartFlicks;
        if (elapsed < 0) return false;
        if (!Started)
        {
            manager.Claim(this);
            Started = true;
            from = read(Target);
        }
        if (PingPong && Fades)
        {
            Kill();
            return false;
        }
        if (PingPong && duration > 0)
        {
            var legs = elapsed / duration;
            var within = (float)((elapsed % duration) / (double)duration);
            Write(legs % 2 == 0 ? EaseFunc(within) : 1 - EaseFunc(within));
            return false;
        }
        if (elapsed >= duration)
        {
            Write(1);
            Finished = true;
            return true;
        }
        Write(EaseFunc((float)(elapsed / (double)duration)));
        return false;
    }

    internal void Complete() => onComplete?.Invoke();

    internal void Kill()
    {
        if (Fades && Started && !Finished && Owned != TweenAxes.None) Target.MotionFade = 1;
        Finished = true;
    }

    /// <summary>Another tween has taken every coordinate: a fading move gives the node back its full opacity.</summary>
    internal void Lost()
    {
        if (Fades && Owned == TweenAxes.None) Target.MotionFade = 1;
    }

    private void Write(float k)
    {
        if (Owned == TweenAxes.None) return;
        if (Fades)
        {
            Target.MotionFade = MathF.Abs(1 - 2 * k);
            k = k < 0.5f ? 0 : 1;
        }
        var value = k == 1 ? to : Vector4.Lerp(from, to, k);
        if ((Axes & (TweenAxes.Position | TweenAxes.Scale | TweenAxes.Rotation)) == 0)
        {
            // A single value (an opacity, a colour, a value of the caller's own) is written whole.
            write(Target, value);
            return;
        }
        var current = read(Target);
        write(Target, Merge(current, value, Owned));
    }

    private Vector4 Merge(Vector4 current, Vector4 value, TweenAxes owned)
    {
        // Each tween writes one kind of value; its X/Y/Z bits sit at the same offsets in every kind.
        var shift = (Axes & TweenAxes.Position) != 0 ? 0 : (Axes & TweenAxes.Scale) != 0 ? 3 : 6;
        bool Has(int i) => ((int)owned & (1 << (shift + i))) != 0;
        return new Vector4(Has(0) ? value.X : current.X, Has(1) ? value.Y : current.Y, Has(2) ? value.Z : current.Z, 0);
    }
}
