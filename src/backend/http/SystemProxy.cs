using System.Net;

namespace Mellowpop.Backend.Http;

/// <summary>The system's proxy for everything but loopback, where no proxy could find the local server.</summary>
internal sealed class SystemProxy : IWebProxy
{
    public ICredentials? Credentials { get; set; } = HttpClient.DefaultProxy.Credentials;

    public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

    public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
}
