/*
 * Tags a parsed line with the action the interpreter's switch runs; the If kinds wrap one inner
 * command.
 */
namespace PassAround.Desktop.Scripting;

public enum ScriptCommandKind
{
    Wait,
    WaitScreen,
    WaitIdle,
    Tap,
    Press,
    Type,
    Key,
    ExpectScreen,
    ExpectText,
    ExpectShown,
    ExpectHidden,
    ExpectFocused,
    Shot,
    Dump,
    DumpDraws,
    Quit,
    IfScreen,
    IfShown,
    IfHidden,
    IfFocused,
    Repeat,
    Break,
}
