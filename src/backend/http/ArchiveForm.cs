using System.Net;

namespace Mellowpop.Backend.Http;

/// <summary>A multipart form of one file and some fields, streamed with a declared length.</summary>
internal sealed class ArchiveForm : HttpContent
{
    private const int ChunkBytes = 4096;

    private readonly Stream file;
    private readonly byte[] head;
    private readonly byte[] tail;

    public ArchiveForm(string boundary, Stream file, string fileName, params (string Name, string? Value)[] fields)
    {
        this.file = file;
        string part = $"--{boundary}\r\nContent-Disposition: form-data; name=";
        var fieldParts = fields.Select(field => $"\r\n{part}{Quote(field.Name)}\r\n\r\n{OneLine(field.Value)}");
        head = Encoding.UTF8.GetBytes($"{part}\"file\"; filename={Quote(fileName)}\r\n\r\n");
        tail = Encoding.UTF8.GetBytes($"{string.Concat(fieldParts)}\r\n--{boundary}--");
        Headers.TryAddWithoutValidation("Content-Type", $"multipart/form-data; boundary={boundary}");
    }

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
    {
        file.Position = 0;
        await stream.WriteAsync(head).ConfigureAwait(false);
        await file.CopyToAsync(stream, ChunkBytes).ConfigureAwait(false);
        await stream.WriteAsync(tail).ConfigureAwait(false);
    }

    protected override bool TryComputeLength(out long length)
    {
        length = head.Length + file.Length + tail.Length;
        return true;
    }

    private static string Quote(string name) => name.AsSpan().ContainsAny('\r', '\n')
        ? throw new ArgumentException("A name in a form can't hold a line break.")
        : $"\"{name.Replace("\\", "%5C").Replace("\"", "%22")}\"";

    // A boundary begins with a line break, so a value without one can't open a part of its own.
    private static string OneLine(string? value) => value?.Replace("\r", "%0D").Replace("\n", "%0A") ?? "";
}
