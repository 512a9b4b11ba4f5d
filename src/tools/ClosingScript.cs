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

    // A full disk or a folder that can only be read is no fault of the game's, and costs nothing that is read. What
    // the player wants to know then is whether the save came through, which the store's close tells: this says so
    // only where it did, and a save that failed is told by the store alone.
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
            Preferences.Closed += trouble =>
            {
                if (trouble == SaveTrouble.None)
                {
                    Log.Warning($"The quit left {FileName} as it was: {reason}. The save is intact.");
                }
            };
        }
    }
}
