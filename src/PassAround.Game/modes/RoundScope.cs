using System.Collections;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;

namespace PassAround.Game.Modes;

/// <summary>
/// Everything one round has running on the frame loop: its sequences, delayed calls and the nodes it tweens.
/// <see cref="Stop"/> ends them all together, so leaving a game never leaves a timer behind.
/// </summary>
public sealed class RoundScope(FrameLoop loop)
{
    private readonly List<Sequence> sequences = [];
    private readonly List<ScheduledCall> calls = [];
    private readonly HashSet<Node> tweened = [];

    // Frame hooks and looping sounds belong here too: record each handle in its own list, end it in Stop
    // (Remove / Stop) and count it in IsIdle, as for the sequences below.

    public bool IsStopped { get; private set; }

    /// <summary>True when nothing this round started is still pending.</summary>
    public bool IsIdle =>
        sequences.All(s => !s.IsRunning)
        && !calls.Any(loop.Pending.Contains)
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
        foreach (var n in tweened) loop.Tweens.Cancel(n);
        sequences.Clear();
        calls.Clear();
        tweened.Clear();
    }

    private void Refuse()
    {
        if (IsStopped) throw new InvalidOperationException("the round is over");
    }
}
