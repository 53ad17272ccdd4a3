namespace PassAround.Game.Modes.Team;

/// <summary>What became due in a frame of a team turn.</summary>
[Flags]
public enum TeamRoundEvents
{
    None = 0,
    /// <summary>Four seconds are left: play the time-up warning.</summary>
    Warning = 1,
    /// <summary>The time ran out: show the time-up screen.</summary>
    TimeUp = 2,
    /// <summary>One second after the last tick: show the interim score.</summary>
    EarlyEnd = 4,
}
