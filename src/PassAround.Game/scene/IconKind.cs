namespace PassAround.Game.Scene;

/// <summary>The pictures the game draws as shapes where a word would not do.</summary>
public enum IconKind
{
    Back,
    Forward,
    Plus,
    Close,
    Edit,
    Info,
    Question,
    Again,
    Star,
    Tick,
    Note,
    Smile,
    Flame,
    Skull,
    Warning,
    Trophy,
    Gear,
    Minus,
}
