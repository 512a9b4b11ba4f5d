using Mellowpop.Engine.Storage;

namespace Mellowpop.Tools;

/// <summary>Leaves the stored display settings behind in a text file when the game ends. Nothing reads it.</summary>
public static class ClosingScript
{
    public const string FileName = "ScreenSelectorPrefs.txt";

    private static readonly string[] Keys =
        ["Screen.Width", "Screen.Height", "Screen.FullScreen", "Screen.Stereo", "Screen.Quality", "Screen.Monitor"];

    public static void RunOnStart() => Host.Current.Closing += Quit;

    public static void Quit()
    {
        if (Host.Current.Options.DataFolder is { } folder)
        {
            // Guarded, since the listeners after this one save the player.
            Host.Current.Guard(() => Write(folder));
        }
    }

    // A full disk or a folder that can only be read is no fault of the game's, and costs nothing that is read.
    private static void Write(string folder)
    {
        try
        {
            WholeFile.WriteAllLines(
                Path.Combine(folder, FileName), Keys.Select(key => $"{Preferences.Default.GetInt(key)}"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException
            && StorageFault.Describe(exception, folder) is { } reason)
        {
            Log.Warning($"The quit left {FileName} as it was: {reason}. Nothing reads it, and the save is kept "
                + "apart from it.");
        }
    }
}
