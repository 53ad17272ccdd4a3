using System.Net;

namespace PassAround.Game.Service;

/// <summary>The system's proxy, except that a server on this machine is always reached directly.</summary>
internal sealed class LoopbackBypassProxy(IWebProxy inner) : IWebProxy
{
    public ICredentials? Credentials
    {
        get => inner.Credentials;
        set => inner.Credentials = value;
    }

    public Uri? GetProxy(Uri destination) => IsBypassed(destination) ? null : inner.GetProxy(destination);

    public bool IsBypassed(Uri host) => ServiceTransport.IsLoopback(host) || inner.IsBypassed(host);
}
