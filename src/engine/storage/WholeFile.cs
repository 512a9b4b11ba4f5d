using System.Text;

namespace Mellowpop.Engine.Storage;

/// <summary>
/// Writes a file whole or not at all: to a new name beside it, which then takes the old one's place. A full disk or a
/// kill in the middle leaves the old file as it was, and at most a partial new one, which the next write replaces.
/// </summary>
public static class WholeFile
{
    public const string NewSuffix = ".new";

    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    /// <exception cref="IOException">The new file could not be written or moved; the old one is as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for a folder that can't be written.</exception>
    public static void Write(string path, Action<Stream> write)
    {
        string written = path + NewSuffix;
        try
        {
            using (var stream = new FileStream(written, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);

                // Else the rename may reach the disk before the bytes, and a crash leaves an empty file.
                stream.Flush(flushToDisk: true);
            }

            File.Move(written, path, overwrite: true);
        }
        catch
        {
            Discard(written);
            throw;
        }
    }

    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8.GetBytes(text));

    public static void WriteAllLines(string path, IEnumerable<string> lines) =>
        WriteAllText(path, string.Concat(lines.Select(line => line + Environment.NewLine)));

    /// <summary>Removes what a failed write left, if it can; one left behind is replaced by the next write.</summary>
    public static void Discard(string written)
    {
        try
        {
            File.Delete(written);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{written} can't be removed: {exception.Message}");
        }
    }
}
