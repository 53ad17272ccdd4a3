/*
 * Checks the FrameLoop as a whole: the order of the stages within one frame, the time it reports,
 * and that equal steps give equal results. The order test lets each stage write its name to a
 * shared log. Layout has no callback, so a recording measurer stands in the loop and logs when
 * text is measured.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;
using PassAround.Engine.Timing;
using PassAround.Engine.Tweens;

namespace PassAround.Engine.Tests.Timing;

public class FrameLoopTests
{
    /// <summary>Notes when the layout pass measures text, and whether a node destroyed this frame is still in the tree then.</summary>
    private sealed class RecordingMeasurer(List<string> log, Func<Node> doomed) : ITextMeasurer
    {
        private readonly EstimatedTextMeasurer inner = new();

        public Vector2 Measure(string text, float fontSize, FontKind font)
        {
            // Destroy leaves the node in the tree until the end of the frame, so its parent tells
            // whether layout ran before or after the removals.
            var entry = doomed().Parent != null ? "layout" : "layout after removal";
            // Several measurements in a row count as one entry, so the log does not depend on how
            // often layout measures.
            if (log.Count == 0 || log[^1] != entry) log.Add(entry);
            return inner.Measure(text, fontSize, font);
        }
    }

    [Fact]
    public void A_frame_runs_input_callbacks_sequences_delayed_calls_tweens_end_of_frame_layout_then_removals()
    {
        var log = new List<string>();
        var root = new SceneRoot(1000, 1000);
        var doomed = root.Add(new Node("Doomed"));
        var loop = new FrameLoop(root, new RecordingMeasurer(log, () => doomed));
        var label = new LabelComponent { Text = "Hi" };
        // A label is measured again only when its text changes: the tap changes it.
        root.Add(new Node("Button", 100, 100) { Button = new ButtonComponent().OnClick(() => { log.Add("input"); label.Text = "Hello"; }) });
        root.Add(new Node("Label", 200, 0) { Label = label, Fitter = new SizeFitter() });
        var moving = root.Add(new Node("Moving"));

        // The first frame measures the new label; clearing the log afterwards leaves only what the
        // second frame does.
        loop.Step(0.1);
        log.Clear();

        loop.Input.QueueTap(Vector2.Zero);
        loop.OnFrame(_ => { if (loop.Frame == 2) log.Add("frame"); });
        // Start runs the routine up to its wait now, so only the part after the wait is logged
        // during the frame.
        loop.Start(Then(null, () => log.Add("sequence")));
        loop.Start(Then(Wait.EndOfFrame, () => log.Add("end of frame")));
        loop.Schedule("delayed", 0, () => log.Add("delayed"));
        // With no duration, the tween completes in the next frame.
        loop.Tweens.MoveX(moving, 10, 0).OnComplete(() => log.Add("tween"));
        // Asked for before the step, yet the node must still be in the tree when layout runs.
        doomed.Destroy();

        loop.Step(0.1);
        log.Add(doomed.Parent == null ? "removed" : "still there");

        Assert.Equal(["input", "frame", "sequence", "delayed", "tween", "end of frame", "layout", "removed"], log);
    }

    private static IEnumerator Then(object? wait, Action action)
    {
        yield return wait;
        action();
    }

    [Fact]
    public void Game_time_is_the_sum_of_the_frame_steps()
    {
        var loop = Stepping.NewLoop();
        loop.Steps(3, 0.25);
        loop.Step(0.5);
        Assert.Equal(1.25, loop.Time, 12);
        // DeltaTime is the last step alone, not an average: 0.5 after three steps of 0.25.
        Assert.Equal(0.5f, loop.DeltaTime);
        Assert.Equal(4, loop.Frame);
    }

    [Fact]
    public void The_same_fixed_steps_give_the_same_results()
    {
        // Each run builds its own loop and scene, so a difference can come only from something
        // other than the steps, such as the real time or state shared between runs.
        Assert.Equal(Run(), Run());
    }

    /// <summary>A little of everything the loop drives, written down frame by frame.</summary>
    private static List<string> Run()
    {
        var loop = Stepping.NewLoop();
        var node = loop.Root.Add(new Node("Card", 100, 100));
        var trace = new List<string>();
        loop.Tweens.Move(node, new Vector3(300, -200, 0), 0.9f).SetEase(Ease.OutCubic);
        loop.Tweens.ScaleTo(node, 2, 0.4f).SetDelay(0.3f).SetPingPong();
        loop.Schedule("flip", 0.55, () => loop.Tweens.RotateZ(node, 180, 0.2f));
        loop.Start(Pulse(loop, node, trace));
        // 90 steps make 1.5 seconds, enough for the move (0.9) and for the rotation that starts at
        // 0.55 and takes 0.2 to end within the trace.
        for (int i = 0; i < 90; i++)
        {
            loop.Step(1.0 / 60);
            // The R format writes enough digits to tell any two different values apart, so even a
            // tiny drift makes the traces differ.
            trace.Add(string.Create(CultureInfo.InvariantCulture,
                $"{loop.Frame} {loop.Time:R} {node.LocalPosition} {node.Scale} {node.Rotation} {node.Opacity:R}"));
        }
        return trace;
    }

    private static IEnumerator Pulse(FrameLoop loop, Node node, List<string> trace)
    {
        while (true)
        {
            yield return Wait.Seconds(0.1);
            // Switches between 1 and 0.25. The routine has no end of its own; it stops when Run
            // takes no more steps.
            node.Opacity = node.Opacity > 0.5f ? 0.25f : 1f;
            trace.Add(string.Create(CultureInfo.InvariantCulture, $"pulse at {loop.Time:R}"));
        }
    }
}
