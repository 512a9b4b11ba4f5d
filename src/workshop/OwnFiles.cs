using System.Globalization;
using System.Runtime.InteropServices;

namespace Mellowpop.Workshop;

/// <summary>The files that this process holds open, by their numbers, on Linux.</summary>
internal static partial class OwnFiles
{
    private const string Folder = "/proc/self/fd";
    private const int SetFlags = 2;
    private const int CloseOnStart = 1;

    /// <summary>Marks every file beyond the standard ones to be closed in the processes that this one starts.</summary>
    /// <returns>Whether they are marked: on Linux only.</returns>
    public static bool MarkClosedOnStart()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        foreach (int descriptor in Descriptors().Where(descriptor => descriptor > 2))
        {
            _ = fcntl(descriptor, SetFlags, CloseOnStart);
        }

        return true;
    }

    /// <summary>
    /// Puts nothing in place of some files, such as the standard ones that are those of the command that started the
    /// process, or of its caller, and of every copy of them: the console's streams write to copies of their own.
    /// </summary>
    /// <exception cref="IOException">One of them stays open.</exception>
    public static void LetGo(params int[] descriptors)
    {
        var given = descriptors.Select(Target).ToHashSet();
        using var nothing = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.ReadWrite);
        foreach (int descriptor in Descriptors())
        {
            if (given.Contains(Target(descriptor)) && dup2((int)nothing.DangerousGetHandle(), descriptor) < 0)
            {
                throw new IOException($"A file of the process, number {descriptor}, could not be let go of.");
            }
        }
    }

    private static IEnumerable<int> Descriptors()
    {
        foreach (var file in Directory.GetFiles(Folder))
        {
            if (int.TryParse(Path.GetFileName(file), CultureInfo.InvariantCulture, out int descriptor))
            {
                yield return descriptor;
            }
        }
    }

    // What the file is: a path, or the kind and number of a pipe or socket.
    private static string? Target(int descriptor) => new FileInfo($"{Folder}/{descriptor}").LinkTarget;

    [LibraryImport("libc")]
    private static partial int fcntl(int descriptor, int command, int argument);

    [LibraryImport("libc")]
    private static partial int dup2(int from, int to);
}
