using System.Globalization;
using System.Text;

namespace PassAround.Monkey;

/// <summary>What one run covered and what went wrong in it.</summary>
public sealed class MonkeyReport
{
    public required MonkeyOptions Options { get; init; }
    public int ActionsDone { get; set; }
    public TimeSpan Elapsed { get; set; }
    public SortedDictionary<string, int> Screens { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, int> Actions { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, int> Operations { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, int> Faults { get; } = new(StringComparer.Ordinal);
    public int HomingChecks { get; set; }
    public int Games { get; set; }
    public int TraceLines { get; set; }
    public string TraceDigest { get; set; } = "";

    /// <summary>The trace's lines, when the run was asked to keep them.</summary>
    public List<string> Trace { get; } = [];
    public List<string> Failures { get; } = [];

    /// <summary>Requests that should have had a real answer and did not: the run may not repeat.</summary>
    public List<string> Unplanned { get; } = [];

    /// <summary>The last actions before the first failure, to follow it up.</summary>
    public List<string> LastActions { get; } = [];

    public bool Passed => Failures.Count == 0;

    /// <summary>Failures printed; a long run that goes on past them may meet hundreds.</summary>
    private const int Shown = 20;

    public override string ToString()
    {
        var s = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        s.AppendLine(c, $"monkey: seed {Options.Seed}, {ActionsDone} of {Options.Actions} actions in {Elapsed.TotalSeconds:F1} s, fault rate {Options.FaultRate:P0}, {HomingChecks} way-home checks, {Games} game(s)");
        Section(s, "screens reached", Screens);
        Section(s, "actions", Actions);
        Section(s, "operations called", Operations);
        Section(s, "faults injected", Faults);
        s.AppendLine(c, $"trace: {TraceLines} lines, digest {TraceDigest}");
        if (Unplanned.Count > 0)
        {
            s.AppendLine(c, $"requests that failed outside their plan ({Unplanned.Count}; the run may not repeat):");
            foreach (var u in Unplanned.Take(10)) s.AppendLine("  " + u);
        }
        if (Passed)
        {
            s.AppendLine("result: passed");
            return s.ToString();
        }
        s.AppendLine(c, $"result: FAILED ({Failures.Count})");
        foreach (var f in Failures.Take(Shown)) s.AppendLine("  " + f);
        if (Failures.Count > Shown) s.AppendLine(c, $"  … and {Failures.Count - Shown} more (the trace has them all)");
        s.AppendLine("last actions:");
        foreach (var a in LastActions) s.AppendLine("  " + a);
        return s.ToString();
    }

    private static void Section(StringBuilder s, string title, SortedDictionary<string, int> counts)
    {
        var items = string.Join(", ", counts.Select(p => $"{p.Key} {p.Value}"));
        s.AppendLine(CultureInfo.InvariantCulture, $"{title} ({counts.Count}): {items}");
    }
}
