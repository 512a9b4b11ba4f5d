/*
 * Puts a damaged copy of a table or level file into the trial's overlay, which is searched before
 * the game's own assets, then starts the game and lets a monkey play. Table trials accept a
 * refused start that is meant for the player; level trials don't, so there an exception becomes a
 * finding. Either way the trial ends by requiring the player's belongings in the save.
 */
using Mellowpop.Desktop;
using Mellowpop.Desktop.Startup;

namespace Mellowpop.Workshop.Soak;

/// <summary>With a damaged asset the game says what is wrong or plays on, and the save stays whole.</summary>
internal static class ContentTrials
{
    private const int Acts = 80;
    private const int TextsOfALevel = 6;
    private const int ActsOnAText = 15;

    public static void DamageTable(Trial trial)
    {
        var saved = Belongings.Prepare(trial, level: trial.Chance.Range(2, 40));
        string[] all = Files("tables");
        // Files directly in the folder, without those in its subfolders. Half the trials pick from
        // these alone, so they are damaged more often than an even pick would.
        string[] ofNumbers = Array.FindAll(all, file => Path.GetDirectoryName(file) == "tables");
        Damage(trial, trial.Pick(trial.OneIn(2) ? ofNumbers : all));
        (PlayIfItStarts(trial, "Damaged tables") ?? saved).RequireSaved(trial);
    }

    public static void DamageLevel(Trial trial)
    {
        // The file's name must be the level's number, which is parsed from it and opened below.
        string file = trial.Pick(Files("levels/compiled/main"));
        int level = int.Parse(Path.GetFileNameWithoutExtension(file));
        Belongings.Prepare(trial, Math.Max(2, level));
        for (int text = 0; text < TextsOfALevel; text++)
        {
            // Starts from the game's own file each time and overwrites the last copy, so the
            // damages don't add up.
            Damage(trial, file);
            var played = PlayLevel(trial, level);
            played.RequireSaved(trial);

            // A new player goes straight into the first level, and may not open this one.
            if (played.WasDeleted)
            {
                Belongings.Prepare(trial, Math.Max(2, level));
            }
        }
    }

    /// <summary>What the player has after a monkey's play; null if a clear error stopped the start.</summary>
    public static Belongings? PlayIfItStarts(Trial trial, string heading, Action<GameStart>? onStarted = null)
    {
        // Only the start is inside the try: an exception during play must get through to
        // Trial.Run, which makes it a finding.
        GameDriver driver;
        try
        {
            driver = new GameDriver(new Surroundings(trial).Around(trial.Setup));
        }
        catch (Exception exception) when (Refusal.IsForThePlayer(exception))
        {
            trial.Note(exception.Message);
            trial.Count($"{heading}: refused");
            return null;
        }

        using (driver)
        {
            // Comes before the monkey, so that a caller can check what was loaded before play
            // changes it.
            onStarted?.Invoke(driver.Game);
            new Monkey(trial, driver) { ExpectsSoundContent = false }.Play(Acts);
            return Conclude(trial, driver, heading);
        }
    }

    private static Belongings PlayLevel(Trial trial, int level)
    {
        using var driver = new GameDriver(new Surroundings(trial).Around(trial.Setup));
        driver.WaitFor(UIWindowNameType.MainMenuWindow);
        driver.Host.Invoke(() => driver.Game.OpenLevelWindow(level));
        driver.Settle();
        driver.Host.Invoke(() => driver.Game.StartGame(new EliminateLevelSetupInfo { level = level }));
        // Waits for both, since the loading window may still be up once the state has moved on.
        driver.RunUntil(
            () => driver.Game.GameState != GameState.Loading && !driver.Shows(UIWindowNameType.GameLoadingWindow));
        new Monkey(trial, driver) { ExpectsSoundContent = false }.Play(ActsOnAText);
        return Conclude(trial, driver, "Damaged levels");
    }

    private static Belongings Conclude(Trial trial, GameDriver driver, string heading)
    {
        // An error in the log doesn't fail the trial, but only decides under which name it is
        // counted.
        trial.Count($"{heading}: {(driver.Log.Errors.Any() ? "reported" : "played")}");
        return Belongings.Of(driver.Game);
    }

    /// <summary>
    /// Relative paths serve under the overlay as well as the game's folder. The fixed order lets a
    /// seed pick the same file again, whatever order the disk lists them in.
    /// </summary>
    private static string[] Files(string folder) =>
    [
        .. Directory.EnumerateFiles(Path.Combine(Assets.GameFolder, folder), "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Assets.GameFolder, file)).Order(StringComparer.Ordinal),
    ];

    private static void Damage(Trial trial, string asset)
    {
        trial.Note($"damage {asset}");
        string copy = Path.Combine(trial.Overlay, asset);
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        File.WriteAllText(copy, trial.Mutate(File.ReadAllText(Path.Combine(Assets.GameFolder, asset))));
    }
}
