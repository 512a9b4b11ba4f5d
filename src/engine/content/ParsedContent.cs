using System.Security.Cryptography;
using System.Text;

namespace Mellowpop.Engine.Content;

/// <summary>
/// Content files as they were read, kept in a folder in a compact form, so that a new process on the same files reads
/// them several times faster than their text. A file is found by a digest of its path and text, so an edited file is
/// read again, and a damaged or foreign copy is only read again and replaced. Each copy that is read or written is
/// marked with the time, so that the copies of files since edited or gone can be told apart and removed.
/// </summary>
public sealed class ParsedContent
{
    // Raised whenever the form changes, so that older copies are no longer found.
    private const string FormVersion = "1";
    private const string Extension = ".content";

    private readonly string folder;
    private readonly TimeProvider clock;

    /// <param name="clock">Marks the copies used; the system's clock unless a test sets one.</param>
    internal ParsedContent(string folder, TimeProvider? clock = null) =>
        (this.folder, this.clock) = (folder, clock ?? TimeProvider.System);

    /// <summary>
    /// Removes the copies that no process has read or written since <paramref name="usedSince"/>, which keeps the
    /// folder to the files of the last run however often they are edited. A process that still wants one that is
    /// gone reads its text again.
    /// </summary>
    public static void RemoveUnused(string folder, DateTimeOffset usedSince)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var copy in new DirectoryInfo(folder).EnumerateFiles("*" + Extension))
        {
            try
            {
                if (copy.LastWriteTimeUtc < usedSince.UtcDateTime)
                {
                    copy.Delete();
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Gone already, or not ours to remove: either way not read by this run.
            }
        }
    }

    /// <param name="bytes">The file as it is stored: its copy is found without decoding its text.</param>
    /// <param name="file">Its path, which errors name.</param>
    internal ContentNode Parse(byte[] bytes, string file)
    {
        string copy = Path.Combine(folder, Digest(bytes, file) + Extension);
        if (TryRead(copy, file) is { } kept)
        {
            MarkUsed(copy);
            return kept;
        }

        var parsed = ContentParser.Parse(Decode(bytes), file);
        if (Keep(copy, parsed, file))
        {
            MarkUsed(copy);
        }

        return parsed;
    }

    /// <summary>The file system's own time of writing may lag the clock a little, so the time is set.</summary>
    private void MarkUsed(string copy)
    {
        try
        {
            File.SetLastWriteTimeUtc(copy, clock.GetUtcNow().UtcDateTime);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Removed meanwhile by another run, which only means it is read from its text the next time.
        }
    }

    /// <summary>
    /// The text as <see cref="File.ReadAllText(string)"/> gives it: UTF-8 unless a byte order mark says otherwise.
    /// </summary>
    private static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Of the UTF-8 of the form, the path and the file: for a file without a byte order mark, what it was when its
    /// decoded text was given.
    /// </summary>
    private static string Digest(byte[] bytes, string file)
    {
        byte[] head = Encoding.UTF8.GetBytes($"{FormVersion}\n{file}\n");
        var whole = new byte[head.Length + bytes.Length];
        head.CopyTo(whole, 0);
        bytes.CopyTo(whole, head.Length);
        return Convert.ToHexStringLower(SHA256.HashData(whole));
    }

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
    /// <returns>Whether the copy was kept.</returns>
    private static bool Keep(string copy, ContentNode parsed, string file)
    {
        string beside = $"{copy}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            using (var writer = new BinaryWriter(File.Create(beside), Encoding.UTF8))
            {
                if (!new ContentWriter(writer, file).WriteDocument(parsed))
                {
                    return false;
                }
            }

            File.Move(beside, copy, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Without a copy the file is read from its text the next time too.
            return false;
        }
        finally
        {
            File.Delete(beside);
        }
    }
}
