using System.Runtime.InteropServices;
using PassAround.Engine.Diagnostics;

namespace PassAround.Desktop.Hosting;

/// <summary>
/// Ctrl+C (SIGINT) and SIGTERM ask the game to end: the next frame closes the window as its close button does, so
/// the content server stops and nothing is cut off halfway. A second signal ends the process at once, for a game
/// that no longer reaches its next frame.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly Log log;
    private readonly PosixSignalRegistration[] registrations;
    private int number;

    private QuitSignals(Log log)
    {
        this.log = log;
        registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, On), PosixSignalRegistration.Create(PosixSignal.SIGTERM, On)];
    }

    public static QuitSignals Listen(Log log) => new(log);

    public bool Requested => Volatile.Read(ref number) != 0;

    /// <summary>What a shell expects of a program ended by a signal: 128 plus the signal's number.</summary>
    public int ExitCode => 128 + Volatile.Read(ref number);

    private void On(PosixSignalContext context)
    {
        var signal = context.Signal == PosixSignal.SIGINT ? 2 : 15;
        if (Interlocked.CompareExchange(ref number, signal, 0) != 0) return;
        context.Cancel = true;
        log.Info($"Quitting on {context.Signal}");
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
