using PassAround.Engine.Scene;
using PassAround.Game.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Modes.Team;

/// <summary>The component of a task row: the task slot it shows. A tap ticks or unticks that task.</summary>
public sealed class TaskRow(Node row)
{
    public Node Row { get; } = row;

    /// <summary>The index of the task slot the row shows.</summary>
    public int id;

    public TaskModule.TaskRowParts Parts => TaskModule.RowOf(Row);

    /// <summary>The row's button: a tap ticks or unticks the row's task.</summary>
    public void onCheckTask() => GuiManager.instance?.onCheckTask(this);

    /// <summary>Once the row has slid to its slot, its place in the list's child order catches up.</summary>
    public void setdelay() => GuiManager.instance?.setdelay(this);
}
