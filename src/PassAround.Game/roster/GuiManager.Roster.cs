using System.Collections;
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Game.Content;
using PassAround.Game.Roster;

namespace PassAround.Game.Shell;

// The controller's names for the roster, its lists, its notices and its text entry, forwarding to the roster's types.
public partial class GuiManager
{
    /// <summary>The roster: players, teams, counts and the limits of both.</summary>
    public RosterState Roster { get; } = new();

    /// <summary>The player lists: entry, wheel editor and team members.</summary>
    public PlayerLists Players => players ??= new PlayerLists(this);

    /// <summary>The team list and a team's member screen.</summary>
    public TeamBuilding Teams => teams ??= new TeamBuilding(this);

    /// <summary>The member screen's panel of other players.</summary>
    public OtherPlayersPanel OthersPanel => othersPanel ??= new OtherPlayersPanel(this);

    private PlayerLists? players;
    private TeamBuilding? teams;
    private OtherPlayersPanel? othersPanel;

    public Mydata _mydata => Roster.Records;
    public int playercount { get => Roster.PlayerCount; set => Roster.PlayerCount = value; }
    public int Teamcount { get => Roster.TeamCount; set => Roster.TeamCount = value; }
    public int TotalTeamPlayer { get => Roster.TeamMemberTotal; set => Roster.TeamMemberTotal = value; }
    public int totatalplayer { get => Roster.MembersAfterConfirm; set => Roster.MembersAfterConfirm = value; }
    public int otherRemainPLayerCount { get => Roster.OtherPlayersLeft; set => Roster.OtherPlayersLeft = value; }
    public int colorindex { get => Roster.ColorIndex; set => Roster.ColorIndex = value; }
    // Kept by name; nothing reads or writes it.
    public int btnclickcount { get => Roster.ButtonClickCount; set => Roster.ButtonClickCount = value; }
    public List<Rgba> teamColor { get => Roster.TeamColors; set => Roster.TeamColors = value; }

    public AddTeam? CurrentSelectedTeam { get => Roster.SelectedTeamRow; set => Roster.SelectedTeamRow = value; }
    // Kept by name; nothing reads or writes it.
    public List<TeamPlayer> CurrentSelectedTeamPlayers { get => Roster.SelectedTeamPlayers; set => Roster.SelectedTeamPlayers = value; }
    public AddPlayer? SelectedPlayer { get => Roster.SelectedPlayerRow; set => Roster.SelectedPlayerRow = value; }
    public List<AddPlayer> SelectedOtherPLayer { get => Roster.TickedOtherPlayers; set => Roster.TickedOtherPlayers = value; }
    public List<Player> tempOtherPlayer { get => Roster.SpareOtherPlayers; set => Roster.SpareOtherPlayers = value; }

    public bool CheckBoxIsSelected { get => Roster.CheckBoxChanged; set => Roster.CheckBoxChanged = value; }
    public bool IsTeamPLayerAdd { get => Roster.AddingTeamMembers; set => Roster.AddingTeamMembers = value; }
    public bool isEmpltyTeam { get => Roster.EmptyTeamFound; set => Roster.EmptyTeamFound = value; }
    public bool isfoudsameName { get => Roster.SameNameFound; set => Roster.SameNameFound = value; }
    public bool isopen { get => Roster.OtherPlayersOpen; set => Roster.OtherPlayersOpen = value; }

    internal TeamData? SelectedTeam => Roster.SelectedTeam;

    public bool returnsameneme(string Playername) => Roster.HasPlayerNamed(Playername);

    public bool returnTeamsameneme(string teamname) => Roster.SelectedTeamHasNameContaining(teamname);

    public static IReadOnlyDictionary<int, string> NoticeTexts => RosterNotices.Texts;

    /// <summary>The roster's notice texts, chosen by code.</summary>
    public RosterNotices Notices => notices ??= new RosterNotices(T);

    private RosterNotices? notices;

    /// <summary>The text of the last notice, translated.</summary>
    public string s { get => Notices.LastText; set => Notices.LastText = value; }

    /// <summary>Puts notice <paramref name="type"/> into the popup's label; the caller opens the popup.</summary>
    public void notificationdisplay(int type)
    {
        if (Notices.Choose(type) is { } text) WarningText.Text = text;
    }

    /// <summary>Shows notice <paramref name="type"/> in the popup.</summary>
    internal void Notice(int type)
    {
        notificationdisplay(type);
        DisplayWarningScreen();
    }

    /// <summary>The two default team names are shown translated; any other name as typed.</summary>
    public string TeamDisplayName(string name) => Game.Roster.TeamDisplayNames.Of(name, T);

    private string T(string term) => Platform.Localization.Translate(term);

    // Text entry
    /// <summary>The player lists' text entry.</summary>
    public PlayerEntryKeyboard Entry => entry ??= new PlayerEntryKeyboard(Loop.Input.TextEntry, Roster, T, new EntryResults(this));

    private PlayerEntryKeyboard? entry;

    public TextEntry? keyboard { get => Entry.Entry; set => Entry.Entry = value; }
    public int maxChatLimit { get => Entry.CharacterLimit; set => Entry.CharacterLimit = value; }
    public string placeHodetStr { get => Entry.Placeholder; set => Entry.Placeholder = value; }
    public bool isMsgSend { get => Entry.Awaiting; set => Entry.Awaiting = value; }
    public bool IsEditPlayerName { get => Entry.RenamingPlayer; set => Entry.RenamingPlayer = value; }
    public bool isEditteamName { get => Entry.RenamingTeam; set => Entry.RenamingTeam = value; }

    public void OnClickEnterigPlayerAddButton() => Entry.OnAddControl(selectedMode, OpenPanelName);

    public void GetKeyboardActivity() => Entry.Poll(selectedMode, OpenPanelName);

    // Player entry and editing
    /// <summary>The start screen's add button: opens the player entry.</summary>
    public void OnClickTapToAddNewPlayerButton() => Players.OpenFromStart();

    /// <summary>Scrolls a list down before a row is added, so the new row comes into view.</summary>
    public void resetScrolll(Node parent) => Players.ScrollForNewRow(parent);

    /// <summary>Applies a finished rename to the selected row's record.</summary>
    public void editPlayerNmae(string P_Name) => Players.Rename(P_Name);

    /// <summary>Deletes the selected row's record: a member leaves its team, a roster player leaves the roster and every team.</summary>
    public void DeletePlayer() => Players.DeleteSelected();

    /// <summary>Rebuilds the lists of the current mode after a deletion or a team change.</summary>
    public void ResetPlayer() => Players.RebuildForMode();

    /// <summary>Rebuilds the entry list from the roster.</summary>
    public void DisplayEnterScreenPLayer() => Players.RebuildEntryList();

    /// <summary>Sets the entry screen's controls by the number of players: the play button needs two.</summary>
    public void CheckEnteringScreenTotalPlayer() => Players.ShowEntryControls();

    internal void RebuildPlayerList(Node parent, bool wheelLook) => Players.RebuildPlayerList(parent, wheelLook);

    // Team building
    /// <summary>Rebuilds the team list; ids, numbers and colours are given afresh by position.</summary>
    public void DisplayTeamData() => Teams.RebuildTeamList();

    /// <summary>Opens the member screen of <see cref="CurrentSelectedTeam"/>.</summary>
    public void DisplayTeamMemberData() => Teams.OpenMemberScreen();

    /// <summary>Opens or closes the other-players panel, one section after another.</summary>
    public void AddPlayerOtherToTeam() => OthersPanel.Toggle();

    /// <summary>The member screen's team name control: asks for a new name (no limit test, even over an open entry).</summary>
    public void editTeamName() => Teams.AskTeamName();

    /// <summary>The member screen's confirm: moves the ticked players in, or with none ticked goes back to the list.</summary>
    public void OnClickAddedPlayerPlayButtonClick() => Teams.Confirm();

    /// <summary>Deletes the selected team; its members become other players again.</summary>
    public void onDeleteTeam() => Teams.DeleteSelected();

    /// <summary>The team list's continue check: two teams or more, each with two members or more.</summary>
    public void OnteamManagerContinueButton() => Teams.CheckToContinue();

    internal void RefreshSelectedTeamRow(TeamData team) => Teams.RefreshSelectedTeamRow(team);

    /// <summary>Reveals the other-player rows one by one (the count is read again before every row).</summary>
    public IEnumerator WaitForOpen() => OthersPanel.Open();

    /// <summary>Hides the other-player rows one by one, last row first.</summary>
    public IEnumerator WaitForClose() => OthersPanel.Close();

    // Screens, labels and lists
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

    // The row templates, kept by name; the rows are built from the templates module's parts.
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

    /// <summary>The other-players panel of the team member screen; another panel can stand in for it.</summary>
    public Node OtherPlayerList { get => OthersPanel.List; set => OthersPanel.List = value; }

    public Node TeamContinueBtn => Screens.TeamList.Parts.ContinueButton;

    /// <summary>Picks the platform's variants of the team game's score screens at start.</summary>
    public UiManageByPlatform? uiManageByPlatform;

    // List rows and layout
    /// <summary>Builds the list rows; made with the screens.</summary>
    public RosterRows Rows { get; private set; } = null!;

    private static void ClearRows(Node parent, int keepLast = 0) => RosterRows.ClearRows(parent, keepLast);

    /// <summary>Lays the lists and text panels out again after their content changed.</summary>
    public ListRefits Refits => refits ??= new ListRefits(Loop);

    /// <summary>Places the question text on the current card.</summary>
    public QuestionTextPlacement QuestionPlacement =>
        questionPlacement ??= new QuestionTextPlacement(Loop, () => Screens.CardOf(CurrenctNormalQuestion));

    private ListRefits? refits;
    private QuestionTextPlacement? questionPlacement;

    public string Question { get => QuestionPlacement.Question; set => QuestionPlacement.Question = value; }
    public VemryContainSizer? TeamOptionsSizer { get => Refits.MemberScreenSizer; set => Refits.MemberScreenSizer = value; }
    public Node? go { get => Refits.NameBox; set => Refits.NameBox = value; }
    public Node? Panel { get => Refits.Panel; set => Refits.Panel = value; }

    public void resetScrollGV() => Refits.LoosenPanel();
    public void ResetOtherPlayerParentFitGV() => Refits.FitPanel();
    public void resetScroll() => Refits.LoosenMemberScreen(addOtherplayerParent, addTeamplayerParent);
    public void ResetOtherPlayerParentFit() => Refits.FitOtherPlayers(addOtherplayerParent, addTeamplayerParent);
    public void ResetFitOfAddTeamPlayer() => Refits.FitMembers(addTeamplayerParent);
    public void resetcontentsize() => Refits.LoosenNameBox();
    public void refresh() => Refits.FitNameBox();
    public void resetScrollContent() => QuestionPlacement.Place();
    public void rresetScrollContent() => QuestionPlacement.Settle();
}
