using PassAround.Game.Service;

namespace PassAround.Game.Modes.Team;

/// <summary>
/// The five task slots of a turn and the rows that show them. Unticked rows fill the top slots in their order, ticked
/// ones the bottom slots; a new tick takes the top slot of the ticked group, an untick goes back to slot 0.
/// Row slots are positions on screen (0 at the top); the row order is the list container's child order, which
/// catches up with the slots when <see cref="setdelay"/> runs after the slide.
/// </summary>
public sealed class TaskBoard
{
    public const int SlotCount = 5;
    public const string PlayerPlaceholder = "[player]";

    private readonly TaskData[] slots;
    private readonly List<int> order = [];
    private readonly int[] rowSlot = new int[SlotCount];
    private readonly int[] shownSlot = new int[SlotCount];
    private readonly List<TaskRowContent> rows = [];

    /// <param name="initialSlots">The slots' text and points before the first bunch: exactly five, or five empty ones.</param>
    public TaskBoard(IEnumerable<TaskData>? initialSlots = null)
    {
        slots = initialSlots?.ToArray() ?? [.. Enumerable.Range(0, SlotCount).Select(_ => new TaskData())];
        if (slots.Length != SlotCount)
            throw new ArgumentException($"A turn has exactly {SlotCount} task slots, not {slots.Length}.", nameof(initialSlots));
    }

    /// <summary>The slots of the turn; never more or fewer than five.</summary>
    public IReadOnlyList<TaskData> _CurrentTask => slots;

    /// <summary>The rows made for the turn, by slot.</summary>
    public IReadOnlyList<TaskRowContent> Rows => rows;

    /// <summary>Slot ids of the rows in the container's child order.</summary>
    public IReadOnlyList<int> RowOrder => order;

    /// <summary>The row slot of the last unticked row: 4 at the start of a turn.</summary>
    public int taskno { get; private set; } = SlotCount - 1;

    /// <summary>Points ticked in the current turn.</summary>
    public int Tempscore { get; set; }

    /// <summary>The slot row <paramref name="id"/> belongs in by its tick, which it takes at the next <see cref="TakeReorder"/>.</summary>
    public int SlotOf(int id) => rowSlot[id];

    /// <summary>Where row <paramref name="id"/> stands (or is sliding to) on screen.</summary>
    public int ShownSlotOf(int id) => shownSlot[id];

    /// <summary>The rows not yet where their ticks put them slide there now: their moves, none when all are in place.</summary>
    public IReadOnlyList<RowMove> TakeReorder()
    {
        var moves = new List<RowMove>();
        foreach (var id in order)
        {
            if (shownSlot[id] == rowSlot[id]) continue;
            shownSlot[id] = rowSlot[id];
            moves.Add(new RowMove(id, rowSlot[id]));
        }
        return moves;
    }

    /// <summary>True when every slot is ticked.</summary>
    public bool CheckForCompletTask() => slots.All(s => s.isTaskDone);

    /// <summary>
    /// Fills the slots from <paramref name="bunch"/> and makes a row for each unticked slot, every "[player]" naming
    /// <paramref name="playerName"/>. A short bunch leaves the later slots as they were. Tasks past the fifth have no
    /// slot and are left out of the turn: they are neither shown nor scored.
    /// </summary>
    public IReadOnlyList<TaskRowContent> DisplayTasks(YourTask bunch, string playerName)
    {
        // A turn always begins unticked; clearing here keeps a missed reset from leaving rows out.
        resetClassdata();
        for (int i = 0; i < Math.Min(SlotCount, bunch.tasks.Count); i++)
        {
            slots[i].Task = bunch.tasks[i].task;
            slots[i].taskPoint = bunch.tasks[i].point;
        }

        rows.Clear();
        order.Clear();
        for (int i = 0; i < SlotCount; i++)
        {
            if (slots[i].isTaskDone) continue;
            rows.Add(new TaskRowContent(i, slots[i].Task.Replace(PlayerPlaceholder, playerName, StringComparison.Ordinal), slots[i].taskPoint));
            order.Add(i);
            rowSlot[i] = shownSlot[i] = i;
        }
        return rows;
    }

    /// <summary>
    /// Ticks or unticks row <paramref name="id"/> and moves the rows between it and its new slot on by one; they
    /// slide there on screen at the next <see cref="TakeReorder"/>. Null when there is no such row.
    /// </summary>
    public TaskTick? checkTask(int id)
    {
        SettleOrder();
        int k = order.IndexOf(id);
        if (k < 0) return null;

        var slot = slots[id];
        var moves = new List<RowMove>();
        if (!slot.isTaskDone)
        {
            for (int p = k + 1; p <= taskno; p++) moves.Add(MoveRow(order[p], p - 1));
            moves.Add(MoveRow(id, taskno));
            taskno--;
            slot.isTaskDone = true;
            Tempscore += slot.taskPoint;
        }
        else
        {
            for (int p = 0; p < k; p++) moves.Add(MoveRow(order[p], p + 1));
            moves.Add(MoveRow(id, 0));
            taskno++;
            slot.isTaskDone = false;
            Tempscore -= slot.taskPoint;
        }
        return new TaskTick(id, slot.isTaskDone, moves, CheckForCompletTask(), EndsTurn: false);
    }

    /// <summary>
    /// Brings the child order in line with the slots after a slide; returns the child position of row
    /// <paramref name="id"/>, or -1 when there is no such row.
    /// </summary>
    public int setdelay(int id)
    {
        SettleOrder();
        return order.IndexOf(id);
    }

    /// <summary>Clears the ticks and puts the last unticked slot back at 4. The rows stay until the next turn's.</summary>
    public void resetClassdata()
    {
        foreach (var s in slots) s.isTaskDone = false;
        taskno = SlotCount - 1;
    }

    private RowMove MoveRow(int id, int slot)
    {
        rowSlot[id] = slot;
        return new RowMove(id, slot);
    }

    // A tap can come before the child order has caught up with the last slide; the slots are what the players see.
    private void SettleOrder() => order.Sort((a, b) => rowSlot[a].CompareTo(rowSlot[b]));
}
