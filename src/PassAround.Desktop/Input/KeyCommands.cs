using PassAround.Engine.Input;

namespace PassAround.Desktop.Input;

/// <summary>
/// What a key does: while a text entry is open the keys edit it (Escape cancels it and is not a back press),
/// otherwise Escape is the phone's back key and the others move the focus or act on it. Scripts press keys through
/// the same rules.
/// </summary>
public static class KeyCommands
{
    public static void Press(InputState input, HostKey key)
    {
        var entry = input.TextEntry.IsOpen ? input.TextEntry.Current : null;
        switch (key)
        {
            case HostKey.Escape when entry != null:
                entry.Cancel();
                break;
            case HostKey.Escape:
                input.QueueBack();
                break;
            case HostKey.Enter when entry != null:
                entry.Submit();
                break;
            case HostKey.Backspace:
                entry?.Backspace();
                break;
            // The others belong to the text entry while it is open (Space arrives as a typed character).
            case var _ when entry != null:
                break;
            default:
                if (GameKeyOf(key) is { } gameKey) input.QueueKey(gameKey);
                break;
        }
    }

    /// <summary>Typed characters go to the open text entry; control characters (Backspace, Enter, Tab, Esc arrive as characters too) are dropped.</summary>
    public static void Type(InputState input, string text)
    {
        if (!input.TextEntry.IsOpen) return;
        var clean = TypedText.Clean(text);
        if (clean.Length > 0) input.TextEntry.Current!.Type(clean);
    }

    private static GameKey? GameKeyOf(HostKey key) => key switch
    {
        HostKey.Enter => GameKey.Enter,
        HostKey.Tab => GameKey.Tab,
        HostKey.ShiftTab => GameKey.ShiftTab,
        HostKey.Space => GameKey.Space,
        HostKey.Up => GameKey.Up,
        HostKey.Down => GameKey.Down,
        HostKey.Left => GameKey.Left,
        HostKey.Right => GameKey.Right,
        HostKey.F11 => GameKey.F11,
        >= HostKey.D1 and <= HostKey.D9 => GameKey.Digit1 + (key - HostKey.D1),
        _ => null,
    };

    /// <summary>A key by the name a script gives it: Enter, Escape, Backspace, Tab, Shift+Tab, Space, the arrows, 1 to 9, F11.</summary>
    public static bool TryParse(string name, out HostKey key)
    {
        if (name.Equals("Shift+Tab", StringComparison.OrdinalIgnoreCase)) return Set(HostKey.ShiftTab, out key);
        if (name.Length == 1 && name[0] is >= '1' and <= '9') return Set(HostKey.D1 + (name[0] - '1'), out key);
        // Enum parsing would take "0" or "12" as a key's number.
        if (name.Length == 0 || char.IsDigit(name[0])) return Set(default, out key, ok: false);
        return Enum.TryParse(name, ignoreCase: true, out key) && Enum.IsDefined(key);
    }

    private static bool Set(HostKey value, out HostKey key, bool ok = true)
    {
        key = value;
        return ok;
    }
}
