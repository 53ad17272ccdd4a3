namespace PassAround.Game.Roster;

/// <summary>The roster root: every player entered, and the teams.</summary>
public sealed class Mydata
{
    public List<Player> _otherplayerName = [];
    public List<TeamData> _TeamData = [];
}

/// <summary>A player of the roster, named as typed.</summary>
public sealed class Player
{
    public bool isAddedinTeam;
    public string PlayerName = "";
}

/// <summary>A team; its position in the roster's team list is its id.</summary>
public sealed class TeamData
{
    public string TeamName = "";
    public int Score;
    public List<TeamPlayer> _TeamPlayers = [];
}

/// <summary>A member of a team: a copy of the name of the roster player it stands for.</summary>
public sealed class TeamPlayer
{
    public bool isPlayedby;
    public string PlayerName = "";
    public bool isOtherPlayer;
}
