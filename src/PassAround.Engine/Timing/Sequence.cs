/*
 * Drives an iterator in stretches, each running up to the next wait that holds. Step advances the
 * innermost enumerator on the stack and turns what it yields into resume conditions, which IsReady
 * tests against the loop's frame and time. Step does not check readiness itself, so its caller has
 * to ask IsReady first.
 */
using System.Collections;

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
    internal double ReadyTime { get; set; }
    internal bool AtEndOfFrame { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal Sequence? Awaited { get; set; }

    public void Stop() => IsRunning = false;

    /// <summary>Runs steps until the routine waits or ends.</summary>
    internal void Step(FrameLoop loop)
    {
        while (IsRunning)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                // A parent routine goes on in the same frame its nested one ends.
                stack.Pop();
                if (stack.Count == 0) { IsRunning = false; return; }
                continue;
            }
            // IsReady needs every condition to hold, so a leftover from the last wait would hold
            // up the next one.
            AtEndOfFrame = false;
            Condition = null;
            Awaited = null;
            ReadyTime = double.NegativeInfinity;
            ReadyFrame = loop.Frame + 1;
            switch (top.Current)
            {
                case null:
                    return;
                case Wait.SecondsWait s:
                    // ReadyFrame stays at the next frame: a wait of 0 seconds yielded in frame 10
                    // resumes in frame 11 at the earliest.
                    ReadyTime = loop.Time + s.Duration;
                    return;
                case Wait.EndOfFrameWait:
                    AtEndOfFrame = true;
                    // The current frame, so that this frame's end can still resume it.
                    ReadyFrame = loop.Frame;
                    return;
                case Wait { ReadyWhen: { } ready }:
                    // A condition that already holds costs no frame.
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

    internal bool IsReady(FrameLoop loop, bool endOfFrame)
    {
        if (endOfFrame != AtEndOfFrame) return false;
        if (loop.Frame < ReadyFrame) return false;
        if (loop.Time < ReadyTime - FrameLoop.TimeEpsilon) return false;
        if (Awaited is { IsRunning: true }) return false;
        // Polled last, so the condition runs only once the frame it was yielded in has passed.
        return Condition?.Invoke() ?? true;
    }
}
