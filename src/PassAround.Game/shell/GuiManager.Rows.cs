using PassAround.Engine.Scene;
using PassAround.Game.Roster;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>Builds the list rows; made with the screens.</summary>
    public RosterRows Rows { get; private set; } = null!;

    private AddPlayer CreatePlayerRow(Node parent, int position, int id, int number, string name, bool wheelLook = false) =>
        Rows.CreatePlayerRow(parent, position, id, number, name, wheelLook);

    private AddPlayer CreateOtherPlayerRow(int id, string name) => Rows.CreateOtherPlayerRow(addOtherplayerParent, id, name);

    private AddTeam CreateTeamRow(int position, int id, string name, int memberCount) =>
        Rows.CreateTeamRow(addTeamParent, position, id, name, memberCount);

    private string PlayersCount(int count) => Rows.PlayersCount(count);

    private static void ClearRows(Node parent, int keepLast = 0) => RosterRows.ClearRows(parent, keepLast);

    private static List<Node> LiveRows(Node parent, int keepLast = 0) => RosterRows.LiveRows(parent, keepLast);
}
