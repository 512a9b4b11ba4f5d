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
        trial.Pick<Action<Trial, Belongings>>(DamageValues, DamageRecord, DamageFile)(trial, saved);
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

    private static void Edit(Trial trial, Action<PlayerPrefService, string> edit)
    {
        using var host = new Host(trial.Setup.Host with { DataFolder = trial.DataFolder });
        string key = trial.Pick([.. Preferences.Named(PlayerPrefService.StoreName).Keys.Order(StringComparer.Ordinal)]);
        trial.Note($"damage '{key}'");
        edit(new PlayerPrefService(), key);
    }
}
