using Mellowpop.Client;
using Mellowpop.Engine.Storage;

namespace Mellowpop.Workshop.Soak;

/// <summary>
/// Trouble that comes during play: a full disk, a read-only folder, a server that has lost the player or whose
/// database is damaged. The game plays on, tells the player, and loses nothing. A damage that reaches only the log is
/// a finding.
/// </summary>
internal static class TroubleTrials
{
    private const string Heading = "Troubles";
    private const int Acts = 40;
    private const float RetrySeconds = 6;

    // Longer than the news of a purchase refused meanwhile, after which the banner stands again.
    private const float NewsSeconds = 5;
    private const string DiskSize = "24m";
    private const int PageBytes = 4096;

    public static void Run(Trial trial) =>
        trial.Pick<Action<Trial>>(FillDisk, FillDisk, ForgetPlayer, DamageServer, MakeReadOnly)(trial);

    private static void MakeReadOnly(Trial trial)
    {
        if (OperatingSystem.IsLinux())
        {
            StartTrials.MakeReadOnlyDuringPlay(trial);
        }
    }

    /// <summary>Fills the disk in the middle of play, and makes room again.</summary>
    private static void FillDisk(Trial trial)
    {
        if (SmallDisk.CantMount is { } reason)
        {
            trial.Note(reason);
            trial.Count($"{Heading}: full disk not tried, {reason}");
            return;
        }

        using var disk = new SmallDisk(DiskSize, trial.DataFolder);
        Belongings.Prepare(trial, level: trial.Chance.Range(2, 60));
        using var driver = new GameDriver(trial.Setup);
        var monkey = new Monkey(trial, driver) { ExpectsSoundContent = false };
        monkey.Play(trial.Chance.Range(0, Acts));

        trial.Note("the disk is full");
        disk.Fill();
        int errors = driver.Log.Errors.Count();
        monkey.Play(Acts);
        driver.Game.PlayerManager.SetPlayerNick($"Full {trial.Seed}");
        driver.Run(1);
        Trial.Require(Preferences.Trouble == SaveTrouble.DiskFull, $"A full disk showed as {Preferences.Trouble}.");
        driver.Host.RunUntil(() => driver.Game.PlayerNotices.Shown == Texts.SaveDiskFull, NewsSeconds);
        RequireTold(trial, driver, Texts.SaveDiskFull, errors);

        trial.Note("room again");
        disk.Free();
        Trial.Require(
            driver.Host.RunUntil(() => Preferences.Trouble == SaveTrouble.None, RetrySeconds),
            "The save did not come once there was room.");
        RequireTold(trial, driver, Texts.SavedAgain, errors);
        var before = Belongings.Of(driver.Game);
        driver.Restart();
        before.RequireIn(Belongings.Of(driver.Game));
        trial.Count($"{Heading}: full disk");
    }

    /// <summary>The server starts afresh, as after a reset.</summary>
    private static void ForgetPlayer(Trial trial) => LoseServersCopy(trial, "the server forgot the player", _ =>
    {
        foreach (string file in Directory.GetFiles(trial.DataFolder, "backend.db*"))
        {
            File.Delete(file);
        }
    });

    /// <summary>A page of the server's database is overwritten, or the file is cut short.</summary>
    private static void DamageServer(Trial trial) => LoseServersCopy(trial, "the server's database is damaged", file =>
    {
        byte[] bytes = File.ReadAllBytes(file);
        int at = trial.Chance.Range(0, bytes.Length);
        int length = Math.Min(bytes.Length - at, trial.Pick(30, PageBytes, 4 * PageBytes));
        trial.Note($"overwrite {length} bytes of backend.db at {at} of {bytes.Length}");
        new Random(trial.Seed).NextBytes(bytes.AsSpan(at, length));
        File.WriteAllBytes(file, trial.OneIn(3) ? bytes[..at] : bytes);
    });

    private static void LoseServersCopy(Trial trial, string what, Action<string> lose)
    {
        var saved = Belongings.Prepare(trial, level: trial.Chance.Range(2, 60));
        using var driver = new GameDriver(trial.Setup);
        string user = driver.Game.PlayerManager.GetUserId();
        new Monkey(trial, driver) { ExpectsSoundContent = false }.Play(trial.Chance.Range(0, Acts));
        driver.AwaitBackend();
        saved = Belongings.Of(driver.Game);
        int errors = driver.Log.Errors.Count();

        trial.Note(what);
        driver.Restart(() => lose(Path.Combine(trial.DataFolder, "backend.db")));
        driver.AwaitBackend();
        bool isForgotten = driver.Game.PlayerManager.GetUserId() != user;
        if (isForgotten)
        {
            RequireTold(trial, driver, Texts.BackupRemade, errors);
        }
        else
        {
            RequireTold(trial, driver, text: null, errors);
        }

        trial.Count($"{Heading}: {what}, {(isForgotten ? "registered again" : "still known")}");

        // The local store is lost as well: the server's copy must be whole again.
        trial.Note("the local store is lost");
        driver.Restart(() => Array.ForEach(Directory.GetFiles(trial.DataFolder, "preferences.db*"), File.Delete));
        saved.RequireIn(Belongings.Of(driver.Game));
    }

    /// <summary>The notice is up; with none asked for, a new error in the log needs some word to the player.</summary>
    private static void RequireTold(Trial trial, GameDriver driver, int? text, int errorsBefore)
    {
        int? shown = driver.Game.PlayerNotices.Shown;
        trial.Note($"the player sees: {(shown is { } id ? driver.Game.LanguageService.GetLocalText(id) : "nothing")}");
        Trial.Require(text is null || shown == text, $"The player was told text {shown}, not {text}.");
        var error = Untold(driver, errorsBefore);
        Trial.Require(error is null, $"An error reached only the log, and the player was told nothing: {error}");
    }

    /// <summary>
    /// The first error logged since the count, if nothing on the screen tells the player of it now. The windows of the
    /// home screen are always there, and so say nothing.
    /// </summary>
    internal static string? Untold(GameDriver driver, int errorsBefore) =>
        driver.Game.PlayerNotices.Shown is null && Scene.Find<TipsView>() is null
            ? driver.Log.Errors.Skip(errorsBefore).FirstOrDefault()
            : null;
}
