using Mellowpop.Backend;

namespace Mellowpop.Workshop.Play;

/// <summary>
/// A driven game's way to its server: each request has its whole answer within the call that makes it, so that the
/// game takes the answer in at its next step, however long the server took and however busy the machine is. Requests
/// reach the server one after another, in the order in which the game made them.
/// </summary>
internal sealed class InstantNetwork : DelegatingHandler
{
    private InstantNetwork()
        : base(new SocketsHttpHandler { UseProxy = false })
    {
    }

    /// <summary>Gives the running host its backend client on this network, unless it has one already.</summary>
    /// <param name="timeOuts">Runs the client's time-outs.</param>
    public static void Install(TimeProvider timeOuts) => PerHost.Get(() =>
    {
        var network = new InstantNetwork();
        Host.Current.OnDisposed(network.Dispose);
        return new QuillmoorSdk(network, timeOuts);
    });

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
