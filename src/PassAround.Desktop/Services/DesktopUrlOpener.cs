using System.Diagnostics;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Platform;

namespace PassAround.Desktop.Services;

/// <summary>
/// Opens web addresses, and the game's own pages in <paramref name="pagesFolder"/>, in the user's browser with
/// xdg-open. Anything else is refused.
/// </summary>
public sealed class DesktopUrlOpener(IProcessLauncher launcher, Log log, string? pagesFolder = null) : IUrlOpener
{
    public bool Open(string url)
    {
        if (!OpenableAddress.IsAllowed(url, pagesFolder))
        {
            log.Warning($"Refused to open '{url}': {OpenableAddress.Refusal}");
            return false;
        }
        // The address goes over as one argument, never through a shell, so nothing in it can run.
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        if (launcher.Start(info)) return true;
        log.Warning($"Could not open '{url}': xdg-open did not start");
        return false;
    }
}
