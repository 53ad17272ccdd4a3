/*
 * Passes a click on a team row to the shared GuiManager and exposes the row's labels and badge,
 * looked up through RowTemplatesModule on each read.
 */
using PassAround.Engine.Scene;
using PassAround.Game.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Roster;

/// <summary>The component of a team row: the index of its team.</summary>
public sealed class AddTeam
{
    public AddTeam(Node row) => Row = row;

    public Node Row { get; }
    public int id;

    private RowTemplatesModule.TeamRow Parts => RowTemplatesModule.TeamRowOf(Row);

    public LabelComponent NameLabel => Parts.Name;
    public LabelComponent CountLabel => Parts.Count;
    public Node Badge => Parts.Badge;
    public LabelComponent NumberLabel => Parts.Number;

    public void OnClick()
    {
        var gui = GuiManager.instance!;
        // Set before the display call, because SelectedTeam finds the team through this row's id.
        gui.CurrentSelectedTeam = this;
        gui.DisplayTeamMemberData();
    }
}
