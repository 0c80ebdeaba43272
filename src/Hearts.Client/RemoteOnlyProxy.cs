using System.Net;
using Hearts.Protocol;

namespace Hearts.Client;

/// <summary>
/// A proxy for every address but this machine's own. One named in the environment would otherwise be given the calls
/// to the embedded server too, which it can't deliver and which carry the device's secret.
/// </summary>
public sealed class RemoteOnlyProxy(IWebProxy proxy) : IWebProxy
{
    public static RemoteOnlyProxy OfSystem => new(HttpClient.DefaultProxy);

    public ICredentials? Credentials
    {
        get => proxy.Credentials;
        set => proxy.Credentials = value;
    }

    public static HttpMessageHandler NewHandler() =>
        new SocketsHttpHandler { Proxy = OfSystem, PooledConnectionIdleTimeout = IdleConnection.ClientKeeps };

    public bool IsBypassed(Uri host) => host.IsLoopback || proxy.IsBypassed(host);

    public Uri? GetProxy(Uri destination) => destination.IsLoopback ? null : proxy.GetProxy(destination);
}
