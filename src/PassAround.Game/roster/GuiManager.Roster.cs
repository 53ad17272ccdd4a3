using PassAround.Engine.Scene;
using PassAround.Game.Roster;

namespace PassAround.Game;

public partial class GuiManager
{
    public Mydata _mydata = new();
    public int playercount;
    public bool isEmpltyTeam;

    /// <summary>The two looks of the entry screen's add button: inviting while fewer than 2 players, quieter after.</summary>
    public Node AddPlayerWhite = null!;
    public Node AddPlayerOffWhite = null!;

    /// <summary>The rows of the other-players panel of the team member screen.</summary>
    public List<Node> OtherPlayerList = [];

    /// <summary>Sets the entry screen's controls by the number of players: the play button needs two.</summary>
    public void CheckEnteringScreenTotalPlayer()
    {
        var enough = _mydata._otherplayerName.Count >= 2;
        AddPlayerWhite.Active = !enough;
        AddPlayerOffWhite.Active = enough;
        _GuiAnimationManger.EnterScreenBottomButtons.GetChild(2).Active = enough;
    }
}
