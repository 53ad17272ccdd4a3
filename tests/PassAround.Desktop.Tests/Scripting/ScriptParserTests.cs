/*
 * Checks that ScriptParser.Parse turns script text into the right command tree or refuses it. Most
 * tests hand over a small text and compare a tuple of the fields that matter for that kind of
 * command, so a mismatch shows them together. Blocks and conditions are followed through Body and
 * Inner, which hold the nested commands. Bad input is expected to throw a ScriptParseException
 * that carries the line and the reason. Line numbers count from 1 and include blank and comment
 * lines, so adding a line to a sample text shifts the numbers asserted below it.
 */
using PassAround.Desktop.Input;
using PassAround.Desktop.Scripting;

namespace PassAround.Desktop.Tests.Scripting;

public sealed class ScriptParserTests
{
    [Fact]
    public void Reads_every_command_with_its_arguments_and_line_number()
    {
        var script = ScriptParser.Parse("""
            # start-up
            wait 1.5
            wait-screen StartScreen 4

            tap -120.5 300
            press OnClickTapToAddNewPlayerButton
            type Zoë  and  Дима # not a comment here
            key escape
            expect screen EnteringPlayersScreen
            expect text PlayerName Zoë Straße
            expect text EmptyLabel
            expect shown StartScreen   # a comment here
            expect hidden WarningScreen
            shot out/start.png
            dump out/scene.json
            quit
            """);

        var c = script.Commands;
        Assert.Equal(14, c.Count);
        Assert.Equal((ScriptCommandKind.Wait, 2, 1.5), (c[0].Kind, c[0].Line, c[0].Seconds));
        Assert.Equal((ScriptCommandKind.WaitScreen, "StartScreen", 4.0), (c[1].Kind, c[1].Name, c[1].Seconds));
        Assert.Equal((ScriptCommandKind.Tap, 5, -120.5f, 300f), (c[2].Kind, c[2].Line, c[2].X, c[2].Y));
        Assert.Equal((ScriptCommandKind.Press, "OnClickTapToAddNewPlayerButton"), (c[3].Kind, c[3].Name));
        // The type command takes the rest of the line as it stands, so the double spaces and the #
        // both survive. On the expect shown line below, by contrast, the # starts a comment and
        // the name ends before it.
        Assert.Equal((ScriptCommandKind.Type, "Zoë  and  Дима # not a comment here"), (c[4].Kind, c[4].Text));
        Assert.Equal((ScriptCommandKind.Key, HostKey.Escape), (c[5].Kind, c[5].Key));
        Assert.Equal((ScriptCommandKind.ExpectScreen, "EnteringPlayersScreen"), (c[6].Kind, c[6].Name));
        Assert.Equal((ScriptCommandKind.ExpectText, "PlayerName", "Zoë Straße"), (c[7].Kind, c[7].Name, c[7].Text));
        // Leaving out the text is accepted and gives an empty string rather than an error, which
        // lets a script expect a label to be empty.
        Assert.Equal((ScriptCommandKind.ExpectText, "EmptyLabel", ""), (c[8].Kind, c[8].Name, c[8].Text));
        Assert.Equal((ScriptCommandKind.ExpectShown, "StartScreen", 12), (c[9].Kind, c[9].Name, c[9].Line));
        Assert.Equal((ScriptCommandKind.ExpectHidden, "WarningScreen"), (c[10].Kind, c[10].Name));
        Assert.Equal((ScriptCommandKind.Shot, "out/start.png"), (c[11].Kind, c[11].Name));
        Assert.Equal((ScriptCommandKind.Dump, "out/scene.json"), (c[12].Kind, c[12].Name));
        Assert.Equal(ScriptCommandKind.Quit, c[13].Kind);
    }

    [Fact]
    public void Repeat_blocks_nest_and_if_carries_its_command()
    {
        var script = ScriptParser.Parse("""
            repeat 3
              press A
              repeat 2
                if screen Done break
                wait 0.5
              end
            end
            if screen StartScreen press Go
            if shown Prompt press Later
            if hidden Prompt wait 1
            """);

        // Take(1) picks out the outer repeat, since the three if lines follow it at the top level
        // as commands 1 to 3.
        var outer = Assert.Single(script.Commands.Take(1));
        Assert.Equal((ScriptCommandKind.Repeat, 3, 1), (outer.Kind, outer.Count, outer.Line));
        // The two entries are the press and the inner repeat. An end line closes a block without
        // adding a command of its own.
        Assert.Equal(2, outer.Body.Count);
        var inner = outer.Body[1];
        Assert.Equal((ScriptCommandKind.Repeat, 2), (inner.Kind, inner.Count));
        var check = inner.Body[0];
        // The command behind a condition is kept in Inner with its own kind and line, here 4, the
        // same line as the if. A break is allowed here because the if stands inside a repeat; the
        // same line at the top level is refused.
        Assert.Equal((ScriptCommandKind.IfScreen, "Done", ScriptCommandKind.Break, 4), (check.Kind, check.Name, check.Inner!.Kind, check.Inner.Line));
        var last = script.Commands[1];
        Assert.Equal((ScriptCommandKind.IfScreen, "StartScreen", ScriptCommandKind.Press, "Go"), (last.Kind, last.Name, last.Inner!.Kind, last.Inner.Name));
        Assert.Equal((ScriptCommandKind.IfShown, "Prompt", ScriptCommandKind.Press, "Later"), (script.Commands[2].Kind, script.Commands[2].Name, script.Commands[2].Inner!.Kind, script.Commands[2].Inner!.Name));
        Assert.Equal((ScriptCommandKind.IfHidden, "Prompt", ScriptCommandKind.Wait, 1.0), (script.Commands[3].Kind, script.Commands[3].Name, script.Commands[3].Inner!.Kind, script.Commands[3].Inner!.Seconds));
    }

    /// <summary>
    /// The frame count lands in Count, the field that also holds the number of rounds of a repeat.
    /// It is 1 when left out.
    /// </summary>
    [Theory]
    [InlineData("dump-draws out/wheel.json", 1)]
    [InlineData("dump-draws out/wheel.json 8", 8)]
    public void Dump_draws_takes_a_file_and_one_frame_unless_told(string line, int frames)
    {
        var only = Assert.Single(ScriptParser.Parse(line).Commands);
        Assert.Equal((ScriptCommandKind.DumpDraws, "out/wheel.json", frames), (only.Kind, only.Name, only.Count));
    }

    /// <summary>
    /// Key names need not match in case, as the lower-case tab shows. The digits run from 1 to 9;
    /// the refusal cases further down cover 0 and 12, which lie just outside that range.
    /// </summary>
    [Theory]
    [InlineData("Enter", HostKey.Enter)]
    [InlineData("tab", HostKey.Tab)]
    [InlineData("Shift+Tab", HostKey.ShiftTab)]
    [InlineData("Space", HostKey.Space)]
    [InlineData("Left", HostKey.Left)]
    [InlineData("1", HostKey.D1)]
    [InlineData("9", HostKey.D9)]
    [InlineData("F11", HostKey.F11)]
    public void Key_takes_the_keys_by_the_names_a_player_knows(string name, HostKey expected)
    {
        var only = Assert.Single(ScriptParser.Parse($"key {name}").Commands);
        Assert.Equal((ScriptCommandKind.Key, expected), (only.Kind, only.Key));
    }

    /// <summary>
    /// For both forms Name holds the control being checked. In the if form the key command that
    /// follows belongs to Inner, so it does not disturb the outer Name.
    /// </summary>
    [Theory]
    [InlineData("expect focused PlayButton", ScriptCommandKind.ExpectFocused)]
    [InlineData("if focused PlayButton key Enter", ScriptCommandKind.IfFocused)]
    public void Focus_checks_name_the_control(string line, ScriptCommandKind kind)
    {
        var only = Assert.Single(ScriptParser.Parse(line).Commands);
        Assert.Equal((kind, "PlayButton"), (only.Kind, only.Name));
    }

    /// <summary>
    /// The number of arguments decides the reading: one word is a button and goes to Name, leaving
    /// X and Y at 0, while two are a point and leave Name empty. So hover -120.5 300 gives an empty
    /// name and the point (-120.5, 300). Parentheses are kept as part of an operation's name.
    /// </summary>
    [Theory]
    [InlineData("hover PlayButton", ScriptCommandKind.Hover, "PlayButton", 0f, 0f)]
    [InlineData("hover -120.5 300", ScriptCommandKind.Hover, "", -120.5f, 300f)]
    [InlineData("hold OnCount()", ScriptCommandKind.Hold, "OnCount()", 0f, 0f)]
    [InlineData("hold 10 -20", ScriptCommandKind.Hold, "", 10f, -20f)]
    [InlineData("release", ScriptCommandKind.Release, "", 0f, 0f)]
    public void Pointer_commands_name_a_button_or_a_point(string line, ScriptCommandKind kind, string name, float x, float y)
    {
        var only = Assert.Single(ScriptParser.Parse(line).Commands);
        Assert.Equal((kind, name, x, y), (only.Kind, only.Name, only.X, only.Y));
    }

    /// <summary>
    /// Each case gives the text, the line to blame and a part of the reason. An unclosed repeat is
    /// blamed on the line that opened it, 3 in the case with a blank second line, while a surplus
    /// end is blamed on itself, 4. With two arguments hold is already reading a point, so hold 10
    /// up complains about the coordinate, whereas three arguments bring up the general usage
    /// message. A command behind an if gets the same unknown-command reason as one standing alone.
    /// </summary>
    [Theory]
    [InlineData("wait 1\nfly away", 2, "unknown command 'fly'")]
    [InlineData("wait soon", 1, "not a number of seconds")]
    [InlineData("wait -1", 1, "not a number of seconds")]
    [InlineData("wait", 1, "wait takes seconds")]
    [InlineData("wait-screen StartScreen", 1, "wait-screen takes a screen and seconds")]
    [InlineData("tap 10", 1, "tap takes a point")]
    [InlineData("tap 10 up", 1, "'up' is not a canvas coordinate")]
    [InlineData("press", 1, "press takes a button")]
    [InlineData("hover", 1, "hover takes a button's node name or operation, or a point")]
    [InlineData("hold 1 2 3", 1, "hold takes a button's node name or operation, or a point")]
    [InlineData("hold 10 up", 1, "'up' is not a canvas coordinate")]
    [InlineData("release now", 1, "release takes nothing")]
    [InlineData("type", 1, "type takes the text")]
    [InlineData("key Home", 1, "key takes Enter, Escape, Backspace, Tab, Shift+Tab")]
    [InlineData("key 0", 1, "key takes Enter, Escape, Backspace, Tab, Shift+Tab")]
    [InlineData("key 12", 1, "key takes Enter, Escape, Backspace, Tab, Shift+Tab")]
    [InlineData("expect focused", 1, "expect takes")]
    [InlineData("expect colour red", 1, "expect takes")]
    [InlineData("expect screen", 1, "expect takes")]
    [InlineData("shot picture.jpg", 1, "shot saves a .png file")]
    [InlineData("dump tree.txt", 1, "dump saves a .json file")]
    [InlineData("dump-draws", 1, "dump-draws takes a file and a count of frames")]
    [InlineData("dump-draws frames.bin", 1, "dump-draws saves a .json file")]
    [InlineData("dump-draws frames.json 0", 1, "'0' is not a count of frames")]
    [InlineData("dump-draws frames.json -2", 1, "'-2' is not a count of frames")]
    [InlineData("dump-draws frames.json few", 1, "'few' is not a count of frames")]
    [InlineData("dump-draws frames.json 2 3", 1, "dump-draws takes a file and a count of frames")]
    [InlineData("quit now", 1, "quit takes nothing")]
    [InlineData("wait 1\nbreak", 2, "break outside a repeat")]
    [InlineData("if screen A break", 1, "break outside a repeat")]
    [InlineData("repeat", 1, "repeat takes a count")]
    [InlineData("repeat many", 1, "repeat takes a count")]
    [InlineData("wait 1\n\nrepeat 2\n  wait 1\n", 3, "repeat has no end")]
    [InlineData("repeat 2\nwait 1\nend\nend", 4, "end without a repeat")]
    [InlineData("if screen A repeat 2", 1, "if cannot open or close a repeat")]
    [InlineData("if A press B", 1, "if takes a condition and a command")]
    [InlineData("if screen A", 1, "if takes a condition and a command")]
    [InlineData("if shown A", 1, "if takes a condition and a command")]
    [InlineData("if visible A press B", 1, "if takes a condition and a command")]
    [InlineData("if hidden A end", 1, "if cannot open or close a repeat")]
    [InlineData("if screen A jump", 1, "unknown command 'jump'")]
    public void A_bad_line_is_refused_naming_its_line(string text, int line, string reason)
    {
        var e = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse(text, "bad.txt"));
        Assert.Equal(line, e.Line);
        // Only a fragment of the reason is compared, so its wording may grow around that fragment.
        // The line number must match exactly.
        Assert.Contains(reason, e.Reason, StringComparison.Ordinal);
        // The name passed as the second argument to Parse appears only in the message, in the form
        // file:line: followed by a space.
        Assert.StartsWith($"bad.txt:{line}: ", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Windows_line_ends_and_blank_or_comment_lines_do_not_shift_line_numbers()
    {
        var script = ScriptParser.Parse("# one\r\n\r\n   \r\nexpect screen A\r\n");
        var only = Assert.Single(script.Commands);
        Assert.Equal((4, "A"), (only.Line, only.Name));
    }
}
