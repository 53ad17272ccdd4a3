using System.Collections;
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;
using PassAround.Engine.Tweens;

namespace PassAround.Engine.Timing;

/// <summary>
/// The game's one clock. Each <see cref="Step"/> advances game time by the frame's duration and runs, in order:
/// the input gathered since the last frame (taps, scrolls, the back key), the per-frame callbacks, the timed sequences and delayed calls that are due, the tweens, then the end of the
/// frame (sequences waiting for it, the layout pass, removal of destroyed nodes).
/// A handler that throws is reported to <see cref="OnFault"/> when one is set: a faulty sequence stops, a faulty
/// tween ends, and the rest of the frame runs. With none set, the exception leaves <see cref="Step"/>.
/// </summary>
public sealed class FrameLoop
{
    private readonly List<FrameHook> perFrame = [];
    private readonly List<Sequence> sequences = [];
    private readonly List<ScheduledCall> scheduled = [];

    public FrameLoop(SceneRoot root, ITextMeasurer? measurer = null)
    {
        Root = root;
        Measurer = measurer ?? new EstimatedTextMeasurer();
        Tweens = new TweenManager(Clock);
        guard = Guard;
    }

    // Made once: the input is routed through it every frame.
    private readonly Action<string, Action> guard;

    /// <summary>
    /// Where a fault in one handler (a tap, a frame callback, a sequence, a delayed call, a tween, the layout) goes.
    /// Unset, the exception ends the frame and reaches the caller of <see cref="Step"/>, so a test or a script
    /// fails on it; set, the loop reports it here and goes on with the other handlers of the frame.
    /// </summary>
    public Action<FrameFault>? OnFault
    {
        get => onFault;
        set => onFault = Tweens.OnFault = value;
    }

    private Action<FrameFault>? onFault;

    public SceneRoot Root { get; }
    public GameClock Clock { get; } = new();
    public TweenManager Tweens { get; }
    public InputState Input { get; } = new();
    public ITextMeasurer Measurer { get; set; }

    /// <summary>Game time in seconds since the first frame.</summary>
    public double Time => Clock.Seconds;

    /// <summary>Duration of the current (last) frame.</summary>
    public float DeltaTime { get; private set; }

    public long Frame { get; private set; }

    public IReadOnlyList<Sequence> Sequences => sequences;
    public IReadOnlyList<ScheduledCall> Pending => scheduled.Where(c => !c.Cancelled).ToList();

    /// <summary>True while anything may still move: a tween, a sequence or a delayed call.</summary>
    public bool Busy => Tweens.Count > 0 || sequences.Count > 0 || scheduled.Count > 0;

    /// <summary>
    /// Game seconds until something is due: 0 while anything needs every frame (a tween that ends or is seen, a
    /// sequence waiting for a frame or a condition), the time to the next delayed call or timed wait, or null
    /// when nothing is waiting. Per-frame callbacks are not counted: they react to what changed.
    /// </summary>
    public double? NextDue()
    {
        if (Tweens.NeedsFrames || Input.Pointer.Shaking != null) return 0;
        double? next = null;
        void Due(long at) => next = Math.Max(0, Math.Min(next ?? double.MaxValue, GameClock.ToSeconds(at - Clock.Flicks)));
        foreach (var s in sequences)
        {
            if (!s.IsRunning) continue;
            if (s.DueFlicks is not { } due || s.TweenStopped || s.Condition != null || s.Awaited != null || s.AtEndOfFrame) return 0;
            Due(due);
        }
        foreach (var c in scheduled)
            if (!c.Cancelled) Due(c.DueFlicks);
        return next;
    }

    /// <summary>Calls <paramref name="callback"/> with the frame time every frame, until the returned hook is removed.</summary>
    public FrameHook OnFrame(Action<double> callback)
    {
        var hook = new FrameHook(callback, h => perFrame.Remove(h));
        perFrame.Add(hook);
        return hook;
    }

    /// <summary>Per-frame callbacks still hooked in.</summary>
    public int FrameHookCount => perFrame.Count;

    /// <summary>Starts a timed sequence; it runs at once until its first wait.</summary>
    public Sequence Start(IEnumerator routine, string name = "")
    {
        var s = new Sequence(routine, name);
        sequences.Add(s);
        try
        {
            s.Step(this);
        }
        catch
        {
            // The starter's own handler reports the fault; the broken routine must not run again.
            s.Stop();
            throw;
        }
        return s;
    }

    /// <summary>
    /// Runs the named operation after <paramref name="seconds"/> of game time: on the first frame whose clock has
    /// reached the due time, in whole flicks, and never in the frame it was made in.
    /// </summary>
    public ScheduledCall Schedule(string name, double seconds, Action action) => ScheduleAfter(name, GameClock.FromSeconds(seconds), action);

    /// <summary>As <see cref="Schedule(string, double, Action)"/>, the float taken as the decimal it was written as: 0.2f is 0.2 s.</summary>
    public ScheduledCall Schedule(string name, float seconds, Action action) => ScheduleAfter(name, GameClock.FromSeconds(seconds), action);

    private ScheduledCall ScheduleAfter(string name, long flicks, Action action)
    {
        var call = new ScheduledCall(name, Clock.Flicks + flicks, Frame, action);
        scheduled.Add(call);
        return call;
    }

    public void Step(double dt)
    {
        Frame++;
        DeltaTime = (float)dt;
        Clock.Advance(dt);

        Input.BeginFrame(Root, guard, Clock.Seconds);
        // A hook removed by an earlier one this frame is not called; one added this frame waits for the next.
        foreach (var hook in perFrame.ToArray())
        {
            if (!hook.IsActive) continue;
            try { hook.Callback(dt); }
            catch (Exception e) when (onFault != null) { Report($"frame callback {Describe(hook.Callback)}", e); }
        }

        RunSequences(endOfFrame: false);
        RunScheduled();
        Tweens.Update();

        RunSequences(endOfFrame: true);
        try { LayoutPass.Run(Root, Measurer); }
        catch (Exception e) when (onFault != null) { Report("layout pass", e); }
        try { Root.FlushDestroyed(); }
        catch (Exception e) when (onFault != null) { Report("removal of destroyed nodes", e); }
        Input.EndFrame(Root, Tweens.MovesSeen, Clock.Seconds);
        sequences.RemoveAll(s => !s.IsRunning);
    }

    /// <summary>Runs one handler; a fault goes to <see cref="OnFault"/> when it is set, else on to the caller.</summary>
    private void Guard(string handler, Action action)
    {
        try { action(); }
        catch (Exception e) when (onFault != null) { Report(handler, e); }
    }

    private void Report(string handler, Exception e) => onFault?.Invoke(new FrameFault(handler, e));

    private static string Describe(Delegate d) => $"{d.Method.DeclaringType?.Name}.{d.Method.Name}";

    private void RunSequences(bool endOfFrame)
    {
        // Sequences started during this pass wait for their own first frame.
        var count = sequences.Count;
        for (int i = 0; i < count; i++)
        {
            var s = sequences[i];
            if (!s.IsRunning || !s.IsReady(this, endOfFrame)) continue;
            try { s.Step(this); }
            catch (Exception e) when (onFault != null)
            {
                s.Stop();
                Report($"sequence '{(s.Name.Length > 0 ? s.Name : "unnamed")}'", e);
            }
        }
    }

    private void RunScheduled()
    {
        var now = Clock.Flicks;
        var due = scheduled.Where(c => !c.Cancelled && c.MadeInFrame < Frame && now >= c.DueFlicks).ToList();
        scheduled.RemoveAll(c => c.Cancelled || due.Contains(c));
        // A call may cancel another one due in the same frame.
        foreach (var c in due.OrderBy(c => c.DueFlicks))
        {
            if (c.Cancelled) continue;
            try { c.Action(); }
            catch (Exception e) when (onFault != null) { Report($"delayed call '{c.Name}'", e); }
        }
    }
}
