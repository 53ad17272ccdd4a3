using PassAround.Engine.Scene;

namespace PassAround.Game.Roster;

/// <summary>The component of a team row: the index of its team.</summary>
public sealed class AddTeam
{
    public AddTeam(Node row) => Row = row;

    public Node Row { get; }
    public int id;

    /// <summary>Child 0 of the row holds, in order: the colour badge, the name label, a chevron, the count label.</summary>
    public Node Body => Row.GetChild(0);
    public LabelComponent NameLabel => Body.GetChild(1).Label!;
    public LabelComponent CountLabel => Body.GetChild(3).Label!;
    public Node Badge => Body.GetChild(0);

    public void OnClick()
    {
        var gui = GuiManager.instance!;
        gui.CurrentSelectedTeam = this;
        gui.DisplayTeamMemberData();
    }
}
