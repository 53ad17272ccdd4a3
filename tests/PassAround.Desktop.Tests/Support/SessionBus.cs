/*
 * Starts a private dbus-daemon from a configuration written to a temporary folder and publishes
 * the address it prints. The constructor returns only once that address has been read, so clients
 * can connect straight away. Dispose stops the daemon before its folder is removed.
 */
using System.Diagnostics;

namespace PassAround.Desktop.Tests.Support;

/// <summary>
/// A session bus of the test's own: dbus-daemon started with a configuration that activates no services, so
/// nothing on this machine answers on it but what the test puts there.
/// </summary>
public sealed class SessionBus : IDisposable
{
    /// <summary>
    /// The daemon picks its own socket name under /tmp, so several buses can run side by side and
    /// the address is known only from its output.
    /// </summary>
    private const string Config = """
        <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN"
         "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
        <busconfig>
          <type>session</type>
          <listen>unix:tmpdir=/tmp</listen>
          <auth>EXTERNAL</auth>
          <policy context="default">
            <allow send_destination="*" eavesdrop="true"/>
            <allow eavesdrop="true"/>
            <allow own="*"/>
          </policy>
        </busconfig>
        """;

    private readonly TempFolder folder = new();
    private readonly Process daemon;

    public SessionBus()
    {
        var config = folder.File("session.conf");
        File.WriteAllText(config, Config);
        // With --nofork the daemon remains the process started here, the one Dispose can kill;
        // --print-address=1 writes the address to descriptor 1, its stdout.
        var start = new ProcessStartInfo("dbus-daemon", ["--config-file=" + config, "--nofork", "--print-address=1"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            daemon = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("dbus-daemon is not installed (./test.sh installs the dbus-daemon package)", e);
        }
        // Waits at most ten seconds. A null line means stdout closed without an address, and then
        // stderr supplies the reason.
        var line = daemon.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10)).GetAwaiter().GetResult();
        Address = line is { Length: > 0 } ? line.Trim() : throw new InvalidOperationException("dbus-daemon gave no address: " + daemon.StandardError.ReadToEnd());
    }

    public string Address { get; }

    public void Dispose()
    {
        if (!daemon.HasExited) daemon.Kill();
        daemon.WaitForExit(5000);
        daemon.Dispose();
        folder.Dispose();
    }
}
