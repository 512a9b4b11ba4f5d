/*
 * Serves the game's cloud calls from the data folder. Remote values pass through three steps:
 * SetDefaults fixes the known keys and their kinds, Fetch reads the file into fetched, and
 * Activate copies the fitting entries into values, from which the getters read. Callbacks go
 * through the outbox, so they come in a later frame than the call. Events go to the shared
 * analytics journal, and crashes to one of their own.
 */
namespace Mellowpop.Standins.Publisher;

/// <summary>Crash reports and analytics into local files; the remote configuration from a local file.</summary>
internal sealed class LocalCloud(PublisherScript script, Outbox outbox, Journal analytics) : ICloudService
{
    /// <summary>The game's own default keeps the shop's video off until the publisher turns it on.</summary>
    private const string ServedWithoutFile = """{ "ad_shop": true }""";

    private const string MustHoldAnObject =
        $"it must hold one JSON object of keys and values, such as {ServedWithoutFile}. "
        + "The game keeps the values that it had.";

    /// <summary>
    /// Needs an entry for each type that KindOf can return, since Activate looks up the expected
    /// kind here for its warning.
    /// </summary>
    private static readonly Dictionary<Type, string> KindNames = new()
    {
        [typeof(long)] = "a whole number",
        [typeof(bool)] = "true or false",
        [typeof(string)] = "a text in quotes or a JSON object",
    };

    private readonly Journal crashes = new(DesktopPublisher.CrashesFile);
    private readonly HashSet<string> reported = [];
    private Dictionary<string, JsonElement> values = [];
    /// <summary>
    /// The last good read. It is kept apart from values so that the getters don't change before
    /// Activate.
    /// </summary>
    private Dictionary<string, JsonElement> fetched = [];
    private string userId = "";

    public event Action<string>? TokenReceived;

    /// <summary>Nobody sends messages to a desktop.</summary>
    public event Action<string>? MessageReceived { add { } remove { } }

    /// <summary>
    /// The token follows in the same delivery but after onDone, so a handler that onDone adds to
    /// TokenReceived still gets it.
    /// </summary>
    public void CheckDependencies(Action<DependencyStatus> onDone) => outbox.Later(() =>
    {
        onDone(DependencyStatus.Available);
        TokenReceived?.Invoke(DesktopPublisher.SimulatedId("token"));
    });

    /// <summary>
    /// The defaults replace all values at once, including activated ones; only the callback waits.
    /// </summary>
    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action onDone)
    {
        values = defaults.ToDictionary(pair => pair.Key, pair => JsonSerializer.SerializeToElement(pair.Value));
        outbox.Later(onDone);
    }

    /// <summary>
    /// The script is consulted at the call, but the file is read on delivery, so an edit made in
    /// between counts. Ask and Success both lead to a read, while NoAnswer never calls back.
    /// </summary>
    public void Fetch(TimeSpan cacheExpiration, Action<FetchResult> onDone) => Decisions.DecideAlone(
        script.RemoteConfiguration,
        isReachable => outbox.Later(
            () => onDone(new(isReachable && TryRead() ? FetchStatus.Success : FetchStatus.Error, Time.LocalNow))));

    /// <summary>
    /// Must follow SetDefaults, because a key that values lacks is reported and dropped. Entries
    /// are judged one by one, so a bad one doesn't hold back the rest.
    /// </summary>
    public void Activate(Action onDone)
    {
        foreach (var (key, value) in fetched)
        {
            if (!values.TryGetValue(key, out var builtIn))
            {
                Tell(Log.Warning, $"{FileName}: '{key}' is none of its keys ({string.Join(", ", values.Keys)}), "
                    + "so it is left out.");
            }
            else if (KindOf(builtIn) != KindOf(value))
            {
                // The kinds must match exactly: for a default of 3, the quoted text "5" is refused
                // and the number 5 is taken.
                Tell(Log.Warning, $"{FileName}: '{key}' takes {KindNames[KindOf(builtIn)!]}, not "
                    + $"{value.GetRawText()}, so the game keeps its own value.");
            }
            else
            {
                values[key] = value;
            }
        }

        outbox.Later(onDone);
    }

    /// <summary>
    /// The kind check in Activate keeps a fetched value from breaking this conversion. A key
    /// without a default throws KeyNotFoundException.
    /// </summary>
    public long GetLong(string key) => values[key].GetInt64();

    public bool GetBool(string key) => values[key].GetBoolean();

    /// <summary>
    /// ToString gives a JSON string without its quotes and an object as its raw JSON, which is why
    /// KindOf can count both as text.
    /// </summary>
    public string GetString(string key) => values[key].ToString();

    public void SetUserId(string id) => userId = id;

    /// <summary>
    /// A parameter name given twice makes ToDictionary throw.
    /// </summary>
    public void LogEvent(string name, params (string Name, object Value)[] parameters) =>
        analytics.Write(name, parameters.ToDictionary());

    /// <summary>Once a start for each fault, since one may recur in every frame.</summary>
    public void ReportCrash(Exception exception)
    {
        // A fault is known by its type and the method that threw it, so a second one of that type
        // from the same method is not written, even if its message differs.
        if (reported.Add($"{exception.GetType()}{exception.TargetSite}"))
        {
            crashes.Write(exception.GetType().Name, new { userId, version = App.Version, trace = $"{exception}" });
        }
    }

    /// <summary>A text that holds JSON may be written as that JSON.</summary>
    private static Type? KindOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetInt64(out _) => typeof(long),
        JsonValueKind.True or JsonValueKind.False => typeof(bool),
        JsonValueKind.String or JsonValueKind.Object => typeof(string),
        _ => null,
    };

    /// <summary>
    /// Without a data folder the bare file name serves only for messages, as TryRead then doesn't
    /// touch the disk.
    /// </summary>
    private static string FileName => Host.Current.Options.DataFolder is { } folder
        ? Path.Combine(folder, DesktopPublisher.RemoteConfigFile)
        : DesktopPublisher.RemoteConfigFile;

    /// <summary>In the log and on the standard error, as a bad setting is told, though the game goes on.</summary>
    private static void Tell(Action<string> log, string line)
    {
        log(line);
        Console.Error.WriteLine(line);
    }

    /// <summary>
    /// Sets fetched only after a complete read. After a failure it keeps the earlier entries, and a
    /// further Activate would apply those again.
    /// </summary>
    private bool TryRead()
    {
        string file = FileName;
        try
        {
            // A file replaces the built-in text entirely: if it leaves out "ad_shop", the game's
            // default for that key stands.
            string text = Host.Current.Options.DataFolder is not null && File.Exists(file)
                ? File.ReadAllText(file)
                : ServedWithoutFile;
            // A bare null reads without a fault but is no object either.
            if (JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(text) is not { } read)
            {
                Tell(Log.Error, $"{file} holds null: {MustHoldAnObject}");
                return false;
            }

            fetched = read;
            return true;
        }
        catch (JsonException failure)
        {
            // JsonException counts lines and bytes from zero, so one is added to each for the
            // reader.
            Tell(Log.Error, $"{file} can't be read at line {failure.LineNumber + 1}, column "
                + $"{failure.BytePositionInLine + 1}: {MustHoldAnObject}");
            return false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Tell(Log.Error, $"{file} can't be read: {failure.Message} The game keeps the values that it had.");
            return false;
        }
    }
}
