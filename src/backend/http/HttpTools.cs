namespace Mellowpop.Backend.Http;

/// <summary>The transport: scrambled posts for the operations, and plain HTTP for files and texts.</summary>
public sealed partial class HttpTools : IDisposable
{
    /// <summary>Far above any real answer. A longer one is dropped instead of being held in memory.</summary>
    public const int MaxAnswerBytes = 4 << 20;

    private readonly QuillmoorSdk sdk;
    private readonly TimeProvider clock;
    private readonly HttpClient client;
    private TimeSpan requestTimeout;

    internal HttpTools(QuillmoorSdk sdk, HttpMessageHandler? handler, TimeProvider clock)
    {
        this.sdk = sdk;
        this.clock = clock;
        client = new HttpClient(handler ?? new SocketsHttpHandler { Proxy = new SystemProxy() }, handler is null)
        {
            // A client's own time-out is fixed by its first request, so each request brings a cancellation.
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxAnswerBytes,
        };
    }

    /// <summary>Posts an encoded request and decodes the answer. Every failure gives null.</summary>
    public async Task<T?> SendPost<T>(string url, byte[] bytes)
        where T : class
    {
        if (!sdk.CheckInit())
        {
            return null;
        }

        try
        {
            SetRequestTimeout(sdk.Config.EffectiveTimeOutSecond);
            return await Exchange(url, Encode(bytes)) is { } body
                ? sdk.Codec.GetFormatter<T>().Deserialize(new WireReader(Encode(body)), sdk.Log)
                : null;
        }
        catch (Exception error)
        {
            sdk.Log($"### Network is disable:{error}");
            return null;
        }
    }

    /// <summary>Scrambles and unscrambles. This hides nothing from anyone who looks; HTTPS does.</summary>
    public byte[] Encode(byte[] data)
    {
        byte mask = sdk.Config.scrambleMask;
        return Array.ConvertAll(data, value => (byte)(value ^ mask));
    }

    public void SetRequestTimeout(int second) => requestTimeout = TimeSpan.FromSeconds(second);

    public void Dispose() => client.Dispose();

    internal CancellationTokenSource Deadline(TimeSpan wait) => new(wait, clock);

    private async Task<byte[]?> Exchange(string url, byte[] body)
    {
        using var deadline = Deadline(requestTimeout);
        using var request = new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new ByteArrayContent(body) { Headers = { ContentType = new("application/x-msgpack") } },
        };
        const HttpCompletionOption headersFirst = HttpCompletionOption.ResponseHeadersRead;
        using var response = await client.SendAsync(request, headersFirst, deadline.Token).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
        {
            // Refused, whatever follows: the body is not waited for.
            return null;
        }

        await response.Content.LoadIntoBufferAsync(MaxAnswerBytes, deadline.Token).ConfigureAwait(false);
        return await response.Content.ReadAsByteArrayAsync(deadline.Token).ConfigureAwait(false);
    }

    private HttpResponseMessage SendAndWait(
        HttpRequestMessage request,
        TimeSpan wait,
        HttpCompletionOption completion = HttpCompletionOption.ResponseContentRead)
    {
        using var deadline = Deadline(wait);
        return client.SendAsync(request, completion, deadline.Token).GetAwaiter().GetResult();
    }
}
