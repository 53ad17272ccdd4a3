using PassAround.Engine.Scene;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    // The team game's labels: the ready screen's, and the team's name and number on the task, checking and time-up screens.
    public LabelComponent AreyouReadyText => Screens.Ready.Parts.Text;
    public LabelComponent rountcoundt => Screens.Ready.Parts.Round;
    public LabelComponent TaskTeamName => Screens.Task.Parts.TeamName;
    public LabelComponent TaskTeamNameid => Screens.Task.Parts.Badge.Number;
    public LabelComponent taskcheckteamName => Screens.Checking.Parts.TeamName;
    public LabelComponent taskcheckteamNameid => Screens.Checking.Parts.Badge.Number;
    public LabelComponent GOTeamName => Screens.TimeUp.Parts.TeamName;
    public LabelComponent GOTeamNameid => Screens.TimeUp.Parts.Badge.Number;

    /// <summary>The countdown bar; its vertical scale runs from 1 to 0 over a turn.</summary>
    public Node timer => Screens.Task.Parts.Bar;

    /// <summary>Local y of each task row slot, slot 0 at the top.</summary>
    public IReadOnlyList<float> Pos => Scene.TaskModule.Places.RowSlots;

    /// <summary>The task list, moved between its two hosts: the task screen's and the checking screen's.</summary>
    public Node Scroll => Screens.Task.Parts.List;
    public Node p1 => Screens.Task.Parts.ListHost;
    public Node p2 => Screens.Checking.Parts.ListHost;

    /// <summary>The container that holds the task rows.</summary>
    public Node curruntParent => Screens.Task.Parts.Rows;

    // The scores: the sips text and the standings of the interim score, the leaderboard's rows and winner.
    public LabelComponent TeamShipText => Screens.InterimScore.Parts.SipsText;
    public Node TeamSipsCountPerent => Screens.InterimScore.Parts.Rows;
    public Node LeaderboardPerent => Screens.Leaderboard.Parts.Rows;
    public LabelComponent TeamWinNameText => Screens.Leaderboard.Parts.WinnerText;
}
