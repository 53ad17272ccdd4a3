/*
 * Lists the network interfaces anew on each read; a true answer means a link is up, not that a
 * server can be reached.
 */
using System.Net.NetworkInformation;
using PassAround.Engine.Platform;

namespace PassAround.Desktop.Services;

/// <summary>Whether any network interface other than loopback is up.</summary>
public sealed class DesktopNetworkInfo : INetworkInfo
{
    public bool HasExternalNetwork
    {
        get
        {
            try
            {
                return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                    n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
            }
            catch (NetworkInformationException)
            {
                // When the system cannot list its interfaces, callers get the same answer as
                // offline.
                return false;
            }
        }
    }
}
