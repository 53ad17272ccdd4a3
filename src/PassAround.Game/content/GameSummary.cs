namespace PassAround.Game.Content;

/// <summary>A finished game in three facts: cards played, the wildest level reached, and its length in loop seconds.</summary>
public sealed record GameSummary(int Cards, int BoldestLevel, double Seconds)
{
    /// <summary>Whole minutes once a game has passed one, else whole seconds; the flag says which.</summary>
    public (int Amount, bool InMinutes) Duration =>
        Seconds >= 60 ? ((int)Math.Round(Seconds / 60, MidpointRounding.AwayFromZero), true) : ((int)Math.Floor(Seconds), false);
}
