using Mellowpop.Backend;

namespace Mellowpop.Journeys.Events;

/// <summary>
/// The way to the game's own server on a starved machine: the server has answered before the game reads the
/// socket, so that every request is over within the call that makes it.
/// </summary>
internal sealed class InstantNetwork : DelegatingHandler
{
    private InstantNetwork()
        : base(new SocketsHttpHandler { UseProxy = false })
    {
    }

    /// <summary>Must be called before the game boots, so that its backend client is made on this network.</summary>
    public static void Install()
    {
        var network = new InstantNetwork();
        PerHost.Get(() => new QuillmoorSdk(network));
        Host.Current.OnDisposed(network.Dispose);
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var response = Send(request, cancel);
        using var answered = response.Content;
        using var body = new MemoryStream();
        answered.CopyTo(body, null, cancel);
        response.Content = new ByteArrayContent(body.ToArray());
        foreach (var header in answered.Headers)
        {
            response.Content.Headers.TryAddWithoutValidation(header.Key, header.Value);
        }

        return Task.FromResult(response);
    }
}
