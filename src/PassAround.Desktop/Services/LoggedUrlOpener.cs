using PassAround.Engine.Diagnostics;
using PassAround.Engine.Platform;

namespace PassAround.Desktop.Services;

/// <summary>For unattended runs: notes each address the game asked to open, opens nothing, and answers as a browser would have.</summary>
public sealed class LoggedUrlOpener(Log log, string? pagesFolder = null) : IUrlOpener
{
    public List<string> Requested { get; } = [];

    public bool Open(string url)
    {
        Requested.Add(url);
        var ok = OpenableAddress.IsAllowed(url, pagesFolder);
        log.Info(ok ? $"Would open {url} (not in an unattended run)" : $"Refused to open '{url}': {OpenableAddress.Refusal}");
        return ok;
    }
}
