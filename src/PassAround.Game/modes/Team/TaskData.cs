namespace PassAround.Game.Modes.Team;

/// <summary>One of the five task slots of a turn: its text as received, its points and whether it was ticked.</summary>
public sealed class TaskData
{
    public bool isTaskDone;
    public string Task = "";
    public int taskPoint;
}
