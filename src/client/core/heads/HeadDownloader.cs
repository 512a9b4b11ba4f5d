using SkiaSharp;

namespace Mellowpop.Client.Core;

/// <summary>Fetches a picture from an address that another player chose, and so trusts nothing about it.</summary>
internal sealed class HeadDownloader(HttpMessageHandler handler) : IDisposable
{
    private const int MostBytes = 1 << 20;
    private const int LongestSide = 2048;

    private readonly HttpClient client = new(handler)
    {
        MaxResponseContentBufferSize = MostBytes,
        Timeout = TimeSpan.FromSeconds(20),
    };

    /// <summary>Null if it is no web address, the request fails, or the answer is no picture of a sane size.</summary>
    public async Task<Picture?> Fetch(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            return null;
        }

        try
        {
            byte[] bytes = await client.GetByteArrayAsync(uri);

            // A small file can unpack to gigabytes.
            using var header = SKCodec.Create(new SKMemoryStream(bytes));
            return header is { Info: { Width: <= LongestSide, Height: <= LongestSide } }
                ? Picture.Decode(address, bytes)
                : null;
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or IOException)
        {
            return null;
        }
    }

    public void Dispose() => client.Dispose();
}
