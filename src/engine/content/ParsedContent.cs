using System.Security.Cryptography;
using System.Text;

namespace Mellowpop.Engine.Content;

/// <summary>
/// Content files as they were read, kept in a folder in a compact form, so that a new process on the same files reads
/// them several times faster than their text. A file is found by a digest of its path and text, so an edited file is
/// read again, and a damaged or foreign copy is only read again and replaced.
/// </summary>
internal sealed class ParsedContent(string folder)
{
    // Raised whenever the form changes, so that older copies are no longer found.
    private const string FormVersion = "1";

    public ContentNode Parse(string text, string file)
    {
        string copy = Path.Combine(folder, Digest(text, file) + ".content");
        if (TryRead(copy, file) is { } kept)
        {
            return kept;
        }

        var parsed = ContentParser.Parse(text, file);
        Keep(copy, parsed, file);
        return parsed;
    }

    private static string Digest(string text, string file) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{FormVersion}\n{file}\n{text}")));

    private static ContentNode? TryRead(string copy, string file)
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(copy), Encoding.UTF8);
            return new ContentReader(reader, file).ReadDocument();
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException
                                              or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Written beside and then moved, so that processes reading the same files never see half a copy.</summary>
    private static void Keep(string copy, ContentNode parsed, string file)
    {
        string beside = $"{copy}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            using (var writer = new BinaryWriter(File.Create(beside), Encoding.UTF8))
            {
                if (!new ContentWriter(writer, file).WriteDocument(parsed))
                {
                    return;
                }
            }

            File.Move(beside, copy, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Without a copy the file is read from its text the next time too.
        }
        finally
        {
            File.Delete(beside);
        }
    }
}
