using PassAround.Engine;

namespace PassAround.Game.Content;

/// <summary>
/// Who leads the next card when turns are fair: every player once, in a shuffled order, before anyone leads again.
/// Players added during a rotation join what is left of it; deleted ones drop out of it.
/// </summary>
public sealed class FairRotation(GameRandom random)
{
    private readonly List<string> left = [];
    private readonly HashSet<string> inRotation = [];

    /// <summary>The next player to lead, from the roster as it stands now; "" when there is nobody.</summary>
    public string Next(IReadOnlyList<string> everyone)
    {
        left.RemoveAll(name => !everyone.Contains(name));
        foreach (var name in everyone)
            if (inRotation.Add(name)) left.Insert(random.Range(0, left.Count + 1), name);
        if (left.Count == 0)
        {
            inRotation.Clear();
            if (everyone.Count == 0) return "";
            foreach (var name in everyone)
                if (inRotation.Add(name)) left.Insert(random.Range(0, left.Count + 1), name);
        }
        var next = left[0];
        left.RemoveAt(0);
        return next;
    }
}
