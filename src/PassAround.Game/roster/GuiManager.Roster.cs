using PassAround.Engine.Scene;
using PassAround.Game.Roster;

namespace PassAround.Game;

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
    public LabelComponent tottlePlayer = null!;
    public LabelComponent WheelOthePlayer = null!;
    public LabelComponent TeamTotalPlayer = null!;
    public LabelComponent OtherTotalPlayer = null!;
    public LabelComponent DisplayTeamName = null!;
    public LabelComponent teamnameInptField = null!;

    /// <summary>The two looks of the entry screen's add button: inviting while fewer than 2 players, quieter after.</summary>
    public Node AddPlayerWhite = null!;
    public Node AddPlayerOffWhite = null!;

    /// <summary>The entry list's hint while nobody has been added.</summary>
    public Node EntryEmptyHint = null!;

    // Row templates and the lists they are built into
    public Node PlayerRowTemplate = null!;
    public Node TeamRowTemplate = null!;
    public Node OtherPlayerRowTemplate = null!;
    public Node addplayerParent = null!;
    public Node addTeamParent = null!;
    public Node addTeamplayerParent = null!;
    public Node addOtherplayerParent = null!;
    public Node WheelOtherplayerParent = null!;
    public Node TeamOptionsScreenMainScrollParent = null!;

    /// <summary>The container the information and rules refresh works on.</summary>
    public Node? Panel;

    /// <summary>The other-players panel's toggle icon.</summary>
    public Node Addplayer = null!;

    /// <summary>The other-players panel of the team member screen; its children are shown and hidden one by one.</summary>
    public Node OtherPlayerList = null!;

    public Node TeamContinueBtn = null!;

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
        _GuiAnimationManger.EnterScreenBottomButtons.GetChild(2).Active = enough;
    }

    private TeamData? SelectedTeam =>
        CurrentSelectedTeam is { } row && row.id >= 0 && row.id < _mydata._TeamData.Count ? _mydata._TeamData[row.id] : null;
}
