using System.Collections;
using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;

namespace PassAround.Game.Modes;

/// <summary>
/// Everything one round has running on the frame loop: its sequences, delayed calls, frame hooks, the nodes it
/// tweens and the sounds it started. <see cref="Stop"/> ends them all together, so leaving a game never leaves a
/// timer, a hook or a ticking sound behind.
/// </summary>
public sealed class RoundScope(FrameLoop loop, ISound sound)
{
    private readonly List<Sequence> sequences = [];
    private readonly List<ScheduledCall> calls = [];
    private readonly List<FrameHook> hooks = [];
    private readonly List<SoundHandle> sounds = [];
    private readonly HashSet<Node> tweened = [];

    public bool IsStopped { get; private set; }

    /// <summary>True when nothing this round started is still pending.</summary>
    public bool IsIdle =>
        sequences.All(s => !s.IsRunning)
        && !calls.Any(loop.Pending.Contains)
        && hooks.All(h => !h.IsActive)
        && sounds.All(h => !h.IsPlaying)
        && !tweened.Any(loop.Tweens.IsTweening);

    /// <summary>Starts a timed sequence of this round.</summary>
    public Sequence Start(IEnumerator routine, string name = "")
    {
        Refuse();
        var sequence = loop.Start(routine, name);
        sequences.Add(sequence);
        return sequence;
    }

    /// <summary>Runs a named operation of this round after a delay.</summary>
    public ScheduledCall Schedule(string name, double seconds, Action action)
    {
        Refuse();
        var call = loop.Schedule(name, seconds, action);
        calls.Add(call);
        return call;
    }

    /// <summary>Calls <paramref name="callback"/> with the frame time on every frame until the round stops.</summary>
    public FrameHook OnFrame(Action<double> callback)
    {
        Refuse();
        var hook = loop.OnFrame(callback);
        hooks.Add(hook);
        return hook;
    }

    /// <summary>Starts a clip of this round (a loop plays until stopped, by its handle or with the round).</summary>
    public SoundHandle Sound(string clip, bool loop = false)
    {
        Refuse();
        // Short clips that have ended need no keeping; a spinning wheel plays many of them.
        sounds.RemoveAll(h => !h.IsPlaying);
        var handle = sound.Start(clip, loop);
        sounds.Add(handle);
        return handle;
    }

    /// <summary>Marks a node as tweened by this round, so stopping the round stops its tweens; returns the node.</summary>
    public Node Tweened(Node node)
    {
        Refuse();
        tweened.Add(node);
        return node;
    }

    /// <summary>Ends everything the round started, where it stands; later calls to start more are refused.</summary>
    public void Stop()
    {
        IsStopped = true;
        foreach (var s in sequences) s.Stop();
        foreach (var c in calls) c.Cancel();
        foreach (var h in hooks) h.Remove();
        foreach (var h in sounds) h.Stop();
        foreach (var n in tweened) loop.Tweens.Cancel(n);
        sequences.Clear();
        calls.Clear();
        hooks.Clear();
        sounds.Clear();
        tweened.Clear();
    }

    private void Refuse()
    {
        if (IsStopped) throw new InvalidOperationException("the round is over");
    }
}
