using PassAround.Game.Roster;

namespace PassAround.Game.Modes.Team;

/// <summary>
/// Whose turn it is. Each team sends its players in roster order, one a turn, and the teams alternate; a team whose
/// players have all played is passed over, and when every team is through, all start again from the first team.
/// </summary>
public sealed class TeamTurnOrder(IReadOnlyList<TeamData> teams)
{
    // The team on turn itself, so that deleting a team before it does not hand its turn on.
    private TeamData? teamOnTurn;

    // The round count before the turn now waiting was found; null once that turn is played. Finding the same turn
    // again (the game picked up from the team list) must not count it twice.
    private int? roundBeforeWaitingTurn;

    public IReadOnlyList<TeamData> Teams { get; } = teams;

    /// <summary>Index, in roster order, of the team on turn.</summary>
    public int CurrentTeamPlayIndex { get; private set; }

    /// <summary>Index of the player on turn within that team.</summary>
    public int CurrentPlayIndex { get; private set; }

    /// <summary>Round counter; shown from 1.</summary>
    public int RoundNo { get; private set; }

    /// <summary>Name of the player on turn.</summary>
    public string P_name { get; private set; } = "";

    public TeamData? TeamOnTurn => CurrentTeamPlayIndex < Teams.Count ? Teams[CurrentTeamPlayIndex] : null;

    public TeamPlayer? PlayerOnTurn =>
        TeamOnTurn is { } team && CurrentPlayIndex < team._TeamPlayers.Count ? team._TeamPlayers[CurrentPlayIndex] : null;

    /// <summary>
    /// Finds the next player who has not played, from the team on turn on. The round follows the player's place in
    /// the team while the first cycle runs, then counts one a turn (two teams of two: 1, 1, 2, 2, 3, 4, 5 ...).
    /// False when no team has a player.
    /// </summary>
    public bool returnCurrentTeamPlayerName()
    {
        if (Teams.Count == 0) return false;
        WrapTeamIndex();

        bool cycleRestarted = false;
        while (true)
        {
            var players = Teams[CurrentTeamPlayIndex]._TeamPlayers;
            int i = players.FindIndex(p => !p.isPlayedby);
            if (i >= 0)
            {
                CurrentPlayIndex = i;
                if (roundBeforeWaitingTurn is { } before) RoundNo = before;
                else roundBeforeWaitingTurn = RoundNo;
                RoundNo = RoundNo <= i ? i : RoundNo + 1;
                P_name = players[i].PlayerName;
                teamOnTurn = Teams[CurrentTeamPlayIndex];
                return true;
            }

            CurrentTeamPlayIndex++;
            if (CurrentTeamPlayIndex >= Teams.Count)
            {
                // Teams without players would otherwise send this round and round for ever.
                if (cycleRestarted) return false;
                RestPlayedby();
                cycleRestarted = true;
            }
        }
    }

    /// <summary>A new cycle: first team, first player, nobody has played. The round count goes on.</summary>
    public void RestPlayedby()
    {
        CurrentTeamPlayIndex = 0;
        CurrentPlayIndex = 0;
        teamOnTurn = TeamOnTurn;
        foreach (var team in Teams)
            foreach (var player in team._TeamPlayers) player.isPlayedby = false;
    }

    /// <summary>The team on turn moves on by one, after the last back to the first.</summary>
    public void NextTeam()
    {
        CurrentTeamPlayIndex = Teams.Count == 0 ? 0 : (CurrentTeamPlayIndex + 1) % Teams.Count;
        teamOnTurn = TeamOnTurn;
    }

    /// <summary>
    /// A game picked up on the team list, whose teams may have changed: the team on turn keeps the turn wherever it
    /// now stands; a deleted one leaves it to the team that came after it, after the last team to the first.
    /// </summary>
    public void WrapTeamIndex()
    {
        if (teamOnTurn is { } team && IndexOf(team) is var index and >= 0) CurrentTeamPlayIndex = index;
        if (CurrentTeamPlayIndex >= Teams.Count) CurrentTeamPlayIndex = 0;
    }

    /// <summary>The player on turn has had the turn.</summary>
    public void MarkPlayed()
    {
        if (PlayerOnTurn is { } player) player.isPlayedby = true;
        roundBeforeWaitingTurn = null;
    }

    /// <summary>Back to the first round of a new game.</summary>
    public void ResetTurns()
    {
        RoundNo = 0;
        roundBeforeWaitingTurn = null;
        RestPlayedby();
    }

    private int IndexOf(TeamData team)
    {
        for (int i = 0; i < Teams.Count; i++)
            if (ReferenceEquals(Teams[i], team)) return i;
        return -1;
    }
}
