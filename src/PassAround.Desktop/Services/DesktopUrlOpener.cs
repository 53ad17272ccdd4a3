using System.Diagnostics;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Platform;

namespace PassAround.Desktop.Services;

/// <summary>Opens web addresses in the user's browser with xdg-open. Anything but http and https is refused.</summary>
public sealed class DesktopUrlOpener(IProcessLauncher launcher, Log log) : IUrlOpener
{
    public bool Open(string url)
    {
        if (!IsWebAddress(url))
        {
            log.Warning($"Refused to open '{url}': only http and https addresses are opened");
            return false;
        }
        // The address goes over as one argument, never through a shell, so nothing in it can run.
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        if (launcher.Start(info)) return true;
        log.Warning($"Could not open '{url}': xdg-open did not start");
        return false;
    }

    public static bool IsWebAddress(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && !string.IsNullOrEmpty(uri.Host);
    }
}
