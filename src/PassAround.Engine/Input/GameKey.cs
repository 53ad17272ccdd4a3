namespace PassAround.Engine.Input;

/// <summary>The keys that move the focus and act on it, beside the back key and the text entry's keys.</summary>
public enum GameKey
{
    Tab,
    ShiftTab,
    Enter,
    Space,
    Up,
    Down,
    Left,
    Right,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    F11,
}
