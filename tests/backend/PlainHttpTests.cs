/*
 * Drives the plain HTTP helper that the SDK exposes as HttpTools, apart from the scrambled
 * operations. The tests cover how parameters are encoded for each content type, where they travel
 * for GET and POST, and how error statuses and lost connections reach the caller. CannedNetwork
 * supplies fixed answers, and FirstLost drops the first one to expose a retry.
 */
namespace Mellowpop.Backend.Tests;

public class PlainHttpTests
{
    /// <summary>
    /// The content type is matched without regard to case or outer spaces. A value that is one JSON
    /// object is embedded as it is, and any other is quoted. The third value starts and ends with
    /// braces but is not a single object, so it must become a string or it would add an "admin"
    /// member beside "the id".
    /// </summary>
    [Theory]
    [InlineData(" Application/JSON ", """{"a":1}""", """{"the id":{"a":1}}""")]
    [InlineData("application/json", "say \"hi\"", """{"the id":"say \"hi\""}""")]
    [InlineData("application/json", """{},"admin":{}""", """{"the id":"{},\"admin\":{}"}""")]
    [InlineData("text/plain", "a b&c", "the id=a+b%26c")]
    public void PostedValuesAreEscapedAndNeverPrinted(string contentType, string value, string body)
    {
        var (console, printed) = (Console.Out, new StringWriter());
        Console.SetOut(printed);
        var bytes = HttpTools.FormatPostParameters(Pair("the id", value), Encoding.UTF8, contentType);
        // The real writer goes back before the assertions, so a failing one cannot leave the
        // console redirected.
        Console.SetOut(console);

        Assert.Equal(body, Encoding.UTF8.GetString(bytes));
        Assert.Equal("### sendContext:the id", printed.ToString().TrimEnd());
    }

    [Fact]
    public void ParametersGoIntoTheAddressOfAGetAndTheBodyOfAPost()
    {
        var network = new CannedNetwork([], HttpStatusCode.NotFound);
        using var client = new TestClient(network);
        var tools = client.Sdk.HttpTools;

        // The headers come before the parameters, and both are dictionaries of the same type, so
        // swapping them would still compile.
        tools.HttpRequest("GET", "https://host/a", Pair("Connection", "any"), Pair("k y", "v"), Encoding.UTF8, null);
        var response = tools.HttpRequest(
            "POST", "http://host/a", Pair("Content-Type", "text/plain"), Pair("k", "v"), Encoding.UTF8, null);

        var (get, post) = (network.Requests[0].Head, network.Requests[1]);
        Assert.Equal("https://host/a?k+y=v", get.RequestUri!.ToString());
        // The GET was given a Connection header of "any", and it goes out as HTTP/1.0 with the
        // connection marked to close.
        Assert.Equal((HttpVersion.Version10, true), (get.Version, get.Headers.ConnectionClose));
        Assert.Equal("k=v"u8, post.Body);
        Assert.Equal("text/plain", post.Head.Content!.Headers.ContentType!.MediaType);
        // HttpRequest hands a 404 back as a response and does not throw.
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    [Fact]
    public void AnErrorStatusIsTextToAPostAndAnErrorToAGet()
    {
        using var client = new TestClient(new CannedNetwork("why"u8.ToArray(), HttpStatusCode.Forbidden));
        Assert.Equal("why", client.Sdk.HttpTools.HttpPost("http://host/", "{}"));
        // The same 403 that HttpPost returned as the text "why" is thrown here, so callers of the
        // two helpers need different error handling.
        Assert.Throws<HttpRequestException>(() => client.Sdk.HttpTools.HttpGetWithQuery("http://host/", "a=1"));
    }

    [Theory]
    [InlineData("GET", 2)]
    [InlineData("POST", 1)]
    public void OnlyAReadIsSentAgainAfterAFailureWithoutAStatus(string method, int sent)
    {
        var network = new FirstLost();
        using var client = new TestClient(network);

        // Nothing is sent until this delegate is called, which each branch does exactly once, so a
        // count of 2 can only come from a retry inside HttpRequest.
        var send = () =>
            client.Sdk.HttpTools.HttpRequest(method, "http://host/a", null, Pair("k", "v"), Encoding.UTF8, null);

        if (sent == 2)
        {
            Assert.Equal(HttpStatusCode.OK, send().StatusCode);
        }
        else
        {
            Assert.Throws<HttpRequestException>(() => send());
        }

        Assert.Equal(sent, network.Sent);
    }

    private static Dictionary<string, string?> Pair(string name, string value) => new() { [name] = value };
}

/// <summary>Takes every request, as a server does, but the answer to the first one never comes back.</summary>
internal sealed class FirstLost : HttpMessageHandler
{
    public int Sent { get; private set; }

    /// <summary>
    /// The count rises before the throw, so the lost request is included. The exception carries no
    /// status code, which is what sets this failure apart from an error answer.
    /// </summary>
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
        ++Sent == 1
            ? throw new HttpRequestException("The connection was reset.")
            : Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK));
}
