namespace PassAround.Game.Modes.Team;

/// <summary>Where a team turn stands; each value matches one team screen.</summary>
public enum TeamRoundPhase
{
    /// <summary>Before the first turn, or after the round has been left.</summary>
    Idle,
    /// <summary>The ready screen names the player on turn.</summary>
    Ready,
    /// <summary>The task screen with the countdown running.</summary>
    Tasks,
    /// <summary>The time ran out; the time-up screen is up.</summary>
    TimeUp,
    /// <summary>After time-up, the group ticks what was done; no early end.</summary>
    Checking,
    /// <summary>The interim score is shown.</summary>
    Interim,
    /// <summary>A team won; the leaderboard is shown.</summary>
    Finished,
}
