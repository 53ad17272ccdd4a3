namespace PassAround.Monkey;

/// <summary>
/// What happens to one request: its fault (or none), how many frames its answer is held before the game gets
/// it, and a number the fault server seeds its own choices with (which status, which broken body).
/// </summary>
public sealed record RequestPlan(string Operation, int Ordinal, FaultKind Fault, int HoldFrames, int Draw)
{
    public override string ToString() => $"{Operation} #{Ordinal}: {Fault}, {HoldFrames} frames";
}
