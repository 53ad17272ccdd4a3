namespace PassAround.Desktop.Input;

/// <summary>The keys the game reacts to.</summary>
public enum HostKey { Enter, Escape, Backspace }
