using PassAround.Engine.Scene;

namespace PassAround.Game.Roster;

/// <summary>
/// The roster being built: every player and team, the counts the lists show, the rows picked for an edit,
/// and the limits a new player or team has to keep.
/// </summary>
public sealed class RosterState
{
    /// <summary>Players of a game at most, in the roster and over all teams.</summary>
    public const int MaxPlayers = 8;

    /// <summary>Teams of a team game at most.</summary>
    public const int MaxTeams = 4;

    /// <summary>A team this large takes no more members, so the players left still make a second team.</summary>
    public const int MaxTeamMembers = 6;

    public Mydata Records { get; } = new();

    public int PlayerCount;
    public int TeamCount;

    /// <summary>Members over all teams, as counted when the team list was last built and kept up since.</summary>
    public int TeamMemberTotal;

    /// <summary>Members the confirm of the member screen would give all teams together.</summary>
    public int MembersAfterConfirm;

    public int OtherPlayersLeft;

    /// <summary>The next colour of the palette a new team row takes.</summary>
    public int ColorIndex;

    public int ButtonClickCount;

    /// <summary>The team colours, chosen so teams stay apart for colour-blind players too.</summary>
    public List<Rgba> TeamColors = [];

    public AddTeam? SelectedTeamRow;
    public List<TeamPlayer> SelectedTeamPlayers = [];
    public AddPlayer? SelectedPlayerRow;
    public List<AddPlayer> TickedOtherPlayers = [];
    public List<Player> SpareOtherPlayers = [];

    public bool CheckBoxChanged;
    public bool AddingTeamMembers;
    public bool EmptyTeamFound;
    public bool SameNameFound;
    public bool OtherPlayersOpen;

    /// <summary>The team whose row was picked, while that row still stands for a team.</summary>
    public TeamData? SelectedTeam =>
        SelectedTeamRow is { } row && row.id >= 0 && row.id < Records._TeamData.Count ? Records._TeamData[row.id] : null;

    /// <summary>Whether the roster already holds exactly this name (ordinal, as typed).</summary>
    public bool HasPlayerNamed(string name)
    {
        SameNameFound = Records._otherplayerName.Any(p => p.PlayerName == name);
        return SameNameFound;
    }

    /// <summary>
    /// Whether a player of this name is kept aside to come back: one deleted in the wheel's editor returns with
    /// back, so his name is not free for a rename there.
    /// </summary>
    public bool HasSparePlayerNamed(string name) => SpareOtherPlayers.Any(p => p.PlayerName == name);

    /// <summary>
    /// The players kept aside become the roster again, each name once: should a rename have given a kept player's
    /// name to another, the first of them stays.
    /// </summary>
    public void RestoreSparePlayers() =>
        Records._otherplayerName = [.. SpareOtherPlayers.DistinctBy(p => p.PlayerName, StringComparer.Ordinal)];

    /// <summary>
    /// Whether a team other than <paramref name="except"/> would be shown under this name, <paramref name="shown"/>
    /// giving the shown name of a stored one: "Team 1" and a typed translation of it look the same on the scores.
    /// </summary>
    public bool HasTeamNamed(string name, Func<string, string> shown, TeamData? except = null) =>
        Records._TeamData.Any(t => t != except && TeamDisplayNames.LookAlike(t.TeamName, name, shown));

    /// <summary>Whether a member of the selected team has a name that contains this one.</summary>
    public bool SelectedTeamHasNameContaining(string name)
    {
        SameNameFound = (SelectedTeam?._TeamPlayers ?? []).Any(m => m.PlayerName.Contains(name, StringComparison.Ordinal));
        return SameNameFound;
    }

    /// <summary>
    /// The first limit an add request breaks, or null when it may go on. <paramref name="teamMode"/> is the
    /// team game; <paramref name="onTeamList"/> means the request makes a team rather than a player.
    /// </summary>
    public RosterRefusal? RefusalToAdd(bool teamMode, bool onTeamList)
    {
        var roster = Records._otherplayerName.Count;
        if (teamMode && !onTeamList)
        {
            if (TeamMemberTotal >= MaxPlayers || roster >= MaxPlayers) return RosterRefusal.ByCode(RosterNotices.MaxPlayersReached);
            if ((SelectedTeam?._TeamPlayers.Count ?? 0) >= MaxTeamMembers) return RosterRefusal.ByCode(RosterNotices.TeamFull);
            return null;
        }
        if (teamMode)
        {
            if (Records._TeamData.Count >= MaxTeams) return RosterRefusal.ByText(RosterNotices.MaxTeamsText);
            if (TeamMemberTotal >= MaxPlayers) return RosterRefusal.ByText(RosterNotices.MaxPlayersText);
            // A team of one could never play, so the last place goes to an existing team.
            if (TeamMemberTotal == MaxPlayers - 1) return RosterRefusal.ByText(RosterNotices.EighthPlayerText);
            return null;
        }
        return roster >= MaxPlayers ? RosterRefusal.ByCode(RosterNotices.MaxPlayersReached) : null;
    }
}
