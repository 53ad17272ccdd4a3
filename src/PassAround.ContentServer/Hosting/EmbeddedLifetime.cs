namespace PassAround.ContentServer.Hosting;

/// <summary>
/// The embedded server's lifetime: started and stopped by its host program only. The default console lifetime
/// would take Ctrl+C and SIGTERM for itself and stop just the server, leaving the host program running.
/// </summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
