using System.Globalization;
using PassAround.Game.Service;

namespace PassAround.Game.Modes.Team;

/// <summary>
/// The theme's task bunches and how many of them have been played. It outlives a game: a new game after a win goes
/// on with the next bunch, and only a new theme starts the list again.
/// </summary>
public sealed class TaskBunches(Mytask answer)
{
    public Mytask Mytask { get; private set; } = answer;

    /// <summary>Number (from 1) of the bunch in use; 0 before the first turn and after a refresh.</summary>
    public int TaskNo { get; private set; }

    public int Count => Mytask.data.Count;

    /// <summary>The bunch in use was dealt to a turn that has not ended: it is dealt again when that turn is picked up.</summary>
    public bool TurnUnfinished { get; private set; }

    /// <summary>True when every bunch of the list has been played and a fresh list must be asked for.</summary>
    public bool AllUsed => TaskNo >= Count && !TurnUnfinished;

    /// <summary>The bunch in use, or null before the first turn.</summary>
    public YourTask? Current => TaskNo >= 1 && TaskNo <= Count ? Mytask.data[TaskNo - 1] : null;

    /// <summary>The score at which a team wins; null when the service's value is not a whole number.</summary>
    public int? WinningPoints =>
        int.TryParse(Mytask.winning_points, NumberStyles.Integer, CultureInfo.InvariantCulture, out var points) ? points : null;

    /// <summary>
    /// The bunch of a turn: the one of the turn left unfinished, else the next; null when all are used. It stays
    /// the turn's until <see cref="TurnEnded"/>.
    /// </summary>
    public YourTask? TakeNext()
    {
        if (TurnUnfinished && Current is { } unfinished) return unfinished;
        if (AllUsed) return null;
        TaskNo++;
        TurnUnfinished = true;
        return Mytask.data[TaskNo - 1];
    }

    /// <summary>The turn has been played: its bunch is used up.</summary>
    public void TurnEnded() => TurnUnfinished = false;

    /// <summary>
    /// Takes a freshly loaded list and starts it from its first bunch. An answer without bunches is not taken, so
    /// the old list (and its winning points) stays and the next try asks again.
    /// </summary>
    public bool Refresh(Mytask fresh)
    {
        if (fresh.data.Count == 0) return false;
        Mytask = fresh;
        TaskNo = 0;
        TurnUnfinished = false;
        return true;
    }
}
