using PassAround.Engine.Scene;
using PassAround.Game.Roster;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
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
}
