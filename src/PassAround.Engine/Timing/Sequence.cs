using System.Collections;
using PassAround.Engine.Tweens;

namespace PassAround.Engine.Timing;

/// <summary>A running timed sequence: a routine whose steps are separated by waits. Stop it to end it where it stands.</summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> stack = new();

    internal Sequence(IEnumerator routine, string name)
    {
        stack.Push(routine);
        Name = name;
    }

    public string Name { get; }
    public bool IsRunning { get; private set; } = true;

    internal long ReadyFrame { get; set; }

    /// <summary>The game clock's flicks a wait for seconds ends at.</summary>
    internal long? ReadyFlicks { get; set; }

    /// <summary>The game clock's flicks the wait ends at (a tween's end counts), or null when it is not a wait for a time.</summary>
    internal long? DueFlicks => AwaitedTween?.EndFlicks ?? ReadyFlicks;

    internal bool AtEndOfFrame { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal Sequence? Awaited { get; set; }

    /// <summary>The tween the sequence waits for; stopping the sequence stops it.</summary>
    internal Tween? AwaitedTween { get; set; }

    /// <summary>Ends the sequence where it stands, and a tween it waits for with it.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        AwaitedTween?.Kill();
    }

    /// <summary>Runs steps until the routine waits or ends.</summary>
    internal void Step(FrameLoop loop)
    {
        AwaitedTween = null;
        while (IsRunning)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                if (stack.Count == 0) { IsRunning = false; return; }
                continue;
            }
            AtEndOfFrame = false;
            Condition = null;
            Awaited = null;
            AwaitedTween = null;
            ReadyFlicks = null;
            ReadyFrame = loop.Frame + 1;
            switch (top.Current)
            {
                case null:
                    return;
                case Wait.SecondsWait s:
                    ReadyFlicks = loop.Clock.Flicks + s.Flicks;
                    return;
                case Wait.TweenWait { Tween: var tween }:
                    if (tween.PingPong)
                        throw new InvalidOperationException($"Sequence '{Name}' waits for a ping-pong tween, which never lands");
                    if (tween.Finished) continue;
                    AwaitedTween = tween;
                    return;
                case Wait.EndOfFrameWait:
                    AtEndOfFrame = true;
                    ReadyFrame = loop.Frame;
                    return;
                case Wait { ReadyWhen: { } ready }:
                    if (ready()) continue;
                    Condition = ready;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Sequence other:
                    if (!other.IsRunning) continue;
                    Awaited = other;
                    return;
                default:
                    throw new InvalidOperationException($"Sequence '{Name}' yielded {top.Current}, which is not a wait");
            }
        }
    }

    /// <summary>A stopped tween ends the wait for it at once.</summary>
    internal bool TweenStopped => AwaitedTween is { Finished: true };

    internal bool IsReady(FrameLoop loop, bool endOfFrame)
    {
        if (endOfFrame != AtEndOfFrame) return false;
        if (loop.Frame < ReadyFrame) return false;
        if (DueFlicks is { } due && loop.Clock.Flicks < due && !TweenStopped) return false;
        if (Awaited is { IsRunning: true }) return false;
        return Condition?.Invoke() ?? true;
    }
}
