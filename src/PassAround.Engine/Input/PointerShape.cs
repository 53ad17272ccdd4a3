namespace PassAround.Engine.Input;

/// <summary>What the mouse pointer looks like: the arrow, a hand over a button that takes taps, an I-beam over a text field.</summary>
public enum PointerShape
{
    Arrow,
    Hand,
    Text,
}
