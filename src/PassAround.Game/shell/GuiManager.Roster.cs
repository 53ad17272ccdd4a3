using PassAround.Engine.Scene;
using PassAround.Game.Roster;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The roster: players, teams, counts and the limits of both.</summary>
    public RosterState Roster { get; } = new();

    public Mydata _mydata => Roster.Records;
    public int playercount { get => Roster.PlayerCount; set => Roster.PlayerCount = value; }
    public int Teamcount { get => Roster.TeamCount; set => Roster.TeamCount = value; }
    public int TotalTeamPlayer { get => Roster.TeamMemberTotal; set => Roster.TeamMemberTotal = value; }
    public int totatalplayer { get => Roster.MembersAfterConfirm; set => Roster.MembersAfterConfirm = value; }
    public int otherRemainPLayerCount { get => Roster.OtherPlayersLeft; set => Roster.OtherPlayersLeft = value; }
    public int colorindex { get => Roster.ColorIndex; set => Roster.ColorIndex = value; }
    public int btnclickcount { get => Roster.ButtonClickCount; set => Roster.ButtonClickCount = value; }
    public List<Rgba> teamColor { get => Roster.TeamColors; set => Roster.TeamColors = value; }

    public AddTeam? CurrentSelectedTeam { get => Roster.SelectedTeamRow; set => Roster.SelectedTeamRow = value; }
    public List<TeamPlayer> CurrentSelectedTeamPlayers { get => Roster.SelectedTeamPlayers; set => Roster.SelectedTeamPlayers = value; }
    public AddPlayer? SelectedPlayer { get => Roster.SelectedPlayerRow; set => Roster.SelectedPlayerRow = value; }
    public List<AddPlayer> SelectedOtherPLayer { get => Roster.TickedOtherPlayers; set => Roster.TickedOtherPlayers = value; }
    public List<Player> tempOtherPlayer { get => Roster.SpareOtherPlayers; set => Roster.SpareOtherPlayers = value; }

    public bool CheckBoxIsSelected { get => Roster.CheckBoxChanged; set => Roster.CheckBoxChanged = value; }
    public bool IsTeamPLayerAdd { get => Roster.AddingTeamMembers; set => Roster.AddingTeamMembers = value; }
    public bool isEmpltyTeam { get => Roster.EmptyTeamFound; set => Roster.EmptyTeamFound = value; }
    public bool isfoudsameName { get => Roster.SameNameFound; set => Roster.SameNameFound = value; }
    public bool isopen { get => Roster.OtherPlayersOpen; set => Roster.OtherPlayersOpen = value; }


    // Labels
    public LabelComponent tottlePlayer => Screens.Entry.Parts.CountLabel;
    public LabelComponent WheelOthePlayer => Screens.WheelEditor.Parts.CountLabel;
    public LabelComponent TeamTotalPlayer => Screens.TeamOptions.Parts.MemberCount;
    public LabelComponent OtherTotalPlayer => Screens.TeamOptions.Parts.OtherCount;
    public LabelComponent DisplayTeamName => Screens.TeamOptions.Parts.TeamName;
    public LabelComponent teamnameInptField => Screens.TeamOptions.Parts.TeamName;

    /// <summary>The two looks of the entry screen's add button: inviting while fewer than 2 players, quieter after.</summary>
    public Node AddPlayerWhite => Screens.Entry.Parts.AddPlayerWhite;
    public Node AddPlayerOffWhite => Screens.Entry.Parts.AddPlayerOffWhite;

    /// <summary>The entry list's hint while nobody has been added.</summary>
    public Node EntryEmptyHint => Screens.Entry.Parts.EmptyHint;

    // Row templates and the lists they are built into
    public Node PlayerRowTemplate => Screens.Templates.Parts.PlayerRow;
    public Node TeamRowTemplate => Screens.Templates.Parts.TeamRow;
    public Node OtherPlayerRowTemplate => Screens.Templates.Parts.OtherPlayerRow;
    public Node addplayerParent => Screens.Entry.Parts.Rows;
    public Node addTeamParent => Screens.TeamList.Parts.Rows;
    public Node addTeamplayerParent => Screens.TeamOptions.Parts.MemberRows;
    public Node addOtherplayerParent => Screens.TeamOptions.Parts.OtherRows;
    public Node WheelOtherplayerParent => Screens.WheelEditor.Parts.Rows;
    public Node TeamOptionsScreenMainScrollParent => Screens.TeamOptions.Parts.Sections;

    /// <summary>The other-players panel's toggle icon.</summary>
    public Node Addplayer => Screens.TeamOptions.Parts.OthersToggleIcon;

    /// <summary>
    /// The other-players panel of the team member screen; its children are shown and hidden one by one.
    /// Another panel can stand in for it.
    /// </summary>
    public Node OtherPlayerList
    {
        get => otherPlayerList ?? Screens.TeamOptions.Parts.OthersPanel;
        set => otherPlayerList = value;
    }

    private Node? otherPlayerList;

    public Node TeamContinueBtn => Screens.TeamList.Parts.ContinueButton;

    /// <summary>Picks the platform's variants of the team game's score screens at start.</summary>
    public UiManageByPlatform? uiManageByPlatform;

    private string T(string term) => Platform.Localization.Translate(term);

    /// <summary>Sets the entry screen's controls by the number of players: the play button needs two.</summary>
    public void CheckEnteringScreenTotalPlayer()
    {
        var enough = _mydata._otherplayerName.Count >= 2;
        AddPlayerWhite.Active = !enough;
        AddPlayerOffWhite.Active = enough;
        EntryEmptyHint.Active = _mydata._otherplayerName.Count == 0;
        Screens.Entry.Parts.PlayButton.Active = enough;
    }

    private TeamData? SelectedTeam => Roster.SelectedTeam;

    public bool returnsameneme(string Playername) => Roster.HasPlayerNamed(Playername);

    public bool returnTeamsameneme(string teamname) => Roster.SelectedTeamHasNameContaining(teamname);
}
