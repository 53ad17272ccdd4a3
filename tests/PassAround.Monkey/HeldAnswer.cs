namespace PassAround.Monkey;

/// <summary>One request on its way: its plan, the frame its answer is due, the real exchange and what the game awaits.</summary>
internal sealed class HeldAnswer(RequestPlan plan, long dueFrame)
{
    public RequestPlan Plan { get; } = plan;
    public long DueFrame { get; } = dueFrame;

    /// <summary>Stops the real exchange when the game gives up on it or it times out.</summary>
    public CancellationTokenSource Abandon { get; } = new();

    /// <summary>
    /// What the game's client awaits. Its continuations run on the thread that hands the answer over (the
    /// loop's), so the game has taken the answer in before the next frame.
    /// </summary>
    public TaskCompletionSource<HttpResponseMessage> Given { get; } = new();

    public Task<HttpResponseMessage> Real { get; set; } = null!;
}
