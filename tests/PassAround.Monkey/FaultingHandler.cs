namespace PassAround.Monkey;

/// <summary>
/// The game's HTTP handler in the monkey: now and then sends a request to a port nobody listens on (a refused
/// connection), and gives up on any request after <see cref="TimeOut"/>, as the game's client does after its
/// own, longer time-out.
/// </summary>
public sealed class FaultingHandler(FaultDice dice, TimeSpan timeOut) : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    private readonly int closedPort = FaultServer.FreePort();

    public TimeSpan TimeOut { get; } = timeOut;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (dice.RefuseConnection() && request.RequestUri is { } address)
            request.RequestUri = new UriBuilder(address) { Port = closedPort }.Uri;
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        limit.CancelAfter(TimeOut);
        try
        {
            return await base.SendAsync(request, limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException e) when (!cancellationToken.IsCancellationRequested)
        {
            throw new TaskCanceledException("The request timed out.", new TimeoutException(), limit.Token) { Source = e.Source };
        }
    }
}
