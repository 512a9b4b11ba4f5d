/*
 * Sends a player's archive file to the server and fetches it back. Both operations test CheckInit,
 * read the address and project from Config on the calling thread, and then move the blocking HTTP
 * work to a worker with Task.Run. An upload finds its result in the reply text, a download in the
 * response headers, with the body going to disk through ReplaceFile. They fail differently: an
 * unreadable upload reply becomes code 100, while a failed download is logged and faults the task.
 */
namespace Mellowpop.Backend;

public sealed partial class QuillmoorSdk
{
    /// <summary>
    /// Size of the copy buffer, not a limit on the archive.
    /// </summary>
    private const int DownloadChunkBytes = 1024;

    private static readonly TimeSpan DownloadTimeout = TimeSpan.FromMinutes(5);

    /// <summary>A failed transfer or an unreadable reply gives code 100. Only an unreadable file is an error.</summary>
    public async Task<Res_UploadArchive?> UploadArchive(
        string userId, string filePath, string fileName, string uploadCode)
    {
        if (!CheckInit())
        {
            return null;
        }

        var (url, projectId) = (Config.requestUrl + "v1/uploadArchive", Config.projectId);
        return await Task.Run(() =>
            ReadUploadReply(HttpTools.Upload_Request(url, filePath, fileName, userId, projectId, uploadCode)));
    }

    /// <summary>The file is replaced only once the whole archive has arrived.</summary>
    public async Task<Res_DownloadArchive?> DownloadArchive(string userId, string downloadPath, string fileName)
    {
        if (!CheckInit())
        {
            return null;
        }

        string url = Config.requestUrl + "v1/downloadArchive";
        Dictionary<string, string?> param = new() { ["projectId"] = Config.projectId, ["userId"] = userId };
        // Folder and name are joined as they are, so downloadPath must end with a separator.
        return await Task.Run(() => Download(url, param, downloadPath + fileName));
    }

    /// <summary>
    /// A repeated header is joined with commas, so two code headers of 200 give "200,200", which
    /// ParseCode rejects. A missing header gives null.
    /// </summary>
    private static string? Header(HttpResponseMessage response, string name) =>
        response.Headers.TryGetValues(name, out var values) ? string.Join(',', values) : null;

    /// <summary>
    /// Null is parsed as empty text and throws FormatException, so a missing code takes the same
    /// path as a malformed one.
    /// </summary>
    private static int ParseCode(string? text) => int.Parse(text ?? "", CultureInfo.InvariantCulture);

    private Res_UploadArchive ReadUploadReply(string reply)
    {
        Log($"### UploadArchive res:{reply}");
        try
        {
            // The reply is the code, then '#', then the upload code: "200#abc" gives 200 and
            // "abc". A bare "200" has no second piece and ends in the catch as code 100, while a
            // bare "100" is fine because the second piece isn't read.
            string[] pieces = reply.Split('#');
            int code = ParseCode(pieces[0]);
            return new() { code = code, uploadCode = code == Constants.code_200 ? pieces[1] : null };
        }
        catch (Exception error) when (error is FormatException or OverflowException or IndexOutOfRangeException)
        {
            Log($"### {error}");
            return new() { code = Constants.code_100 };
        }
    }

    private async Task<Res_DownloadArchive> Download(string url, Dictionary<string, string?> param, string path)
    {
        try
        {
            using var response = HttpTools.Download_Archive(url, param);
            var answer = new Res_DownloadArchive { code = ParseCode(Header(response, "code")) };
            // With another code the local file stays untouched and the caller gets just the code.
            if (answer.code == Constants.code_200)
            {
                Log("### Download archive success.");
                answer.uploadCode = Header(response, "uploadCode");
                // Awaited here because the using declaration disposes the response, and its body
                // with it, when the method leaves this block.
                await ReplaceFile(path, response.Content);
            }

            return answer;
        }
        catch (Exception error)
        {
            Log($"### {error}");
            throw;
        }
    }

    private async Task ReplaceFile(string path, HttpContent content)
    {
        // The unfinished file lies beside its target, so the move stays within one folder, and the
        // random part keeps two downloads of the same archive apart.
        string unfinished = $"{path}.{Path.GetRandomFileName()}";
        try
        {
            using var deadline = HttpTools.Deadline(DownloadTimeout);
            // The inner block closes the file before the move, since an open file can't be moved
            // on some systems.
            await using (var file = File.Create(unfinished))
            {
                var body = await content.ReadAsStreamAsync(deadline.Token);
                await body.CopyToAsync(file, DownloadChunkBytes, deadline.Token);
            }

            File.Move(unfinished, path, overwrite: true);
        }
        finally
        {
            // After a successful move the name no longer exists and this does nothing. After a
            // failure or a time-out it removes the partial copy, and the old archive remains.
            File.Delete(unfinished);
        }
    }
}
