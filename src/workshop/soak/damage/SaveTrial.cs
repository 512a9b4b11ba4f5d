using Mellowpop.Engine.Storage;

namespace Mellowpop.Workshop.Soak;

/// <summary>A damaged save is made good from the server's copy, or else refused and left as it is.</summary>
internal static class SaveTrial
{
    private const string Heading = "Damaged saves";
    private const int PageBytes = 4096;

    public static void Run(Trial trial)
    {
        var saved = Belongings.Prepare(trial, level: trial.Chance.Range(2, 60));
        trial.Pick<Action<Trial, Belongings>>(
            DamageValues, DamageRecord, DamageFile, LoseUserIdOutOfReach, LosePartBeforePlayOutOfReach)(trial, saved);
    }

    /// <summary>The store's cipher notices this.</summary>
    private static void DamageValues(Trial trial, Belongings saved)
    {
        for (int values = trial.Pick(1, 3, 20); values > 0; values--)
        {
            Edit(trial, (store, key) => store.UserPrefs.SetString(key, trial.Mutate(store.UserPrefs.GetString(key))));
        }

        Trial.Require(Starts(trial, saved), "Damaged values kept the game from starting.");
    }

    /// <summary>
    /// The user id alone can't be read, after a level and coins won while the server was out of reach: the device's
    /// registration finds the player again, whose copy on the server lacks them.
    /// </summary>
    private static void LoseUserIdOutOfReach(Trial trial, Belongings saved)
    {
        var ahead = saved.PlayOutOfReach(trial, coins: trial.Pick(1, 50, 900));
        trial.Note($"won out of the server's reach: {ahead}");
        trial.Count($"{Heading}: user id lost after play out of the server's reach");
        Edit(trial, (store, key) => store.UserPrefs.SetString(key, "not readable"), PlayerPrefService.KEY_USERID);
        ahead.RequireSaved(trial);
        Trial.Require(Starts(trial, ahead), "A user id that can't be read kept the game from starting.");
    }

    /// <summary>
    /// The part of the level, the stars or the coins can't be read and begins again in a start whose server is out of
    /// reach, where a level and coins are won: the next start, with the server, joins them with its copy of the part.
    /// </summary>
    private static void LosePartBeforePlayOutOfReach(Trial trial, Belongings saved)
    {
        string part = trial.Pick(
            PlayerPrefService.KEY_PLAYERLEVEL, PlayerPrefService.KEY_LEVELWINSCORE, PlayerPrefService.KEY_KNAPSACKDATA);
        Edit(trial, (store, key) => store.UserPrefs.SetString(key, "not readable"), part);
        int coins = trial.Pick(1, 50, 900);
        saved.PlayOutOfReach(trial, coins);
        var ahead = saved with { Level = saved.Level + 1, Stars = saved.Stars + 1, Coins = saved.Coins + coins };
        trial.Note($"won out of the server's reach: {ahead}");
        trial.Count($"{Heading}: a part lost before play out of the server's reach");
        Trial.Require(Starts(trial, ahead), "A part that can't be read kept the game from starting.");
    }

    /// <summary>As a faulty version might have written it. It may read as other values, so any will do.</summary>
    private static void DamageRecord(Trial trial, Belongings saved)
    {
        Edit(trial, (store, key) => store.SetString(key, trial.Mutate(store.GetString(key))));
        Trial.Require(Starts(trial, saved: null), "A bad record kept the game from starting.");
    }

    private static void DamageFile(Trial trial, Belongings saved)
    {
        string file = Path.Combine(trial.DataFolder, trial.Pick("preferences.db", "preferences.db", "backend.db"));
        byte[] bytes = File.ReadAllBytes(file);
        int at = trial.Chance.Range(0, trial.Pick(100, bytes.Length));
        int length = Math.Min(bytes.Length - at, trial.Pick(1, 30, PageBytes));
        bool isCut = trial.OneIn(3);
        trial.Note($"{(isCut ? "cut" : $"overwrite {length} bytes of")} {Path.GetFileName(file)} at {at}");
        new Random(trial.Seed).NextBytes(bytes.AsSpan(at, length));
        bytes = isCut ? bytes[..at] : bytes;
        File.WriteAllBytes(file, bytes);
        if (!Starts(trial, saved))
        {
            Trial.Require(File.ReadAllBytes(file).SequenceEqual(bytes), "The game refused the file, but changed it.");
        }
    }

    /// <param name="saved">What the player must have if it does.</param>
    private static bool Starts(Trial trial, Belongings? saved) =>
        ContentTrials.PlayIfItStarts(trial, Heading, game => saved?.RequireIn(Belongings.Of(game))) is not null;

    /// <param name="key">By default, any key of the store.</param>
    private static void Edit(Trial trial, Action<PlayerPrefService, string> edit, string? key = null)
    {
        using var host = new Host(trial.Setup.Host with { DataFolder = trial.DataFolder });
        key ??= trial.Pick([.. Preferences.Named(PlayerPrefService.StoreName).Keys.Order(StringComparer.Ordinal)]);
        trial.Note($"damage '{key}'");
        edit(new PlayerPrefService(), key);
    }
}
