namespace PassAround.Monkey;

/// <summary>What a purposeful move does.</summary>
public enum PlayMoveKind
{
    Tap,
    Type,
    Back,
    Wait,
}
