using Microsoft.Xna.Framework.Input;
using PassAround.Engine.Input;

namespace PassAround.Desktop.Input;

/// <summary>
/// Feeds the window's key and character events to the game. A held key counts once (only Backspace repeats),
/// and a character outside the Basic Multilingual Plane, which arrives as two halves, is put back together.
/// </summary>
public sealed class KeyboardRouter(InputState input)
{
    private readonly HashSet<Keys> held = [];
    private char? highSurrogate;

    public void KeyDown(Keys key)
    {
        var first = held.Add(key);
        if (!first && key != Keys.Back) return;
        var shift = held.Contains(Keys.LeftShift) || held.Contains(Keys.RightShift);
        HostKey? hostKey = key switch
        {
            Keys.Escape => HostKey.Escape,
            Keys.Enter => HostKey.Enter,
            Keys.Back => HostKey.Backspace,
            Keys.Tab => shift ? HostKey.ShiftTab : HostKey.Tab,
            Keys.Space => HostKey.Space,
            Keys.Up => HostKey.Up,
            Keys.Down => HostKey.Down,
            Keys.Left => HostKey.Left,
            Keys.Right => HostKey.Right,
            Keys.F11 => HostKey.F11,
            >= Keys.D1 and <= Keys.D9 => HostKey.D1 + (key - Keys.D1),
            >= Keys.NumPad1 and <= Keys.NumPad9 => HostKey.D1 + (key - Keys.NumPad1),
            _ => null,
        };
        if (hostKey is { } k) KeyCommands.Press(input, k);
    }

    public void KeyUp(Keys key) => held.Remove(key);

    public void Character(char c)
    {
        if (char.IsHighSurrogate(c))
        {
            highSurrogate = c;
            return;
        }
        string text;
        if (char.IsLowSurrogate(c))
        {
            if (highSurrogate is not { } high) return;
            text = new string([high, c]);
        }
        else
        {
            text = c.ToString();
        }
        highSurrogate = null;
        KeyCommands.Type(input, text);
    }
}
