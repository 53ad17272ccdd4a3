namespace PassAround.ContentServer.Push;

/// <summary>One server on its own file: every stream there is, is held here.</summary>
internal sealed class LocalPushRelay(PushHub hub) : IPushRelay
{
    public Task OpenedAsync(PushSubscription subscription, CancellationToken ct) => Task.CompletedTask;

    public Task ClosedAsync(PushSubscription subscription) => Task.CompletedTask;

    public Task<int> AnnounceAsync(IReadOnlyList<string> tokens, CancellationToken ct) => Task.FromResult(tokens.Count(hub.Wake));
}
