using System.Runtime;
using Mellowpop.Engine.Storage;

namespace Mellowpop.Desktop.Startup;

/// <summary>
/// What the runtime had to compile on the way to the home screen, kept in the data folder. A start that finds the
/// last one's list compiles it on other cores ahead of the calls, which took about a sixth off the time to the home
/// screen; it writes its own list once the game is on the screen, so that the list follows the program's changes.
/// </summary>
/// <remarks>
/// The runtime reads and writes one file, and writes it at the exit of a start that never reached the screen as well,
/// and says nothing when it fails. So it is given a copy beside the list, which replaces the list only once written
/// with room to spare: a start on a full disk, or one refused, leaves the last whole list as it was.
/// </remarks>
public static class StartProfile
{
    public const string FileName = "start.jitprofile";

    // A write that left less than this free may have been cut short.
    private const long RoomBytes = 64 * 1024;

    private static string? folder;

    /// <summary>Only the first call of a process counts; a later one records nothing.</summary>
    public static void Begin(string dataFolder)
    {
        if (folder is not null)
        {
            return;
        }

        folder = dataFolder;
        string list = Path.Combine(dataFolder, FileName);
        string copy = list + WholeFile.NewSuffix;
        try
        {
            if (File.Exists(list))
            {
                File.Copy(list, copy, overwrite: true);
            }
            else
            {
                File.Delete(copy);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Without the copy the start is only slower; the list itself stays.
            WholeFile.Discard(copy);
        }

        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName + WholeFile.NewSuffix);
    }

    /// <summary>Writes the list, with none of what is compiled later, as that is not on the way to the screen.</summary>
    public static void End()
    {
        ProfileOptimization.StartProfile(null);
        if (folder is null)
        {
            return;
        }

        string list = Path.Combine(folder, FileName);
        string copy = list + WholeFile.NewSuffix;
        try
        {
            if (File.Exists(copy) && new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace >= RoomBytes)
            {
                File.Move(copy, list, overwrite: true);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{list} can't be replaced: {exception.Message}");
        }
    }
}
