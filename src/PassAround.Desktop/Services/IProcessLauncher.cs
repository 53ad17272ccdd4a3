using System.Diagnostics;

namespace PassAround.Desktop.Services;

/// <summary>Starts a program; tests put a recorder in its place.</summary>
public interface IProcessLauncher
{
    /// <returns>False when the program could not be started.</returns>
    bool Start(ProcessStartInfo info);
}
