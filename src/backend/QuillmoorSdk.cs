namespace Mellowpop.Backend;

public delegate void LogEventHandle(string logStr);

/// <summary>
/// The backend client, one for each running game. An operation encodes its request at the call and answers where it
/// is awaited: with the server's record, whatever its code, or with null when an argument test failed or no usable
/// answer came. A text or list that must be written but is null faults the task, and nothing is sent.
/// </summary>
public sealed partial class QuillmoorSdk : IDisposable
{
    private SdkConfig? config;
    private bool isInitialize;
    private bool isLogPrint = true;

    /// <param name="handler">Stands in for the network. It stays the caller's to dispose.</param>
    /// <param name="clock">Runs the time-outs; the system's by default.</param>
    public QuillmoorSdk(HttpMessageHandler? handler = null, TimeProvider? clock = null) =>
        HttpTools = new HttpTools(this, handler, clock ?? TimeProvider.System);

    /// <summary>The archive operations raise this on a worker thread.</summary>
    public event LogEventHandle? OnLogEvent;

    public HttpTools HttpTools { get; }

    internal SdkConfig Config => config ?? throw new InvalidOperationException("The backend client has no config.");

    internal CustomResolver Codec { get; private set; } = null!;

    public void Init(SdkConfig? sdkConfig)
    {
        if (sdkConfig is null)
        {
            Log("### SDK config is null.Please set the config first.");
            return;
        }

        config = sdkConfig;
        refreshSdkConfig();
        config.RefreshRequestUrl();
        InitDataStructureReceiver();
        isInitialize = true;
        config.PrintInfo(Log);
    }

    public bool IsInit() => isInitialize;

    public SdkConfig? GetSDKConfig() => config;

    public void refreshSdkConfig() => config?.baseLabel = config.getBaseData();

    public void Log(string content)
    {
        if (isLogPrint)
        {
            Console.WriteLine(content);
            OnLogEvent?.Invoke(content);
        }
    }

    public void SetLogStatus(bool isOn) => isLogPrint = isOn;

    public void RegisterLogEventHandleFunc(LogEventHandle callback) => OnLogEvent += callback;

    /// <summary>Requests under way end without an answer.</summary>
    public void Dispose() => HttpTools.Dispose();

    internal bool CheckInit()
    {
        if (!isInitialize)
        {
            Log("### SDK is not init.Please call QuillmoorSdk.init() when launch application");
        }

        return isInitialize;
    }

    private void InitDataStructureReceiver() => Codec = CustomResolver.Instance;

    /// <param name="complaints">The results of the argument tests, in order. Only the first failure is logged.</param>
    private async Task<TAnswer?> Send<TAnswer>(string path, ICustomSerialize request, params string?[] complaints)
        where TAnswer : Answer
    {
        if (complaints.FirstOrDefault(line => line is not null) is { } complaint)
        {
            Log(complaint);
            return null;
        }

        return CheckInit() ? await HttpTools.SendPost<TAnswer>(Config.requestUrl + path, Encode(request)) : null;
    }

    private byte[] Encode(ICustomSerialize request)
    {
        var writer = new WireWriter(Config);
        Codec.GetFormatter<ICustomSerialize>().Serialize(writer, request, Log);
        return writer.ToArray();
    }
}
