/*
 * Runs short scripts against a headless test session and checks both the outcome they report and
 * what they did to the game. Most tests set the scene up directly, run one or more scripts through
 * the session, then read the press count, pointer, focus, text entry or current screen. Scripts
 * run in one test share its session, so a held pointer, an open screen or a hidden panel carries
 * over from one run to the next. The last test builds its own interpreter and host to choose the
 * frame time.
 */
using System.Numerics;
using System.Text.Json;
using PassAround.Desktop.Scripting;
using PassAround.Desktop.Tests.Support;
using PassAround.Engine.Input;
using PassAround.Engine.Scene;

namespace PassAround.Desktop.Tests.Scripting;

public sealed class ScriptInterpreterTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each case has its own session and its
    /// press count starts at zero.
    /// </summary>
    private readonly TestSession t = new();

    [Fact]
    public void Wait_runs_frames_until_that_much_game_time_has_passed()
    {
        var before = t.Session.Loop.Time;
        var outcome = t.Run("wait 0.5\nwait 0.25");

        Assert.True(outcome.Passed, outcome.ToString());
        // At sixty frames a second 0.5 s is 30 frames and 0.25 s is 15, together 45 frames and
        // 0.75 s of game time.
        Assert.Equal(45, outcome.Frames);
        Assert.Equal(0.75, t.Session.Loop.Time - before, 6);
    }

    [Fact]
    public void Press_taps_the_button_through_the_input_queue_and_runs_a_frame()
    {
        // Both names reach the same button: the first is its node's name, the second the name of
        // its click handler. Each press costs one frame.
        var outcome = t.Run("press CountButton\npress OnCount");

        Assert.True(outcome.Passed, outcome.ToString());
        Assert.Equal(2, t.Presses);
        Assert.Equal(2, outcome.Frames);
    }

    [Fact]
    public void Press_goes_to_the_topmost_of_several_buttons_of_that_name()
    {
        var lower = 0;
        var copy = t.Panel.Add(new Node("CountButton", 300, 120) { LocalPosition = new Vector3(-300, 0, 0) });
        copy.Button = new ButtonComponent().OnClick(() => lower++);
        // Index 0 puts the copy behind its siblings although it was added last, so order in the
        // panel, not order of creation, decides which button is pressed.
        copy.SiblingIndex = 0;

        Assert.True(t.Run("press CountButton").Passed);

        Assert.Equal((1, 0), (t.Presses, lower));
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("not interactable")]
    [InlineData("missing")]
    public void Press_fails_when_there_is_no_shown_interactable_button_of_that_name(string why)
    {
        if (why == "hidden") t.Button.Active = false;
        if (why == "not interactable") t.Button.Button!.Interactable = false;
        var name = why == "missing" ? "NoSuchButton" : "CountButton";

        var outcome = t.Run($"wait 0.1\npress {name}\nwait 1");

        Assert.False(outcome.Passed);
        Assert.Equal(2, outcome.FailedAt!.Line);
        Assert.Contains($"no shown, interactable button '{name}'", outcome.Reason, StringComparison.Ordinal);
        Assert.Equal(0, t.Presses);
        Assert.StartsWith("test.txt:2: ", outcome.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Press_fails_when_something_covers_the_button()
    {
        // Added last, the curtain lies above the button. It has an image but no button of its own,
        // which is enough to block a press.
        var cover = t.Panel.Add(new Node("Curtain", 1080, 2340));
        cover.Image = new ImageComponent { Color = Rgba.Black };

        var outcome = t.Run("press CountButton");

        Assert.False(outcome.Passed);
        Assert.Contains("covered at its centre by 'Curtain'", outcome.Reason, StringComparison.Ordinal);
        Assert.Equal(0, t.Presses);
    }

    [Fact]
    public void Hover_and_hold_show_the_button_under_the_pointer_and_release_clicks_it()
    {
        // The pointer is the session's, so its state lasts between the separate runs below: what
        // "hold" presses stays pressed until "release" in a later script.
        var pointer = t.Session.Loop.Input.Pointer;
        Assert.True(t.Run("hover CountButton").Passed);
        Assert.Equal((t.Button, null), (pointer.Hovered, pointer.Pressed));

        Assert.True(t.Run("hold CountButton").Passed);
        // Holding does not count as a press yet; the click comes with the release.
        Assert.Equal((t.Button, 0), (pointer.Pressed, t.Presses));

        Assert.True(t.Run("release").Passed);
        Assert.Equal((null, 1), (pointer.Pressed, t.Presses));
        Assert.Equal(t.Button, pointer.Hovered);

        var centre = Transform2D.WorldCentre(t.Button);
        // An offset of 2000 units takes the pointer well clear of the button, and hovering a bare
        // position, unlike a name, needs nothing to be there.
        Assert.True(t.Run($"hover {centre.X + 2000} {centre.Y}").Passed);
        Assert.Null(pointer.Hovered);
    }

    [Fact]
    public void Tap_lands_at_canvas_units()
    {
        // The two taps differ only in x: 200 falls inside the button and -200 to the left of it,
        // so one press is counted.
        Assert.True(t.Run("tap 200 -180").Passed);
        Assert.True(t.Run("tap -200 -180").Passed);

        // The button spans x -50..250, y -260..-140.
        Assert.Equal(1, t.Presses);
    }

    [Fact]
    public void Repeat_runs_its_lines_up_to_the_count_and_break_leaves_only_the_inner_block()
    {
        // This handler runs beside the one that counts presses, and its new label text shows after
        // the loops that the presses reached it.
        t.Button.Button!.OnClick(() => { if (t.Presses == 2) t.Label.Label!.Text = "two"; });
        // The first break leaves just the "repeat 1", the second ends the "repeat 10" after one
        // press, and the outer loop still makes its three rounds: 3 presses. A break that left
        // every loop would give 1, and one that left none 30. The quit is not reached, as its
        // screen is not current.
        var outcome = t.Run("""
            repeat 3
              repeat 10
                press CountButton
                if screen StartScreen expect shown CountButton
                if screen NoSuchScreen quit
                repeat 1
                  break
                end
                break
              end
            end
            expect text Score two
            """);

        Assert.True(outcome.Passed, outcome.ToString());
        Assert.Equal(3, t.Presses);
    }

    [Theory]
    [InlineData(true, "if shown Score press CountButton", 1)]
    [InlineData(false, "if shown Score press CountButton", 0)]
    [InlineData(true, "if hidden Score press CountButton", 0)]
    [InlineData(false, "if hidden Score press CountButton", 1)]
    public void If_shown_and_if_hidden_run_their_command_by_whether_the_node_is_shown_in_the_scene(bool shown, string line, int presses)
    {
        // Hidden through its parent counts as hidden, as a player would see it.
        if (!shown)
        {
            var folded = t.Panel.Add(new Node("Folded"));
            folded.Active = false;
            t.Label.SetParent(folded);
        }

        var outcome = t.Run(line);

        Assert.True(outcome.Passed, outcome.ToString());
        Assert.Equal(presses, t.Presses);
    }

    /// <summary>
    /// A misspelt name would otherwise look like a node that is merely hidden, and the script would
    /// pass without having done its work.
    /// </summary>
    [Fact]
    public void If_shown_fails_on_a_node_that_does_not_exist_rather_than_skipping_its_command()
    {
        var outcome = t.Run("if shown NoSuchNode press CountButton");

        Assert.False(outcome.Passed);
        Assert.Contains("no node 'NoSuchNode'", outcome.Reason, StringComparison.Ordinal);
        Assert.Equal(0, t.Presses);
    }

    [Fact]
    public void Break_inside_if_ends_the_repeat_once_the_screen_is_reached()
    {
        // The fourth press opens the screen. Each round checks the screen before pressing, so the
        // fifth round breaks with the count still at 4.
        t.Button.Button!.OnClick(() => { if (t.Presses == 4) t.Session.Gui.OpenPanelName = "Finish"; });
        var outcome = t.Run("""
            repeat 50
              if screen Finish break
              press CountButton
            end
            expect screen Finish
            """);

        Assert.True(outcome.Passed, outcome.ToString());
        Assert.Equal(4, t.Presses);
    }

    [Fact]
    public void Quit_ends_the_run_as_passed_and_skips_the_rest()
    {
        // The quit comes in the first of five rounds, hence one press. The last line would fail if
        // it were run, so passing shows that it was skipped.
        var outcome = t.Run("repeat 5\n  press CountButton\n  quit\nend\nexpect screen Never");

        Assert.True(outcome.Passed);
        Assert.True(outcome.Quit);
        Assert.Equal(1, t.Presses);
    }

    [Theory]
    [InlineData("expect screen EnteringPlayersScreen", "screen is 'StartScreen', expected 'EnteringPlayersScreen'")]
    [InlineData("expect text Score 10 points", "'Score' shows '0 points', expected '10 points'")]
    [InlineData("expect text Nobody 0 points", "no shown label 'Nobody'")]
    [InlineData("expect hidden Score", "'Score' is shown")]
    [InlineData("expect shown Ghost", "no node 'Ghost'")]
    [InlineData("wait-screen GameOverScreen 0.5", "screen is still 'StartScreen' after 0.5 s, not 'GameOverScreen'")]
    [InlineData("type Bob", "no text entry is open")]
    [InlineData("shot frame.png", "shots need a window")]
    [InlineData("dump-draws frames.json 4", "draw lists need a window")]
    [InlineData("release", "nothing is held")]
    [InlineData("hover NoSuchButton", "no shown, interactable button 'NoSuchButton'")]
    public void A_failed_line_stops_the_run_and_says_why(string line, string reason)
    {
        var outcome = t.Run($"expect screen StartScreen\n{line}\npress CountButton");

        Assert.False(outcome.Passed);
        Assert.Equal((2, line), (outcome.FailedAt!.Line, outcome.FailedAt.Source));
        Assert.Contains(reason, outcome.Reason, StringComparison.Ordinal);
        Assert.Equal(0, t.Presses);
    }

    [Fact]
    public void Expectations_read_what_is_shown_now()
    {
        // A hidden node of the same name must neither satisfy an expectation nor confuse it: the
        // text is read from the shown label, and the failure message quotes that one too.
        var hiddenTwin = t.Panel.Add(new Node("Score", 10, 10) { Active = false });
        hiddenTwin.Label = new LabelComponent { Text = "secret" };

        Assert.True(t.Run("expect text Score 0 points\nexpect shown Score\nexpect shown CountButton").Passed);
        var hiddenOnly = t.Run("expect text Score secret");
        Assert.Contains("'Score' shows '0 points', expected 'secret'", hiddenOnly.Reason, StringComparison.Ordinal);

        // Hiding the panel hides both nodes through their parent, though their own Active flags
        // are untouched.
        t.Panel.Active = false;
        Assert.True(t.Run("expect hidden Score\nexpect hidden CountButton").Passed);
        Assert.False(t.Run("expect shown CountButton").Passed);
    }

    [Fact]
    public void Wait_screen_returns_as_soon_as_the_screen_is_current()
    {
        t.Session.Loop.Schedule("test", 0.3, () => t.Session.Gui.OpenPanelName = "Later");
        var before = t.Session.Loop.Time;

        var outcome = t.Run("wait-screen Later 2\nexpect screen Later");

        Assert.True(outcome.Passed, outcome.ToString());
        // The upper bound leaves one and a half frames of slack, 0.325 s: the wait may end on
        // frame 18 (0.3 s) or 19 (0.317 s), but not on frame 20 (0.333 s).
        Assert.InRange(t.Session.Loop.Time - before, 0.3, 0.3 + 1.5 / 60);
    }

    [Fact]
    public void Type_and_keys_edit_the_open_text_entry()
    {
        var entries = t.Session.Loop.Input.TextEntry;
        var first = entries.Open(new TextEntryOptions(CharacterLimit: 12));

        Assert.True(t.Run("type Zoë Straße\nkey Backspace\ntype Å\nkey Enter").Passed);
        Assert.True(first.Done);
        // Backspace takes the final "e" and "Å" replaces it, which leaves ten characters, within
        // the limit of 12.
        Assert.Equal("Zoë StraßÅ", first.Text);

        var second = entries.Open(new TextEntryOptions());
        var backs = CountBackPresses();
        Assert.True(t.Run("type Дима\nkey Escape").Passed);
        Assert.True(second.WasCanceled);
        // The open entry uses up the Escape that cancels it, so the game does not also see a back
        // press.
        Assert.Equal(0, backs());
    }

    [Theory]
    [InlineData("press EntryOk", TextEntryStatus.Done)]
    [InlineData("press TextEntry.Submit", TextEntryStatus.Done)]
    [InlineData("press EntryCancel", TextEntryStatus.Canceled)]
    [InlineData("tap -215 115", TextEntryStatus.Canceled)]
    public void The_entry_cards_buttons_can_be_pressed_and_tapped_while_it_is_open(string command, TextEntryStatus status)
    {
        var entry = t.Session.Loop.Input.TextEntry.Open(new TextEntryOptions());

        var outcome = t.Run($"wait 0.1\ntype Ann\n{command}");

        Assert.True(outcome.Passed, outcome.ToString());
        // The typed text stays readable on the entry after a cancel, so callers must look at the
        // status and not just at the text.
        Assert.Equal((status, "Ann"), (entry.Status, entry.Text));
        Assert.False(t.Session.Gui.Screens.TextEntry.Shown);
    }

    [Fact]
    public void The_keys_move_the_focus_and_press_it_as_focus_checks_and_the_dump_see_it()
    {
        var dump = Path.Combine(Path.GetTempPath(), $"focus-{Guid.NewGuid():N}.json");
        // A focus check accepts the node's name or its handler's, as the two checks after the
        // first Tab show. Shift+Tab must bring the focus back from the link: if it did not, the
        // quit would end the run as passed before the dump, and reading the file below would fail.
        var outcome = t.Run($"""
            wait 0.6
            key Tab
            expect focused AddPlayersButton
            expect focused OnClickTapToAddNewPlayerButton
            key Tab
            expect focused TermsLink
            key Shift+Tab
            if focused TermsLink quit
            if focused AddPlayersButton key Space
            wait 0.6
            expect screen EnteringPlayersScreen
            key Tab
            dump {dump}
            """);

        Assert.True(outcome.Passed, outcome.ToString());
        var focused = Descendants(JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("root"))
            .Where(n => n.TryGetProperty("focused", out var f) && f.GetBoolean()).Select(n => n.GetProperty("name").GetString()).ToList();
        File.Delete(dump);
        // Comparing whole lists also proves that the dump marks exactly one node as focused, the
        // one the game's focus holds.
        Assert.Equal([t.Session.Gui.Focus.Focused!.Name], focused);
        var failed = t.Run("expect focused TermsLink");
        Assert.False(failed.Passed);
        Assert.Contains("is not focused", failed.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Walks the dumped tree depth first, each node before its children; a node without a
    /// "children" property ends its branch.
    /// </summary>
    private static IEnumerable<JsonElement> Descendants(JsonElement node)
    {
        yield return node;
        if (!node.TryGetProperty("children", out var children)) yield break;
        foreach (var child in children.EnumerateArray())
            foreach (var d in Descendants(child)) yield return d;
    }

    [Fact]
    public void Escape_without_an_open_entry_is_the_back_key()
    {
        var backs = CountBackPresses();

        Assert.True(t.Run("key Escape\nkey Enter\nkey Backspace").Passed);

        // Three keys are sent but one back press is counted: with no entry open, Enter and
        // Backspace do not act as back.
        Assert.Equal(1, backs());
    }

    [Fact]
    public void Taps_and_presses_fail_while_a_text_entry_covers_the_game()
    {
        t.Session.Loop.Input.TextEntry.Open(new TextEntryOptions());

        var outcome = t.Run("press CountButton");

        Assert.False(outcome.Passed);
        Assert.Contains("while a text entry is open", outcome.Reason, StringComparison.Ordinal);
    }

    [Fact]
    public void An_error_inside_the_game_fails_the_line_that_caused_it()
    {
        // The exception must not escape from the run: it becomes the outcome's reason, with its
        // type and message, on the line whose press raised it.
        t.Button.Button!.OnClick(() => throw new InvalidOperationException("the wheel fell off"));

        var outcome = t.Run("wait 0.1\npress CountButton");

        Assert.False(outcome.Passed);
        Assert.Equal(2, outcome.FailedAt!.Line);
        Assert.Contains("InvalidOperationException: the wheel fell off", outcome.Reason, StringComparison.Ordinal);
    }

    [Fact]
    public void Dump_writes_the_scene_tree_and_the_screen()
    {
        var file = Path.Combine(Path.GetTempPath(), $"pa-dump-{Guid.NewGuid():N}.json");
        try
        {
            // These values are exact in binary, so the numbers read back from the JSON as doubles
            // can be compared without a tolerance.
            t.Button.Scale = new Vector3(0.5f, 2, 1);
            t.Button.Opacity = 0.25f;
            Assert.True(t.Run($"dump {file}").Passed);

            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            Assert.Equal("StartScreen", doc.RootElement.GetProperty("screen").GetString());
            // The test panel is the last of the root's children, and its own children keep their
            // order: the button first, then the label.
            var panel = doc.RootElement.GetProperty("root").GetProperty("children").EnumerateArray().Last();
            Assert.Equal("TestPanel", panel.GetProperty("name").GetString());
            var button = panel.GetProperty("children")[0];
            Assert.Equal("CountButton", button.GetProperty("name").GetString());
            Assert.Equal("OnCount", button.GetProperty("button").GetString());
            // The position is the button's centre in canvas units, the middle of x -50..250 and y
            // -260..-140. The scale below is written as x and y alone.
            Assert.Equal(new double[] { 100, -200 }, button.GetProperty("canvas").EnumerateArray().Select(e => e.GetDouble()));
            Assert.Equal(new double[] { 0.5, 2 }, button.GetProperty("scale").EnumerateArray().Select(e => e.GetDouble()));
            Assert.Equal(0.25, button.GetProperty("opacity").GetDouble());
            Assert.Equal("0 points", panel.GetProperty("children")[1].GetProperty("text").GetString());
        }
        finally
        {
            // Runs even when an assertion above throws, so a failed test leaves no dump behind.
            File.Delete(file);
        }
    }

    /// <summary>
    /// Counts the frames in which the back key is seen as pressed, from this call on. The returned
    /// function reads the live count, so call this before the script runs and the result after it.
    /// </summary>
    private Func<int> CountBackPresses()
    {
        var count = 0;
        t.Session.Loop.OnFrame(_ => { if (t.Session.Loop.Input.BackPressed) count++; });
        return () => count;
    }

    /// <summary>
    /// A wait ends on the first frame that reaches its time: 0.3 s is 18 frames of 1/60 s, but at
    /// 1/144 s it takes 44, since 43 frames come to only 0.299 s.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60, 18)]
    [InlineData(1.0 / 144, 44)]
    [InlineData(0.0166667, 18)]     // eighteen frames a hair over 0.3 s
    [InlineData(0.01666666, 19)]    // eighteen frames a hair short of it
    public void Waits_count_whole_ticks_of_the_game_clock_at_any_frame_time(double frameTime, int frames)
    {
        var script = ScriptParser.Parse("wait 0.3", "test.txt");
        var outcome = new ScriptInterpreter(new HeadlessScriptHost(t.Session, frameTime)).Run(script);

        Assert.True(outcome.Passed, outcome.ToString());
        Assert.Equal(frames, outcome.Frames);

        // A wait-screen that times out must count its frames just as a plain wait does. It runs on
        // the same session, whose clock has already moved on, so the count must not depend on the
        // starting time.
        var failing = ScriptParser.Parse("wait-screen NoSuchScreen 0.3", "test.txt");
        outcome = new ScriptInterpreter(new HeadlessScriptHost(t.Session, frameTime)).Run(failing);
        Assert.False(outcome.Passed);
        Assert.Equal(frames, outcome.Frames);
    }
}
