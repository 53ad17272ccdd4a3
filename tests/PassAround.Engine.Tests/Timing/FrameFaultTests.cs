/*
 * Puts one faulty handler among healthy ones of several kinds and steps the loop to see what a
 * throw does to the frame. Fixture builds the scene and picks the faulty handler by name; the
 * names come from Faults, which also holds the expected report. The healthy handlers write to Ran,
 * so its content shows which parts of the frame still ran. A throw on a sequence's first step is a
 * separate case, because it happens inside Start and not inside a frame.
 */
using System.Collections;
using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;
using PassAround.Engine.Timing;

namespace PassAround.Engine.Tests.Timing;

/// <summary>
/// A handler that throws: with a fault sink the loop reports it, ends that handler if it is a sequence or a
/// tween, and runs the rest of the frame; without one, the exception leaves the frame as it always did.
/// </summary>
public class FrameFaultTests
{
    private sealed class Boom() : Exception("boom");

    /// <summary>Measures like the estimate, but throws for one text.</summary>
    private sealed class FaultyMeasurer(string poison) : ITextMeasurer
    {
        private readonly EstimatedTextMeasurer inner = new();

        /// <summary>
        /// Only the layout case has a label with this text, so the other cases measure without a
        /// fault.
        /// </summary>
        public Vector2 Measure(string text, float fontSize, FontKind font) =>
            text == poison ? throw new Boom() : inner.Measure(text, fontSize, font);
    }

    private sealed class Fixture
    {
        public readonly List<string> Ran = [];
        public readonly FrameLoop Loop = new(new SceneRoot(1000, 1000), new FaultyMeasurer("poison"));

        /// <summary>
        /// The name must match a case in the switch below. An unknown one adds no faulty handler,
        /// and both theories then fail because nothing throws.
        /// </summary>
        public Fixture(string faulty)
        {
            var root = Loop.Root;
            // One healthy handler of each kind, to see that the frame goes on around the faulty one.
            root.Add(new Node("Good", 100, 100) { X = 300, Button = new ButtonComponent("Good").OnClick(() => Ran.Add("tap")) });
            Loop.OnFrame(_ => Ran.Add("frame"));
            Loop.Start(Every(() => Ran.Add("sequence")));
            Loop.Schedule("good", 0, () => Ran.Add("delayed"));
            Loop.Tweens.MoveX(root.Add(new Node("Moving")), 10, 0).OnComplete(() => Ran.Add("tween"));

            switch (faulty)
            {
                case "tap":
                    root.Add(new Node("Bad", 100, 100) { Button = new ButtonComponent("Bad").OnClick(() => throw new Boom()) });
                    // Queued before the tap on the healthy button, so that one also shows that a
                    // later tap in the same frame is still handled.
                    Loop.Input.QueueTap(Vector2.Zero);
                    break;
                case "frame callback": Loop.OnFrame(_ => throw new Boom()); break;
                // The wait comes first so that the throw happens in the frame; without it, Start
                // itself would throw.
                case "sequence": Loop.Start(Then(null, () => throw new Boom()), "bad"); break;
                case "end-of-frame sequence": Loop.Start(Then(Wait.EndOfFrame, () => throw new Boom()), "bad"); break;
                case "delayed call": Loop.Schedule("bad", 0, () => throw new Boom()); break;
                case "tween completion": Loop.Tweens.MoveX(root.Add(new Node("Bad")), 5, 0).OnComplete(() => throw new Boom()); break;
                case "tween setter": Loop.Tweens.Value(root.Add(new Node("Bad")), () => 0, _ => throw new Boom(), 1, 1); break;
                case "layout":
                    // The fitter needs the label's preferred size, which makes the layout pass
                    // measure the poisoned text.
                    root.Add(new Node("Bad", 100, 0) { Label = new LabelComponent { Text = "poison" }, Fitter = new SizeFitter { Horizontal = FitMode.PreferredSize } });
                    break;
            }
            Loop.Input.QueueTap(new Vector2(300, 0));
        }
    }

    private static IEnumerator Then(object? wait, Action action)
    {
        yield return wait;
        action();
    }

    private static IEnumerator Every(Action action)
    {
        while (true)
        {
            // Waiting before the first call keeps Ran empty until a frame is stepped.
            yield return null;
            action();
        }
    }

    /// <summary>
    /// One-off handlers and ended sequences or tweens fault once. A frame callback stays registered
    /// and the layout is tried again, so these two fault in each of the two frames.
    /// </summary>
    public static TheoryData<string, string, bool> Faults => new()
    {
        // faulty handler, how the report names it, whether it faults again on the next frame
        { "tap", "tap on 'Bad' (Bad)", false },
        { "frame callback", "frame callback", true },
        { "sequence", "sequence 'bad'", false },
        { "end-of-frame sequence", "sequence 'bad'", false },
        { "delayed call", "delayed call 'bad'", false },
        { "tween completion", "tween of 'Bad'", false },
        { "tween setter", "tween of 'Bad'", false },
        { "layout", "layout pass", true },
    };

    /// <summary>
    /// Taken from the first column of Faults, so a new row there is covered by both theories.
    /// </summary>
    public static TheoryData<string> Kinds => [.. Faults.Select(row => (string)row[0])];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Without_a_fault_sink_the_exception_leaves_the_frame(string faulty)
    {
        var run = new Fixture(faulty);

        Assert.Throws<Boom>(() => run.Loop.Step(0.1));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void With_a_fault_sink_the_fault_is_reported_and_the_frame_goes_on(string faulty, string handler, bool again)
    {
        var run = new Fixture(faulty);
        var reported = new List<FrameFault>();
        run.Loop.OnFault = reported.Add;

        run.Loop.Step(0.1);

        var fault = Assert.Single(reported);
        // Only the beginning is compared, so the report may say more after the handler's name.
        Assert.StartsWith(handler, fault.Handler, StringComparison.Ordinal);
        Assert.IsType<Boom>(fault.Error);
        Assert.NotNull(fault.Error.StackTrace);
        // The healthy handlers ran in the usual frame order, whichever kind was faulty.
        Assert.Equal(["tap", "frame", "sequence", "delayed", "tween"], run.Ran);

        run.Ran.Clear();
        run.Loop.Step(0.1);
        Assert.Equal(again ? 2 : 1, reported.Count);
        // The tap, the delayed call and the tween were used up in the first frame; only the
        // callback and the endless sequence are left.
        Assert.Equal(["frame", "sequence"], run.Ran);
    }

    private static IEnumerator ThrowsAtOnce(bool fault)
    {
        // Runs when Start takes the first step, not when the method is called, because the yield
        // below makes this an iterator.
        if (fault) throw new Boom();
        yield break;
    }

    [Fact]
    public void A_sequence_that_throws_on_its_first_step_is_stopped_and_the_starter_sees_the_exception()
    {
        var loop = Stepping.NewLoop();
        loop.OnFault = _ => Assert.Fail("the starter reports it, not the loop");

        Assert.Throws<Boom>(() => loop.Start(ThrowsAtOnce(true), "bad"));

        // The failed sequence may still be listed here, as long as it is not running; the next
        // frame must clear it out.
        Assert.All(loop.Sequences, s => Assert.False(s.IsRunning));
        loop.Step(0.1);
        Assert.Empty(loop.Sequences);
    }
}
