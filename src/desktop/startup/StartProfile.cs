using System.Runtime;

namespace Mellowpop.Desktop.Startup;

/// <summary>
/// What the runtime had to compile on the way to the home screen, kept in the data folder. A start that finds the
/// last one's list compiles it on other cores ahead of the calls, which took about a sixth off the time to the home
/// screen; it writes its own list once the game is on the screen, so that the list follows the program's changes.
/// </summary>
public static class StartProfile
{
    public const string FileName = "start.jitprofile";

    /// <summary>Only the first call of a process counts; a later one records nothing.</summary>
    public static void Begin(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Writes the list, with none of what is compiled later, as that is not on the way to the screen.</summary>
    public static void End() => ProfileOptimization.StartProfile(null);
}
