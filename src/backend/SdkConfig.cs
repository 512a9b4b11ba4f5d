/*
 * Holds the settings that requests are built from, and derives the request URL and the base label
 * from them. The derived values are stored, not computed on reading: after a change of protocol,
 * host or port call RefreshRequestUrl, and after a change to a labelled field call the client's
 * refreshSdkConfig. Init does both, so values set by hand before it are overwritten.
 */
namespace Mellowpop.Backend;

/// <summary>Where the server is and what the game says of itself. Read anew for every request.</summary>
public sealed class SdkConfig
{
    public const string SdkVersion = "2.4.0";

    /// <summary>
    /// Serves as the starting value, the reset value and the fallback for values below 1.
    /// </summary>
    private const int DefaultTimeOutSecond = 15;

    public string? hostName { get; set; }
    public int port { get; set; }
    public string? requestUrl { get; set; }
    /// <summary>
    /// Includes "://", because RefreshRequestUrl puts the host directly after it.
    /// </summary>
    public string requestProtocol { get; set; } = "http://";
    public int requestTimeOutSecond { get; set; } = DefaultTimeOutSecond;
    public string? projectId { get; set; } = "";
    public string? version { get; set; } = "";
    public string? resVersion { get; set; } = "";
    public int platformId { get; set; }
    public int channelId { get; set; }
    public string? userCategory { get; set; }
    public string? country { get; set; } = "";
    public string? origin { get; set; } = "";
    public string? campaign { get; set; } = "";
    public string? language { get; set; } = "";
    /// <summary>
    /// A snapshot of getBaseData. A country set after Init doesn't appear in it until
    /// refreshSdkConfig runs again.
    /// </summary>
    public string baseLabel { get; set; } = "";

    /// <summary>The setting <c>Backend:ScrambleMask</c>. The server must hold the same value.</summary>
    public byte scrambleMask { get; set; }

    /// <summary>
    /// 0 and -5 both give 15, while 1 is kept.
    /// </summary>
    internal int EffectiveTimeOutSecond => requestTimeOutSecond >= 1 ? requestTimeOutSecond : DefaultTimeOutSecond;

    /// <summary>
    /// The closing slash matters, since operations append paths such as "v1/editTeam" directly.
    /// </summary>
    public void RefreshRequestUrl() => requestUrl = $"{requestProtocol}{hostName}:{port}/quillmoorServer/";

    /// <summary>
    /// Changes the scheme but keeps the port, so the port must already suit the new protocol.
    /// </summary>
    public void InitHttpsProtocol(bool isHttps)
    {
        requestProtocol = isHttps ? "https://" : "http://";
        RefreshRequestUrl();
    }

    /// <summary>Takes protocol, host and port from an address that a setting or the local server gave.</summary>
    /// <exception cref="ArgumentException">The user id would leave this machine unencrypted.</exception>
    public void UseAddress(Uri address)
    {
        bool isHttps = address.Scheme == Uri.UriSchemeHttps;
        // HTTPS passes for any host and HTTP for loopback; other schemes fail even on loopback.
        // The test comes before the first assignment, so a refused address leaves the settings as
        // they were.
        if (!isHttps && !(address.Scheme == Uri.UriSchemeHttp && address.IsLoopback))
        {
            throw new ArgumentException($"The backend address {address} must be HTTPS, or HTTP on loopback.");
        }

        (hostName, port) = (address.Host, address.Port);
        // Comes last because it rebuilds the URL from the host and port just stored. A path in the
        // address is dropped.
        InitHttpsProtocol(isHttps);
    }

    public void ResetHttpRequestTimeOutSecond() => requestTimeOutSecond = DefaultTimeOutSecond;

    /// <summary>
    /// The platform is a bare number and the rest are quoted, with null written as "". Platform 2
    /// without a user category gives "platform":2,"userCategory":"".
    /// </summary>
    public string getBaseData() => JsonText.Object(
    [
        ("version", JsonText.Quote(version)),
        ("platform", platformId.ToString(CultureInfo.InvariantCulture)),
        ("userCategory", JsonText.Quote(userCategory)),
        ("country", JsonText.Quote(country)),
        ("origin", JsonText.Quote(origin)),
        ("campaign", JsonText.Quote(campaign)),
    ]);

    /// <summary>
    /// Init calls this after the URL is rebuilt, so the log shows the address in use. The scramble
    /// mask isn't logged.
    /// </summary>
    public void PrintInfo(LogEventHandle log)
    {
        log($"### SdkVersion:{SdkVersion}");
        log($"### Request url:{requestUrl}");
        log($"### Project id:{projectId}");
        log($"### Game version:{version}");
        log($"### Language:{language}");
        log($"### Res version:{resVersion}");
        log($"### PlatformID:{platformId};ChannelID:{channelId};UserCategory:{userCategory}");
    }
}
