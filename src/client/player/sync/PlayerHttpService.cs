using Mellowpop.Backend;
using Mellowpop.Backend.Wire;

namespace Mellowpop.Client.Player;

/// <summary>
/// The client's side of its backend. An operation returns at once and answers later, on the main thread; while the
/// backend is switched off it fails inside the call. Nothing is queued or retried.
/// </summary>
public sealed partial class PlayerHttpService
{
    public const string UseTestWebUrlKey = "UseTestWebUrlKey";
    public const string UseLocalTime = "UseLoaclTimeKey";

    /// <summary>A whole address in place of the official host, such as that of the desktop's own server.</summary>
    public const string AddressSetting = "Backend:Address";
    public const string ScrambleMaskSetting = "Backend:ScrambleMask";

    /// <summary>The test server, which the developer panel's switch turns to at the next start.</summary>
    public const string TestAddressSetting = "Backend:TestAddress";

    private const int Ok = Constants.code_200;
    private const int TimeOutSeconds = 8;

    private readonly bool isUserHttp;
    private readonly IDeviceInfo? sdkService;
    private int requestsUnderWay;

    public PlayerHttpService(bool isUserHttp, IDeviceInfo? sdkService)
    {
        this.isUserHttp = isUserHttp;
        this.sdkService = sdkService;
        InitBackendSDK();
        InitServerTime();
    }

    /// <summary>Whether this game has a backend to reach at all.</summary>
    public bool IsUserHttp => isUserHttp;

    /// <summary>The running game's backend client.</summary>
    public QuillmoorSdk Backend { get; } = PerHost.Get(static () => new QuillmoorSdk());

    /// <summary>The player's user id as the rankings show it; empty before there is one.</summary>
    public string EncryUserId => CurrentUserId() is { Length: > 0 } id ? ZoduzOdivUtil.GetMD5Str(id) : "";

    /// <summary>Whether every request has been answered, and its answer handled.</summary>
    public bool IsIdle => requestsUnderWay == 0;

    internal Func<string> CurrentUserId { get; set; } = static () => "";

    public bool GetUseTestWebUrl() => IsOn(UseTestWebUrlKey);

    /// <summary>Takes effect at the next start.</summary>
    public void SetUseTestWebUrl(bool isUse) => Switch(UseTestWebUrlKey, isUse);

    private static bool IsOn(string key) => Preferences.Default.GetInt(key) == 1;

    private static void Switch(string key, bool isOn) => Preferences.Default.SetInt(key, isOn ? 1 : 0);

    private static string CodeOf(Answer? answer) => answer is null ? "返回null" : $"{answer.code}";

    // Void, so that an exception in the handler reaches the host like any other in game code.
    internal async void WhenAnswered<T>(Task<T?> request, Action<T?> onAnswer)
    {
        var host = Host.CurrentOrNone;
        requestsUnderWay++;
        try
        {
            // An answer that was in before the request returned still waits for a later step, as every other does:
            // callers ask first and then show that they wait, as a window's loading mark that the answer takes away.
            // A request made by a click is made in the step's input, before that step's posted work.
            if (request.IsCompleted && host is not null)
            {
                await host.NextStep();
            }
            else if (request.IsCompleted)
            {
                await Task.Yield();
            }

            var answer = await request;

            // An answer that comes after its game has ended has nobody left to tell. One to a request made while no
            // game ran is not for a game that began since: it would come in on a pool thread, in that game's midst.
            if (ReferenceEquals(Host.CurrentOrNone, host))
            {
                onAnswer(answer);
            }
        }
        finally
        {
            requestsUnderWay--;
        }
    }

    private void InitBackendSDK()
    {
        var config = new SdkConfig
        {
            version = ZoduzOdivConst.AppVersion,
            country = "US",
            projectId = ZoduzOdivConst.ProductId,
            requestTimeOutSecond = TimeOutSeconds,
            platformId = Constants.platform_android,
            channelId = Constants.channel_google,
            language = "CN",
            userCategory = "A",
            resVersion = "1.0.0",
            scrambleMask = ClientSettings.Require(ScrambleMaskSetting, SaveForms.Number<byte>().Read),
        };
        ChooseServer(config);
        Log.Info($"请求域名：{config.hostName}");
        Log.Info($"请求端口：{config.port}");
        Log.Info($"项目id{config.projectId}");

        // The backend client writes every call to the console; the lines of this service say how each one ended.
        Backend.SetLogStatus(false);
        Backend.Init(config);
    }

    private void ChooseServer(SdkConfig config)
    {
        if (GetUseTestWebUrl())
        {
            UseAddress(config, TestAddressSetting);
            return;
        }

        config.hostName = ZoduzOdivConst.OfficialWebURL;
        config.port = ZoduzOdivConst.OfficialPort;
        config.InitHttpsProtocol(true);
        if (!string.IsNullOrEmpty(ClientSettings.Current[AddressSetting]))
        {
            UseAddress(config, AddressSetting);
        }
    }

    private static void UseAddress(SdkConfig config, string setting) => ClientSettings.Require(setting, address =>
    {
        config.UseAddress(new Uri(address));
        return address;
    });
}
