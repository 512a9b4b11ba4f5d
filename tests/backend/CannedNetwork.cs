/*
 * Stands in for the network beneath the client: each request is recorded with its body, then
 * answered with the constructor's bytes and status.
 */
namespace Mellowpop.Backend.Tests;

/// <summary>Keeps the requests and gives each the same answer.</summary>
internal sealed class CannedNetwork(byte[] answer, HttpStatusCode status = HttpStatusCode.OK) : HttpMessageHandler
{
    public List<(HttpRequestMessage Head, byte[] Body)> Requests { get; } = [];

    public static CannedNetwork Answering(string wireText) => new(WireText.Scrambled(WireText.Bytes(wireText)));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        // The body is read out now, so a test can still compare it once the client has disposed of
        // the request.
        Requests.Add((request, await request.Content!.ReadAsByteArrayAsync(cancel)));
        return new HttpResponseMessage(status) { Content = new ByteArrayContent(answer) };
    }
}
