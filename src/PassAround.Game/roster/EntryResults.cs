using PassAround.Game.Shell;

namespace PassAround.Game.Roster;

/// <summary>Where a finished text entry goes: the player lists or the teams, and the notice of a refused request.</summary>
public sealed class EntryResults(GuiManager gui) : IPlayerEntryTarget
{
    public void AddEntryPlayer(string name) => gui.Players.AddToEntryList(name);

    public void AddWheelPlayer(string name) => gui.Players.AddToWheelList(name);

    public void AddTeam(string name) => gui.Teams.CreateTeam(name);

    public void AddTeamMember(string name) => gui.Teams.TypeMember(name);

    public void RenamePlayer(string name) => gui.Players.Rename(name);

    public void RenameTeam(string name) => gui.Teams.RenameTeam(name);

    public void Refuse(RosterRefusal refusal)
    {
        gui.WarningText.Text = gui.Notices.TextOf(refusal);
        gui.DisplayWarningScreen();
    }
}
