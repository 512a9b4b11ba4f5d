using Mellowpop.Client.Core;
using Mellowpop.Engine.Content;
using Mellowpop.Engine.Storage;
using Microsoft.Data.Sqlite;
using SDL;

namespace Mellowpop.Desktop.Startup;

/// <summary>
/// Tells the player why the game does not start: in one line on the standard error, and in a message box for a player
/// who started it from an icon and sees no terminal.
/// </summary>
public static class Refusal
{
    private const string Title = "Mellowpop can't start";
    private const int LineLength = 64;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private static readonly (Func<Exception, bool> Fits, string Advice)[] Advice =
    [
        (IsDamagedSave, "Nothing was changed or deleted. If this game has been online, your progress is backed up on "
            + "the server as well: move the files whose names begin with preferences.db out of the data folder, "
            + "keeping them, and start again. The progress then comes back from the server."),
        (exception => exception is SettingException { DiffersFromSave: true }, "Your saved game is kept as it is. Put "
            + "the setting back as it was, in appsettings.json in the data folder or in the environment, and start "
            + "again."),
        (exception => exception is SettingException, "Nothing was changed or deleted. Put the setting right, in "
            + "appsettings.json in the data folder or in the environment, and start again."),
        (exception => exception is PreferencesException, "Nothing was changed or deleted. Put it right and start "
            + "again; your progress is waiting."),
        (_ => true, "Nothing was changed or deleted. Put it right and start again."),
    ];

    /// <summary>Whether the message tells what to put right, so that a stack would only hide it.</summary>
    public static bool IsForThePlayer(Exception exception) =>
        exception is StartupException or SettingException or ContentException or PreferencesException;

    /// <summary>The line, then the advice: what is kept and what to do.</summary>
    public static string Explain(Exception exception) =>
        $"{exception.Message}\n\n{Advice.First(advice => advice.Fits(exception)).Advice}";

    /// <summary>Breaks each paragraph into lines, since some systems' message boxes don't.</summary>
    public static string Wrap(string text) => string.Join('\n', text.Split('\n').Select(Lines));

    public static unsafe void Tell(Exception exception)
    {
        try
        {
            Console.Error.WriteLine(exception.Message);
        }
        catch (IOException)
        {
            // A standard error that takes no more, such as a file on a full disk: the message box tells it still.
        }

        // Fails at once where there is no display, whose absence the line has told already.
        SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, Wrap(Explain(exception)), null);
    }

    private static string Lines(string paragraph)
    {
        var lines = new List<string>();
        var line = new System.Text.StringBuilder();
        foreach (string word in paragraph.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > LineLength)
            {
                lines.Add(line.ToString());
                line.Clear();
            }

            line.Append(line.Length > 0 ? " " : "").Append(word);
        }

        lines.Add(line.ToString());
        return string.Join('\n', lines);
    }

    private static bool IsDamagedSave(Exception exception) => exception is PreferencesException
    {
        InnerException: InvalidDataException or SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase },
    };
}
