using System.Text;

namespace Mellowpop.Workshop.Playtests;

/// <summary>
/// What a parked worker must have in common with the command that takes it: the very binaries, the arguments that it
/// was started with, and the content that it may have read and kept, as it was when its first command began.
/// </summary>
internal static class WorkerKey
{
    private const int Length = 16;

    // The play test writes files of its own beside the build's.
    private static readonly string[] BuildExtensions = [".dll", ".so", ".dylib", ".json"];

    /// <summary>
    /// Stands for the files by their number, their length and the newest time of writing among them and their folders:
    /// a file written, added, removed or renamed changes one of them. Reading them all took longer than a level.
    /// </summary>
    public static string Of(string buildFolder, IEnumerable<string> arguments, IEnumerable<string> contentFolders)
    {
        StringBuilder text = new();
        var build = new DirectoryInfo(buildFolder).EnumerateFiles()
            .Where(file => BuildExtensions.Contains(file.Extension, StringComparer.OrdinalIgnoreCase));
        Describe(text.AppendLine(Path.GetFullPath(buildFolder)), build);
        foreach (var argument in arguments)
        {
            text.AppendLine(argument);
        }

        foreach (var folder in contentFolders.Select(folder => new DirectoryInfo(Path.GetFullPath(folder))))
        {
            text.AppendLine(folder.FullName);
            if (folder.Exists)
            {
                Describe(text, folder.EnumerateFileSystemInfos("*", SearchOption.AllDirectories).Prepend(folder));
            }
        }

        return WorkerPark.Digest(text.ToString(), Length);
    }

    private static void Describe(StringBuilder text, IEnumerable<FileSystemInfo> entries)
    {
        var (count, length, newest) = (0, 0L, DateTime.MinValue);
        foreach (var entry in entries)
        {
            count++;
            length += entry is FileInfo file ? file.Length : 0;
            newest = entry.LastWriteTimeUtc > newest ? entry.LastWriteTimeUtc : newest;
        }

        text.AppendLine(FormattableString.Invariant($"{count} {length} {newest.Ticks}"));
    }
}
