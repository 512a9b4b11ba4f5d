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
            Host.Current.Guard(() => WholeFile.WriteAllLines(
                Path.Combine(folder, FileName), Keys.Select(key => $"{Preferences.Default.GetInt(key)}")));
        }
    }
}
