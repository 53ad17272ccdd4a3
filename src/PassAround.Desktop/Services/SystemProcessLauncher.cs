/*
 * Starts a program without waiting for it to exit; a Win32Exception, such as for a missing
 * executable, becomes false.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace PassAround.Desktop.Services;

public sealed class SystemProcessLauncher : IProcessLauncher
{
    public bool Start(ProcessStartInfo info)
    {
        try
        {
            // Disposing releases only the handle; the started program keeps running.
            using var process = Process.Start(info);
            return process != null;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
