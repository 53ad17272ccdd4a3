namespace PassAround.Game.Content;

/// <summary>
/// What a card or a task costs in a theme: a sip, or (in a theme made for a group that plays without alcohol) a
/// forfeit or a penalty point.
/// </summary>
public enum Penalty
{
    Sip,
    Point,
}
