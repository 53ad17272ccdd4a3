/*
 * Keeps one RosterState and lets the properties read and write straight through to it, so a change
 * made under either name is seen under both. Typed names make a round trip: the add control or
 * OpenKeyboard goes to the entry, Update polls it every frame through GetKeyboardActivity, and the
 * controller, passed in as IPlayerEntryTarget, takes the resulting name or refusal. Notices run
 * from a code or a refusal to a text in WarningText, after which the popup opens. The notices and
 * the entry are created on first use and then kept.
 */
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Game.Roster;

namespace PassAround.Game.Shell;

// The controller's names for the roster, its notices and its text entry, forwarding to the roster's types.
public partial class GuiManager : IPlayerEntryTarget
{
    /// <summary>The roster: players, teams, counts and the limits of both.</summary>
    public RosterState Roster { get; } = new();

    public Mydata _mydata => Roster.Records;
    public int playercount { get => Roster.PlayerCount; set => Roster.PlayerCount = value; }
    public int Teamcount { get => Roster.TeamCount; set => Roster.TeamCount = value; }
    public int TotalTeamPlayer { get => Roster.TeamMemberTotal; set => Roster.TeamMemberTotal = value; }
    public int totatalplayer { get => Roster.MembersAfterConfirm; set => Roster.MembersAfterConfirm = value; }
    public int otherRemainPLayerCount { get => Roster.OtherPlayersLeft; set => Roster.OtherPlayersLeft = value; }
    /// <summary>
    /// NextTeamColor raises this after each colour it takes, so it can stand at teamColor.Count,
    /// one past the last entry. The next call then sets it to 0 and returns the first colour: with
    /// three colours the indexes run 0, 1, 2, 0, 0, 1.
    /// </summary>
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
    /// <summary>
    /// TeamCheckAndStart sets this when a team has fewer than two players and does not clear it.
    /// Adding the missing player is not enough by itself: continue answers with notice 1 until the
    /// flag is set back to false.
    /// </summary>
    public bool isEmpltyTeam { get => Roster.EmptyTeamFound; set => Roster.EmptyTeamFound = value; }
    public bool isfoudsameName { get => Roster.SameNameFound; set => Roster.SameNameFound = value; }
    public bool isopen { get => Roster.OtherPlayersOpen; set => Roster.OtherPlayersOpen = value; }

    private TeamData? SelectedTeam => Roster.SelectedTeam;

    public bool returnsameneme(string Playername) => Roster.HasPlayerNamed(Playername);

    public bool returnTeamsameneme(string teamname) => Roster.SelectedTeamHasNameContaining(teamname);

    public static IReadOnlyDictionary<int, string> NoticeTexts => RosterNotices.Texts;

    public const string MaxTeamsText = RosterNotices.MaxTeamsText;
    public const string MaxPlayersText = RosterNotices.MaxPlayersText;
    public const string EighthPlayerText = RosterNotices.EighthPlayerText;

    /// <summary>The roster's notice texts, chosen by code.</summary>
    public RosterNotices Notices => notices ??= new RosterNotices(T);

    /// <summary>
    /// Filled on the first read of Notices; a field initializer could not refer to the instance
    /// method T.
    /// </summary>
    private RosterNotices? notices;

    /// <summary>The text of the last notice, translated.</summary>
    public string s { get => Notices.LastText; set => Notices.LastText = value; }

    /// <summary>Puts notice <paramref name="type"/> into the popup's label; the caller opens the popup.</summary>
    public void notificationdisplay(int type)
    {
        // A null from Choose leaves the label with the text it had.
        if (Notices.Choose(type) is { } text) WarningText.Text = text;
    }

    /// <summary>
    /// TeamCheckAndStart passes 2 for fewer than two teams and 1 for a team that is too short.
    /// </summary>
    private void Notice(int type)
    {
        notificationdisplay(type);
        DisplayWarningScreen();
    }

    /// <summary>The two default team names are shown translated; any other name as typed.</summary>
    public string TeamDisplayName(string name) => Game.Roster.TeamDisplayNames.Of(name, T);

    /// <summary>The player lists' text entry.</summary>
    public PlayerEntryKeyboard Entry => entry ??= new PlayerEntryKeyboard(Loop.Input.TextEntry, Roster, T, this);

    private PlayerEntryKeyboard? entry;

    public TextEntry? keyboard { get => Entry.Entry; set => Entry.Entry = value; }
    public int maxChatLimit { get => Entry.CharacterLimit; set => Entry.CharacterLimit = value; }
    public string placeHodetStr { get => Entry.Placeholder; set => Entry.Placeholder = value; }
    public bool isMsgSend { get => Entry.Awaiting; set => Entry.Awaiting = value; }
    public bool IsEditPlayerName { get => Entry.RenamingPlayer; set => Entry.RenamingPlayer = value; }
    public bool isEditteamName { get => Entry.RenamingTeam; set => Entry.RenamingTeam = value; }

    public void OnClickEnterigPlayerAddButton() => Entry.OnAddControl(selectedMode, OpenPanelName);

    /// <summary>
    /// Update calls this before it looks at the back key, so the entry is polled with the screen
    /// still open, before going back can change OpenPanelName.
    /// </summary>
    public void GetKeyboardActivity() => Entry.Poll(selectedMode, OpenPanelName);

    private void OpenKeyboard() => Entry.Open();

    /// <summary>
    /// Explicit implementations: these can be called only through IPlayerEntryTarget, not on the
    /// controller itself.
    /// </summary>
    void IPlayerEntryTarget.AddEntryPlayer(string name) => AddToEntryList(name);
    void IPlayerEntryTarget.AddWheelPlayer(string name) => AddToWheelList(name);
    void IPlayerEntryTarget.AddTeam(string name) => CreateTeam(name);
    void IPlayerEntryTarget.AddTeamMember(string name) => TypeMember(name);
    void IPlayerEntryTarget.RenamePlayer(string name) => editPlayerNmae(name);
    void IPlayerEntryTarget.RenameTeam(string name) => ApplyTeamName(name);

    /// <summary>
    /// The text comes from the refusal and not from a notice code, so notificationdisplay is
    /// bypassed; the label is still written before the popup opens.
    /// </summary>
    void IPlayerEntryTarget.Refuse(RosterRefusal refusal)
    {
        WarningText.Text = Notices.TextOf(refusal);
        DisplayWarningScreen();
    }
}
