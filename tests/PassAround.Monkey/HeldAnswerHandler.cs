using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace PassAround.Monkey;

/// <summary>
/// The game's HTTP handler in the monkey. Each request gets its plan, goes on for real (through the fault server,
/// or to a port where nothing listens), and its answer is held until the loop has run the plan's number of
/// frames: answers reach the game on the same frames in every run of a seed, however the network's timing goes.
/// </summary>
public sealed class HeldAnswerHandler : DelegatingHandler
{
    public const string FaultHeader = "X-Monkey-Fault";
    public const string DrawHeader = "X-Monkey-Draw";

    private readonly FaultPlan plan;
    private readonly TimeSpan answerLimit;
    // Bound but never listening: nothing else can take the port, and every connection to it is refused.
    private readonly Socket closedPort = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly List<HeldAnswer> held = [];
    private readonly Dictionary<string, int> ordinals = new(StringComparer.Ordinal);
    private readonly Lock gate = new();
    private long frame;

    /// <param name="plan">The faults and delays of every request.</param>
    /// <param name="answerLimit">How long a real answer may take before the run reports the server as stuck.</param>
    public HeldAnswerHandler(FaultPlan plan, TimeSpan answerLimit) : base(new SocketsHttpHandler { UseProxy = false })
    {
        this.plan = plan;
        this.answerLimit = answerLimit;
        closedPort.Bind(new IPEndPoint(IPAddress.Loopback, 0));
    }

    /// <summary>Each request's plan, as it is sent.</summary>
    public event Action<RequestPlan>? Planned;

    /// <summary>Requests per operation ("get_theme", …, "picture").</summary>
    public SortedDictionary<string, int> Operations { get; } = new(StringComparer.Ordinal);

    /// <summary>Faults injected per kind.</summary>
    public SortedDictionary<string, int> Faults { get; } = new(StringComparer.Ordinal);

    /// <summary>Real answers that took longer than the limit: the server, not the game, is stuck.</summary>
    public List<string> Late { get; } = [];

    /// <summary>
    /// Requests planned to get a real answer that failed on the way instead: the run may not repeat, or the
    /// server failed them.
    /// </summary>
    public List<string> Unplanned { get; } = [];

    /// <summary>Frames begun so far.</summary>
    public long Frame
    {
        get
        {
            lock (gate) return frame;
        }
    }

    /// <summary>Answers not handed to the game yet.</summary>
    public int Held
    {
        get
        {
            lock (gate) return held.Count;
        }
    }

    /// <summary>Called by the loop before each frame: hands over, in the order sent, every answer due by it.</summary>
    public void BeforeFrame()
    {
        List<HeldAnswer> due;
        lock (gate)
        {
            frame++;
            due = held.FindAll(a => a.DueFrame <= frame);
            held.RemoveAll(due.Contains);
        }
        foreach (var answer in due) Hand(answer);
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var operation = FaultServer.OperationOf(request.RequestUri!.AbsolutePath);
        HeldAnswer answer;
        lock (gate)
        {
            var ordinal = ordinals.GetValueOrDefault(operation);
            ordinals[operation] = ordinal + 1;
            var planned = plan.For(operation, ordinal);
            Count(Operations, operation);
            if (planned.Fault != FaultKind.None) Count(Faults, planned.Fault.ToString());
            answer = new HeldAnswer(planned, frame + planned.HoldFrames);
            held.Add(answer);
        }
        Planned?.Invoke(answer.Plan);
        if (answer.Plan.Fault == FaultKind.Refused)
            request.RequestUri = new UriBuilder(request.RequestUri) { Port = ((IPEndPoint)closedPort.LocalEndPoint!).Port }.Uri;
        // A connection kept open between requests may be closed by the other side just as the next request
        // takes it, failing that request at random; one connection per request keeps each outcome the plan's.
        request.Headers.ConnectionClose = true;
        request.Headers.Add(FaultHeader, answer.Plan.Fault.ToString());
        request.Headers.Add(DrawHeader, answer.Plan.Draw.ToString(CultureInfo.InvariantCulture));
        answer.Real = Fetch(request, answer.Abandon.Token);
        // The game stops picture downloads when it leaves the catalogue, on its own thread, within a frame.
        cancellationToken.Register(() => GiveUp(answer, cancellationToken));
        return answer.Given.Task;
    }

    private async Task<HttpResponseMessage> Fetch(HttpRequestMessage request, CancellationToken abandon)
    {
        var response = await base.SendAsync(request, abandon).ConfigureAwait(false);
        // Read in full now, so the game's client reads it at once once it is handed over.
        await response.Content.LoadIntoBufferAsync(abandon).ConfigureAwait(false);
        return response;
    }

    private void Hand(HeldAnswer answer)
    {
        if (answer.Plan.Fault == FaultKind.TimeOut)
        {
            answer.Abandon.Cancel();
            answer.Given.TrySetException(new TaskCanceledException("The request timed out.", new TimeoutException()));
            return;
        }
        if (!((IAsyncResult)answer.Real).AsyncWaitHandle.WaitOne(answerLimit))
        {
            Late.Add($"{answer.Plan} had no answer after {answerLimit.TotalSeconds:F0} s");
            answer.Abandon.Cancel();
            answer.Given.TrySetException(new TaskCanceledException("The request timed out.", new TimeoutException()));
            return;
        }
        if (answer.Plan.Fault is not (FaultKind.Refused or FaultKind.Reset) && !answer.Real.IsCompletedSuccessfully)
            Unplanned.Add($"{answer.Plan} failed on the way: {answer.Real.Exception?.InnerException?.Message ?? "cancelled"}");
        else if (answer.Plan.Fault == FaultKind.None && answer.Real.IsCompletedSuccessfully && (int)answer.Real.Result.StatusCode >= 500)
            Unplanned.Add($"{answer.Plan} got status {(int)answer.Real.Result.StatusCode} from the server");
        if (answer.Real.IsCompletedSuccessfully) answer.Given.TrySetResult(answer.Real.GetAwaiter().GetResult());
        else if (answer.Real.Exception is { } failed) answer.Given.TrySetException(failed.InnerExceptions);
        else answer.Given.TrySetCanceled();
    }

    private void GiveUp(HeldAnswer answer, CancellationToken token)
    {
        lock (gate)
        {
            if (!held.Remove(answer)) return;
        }
        answer.Abandon.Cancel();
        answer.Given.TrySetCanceled(token);
    }

    private static void Count(SortedDictionary<string, int> counts, string key) => counts[key] = counts.GetValueOrDefault(key) + 1;

    /// <summary>Cancels every answer not handed over yet: the game awaiting them is gone.</summary>
    public void DropHeld()
    {
        List<HeldAnswer> left;
        lock (gate)
        {
            left = [.. held];
            held.Clear();
        }
        foreach (var answer in left)
        {
            answer.Abandon.Cancel();
            answer.Given.TrySetCanceled();
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            DropHeld();
            closedPort.Dispose();
        }
        base.Dispose(disposing);
    }
}
