namespace Mellowpop.Engine.Platform;

public enum DependencyStatus
{
    Available,
    Unavailable,
}

public enum FetchStatus
{
    Success,
    Throttled,
    Error,

    /// <summary>It failed, and the service can't say why.</summary>
    NoReason,
    Pending,
}

public readonly record struct FetchResult(FetchStatus Status, DateTime FetchTime, DateTime ThrottledEndTime = default);

/// <summary>
/// Crash reports, analytics, messaging and remote configuration. Callbacks and events come on the main thread.
/// </summary>
public interface ICloudService
{
    event Action<string>? TokenReceived;

    /// <summary>With the sender.</summary>
    event Action<string>? MessageReceived;

    /// <summary>Null while the game runs on its own.</summary>
    static ICloudService? Current
    {
        get => PerHost<ICloudService>.Value;
        set => PerHost<ICloudService>.Value = value;
    }

    void CheckDependencies(Action<DependencyStatus> onDone);

    void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action onDone);

    void Fetch(TimeSpan cacheExpiration, Action<FetchResult> onDone);

    /// <summary>Lays the fetched values over the defaults.</summary>
    void Activate(Action onDone);

    long GetLong(string key);

    bool GetBool(string key);

    string GetString(string key);

    void SetUserId(string id);

    void LogEvent(string name, params (string Name, object Value)[] parameters);
}
