/*
 * Turns script text into the command tree that ScriptInterpreter walks, checking each line's form
 * before anything runs. Parse goes down the lines with a stack of open blocks: it handles repeat
 * and end itself and hands other lines to Command, which checks the arguments and builds one
 * ScriptCommand. An if line makes Command call itself on the rest of the line, so the tree nests
 * through Inner as well as Body. The first bad line throws ScriptParseException, so a caller gets
 * a whole script or none. No state outlives a call.
 */
using System.Globalization;
using PassAround.Desktop.Input;

namespace PassAround.Desktop.Scripting;

/// <summary>
/// Reads a script: one command a line, blank lines and lines starting with # skipped. A # word also ends a
/// line early, except in the free text of type and expect text. repeat N … end blocks nest; break must be
/// inside one.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Collects the commands of one nesting level while its end is still to come. The bottom block
    /// stands for the script's top level and is the one with a null Opener.
    /// </summary>
    private sealed class Block(ScriptCommand? opener)
    {
        public ScriptCommand? Opener { get; } = opener;
        public List<ScriptCommand> Lines { get; } = [];
    }

    public static Script Parse(string text, string name = "script")
    {
        var open = new Stack<Block>();
        // The bottom block stays on the stack until the loop is over, so Peek has a block to add
        // to, and a stack count of 1 means that no repeat is open.
        open.Push(new Block(null));
        // Empty lines are kept in the split, so that i + 1 below is the line number an editor
        // shows.
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var source = lines[i].Trim();
            if (source.Length == 0 || source.StartsWith('#')) continue;
            var number = i + 1;
            // Binds the script name, line number and whole line, so the helpers need only give a
            // reason. An error inside an if therefore still quotes the full line.
            ScriptParseException Error(string reason) => new(name, number, source, reason);

            var words = Words(source);
            if (words.Count == 0) continue;
            switch (words[0])
            {
                case "repeat":
                    // NumberStyles.None takes digits only, so "-1" and "+2" are refused, as is a
                    // number too large for an int. "repeat 0" is accepted, and its lines are still
                    // checked though they run zero times.
                    if (words.Count != 2 || !int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var count))
                        throw Error("repeat takes a count: repeat N");
                    // Body is still empty here; the matching end fills it in.
                    open.Push(new Block(new ScriptCommand(ScriptCommandKind.Repeat, number, source) { Count = count }));
                    continue;
                case "end":
                    if (words.Count != 1) throw Error("end takes nothing after it");
                    if (open.Count == 1) throw Error("end without a repeat");
                    var block = open.Pop();
                    // The block is popped first, so Peek is now the enclosing level, and the
                    // finished repeat lands there as one command. With two repeats open, the first
                    // end adds the inner one to the outer one's lines.
                    open.Peek().Lines.Add(block.Opener! with { Body = block.Lines });
                    continue;
            }
            open.Peek().Lines.Add(Command(source, number, insideRepeat: open.Count > 1, Error));
        }
        if (open.Count > 1)
        {
            var unclosed = open.Peek().Opener!;
            throw new ScriptParseException(name, unclosed.Line, unclosed.Source, "repeat has no end");
        }
        return new Script(name, open.Pop().Lines);
    }

    /// <summary>
    /// Builds the command for one line, or for the part of a line behind an if. The source must
    /// hold at least one word, since words[0] is read unchecked. An inner command keeps the line
    /// number, but its Source is only its own part of the line.
    /// </summary>
    private static ScriptCommand Command(string source, int line, bool insideRepeat, Func<string, ScriptParseException> error)
    {
        var words = Words(source);
        var word = words[0];
        var args = words.Skip(1).ToList();
        ScriptCommand Make(ScriptCommandKind kind) => new(kind, line, source);

        void Expect(int count, string usage)
        {
            if (args.Count != count) throw error($"{word} takes {usage}");
        }

        switch (word)
        {
            case "wait":
                Expect(1, "seconds: wait SECONDS");
                return Make(ScriptCommandKind.Wait) with { Seconds = Seconds(args[0], error) };
            case "wait-screen":
                Expect(2, "a screen and seconds: wait-screen NAME SECONDS");
                return Make(ScriptCommandKind.WaitScreen) with { Name = args[0], Seconds = Seconds(args[1], error) };
            case "wait-idle":
                Expect(1, "seconds: wait-idle SECONDS");
                return Make(ScriptCommandKind.WaitIdle) with { Seconds = Seconds(args[0], error) };
            case "tap":
                Expect(2, "a point on the canvas: tap X Y");
                return Make(ScriptCommandKind.Tap) with { X = Coordinate(args[0], error), Y = Coordinate(args[1], error) };
            case "hover" or "hold":
                // One argument is taken as a name, even a number such as "hover 100". With two,
                // Name stays empty, which tells the interpreter's PointOf to use X and Y.
                if (args.Count == 1) return Make(word == "hover" ? ScriptCommandKind.Hover : ScriptCommandKind.Hold) with { Name = args[0] };
                if (args.Count != 2) throw error($"{word} takes a button's node name or operation, or a point on the canvas: {word} NAME, {word} X Y");
                return Make(word == "hover" ? ScriptCommandKind.Hover : ScriptCommandKind.Hold) with { X = Coordinate(args[0], error), Y = Coordinate(args[1], error) };
            case "release":
                Expect(0, "nothing after it");
                return Make(ScriptCommandKind.Release);
            case "press":
                Expect(1, "a button's node name or operation: press NAME");
                return Make(ScriptCommandKind.Press) with { Name = args[0] };
            case "type":
                // Taken from the source rather than from args, so "type a  # b" keeps both spaces
                // and the # and types "a  # b".
                var typed = RestAfter(source, 1);
                if (typed.Length == 0) throw error("type takes the text to type: type TEXT");
                return Make(ScriptCommandKind.Type) with { Text = typed };
            case "key":
                if (args.Count != 1 || !KeyCommands.TryParse(args[0], out var key)) throw error("key takes Enter, Escape, Backspace, Tab, Shift+Tab, Space, Up, Down, Left, Right, 1 to 9 or F11");
                return Make(ScriptCommandKind.Key) with { Key = key };
            case "expect":
                return Expectation(source, args, Make, error);
            case "shot":
                Expect(1, "a file: shot FILE.png");
                if (!args[0].EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw error("shot saves a .png file");
                return Make(ScriptCommandKind.Shot) with { Name = args[0] };
            case "dump":
                Expect(1, "a file: dump FILE.json");
                if (!args[0].EndsWith(".json", StringComparison.OrdinalIgnoreCase)) throw error("dump saves a .json file");
                return Make(ScriptCommandKind.Dump) with { Name = args[0] };
            case "dump-draws":
                if (args.Count is < 1 or > 2) throw error("dump-draws takes a file and a count of frames: dump-draws FILE.json [FRAMES]");
                if (!args[0].EndsWith(".json", StringComparison.OrdinalIgnoreCase)) throw error("dump-draws saves a .json file");
                var frames = 1;
                // Without a second argument the count stays 1; a given one must be digits only and
                // at least 1.
                if (args.Count == 2 && (!int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames < 1))
                    throw error($"'{args[1]}' is not a count of frames");
                return Make(ScriptCommandKind.DumpDraws) with { Name = args[0], Count = frames };
            case "quit":
                Expect(0, "nothing after it");
                return Make(ScriptCommandKind.Quit);
            case "break":
                Expect(0, "nothing after it");
                // The flag passes through if unchanged, so "if shown Done break" is accepted
                // inside a repeat and refused at the top level.
                if (!insideRepeat) throw error("break outside a repeat");
                return Make(ScriptCommandKind.Break);
            case "if":
                // Three arguments are the condition, its name and at least the first word of the
                // inner command, which the call below relies on.
                if (args.Count < 3 || Condition(args[0]) is not { } condition)
                    throw error("if takes a condition and a command: if screen NAME COMMAND..., if shown NODE COMMAND..., if hidden NODE COMMAND... or if focused NODE COMMAND...");
                // Skips "if", the condition and the name: "if screen Menu press Play" leaves
                // "press Play".
                var rest = RestAfter(source, 3);
                // Parse matches blocks by a line's first word only, so a repeat or end behind an
                // if would never reach its stack.
                if (Words(rest) is [("repeat" or "end"), ..]) throw error("if cannot open or close a repeat");
                // The inner command may be another if: "if screen Menu if shown Play press Play"
                // presses only when both conditions hold.
                return Make(condition) with { Name = args[1], Inner = Command(rest, line, insideRepeat, error) };
            case "repeat" or "end":
                throw error($"{word} cannot follow if");
            default:
                throw error($"unknown command '{word}'");
        }
    }

    private static ScriptCommand Expectation(string source, List<string> args, Func<ScriptCommandKind, ScriptCommand> make,
        Func<string, ScriptParseException> error)
    {
        switch (args.FirstOrDefault())
        {
            case "screen" when args.Count == 2:
                return make(ScriptCommandKind.ExpectScreen) with { Name = args[1] };
            // The text is cut from the source, so in "expect text Score #1" args holds just "text"
            // and "Score", yet the expected text is "#1".
            case "text" when args.Count >= 2:
                return make(ScriptCommandKind.ExpectText) with { Name = args[1], Text = RestAfter(source, 3) };
            case "shown" when args.Count == 2:
                return make(ScriptCommandKind.ExpectShown) with { Name = args[1] };
            case "hidden" when args.Count == 2:
                return make(ScriptCommandKind.ExpectHidden) with { Name = args[1] };
            case "focused" when args.Count == 2:
                return make(ScriptCommandKind.ExpectFocused) with { Name = args[1] };
            default:
                throw error("expect takes: screen NAME, text NODE TEXT, shown NODE, hidden NODE or focused NODE");
        }
    }

    /// <summary>
    /// Null means an unknown condition word, which Command turns into its usage error.
    /// </summary>
    private static ScriptCommandKind? Condition(string word) => word switch
    {
        "screen" => ScriptCommandKind.IfScreen,
        "shown" => ScriptCommandKind.IfShown,
        "hidden" => ScriptCommandKind.IfHidden,
        "focused" => ScriptCommandKind.IfFocused,
        _ => null,
    };

    /// <summary>The words of a line up to a word starting with #.</summary>
    private static List<string> Words(string line)
    {
        var words = new List<string>();
        foreach (var w in line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            // Only a # at the start of a word ends the line; "a#b" stays one word.
            if (w.StartsWith('#')) break;
            words.Add(w);
        }
        return words;
    }

    /// <summary>The line after its first <paramref name="skip"/> words, exactly as written (free text).</summary>
    private static string RestAfter(string line, int skip)
    {
        // Each pass moves over the gap before a word and then the word; the last loop drops the
        // gap before the rest. If the line runs out, the index stops at its length and the result
        // is empty.
        var at = 0;
        for (int i = 0; i < skip; i++)
        {
            while (at < line.Length && char.IsWhiteSpace(line[at])) at++;
            while (at < line.Length && !char.IsWhiteSpace(line[at])) at++;
        }
        while (at < line.Length && char.IsWhiteSpace(line[at])) at++;
        return line[at..];
    }

    /// <summary>
    /// The invariant culture makes "0.5" read the same on every machine. Negative, infinite and NaN
    /// values are refused, because the interpreter turns the number into clock ticks and deadlines.
    /// </summary>
    private static double Seconds(string word, Func<string, ScriptParseException> error) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s) && s >= 0
            ? s
            : throw error($"'{word}' is not a number of seconds");

    /// <summary>
    /// Negative values pass, unlike in Seconds; only text that is no finite number is refused.
    /// </summary>
    private static float Coordinate(string word, Func<string, ScriptParseException> error) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw error($"'{word}' is not a canvas coordinate");
}
