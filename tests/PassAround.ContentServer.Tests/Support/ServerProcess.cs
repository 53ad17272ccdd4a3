using System.Collections.Concurrent;
using System.Diagnostics;
using PassAround.ContentServer.Hosting;

namespace PassAround.ContentServer.Tests.Support;

/// <summary>
/// The server's own program run as an operator runs it, in a process of its own, every line it writes kept:
/// what a crash or a clean refusal looks like is only seen from outside.
/// </summary>
internal sealed class ServerProcess : IAsyncDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _lines = new();

    private ServerProcess(Process process) => _process = process;

    /// <summary>Both streams, in the order they came.</summary>
    public IReadOnlyList<string> Lines => [.. _lines];

    public static ServerProcess Start(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var program = typeof(StandaloneCommand).Assembly.Location;
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(program);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        // The machine's own settings for the server stay out of the test.
        foreach (var key in info.Environment.Keys.Where(k => k.StartsWith("Content__", StringComparison.Ordinal) || k.StartsWith("ConnectionStrings__", StringComparison.Ordinal)).ToList())
            info.Environment.Remove(key);
        foreach (var (key, value) in environment ?? new Dictionary<string, string>())
            info.Environment[key] = value;
        var process = new Process { StartInfo = info };
        var server = new ServerProcess(process);
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) server._lines.Enqueue(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) server._lines.Enqueue(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return server;
    }

    /// <summary>The exit code once the program ends by itself.</summary>
    public async Task<int> ExitCodeAsync(TimeSpan within)
    {
        using var patience = new CancellationTokenSource(within);
        await _process.WaitForExitAsync(patience.Token);
        return _process.ExitCode;
    }

    /// <summary>The first line that holds <paramref name="text"/>, once written.</summary>
    public async Task<string> LineAsync(string text, TimeSpan within)
    {
        string? found = null;
        await Poll.UntilAsync(() =>
        {
            found = _lines.FirstOrDefault(l => l.Contains(text, StringComparison.Ordinal));
            return Task.FromResult(found is not null || _process.HasExited);
        }, $"a line with \"{text}\"", within);
        return found ?? throw new Xunit.Sdk.XunitException($"ended without a line with \"{text}\":\n{string.Join('\n', Lines)}");
    }

    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            await _process.WaitForExitAsync();
        }
        _process.Dispose();
    }
}
