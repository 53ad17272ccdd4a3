using PassAround.Engine.Scene;

namespace PassAround.Game.Shell;

/// <summary>How controls are ordered for moving between them: top to bottom, then left to right, as they are read.</summary>
public static class FocusOrders
{
    // Controls whose centres lie this close in height count as one line.
    public const float SameLine = 24;

    /// <summary>Every shown, usable button under the given screens, in reading order.</summary>
    public static IReadOnlyList<Node> ReadingOrder(IEnumerable<Node> screens)
    {
        var found = new List<Node>();
        foreach (var screen in screens) Collect(screen, found);
        var placed = found.Select(b => (Button: b, At: Transform2D.WorldCentre(b))).OrderByDescending(p => p.At.Y).ToList();
        var ordered = new List<Node>(placed.Count);
        for (int start = 0; start < placed.Count;)
        {
            var end = start + 1;
            while (end < placed.Count && placed[start].At.Y - placed[end].At.Y <= SameLine) end++;
            ordered.AddRange(placed[start..end].OrderBy(p => p.At.X).Select(p => p.Button));
            start = end;
        }
        return ordered;
    }

    private static void Collect(Node node, List<Node> found)
    {
        if (!node.Active || node.IsDestroyed) return;
        if (node.Button is { Interactable: true }) found.Add(node);
        foreach (var child in node.Children) Collect(child, found);
    }
}
