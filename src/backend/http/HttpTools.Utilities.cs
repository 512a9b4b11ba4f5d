using System.Net;
using System.Net.Http.Headers;
using System.Web;
using Pairs = System.Collections.Generic.IReadOnlyDictionary<string, string?>;

namespace Mellowpop.Backend.Http;

// Plain, blocking HTTP for texts, forms and JSON.
public sealed partial class HttpTools
{
    private const string JsonType = "application/json";
    private const string JsonTextType = "application/json; charset=UTF-8";
    private const string FormType = "application/x-www-form-urlencoded;charset=UTF-8";
    private const string ContentTypeHeader = "Content-Type";

    private static readonly TimeSpan PlainTimeout = TimeSpan.FromSeconds(100);
    private static readonly TimeSpan TextPostTimeout = TimeSpan.FromMinutes(10);

    public static byte[] FormatPostParameters(Pairs parameters, Encoding dataEncoding, string? contentType)
    {
        string text = JsonType.Equals(contentType?.Trim(), StringComparison.OrdinalIgnoreCase)
            ? JsonText.Object(parameters.Select(pair => (pair.Key, JsonText.ObjectOrQuoted(pair.Value))))
            : JoinPairs(parameters, name => name, dataEncoding);

        // Names only: the user id is a credential, and this line ignores the log switch.
        Console.WriteLine($"### sendContext:{string.Join(',', parameters.Keys)}");
        return dataEncoding.GetBytes(text);
    }

    public static string FormatGetParametersToUrl(string url, Pairs parameters, Encoding paraEncoding) =>
        (url.Contains('?') ? url : url + "?")
        + JoinPairs(parameters, name => HttpUtility.UrlEncode(name, paraEncoding), paraEncoding);

    public static void FormatRequestHeaders(Pairs headers, HttpRequestMessage request)
    {
        foreach (var (name, value) in headers)
        {
            switch (name.ToLowerInvariant())
            {
                case "connection":
                    request.Headers.ConnectionClose = true;
                    break;
                case "content-type":
                    SetContentType(request.Content ??= new ByteArrayContent([]), value);
                    break;
                case "transfer-encoding":
                    request.Headers.TransferEncoding.ParseAdd(value);
                    break;
                case var lower when lower.StartsWith("content-", StringComparison.Ordinal):
                    (request.Content ??= new ByteArrayContent([])).Headers.Add(name, value);
                    break;
                default:
                    request.Headers.Add(name, value);
                    break;
            }
        }
    }

    public static HttpRequestMessage CreateRequest(
        string getOrPost, string url, Pairs? headers, Pairs? parameters, Encoding? paraEncoding, string? contentType) =>
        BuildRequest(getOrPost, url, headers, parameters, paraEncoding, contentType, body: []);

    public HttpResponseMessage HttpRequest(
        string getOrPost, string url, Pairs? headers, Pairs? parameters, Encoding? dataEncoding, string? contentType)
    {
        byte[] body = getOrPost == "POST" && parameters is { Count: > 0 } && dataEncoding is not null
            ? FormatPostParameters(parameters, dataEncoding, contentType)
            : [];
        return GetResponse(() => BuildRequest(getOrPost, url, headers, parameters, dataEncoding, contentType, body));
    }

    public string HttpGet(string Url)
    {
        using var request = TextRequest(HttpMethod.Get, Url, "");
        using var response = SendAndWait(request, PlainTimeout);
        return ReadText(response.EnsureSuccessStatusCode());
    }

    public string HttpGetWithQuery(string url, string postVars) => HttpGet($"{url}?{postVars}");

    public string HttpPost(string Url, string postDataStr) => HttpSend(Url, "POST", postDataStr);

    /// <summary>Gives the response's text whatever its status, or a description of the error.</summary>
    public string HttpSend(string url, string verb, string postDataStr)
    {
        try
        {
            using var request = TextRequest(new HttpMethod(verb), url, postDataStr);
            using var response = SendAndWait(request, TextPostTimeout);
            return ReadText(response);
        }
        catch (Exception error)
        {
            return error.ToString();
        }
    }

    private static HttpRequestMessage BuildRequest(
        string method, string url, Pairs? headers, Pairs? parameters, Encoding? requestEncoding, string? type,
        byte[] body)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        if (parameters is { Count: > 0 })
        {
            ArgumentNullException.ThrowIfNull(requestEncoding);
            url = method == "GET" ? FormatGetParametersToUrl(url, parameters, requestEncoding) : url;
        }

        bool isHttps = url.StartsWith("https", StringComparison.OrdinalIgnoreCase);
        var request = new HttpRequestMessage(method == "GET" ? HttpMethod.Get : HttpMethod.Post, url)
        {
            Version = isHttps ? HttpVersion.Version10 : HttpVersion.Version11,
            Content = Body(body, type ?? FormType),
            Headers = { ExpectContinue = false },
        };
        if (headers is not null)
        {
            FormatRequestHeaders(headers, request);
        }

        return request;
    }

    private static HttpRequestMessage TextRequest(HttpMethod method, string url, string text) => new(method, url)
    {
        Content = Body(Encoding.UTF8.GetBytes(text), JsonTextType),
        Headers = { Accept = { MediaTypeWithQualityHeaderValue.Parse(JsonTextType) } },
    };

    private static ByteArrayContent Body(byte[] bytes, string contentType)
    {
        var content = new ByteArrayContent(bytes);
        SetContentType(content, contentType);
        return content;
    }

    private static void SetContentType(HttpContent content, string? contentType)
    {
        content.Headers.Remove(ContentTypeHeader);
        content.Headers.Add(ContentTypeHeader, contentType);
    }

    private static string JoinPairs(Pairs pairs, Func<string, string> formatName, Encoding encoding) => string.Join(
        '&', pairs.Select(pair => $"{formatName(pair.Key)}={HttpUtility.UrlEncode(pair.Value, encoding)}"));

    private static string ReadText(HttpResponseMessage response) =>
        response.Content.ReadAsStringAsync().GetAwaiter().GetResult();

    /// <summary>
    /// An error status is a response like any other. A read that fails without one is tried once more; a post is
    /// not, as the server may have taken the first one and only its answer was lost.
    /// </summary>
    private HttpResponseMessage GetResponse(Func<HttpRequestMessage> createRequest)
    {
        var first = createRequest();
        bool isRead = first.Method == HttpMethod.Get;
        try
        {
            return Attempt(first);
        }
        catch (Exception error) when (isRead && error is HttpRequestException or OperationCanceledException)
        {
            return Attempt(createRequest());
        }

        HttpResponseMessage Attempt(HttpRequestMessage request) =>
            SendAndWait(request, PlainTimeout, HttpCompletionOption.ResponseHeadersRead);
    }
}
