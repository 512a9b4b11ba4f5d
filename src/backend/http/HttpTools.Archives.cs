namespace Mellowpop.Backend.Http;

public sealed partial class HttpTools
{
    private static readonly TimeSpan UploadTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Blocks. Gives the reply's first line, or an empty text when the transfer failed.</summary>
    /// <param name="filePath">Must end with a path separator.</param>
    public string Upload_Request(
        string url, string filePath, string fileName, string? userId, string? projectId, string? uploadCode)
    {
        sdk.Log("### UploadArchive start reading archive file...");
        var file = File.OpenRead(filePath + fileName);
        try
        {
            string boundary = clock.GetLocalNow().Ticks.ToString("x", CultureInfo.InvariantCulture);
            return Upload(url, new ArchiveForm(
                boundary, file, fileName, ("userId", userId), ("projectId", projectId), ("uploadCode", uploadCode)));
        }
        catch (Exception error)
        {
            sdk.Log($"### UploadArchive error...{error}");
            return "";
        }
        finally
        {
            file.Dispose();
            sdk.Log("### UploadArchive close steam...");
        }
    }

    /// <summary>Blocks until the headers are there. The body is the caller's to read.</summary>
    public HttpResponseMessage Download_Archive(string url, Dictionary<string, string?> param)
    {
        byte[] body = FormatPostParameters(param, Encoding.UTF8, JsonType);
        return GetResponse(() => new HttpRequestMessage(HttpMethod.Post, url) { Content = Body(body, JsonType) });
    }

    private string Upload(string url, ArchiveForm form)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = form };
        sdk.Log("### UploadArchive start send request...");
        using var response = SendAndWait(request, UploadTimeout);
        response.EnsureSuccessStatusCode();
        sdk.Log("### UploadArchive start parse response...");
        return new StringReader(ReadText(response)).ReadLine() ?? "";
    }
}
