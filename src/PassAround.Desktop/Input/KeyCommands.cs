using PassAround.Engine.Input;

namespace PassAround.Desktop.Input;

/// <summary>
/// What a key does: while a text entry is open the keys edit it (Escape cancels it and is not a back press),
/// otherwise Escape is the phone's back key. Scripts press keys through the same rules.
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
            case HostKey.Enter:
                entry?.Submit();
                break;
            case HostKey.Backspace:
                entry?.Backspace();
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

    public static bool TryParse(string name, out HostKey key) => Enum.TryParse(name, ignoreCase: true, out key) && Enum.IsDefined(key);
}
