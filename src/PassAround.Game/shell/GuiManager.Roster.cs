using PassAround.Engine.Scene;
using PassAround.Game.Roster;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    public Mydata _mydata = new();
    public int playercount;
    public int Teamcount;
    public int TotalTeamPlayer;
    public int totatalplayer;
    public int otherRemainPLayerCount;
    public int colorindex;
    public int btnclickcount;

    /// <summary>The team colours, chosen so teams stay apart for colour-blind players too.</summary>
    public List<Rgba> teamColor = [];

    public AddTeam? CurrentSelectedTeam;
    public List<TeamPlayer> CurrentSelectedTeamPlayers = [];
    public AddPlayer? SelectedPlayer;
    public List<AddPlayer> SelectedOtherPLayer = [];
    public List<Player> tempOtherPlayer = [];

    public bool CheckBoxIsSelected;
    public bool IsTeamPLayerAdd;
    public bool isEmpltyTeam;
    public bool isfoudsameName;
    public bool IsEditPlayerName;
    public bool isEditteamName;
    public bool isMsgSend;
    public bool isopen;

    /// <summary>Character limit of every name typed.</summary>
    public int maxChatLimit = 20;
    public string placeHodetStr = "";

    /// <summary>The text of the last notice, translated.</summary>
    public string s = "";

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

    /// <summary>The container the information and rules refresh works on.</summary>
    public Node? Panel;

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

    private TeamData? SelectedTeam =>
        CurrentSelectedTeam is { } row && row.id >= 0 && row.id < _mydata._TeamData.Count ? _mydata._TeamData[row.id] : null;
}
