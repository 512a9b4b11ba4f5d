/*
 * Checks the upload and download of a save file, both the bytes sent and what becomes of the
 * reply. RawServer is used where the exact request or a broken response matters, CannedNetwork
 * where a fixed reply is enough. Every test gets a new temporary folder holding one file, save,
 * with the text old, and Dispose deletes it.
 */
using System.Text.RegularExpressions;

namespace Mellowpop.Backend.Tests;

public sealed class ArchiveTests : IDisposable
{
    /// <summary>
    /// Ends in a separator because file names are simply appended to it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory().FullName + Path.DirectorySeparatorChar;

    public ArchiveTests() => File.WriteAllText(folder + "save", "old");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task AnUploadIsAFormThatItsValuesCannotBreakOutOf()
    {
        using var server = new RawServer("200 OK", "200#k7#x\nmore"u8.ToArray());
        using var client = new TestClient(port: server.Port);

        // The code holds a line break and dashes, which could pass for a boundary. It must arrive
        // as a%0D%0A--b. Of the reply 200#k7#x, only k7 may become the upload code.
        var answer = await client.Sdk.UploadArchive("u", folder, "save", "a\r\n--b");

        Assert.Equal((200, "k7"), (answer!.code, answer.uploadCode));
        string request = await server.Request;
        // The boundary is read from the request, as the test cannot know it beforehand, and then
        // used to build the expected body.
        string boundary = Regex.Match(request, "multipart/form-data; boundary=([0-9a-f]+)\r\n").Groups[1].Value;
        string part = $"\r\n--{boundary}\r\nContent-Disposition: form-data; name=";
        Assert.StartsWith("POST /quillmoorServer/v1/uploadArchive ", request);
        Assert.EndsWith(
            $"\r\n{part}\"file\"; filename=\"save\"\r\n\r\nold{part}\"userId\"\r\n\r\nu{part}\"projectId\"\r\n\r\np"
            + $"{part}\"uploadCode\"\r\n\r\na%0D%0A--b\r\n--{boundary}--",
            request);
    }

    [Fact]
    public async Task AFileNameIsEscapedAndRefusedWithALineBreak()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // No file there can have such a name.
        }

        var network = new CannedNetwork("200#k"u8.ToArray());
        using var client = new TestClient(network);
        foreach (var (name, code) in new[] { ("a\"b", 200), ("a\nb", 100) })
        {
            File.WriteAllText(folder + name, "");
            Assert.Equal(code, (await client.Sdk.UploadArchive("u", folder, name, ""))!.code);
        }

        // Single also proves that the name with the line break, answered with 100, was never sent.
        Assert.Contains("filename=\"a%22b\"", Encoding.UTF8.GetString(Assert.Single(network.Requests).Body));
    }

    [Theory]
    [InlineData("403", HttpStatusCode.OK, 403)]
    [InlineData("200", HttpStatusCode.OK, 100)]
    [InlineData("", HttpStatusCode.OK, 100)]
    [InlineData("200#k7", HttpStatusCode.BadGateway, 100)]
    public async Task AFailedUploadHasNoUploadCode(string reply, HttpStatusCode status, int code)
    {
        using var client = new TestClient(new CannedNetwork(Encoding.UTF8.GetBytes(reply), status));
        var answer = await client.Sdk.UploadArchive("u", folder, "save", "");
        // A bare 200 without an upload code, an empty reply and a bad HTTP status all end as 100,
        // while the server's own 403 is passed on.
        Assert.Equal((code, null), (answer!.code, answer.uploadCode));
        await Assert.ThrowsAsync<FileNotFoundException>(() => client.Sdk.UploadArchive("u", folder, "none", ""));
    }

    [Theory]
    [InlineData("200 OK\ncode: 200\nuploadCode: k7\nContent-Length: 3", "200 k7", "new")]
    [InlineData("404 Not Found\ncode: 404\nuploadCode: k7", "404 ", "old")]
    [InlineData("200 OK\ncode: 200\nContent-Length: 9", "error", "old")]
    [InlineData("200 OK", "error", "old")]
    public async Task OnlyACompleteDownloadReplacesTheFile(string head, string outcome, string content)
    {
        using var server = new RawServer(head, "new"u8.ToArray());
        using var client = new TestClient(port: server.Port);

        // A failed download is turned into the text error, so that one comparison covers both
        // outcomes.
        string result = await client.Sdk.DownloadArchive("u", folder, "save")
            .ContinueWith(done => done.IsFaulted ? "error" : $"{done.Result!.code} {done.Result.uploadCode}");

        Assert.Equal(outcome, result);
        // Single also checks that no partial file is left beside save. With Content-Length 9 and
        // three bytes sent, the old text must remain.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(folder))));
        Assert.EndsWith("""{"projectId":"p","userId":"u"}""", await server.Request);
    }
}
