using PassAround.Desktop.Input;
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;

namespace PassAround.Desktop.Scripting;

/// <summary>
/// Runs a script against a host, line by line; the first line that fails ends the run. Game time only moves
/// when a command runs frames (wait, wait-screen, and one frame after each tap, press, type or key, so the
/// game has seen the input before the next line looks).
/// </summary>
public sealed class ScriptInterpreter(IScriptHost host)
{
    private enum Flow { Next, Break, Quit }

    private long frames;

    public ScriptOutcome Run(Script script)
    {
        frames = 0;
        try
        {
            var flow = RunBlock(script.Commands);
            return new ScriptOutcome(script.Name, Passed: true, Quit: flow == Flow.Quit, frames);
        }
        catch (ScriptFailure failure)
        {
            return new ScriptOutcome(script.Name, Passed: false, Quit: false, frames, failure.Command, failure.Message);
        }
    }

    private Flow RunBlock(IReadOnlyList<ScriptCommand> commands)
    {
        foreach (var command in commands)
        {
            var flow = Execute(command);
            if (flow != Flow.Next) return flow;
        }
        return Flow.Next;
    }

    private Flow Execute(ScriptCommand c)
    {
        try
        {
            return Run(c);
        }
        catch (ScriptFailure)
        {
            throw;
        }
        catch (Exception e)
        {
            // The game itself failing is a failure of the line that drove it there.
            throw new ScriptFailure(c, $"{e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>
    /// Runs frames until the content service has answered every request and the loading screen is down; the
    /// network works in real time, so this waits up to that many real seconds.
    /// </summary>
    private void WaitIdle(ScriptCommand c)
    {
        var api = host.Session.Api;
        var deadline = Environment.TickCount64 + (long)(c.Seconds * 1000);
        using var pause = new ManualResetEventSlim();
        bool Busy() => api.PendingRequests > 0 || api.LoadingBar.ActiveInHierarchy;
        // An answer may send the next request a frame later (a registration asks for the rules): idle means
        // idle over a few frames in a row.
        for (var quiet = 0; quiet < 3; quiet = Busy() ? 0 : quiet + 1)
        {
            if (Environment.TickCount64 > deadline)
                throw new ScriptFailure(c, $"the content service is still busy after {c.Seconds:0.###} s");
            if (Busy()) pause.Wait(2);
            Step();
        }
    }

    private Flow Run(ScriptCommand c)
    {
        var session = host.Session;
        var input = session.Loop.Input;
        var clock = session.Loop.Clock;
        switch (c.Kind)
        {
            // Waits count whole ticks of the game clock, as the game's own waits do.
            case ScriptCommandKind.Wait:
                var until = clock.Flicks + GameClock.FromSeconds(c.Seconds);
                while (clock.Flicks < until) Step();
                break;
            case ScriptCommandKind.WaitScreen:
                var started = clock.Flicks;
                var limit = GameClock.FromSeconds(c.Seconds);
                while (session.ScreenName != c.Name)
                {
                    if (clock.Flicks - started >= limit)
                        throw new ScriptFailure(c, $"screen is still '{session.ScreenName}' after {c.Seconds:0.###} s, not '{c.Name}'");
                    Step();
                }
                break;
            case ScriptCommandKind.WaitIdle:
                WaitIdle(c);
                break;
            case ScriptCommandKind.Tap:
                var point = new System.Numerics.Vector2(c.X, c.Y);
                RefuseWhileTyping(c, input, "tap", TapRouter.Target(session.Root, point, input.Takes));
                input.QueueTap(point);
                Step();
                break;
            case ScriptCommandKind.Press:
                Press(c, input);
                break;
            case ScriptCommandKind.Hover:
                input.Pointer.Move(PointOf(c), input.Pointer.HeldAt);
                Step();
                break;
            case ScriptCommandKind.Hold:
                var held = PointOf(c);
                RefuseWhileTyping(c, input, "hold", TapRouter.Target(session.Root, held, input.Takes));
                input.Pointer.Move(held, held);
                Step();
                break;
            case ScriptCommandKind.Release:
                if (input.Pointer.HeldAt is not { } from) throw new ScriptFailure(c, "nothing is held (hold NAME first)");
                // Let go where the pointer is: a click, landing where the press began, as the mouse's does.
                input.QueueTap(from);
                input.Pointer.Move(input.Pointer.Over);
                Step();
                break;
            case ScriptCommandKind.Type:
                if (!input.TextEntry.IsOpen) throw new ScriptFailure(c, "no text entry is open");
                KeyCommands.Type(input, c.Text);
                Step();
                break;
            case ScriptCommandKind.Key:
                KeyCommands.Press(input, c.Key);
                Step();
                // A key that presses a control clicks it at the start of the next frame, so the next line sees its effect.
                Step();
                break;
            case ScriptCommandKind.ExpectScreen:
                if (session.ScreenName != c.Name)
                    throw new ScriptFailure(c, $"screen is '{session.ScreenName}', expected '{c.Name}'");
                break;
            case ScriptCommandKind.ExpectText:
                ExpectText(c);
                break;
            case ScriptCommandKind.ExpectShown:
                if (!Find(c).ActiveInHierarchy) throw new ScriptFailure(c, $"'{c.Name}' is hidden");
                break;
            case ScriptCommandKind.ExpectHidden:
                if (Find(c).ActiveInHierarchy) throw new ScriptFailure(c, $"'{c.Name}' is shown");
                break;
            case ScriptCommandKind.ExpectFocused:
                if (!IsFocused(c.Name))
                    throw new ScriptFailure(c, $"'{c.Name}' is not focused: '{Describe(session.Gui.Focus.Focused)}' is");
                break;
            case ScriptCommandKind.Shot:
                host.SaveShot(c.Name);
                break;
            case ScriptCommandKind.Dump:
                SceneDump.Save(session, c.Name);
                break;
            case ScriptCommandKind.DumpDraws:
                host.DumpDraws(c.Name, c.Count);
                break;
            case ScriptCommandKind.Quit:
                return Flow.Quit;
            case ScriptCommandKind.Break:
                return Flow.Break;
            case ScriptCommandKind.IfScreen:
                return session.ScreenName == c.Name ? Execute(c.Inner!) : Flow.Next;
            case ScriptCommandKind.IfShown:
                return Find(c).ActiveInHierarchy ? Execute(c.Inner!) : Flow.Next;
            case ScriptCommandKind.IfHidden:
                return Find(c).ActiveInHierarchy ? Flow.Next : Execute(c.Inner!);
            case ScriptCommandKind.IfFocused:
                return IsFocused(c.Name) ? Execute(c.Inner!) : Flow.Next;
            case ScriptCommandKind.Repeat:
                for (int i = 0; i < c.Count; i++)
                {
                    var flow = RunBlock(c.Body);
                    if (flow == Flow.Break) break;
                    if (flow == Flow.Quit) return Flow.Quit;
                }
                break;
        }
        return Flow.Next;
    }

    /// <summary>Whether the focused control has this node name or operation, as <c>press</c> names buttons.</summary>
    private bool IsFocused(string name) =>
        host.Session.Gui.Focus.Focused is { } focused && (focused.Name == name || focused.Button?.Operation == name);

    private static string Describe(Node? node) => node == null ? "nothing" : $"{node.Name} ({node.Button?.Operation})";

    private void Step()
    {
        host.StepFrame();
        frames++;
    }

    private void Press(ScriptCommand c, InputState input)
    {
        var root = host.Session.Root;
        var buttons = TapRouter.ButtonsNamed(root, c.Name);
        if (buttons.Count == 0) throw new ScriptFailure(c, $"no shown, interactable button '{c.Name}'");
        var button = buttons[^1];
        RefuseWhileTyping(c, input, "press", button);
        var at = Transform2D.WorldCentre(button);
        // A tap lands on whatever is on top there; a button under a cover could not be pressed by a player either.
        var hit = TapRouter.TopmostAt(root, at);
        var catcher = hit;
        while (catcher != null && catcher.Button == null) catcher = catcher.Parent;
        if (catcher != button)
            throw new ScriptFailure(c, $"button '{c.Name}' is covered at its centre by '{hit?.Name ?? "nothing that takes taps"}'");
        input.QueueTap(at);
        Step();
    }

    /// <summary>The point a hover or hold names: the centre of the topmost shown button of that name, or the point given.</summary>
    private System.Numerics.Vector2 PointOf(ScriptCommand c)
    {
        if (c.Name.Length == 0) return new System.Numerics.Vector2(c.X, c.Y);
        var buttons = TapRouter.ButtonsNamed(host.Session.Root, c.Name);
        if (buttons.Count == 0) throw new ScriptFailure(c, $"no shown, interactable button '{c.Name}'");
        return Transform2D.WorldCentre(buttons[^1]);
    }

    private static void RefuseWhileTyping(ScriptCommand c, InputState input, string what, Node? target)
    {
        // The open text entry covers the game, as a phone's keyboard would; a tap off its card would be lost.
        if (input.TextEntry.IsOpen && !OnEntryCard(input, target))
            throw new ScriptFailure(c, $"cannot {what} while a text entry is open (type, then key Enter or Escape, or press EntryOk or EntryCancel)");
    }

    private static bool OnEntryCard(InputState input, Node? node)
    {
        for (var n = node; n != null; n = n.Parent) if (n == input.TextEntryScreen) return true;
        return false;
    }

    private void ExpectText(ScriptCommand c)
    {
        var labels = host.Session.Root.Descendants().Prepend(host.Session.Root)
            .Where(n => n.Name == c.Name && n.Label != null && n.ActiveInHierarchy).ToList();
        if (labels.Count == 0) throw new ScriptFailure(c, $"no shown label '{c.Name}'");
        if (labels.Any(n => n.Label!.Text == c.Text)) return;
        var shown = string.Join(", ", labels.Select(n => $"'{n.Label!.Text}'"));
        throw new ScriptFailure(c, $"'{c.Name}' shows {shown}, expected '{c.Text}'");
    }

    private Node Find(ScriptCommand c) =>
        host.Session.Root.FindDeep(c.Name) ?? throw new ScriptFailure(c, $"no node '{c.Name}'");
}
