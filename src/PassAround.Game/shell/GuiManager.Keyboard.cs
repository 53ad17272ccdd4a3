/*
 * Joins the player lists' text entry to the rest of the manager. Outward, the properties read and
 * write the state held in Entry, and the add button and the poll pass it the current mode and
 * screen name. Back inward, Entry holds this object as its IPlayerEntryTarget, through which a
 * name reaches the matching list, team or rename method and a refusal becomes a notice.
 */
using PassAround.Engine.Input;
using PassAround.Game.Roster;

namespace PassAround.Game.Shell;

public partial class GuiManager : IPlayerEntryTarget
{
    /// <summary>The player lists' text entry.</summary>
    public PlayerEntryKeyboard Entry => entry ??= new PlayerEntryKeyboard(Loop.Input.TextEntry, Roster, T, this);

    /// <summary>
    /// Built on the first use of Entry and then kept, so the forwarding properties below all work
    /// on one instance.
    /// </summary>
    private PlayerEntryKeyboard? entry;

    public TextEntry? keyboard { get => Entry.Entry; set => Entry.Entry = value; }
    public int maxChatLimit { get => Entry.CharacterLimit; set => Entry.CharacterLimit = value; }
    public string placeHodetStr { get => Entry.Placeholder; set => Entry.Placeholder = value; }
    public bool isMsgSend { get => Entry.Awaiting; set => Entry.Awaiting = value; }
    public bool IsEditPlayerName { get => Entry.RenamingPlayer; set => Entry.RenamingPlayer = value; }
    public bool isEditteamName { get => Entry.RenamingTeam; set => Entry.RenamingTeam = value; }

    public void OnClickEnterigPlayerAddButton() => Entry.OnAddControl(selectedMode, OpenPanelName);

    public void GetKeyboardActivity() => Entry.Poll(selectedMode, OpenPanelName);

    private void OpenKeyboard() => Entry.Open();

    void IPlayerEntryTarget.AddEntryPlayer(string name) => AddToEntryList(name);
    void IPlayerEntryTarget.AddWheelPlayer(string name) => AddToWheelList(name);
    void IPlayerEntryTarget.AddTeam(string name) => CreateTeam(name);
    void IPlayerEntryTarget.AddTeamMember(string name) => TypeMember(name);
    void IPlayerEntryTarget.RenamePlayer(string name) => editPlayerNmae(name);
    void IPlayerEntryTarget.RenameTeam(string name) => ApplyTeamName(name);

    void IPlayerEntryTarget.Refuse(RosterRefusal refusal)
    {
        // The text goes in first, because DisplayWarningScreen only opens the popup and expects
        // its label to be filled.
        WarningText.Text = Notices.TextOf(refusal);
        DisplayWarningScreen();
    }
}
