using System.Globalization;

namespace Mellowpop.Engine.Storage;

/// <summary>
/// A named store of typed values that outlives the process. Every write is durable at once, or, inside
/// <see cref="Transaction"/>, together with the others. A value of another type reads as the fallback.
/// </summary>
public sealed class Preferences
{
    /// <summary>The file in the data folder that holds every store.</summary>
    public const string FileName = "preferences.db";

    private readonly PreferenceDatabase database;

    private Preferences(string name)
    {
        Name = name;
        database = PerHost.Get(static () => new PreferenceDatabase(Host.Current.Options.DataFolder));
    }

    public static Preferences Default => Named("default");

    /// <summary>Why what was last written is only in memory; <see cref="SaveTrouble.None"/> once it is on disk.</summary>
    /// <remarks>A failed save is retried every few seconds until one succeeds.</remarks>
    public static SaveTrouble Trouble => Default.database.Trouble;

    /// <summary>Raised when <see cref="Trouble"/> changes.</summary>
    public static event Action<SaveTrouble> TroubleChanged
    {
        add => Default.database.TroubleChanged += value;
        remove => Default.database.TroubleChanged -= value;
    }

    /// <summary>Raised once each write of the data folder's stores is on the disk, before the next begins.</summary>
    public static event Action Written
    {
        add => Default.database.Written += value;
        remove => Default.database.Written -= value;
    }

    /// <summary>
    /// Raised as the game ends, once the last write of the stores has been made, with <see cref="SaveTrouble.None"/>
    /// when all that was written is on the disk. A last write that failed has been told by then.
    /// </summary>
    public static event Action<SaveTrouble> Closed
    {
        add => Default.database.Closed += value;
        remove => Default.database.Closed -= value;
    }

    public string Name { get; }

    /// <summary>
    /// Holds room on the data folder's disk for a write that must not fail, once what waits to be written is on it.
    /// </summary>
    /// <returns><see cref="SaveTrouble.None"/> with the room held; otherwise why it can't be, and no room.</returns>
    public static SaveTrouble TryHoldRoom(out HeldRoom? room) => Default.database.TryHoldRoom(out room);

    public IReadOnlyCollection<string> Keys => Values.Keys;

    private Dictionary<string, string> Values => database.Store(Name);

    public static Preferences Named(string name) => new(name);

    /// <summary>The name of a copy of the stored file as it is, kept beside it for whoever helps the player.</summary>
    /// <returns>Null without a data folder, or if the copy could not be written.</returns>
    public static string? CopyAside() => Default.database.CopyAside();

    public bool Contains(string key) => Values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public long GetLong(string key, long fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public bool GetBool(string key, bool fallback = false) => Get(key, fallback);

    public T Get<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(Values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetString(string key, string value) => database.Write(Name, key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetLong(string key, long value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetBool(string key, bool value) => Set(key, value);

    public void Set<T>(string key, T value)
        where T : IParsable<T> => SetString(key, string.Create(CultureInfo.InvariantCulture, $"{value}"));

    public void Remove(string key) => database.Write(Name, key, null);

    public void Clear() => Transaction(() => Array.ForEach([.. Keys], Remove));

    /// <summary>All writes of the action, to any store, reach the disk together; none does if it throws.</summary>
    public void Transaction(Action writes) => database.Transaction(writes);
}
