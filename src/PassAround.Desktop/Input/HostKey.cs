namespace PassAround.Desktop.Input;

/// <summary>The keys the game reacts to.</summary>
public enum HostKey { Enter, Escape, Backspace, Tab, ShiftTab, Space, Up, Down, Left, Right, D1, D2, D3, D4, D5, D6, D7, D8, D9, F11 }
