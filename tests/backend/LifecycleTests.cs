/*
 * Checks what the client does around its operations: when it refuses to send, what it logs and
 * which server addresses its configuration accepts. The log is observed either through the SDK's
 * own event or through TestClient, whose list starts after initialisation.
 */
namespace Mellowpop.Backend.Tests;

public class LifecycleTests
{
    [Fact]
    public async Task NothingIsSentBeforeAConfigurationIsGiven()
    {
        var network = CannedNetwork.Answering("[2 200 9L");
        using var sdk = new QuillmoorSdk(network);
        List<string> log = [];
        sdk.OnLogEvent += log.Add;

        // A null configuration is logged but not thrown, and the client stays uninitialised, so
        // the query adds the second line and returns null.
        sdk.Init(null);
        Assert.Null(await sdk.QueryServerTime());
        Assert.Empty(network.Requests);
        Assert.Equal(
            [
                "### SDK config is null.Please set the config first.",
                "### SDK is not init.Please call QuillmoorSdk.init() when launch application",
            ],
            log);

        // The quote in the origin must come out escaped, or the label would no longer be valid
        // JSON.
        sdk.Init(new SdkConfig { hostName = "host", port = 8080, origin = "a\"b" });
        Assert.Contains("### Request url:http://host:8080/quillmoorServer/", log);
        Assert.Equal(
            """{"version":"","platform":0,"userCategory":"","country":"","origin":"a\"b","campaign":""}""",
            sdk.GetSDKConfig()!.baseLabel);
    }

    [Fact]
    public async Task TheLogNamesTheRecordsUntilItIsSwitchedOff()
    {
        using var client = new TestClient(CannedNetwork.Answering("[2 200 nil"));
        await client.Sdk.DeleteUser("secret");
        client.Sdk.SetLogStatus(false);
        await client.Sdk.DeleteUser("secret");
        // Both deletions run, but only the first leaves lines, and neither line holds the user id
        // "secret".
        Assert.Equal(["### Req_UserDelete Serialize", "### Res_UserDelete Deserialize"], client.Log);
    }

    [Theory]
    [InlineData("https://example.org", "https://example.org:443/quillmoorServer/")]
    [InlineData("http://[::1]:5000", "http://[::1]:5000/quillmoorServer/")]
    [InlineData("http://example.org", null)]
    [InlineData("ftp://localhost", null)]
    public void PlainHttpIsForLoopbackOnly(string address, string? requestUrl)
    {
        var config = new SdkConfig();
        var error = Record.Exception(() => config.UseAddress(new Uri(address)));
        Assert.Equal((requestUrl, requestUrl is null), (config.requestUrl, error is ArgumentException));
    }
}
