/*
 * Puts the game into surroundings that can spoil its start, and checks both how it ends and what
 * its save holds afterwards. Each trial first prepares a player in the data folder, then damages
 * the settings, obstructs the folder or takes write permission away, and runs the game through
 * Start, which judges its end. The folder is put back in order before the save is checked. The
 * trial during play also reads what the game showed its player while it saved.
 */
using Mellowpop.Desktop.Startup;
using Mellowpop.Engine.Storage;

namespace Mellowpop.Workshop.Soak;

/// <summary>
/// The desktop game is started with bad settings, or on a folder that it can't write to. It runs or ends with a plain
/// message, and the save stays whole.
/// </summary>
internal static class StartTrials
{
    private const string Unwritable = "Unwritable folders";
    private const UnixFileMode Writing = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    /// <summary>Permission bits don't hold for root, unless it gives up this privilege.</summary>
    private static readonly string[] WithoutOverride =
        ["setpriv", "--bounding-set", "-dac_override", "--inh-caps", "-dac_override"];

    private static readonly string[] WrittenFiles =
    [
        "instance.lock", LogFile.FileName, "analytics.jsonl", "device-id.txt", "preferences.db", "preferences.db-wal",
        "preferences.db-shm", "backend.db", "backend.db-wal",
    ];

    public static void DamageSettings(Trial trial)
    {
        var saved = Belongings.Prepare(trial, level: 9);
        string sound = trial.Pick(
            Path.Combine(Assets.GameFolder, ClientSettings.DefaultsFile),
            Path.Combine(AppContext.BaseDirectory, Settings.FileName));
        string text = File.ReadAllText(sound);
        // Only the copy in the data folder is damaged; the file that it is made from stays as it
        // is.
        File.WriteAllText(Path.Combine(trial.DataFolder, Settings.FileName), trial.Mutate(text));
        Start(trial, "Damaged settings", trial.DataFolder);
        saved.RequireSaved(trial);
    }

    public static void ObstructFolder(Trial trial)
    {
        var saved = Belongings.Prepare(trial, level: 9);
        string file = Path.Combine(trial.DataFolder, trial.Pick(WrittenFiles));
        var obstruct = trial.Pick<Action<Trial, string>>(PutFolderInPlace, MakeReadOnly);
        (trial.OneIn(8) ? GoBelowFile : obstruct)(trial, file);
        saved.RequireSaved(trial);
    }

    /// <summary>
    /// The folder and its files can no longer be written while the game saves, and at its next start. What it had
    /// finished saving must be there once they can again.
    /// </summary>
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public static void MakeReadOnlyDuringPlay(Trial trial)
    {
        Belongings.Prepare(trial, level: 9);
        string[] launcher = Environment.IsPrivilegedProcess ? WithoutOverride : [];
        int last;
        using (var game = new GameProcess(trial.DataFolder, keepsSaving: true, launcher))
        {
            _ = game.ReadPlayer() ?? throw new FindingException($"The game did not start: {game.Errors}");
            var wait = TimeSpan.FromSeconds(trial.Chance.Range(0.1f, 1));
            // The callback runs once the first save's line has been read, so the game meets the
            // change in mid-play and not at its start.
            last = game.KillWhileSaving(wait, () => SetWritable(trial, false));
            RequireTold(trial, game.Saves);
        }

        trial.Note($"read-only while saving, killed after save {last}");
        try
        {
            Start(trial, "Read-only during play", trial.DataFolder, launcher);
        }
        finally
        {
            // Runs even if the start fails its check, so the folder isn't left read-only; the
            // start below needs to write again.
            SetWritable(trial, true);
        }

        using var next = new GameProcess(trial.DataFolder, keepsSaving: false);
        var found = next.ReadPlayer() ?? throw new FindingException($"The game did not start again: {next.Errors}");
        // The stars of the earlier levels are the prepared player's.
        Trial.Require(
            found.Coins is var coins && (coins == last || coins == last + 1) && found.Name == $"Save {coins}",
            $"After save {last} in a read-only folder the start found {found}.");
    }

    /// <summary>A failed save is told on the screen, and so is an error in the log of the session.</summary>
    private static void RequireTold(Trial trial, IReadOnlyList<SaveSeen> saves)
    {
        foreach (var trouble in saves.Select(save => save.Trouble).Where(trouble => trouble != SaveTrouble.None))
        {
            trial.Count($"Read-only during play: saves failed, {trouble}");
        }

        // The notice is read right after each save, so a failed save must have one on its own
        // line; a notice that comes with a later save does not excuse it.
        var untold = saves.FirstOrDefault(save => save.Trouble != SaveTrouble.None && save.Notice is null);
        Trial.Require(
            untold is null, $"Save {untold?.Number} failed ({untold?.Trouble}), and the screen said nothing.");
        string? error = File.ReadLines(Path.Combine(trial.DataFolder, LogFile.FileName))
            .FirstOrDefault(line => line.Contains(" Error: ") || line.Contains(" Critical: "));
        // A logged error needs no notice of its own: one notice after any of the saves is enough.
        Trial.Require(
            error is null || saves.Any(save => save.Notice is not null),
            $"An error reached only the log, and the player was told nothing: {error}");
    }

    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    private static void SetWritable(Trial trial, bool isWritable)
    {
        foreach (string path in Directory.GetFiles(trial.DataFolder).Append(trial.DataFolder))
        {
            var mode = File.GetUnixFileMode(path);
            // From mode 664, clearing gives 444 and restoring gives 644: the owner's write bit
            // comes back, the group's does not.
            File.SetUnixFileMode(path, isWritable ? mode | UnixFileMode.UserWrite : mode & ~Writing);
        }
    }

    private static void PutFolderInPlace(Trial trial, string file)
    {
        trial.Note($"a folder in place of {Path.GetFileName(file)}");
        string aside = Path.Combine(trial.Overlay, "aside");
        MoveIfThere(file, aside);
        Directory.CreateDirectory(file);
        Start(trial, Unwritable, trial.DataFolder);
        // Not recursive, so this throws if the game has put anything into the folder.
        Directory.Delete(file);
        MoveIfThere(aside, file);
    }

    private static void MakeReadOnly(Trial trial, string file)
    {
        if (!OperatingSystem.IsLinux())
        {
            PutFolderInPlace(trial, file);
            return;
        }

        string[] files = Directory.GetFiles(trial.DataFolder);
        // A read-only folder alone stops files from being made or removed in it, though those
        // already there can still be written; a single read-only file leaves the rest writable.
        string[] paths = trial.Pick<string[]>([trial.DataFolder], [trial.DataFolder, .. files], [trial.Pick(files)]);
        trial.Note($"read-only: {string.Join(", ", paths.Select(Path.GetFileName))}");
        foreach (string path in paths)
        {
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) & ~Writing);
        }

        try
        {
            Start(trial, Unwritable, trial.DataFolder, Environment.IsPrivilegedProcess ? WithoutOverride : []);
        }
        finally
        {
            // Listed anew, so that files made during the start are covered too.
            foreach (string path in Directory.GetFiles(trial.DataFolder).Append(trial.DataFolder))
            {
                File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserWrite);
            }
        }
    }

    private static void GoBelowFile(Trial trial, string file)
    {
        trial.Note("a data folder below a file");
        // With device-id.txt picked, the path ends in preferences.db/device-id.txt, and no folder
        // can be made there while preferences.db is a file.
        Start(trial, Unwritable, Path.Combine(trial.DataFolder, "preferences.db", Path.GetFileName(file)));
    }

    private static void MoveIfThere(string from, string to)
    {
        if (File.Exists(from))
        {
            File.Move(from, to);
        }
    }

    private static void Start(Trial trial, string heading, string dataFolder, params string[] launcher)
    {
        using var game = new GameProcess(dataFolder, keepsSaving: false, launcher);
        // The output of a refused start ends without a line, which gives null here. The exit code
        // and the errors below then wait for the process to end.
        bool hasStarted = game.ReadPlayer() is not null;
        var (code, errors) = (game.ExitCode, game.Errors);
        trial.Note(hasStarted ? "it ran" : errors);
        trial.Count($"{heading}: {(hasStarted ? "played" : "refused")}");
        // A start that played must end with code 0. One that refused must end with code 1 and a
        // message without the "   at " of a stack trace; a crash with another code fails either
        // way.
        Trial.Require(
            hasStarted ? code == 0 : code == 1 && errors.Length > 0 && !errors.Contains("   at "),
            $"The game ended with code {code} and no plain message: {errors}");
    }
}
