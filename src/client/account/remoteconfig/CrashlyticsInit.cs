/*
 * Starts the cloud service, loads its remote settings and passes revenue events to it. OnStart
 * checks the dependencies, SetUp stores the service, sets the defaults and fetches, OnFetched
 * activates a successful fetch, and RefreshFetchData marks the values ready and, outside the local
 * model, tells the player manager and the event listeners. The static event methods find the
 * component through Instance and send nothing until that mark is set. InitialFireBase has to run
 * before the fetch completes if the player manager is to be told and the user id set.
 */
namespace Mellowpop.Client.Account;

/// <summary>Starts the crash-report and remote-configuration service, and fetches its values once a start.</summary>
public sealed partial class CrashlyticsInit : Component
{
    /// <summary>Null until the dependency check has found it available.</summary>
    private ICloudService? service;
    /// <summary>
    /// RefreshFetchData sets it, after activation; a throttled, failed or pending fetch doesn't get
    /// that far.
    /// </summary>
    private bool isFirebaseRemoteConfigInitialized;
    private PlayerManager? playerManager;
    private SDKService? sdkService;

    public static CrashlyticsInit? Instance => PerHost<CrashlyticsInit>.Value;

    /// <summary>
    /// Null both before the component exists and before activation, so the callers' ?. drops an
    /// event instead of queueing it.
    /// </summary>
    private static ICloudService? Analytics =>
        Instance is { isFirebaseRemoteConfigInitialized: true } ready ? ready.service : null;

    public static void OnAdRevenuePaidEvent(AdRevenuePaidInfo info) => Analytics?.LogEvent(
        "ad_impression",
        ("ad_platform", "AppLovin"),
        ("ad_source", info.ad_source),
        ("ad_unit_name", info.ad_unit_name),
        ("ad_format", info.ad_format),
        ("value", info.revenue),
        ("currency", "USD"));

    public static void OnInAppPurchaseEvent(InAppPurchaseInfo info) => Analytics?.LogEvent(
        "purchase",
        ("transaction_id", info.transaction_id),
        ("affiliation", info.affiliation),
        ("currency", info.currency),
        ("value", info.value));

    public void InitialFireBase(PlayerManager playerManager, SDKService sdkService) =>
        (this.playerManager, this.sdkService) = (playerManager, sdkService);

    public bool IsRemoteConfigInitialFinish() => isFirebaseRemoteConfigInitialized;

    protected override void OnCreated() => PerHost<CrashlyticsInit>.Value = this;

    protected override void OnStart()
    {
        var cloud = ICloudService.Current;
        cloud?.CheckDependencies(status =>
        {
            if (status == DependencyStatus.Available)
            {
                SetUp(cloud);
            }
            else
            {
                Log.Error($"The crash-report and remote-configuration service can't start: {status}.");
            }
        });
    }

    private static void OnTokenReceived(string token)
    {
        // The log line leaves the token's text out; the value itself is kept in FireBaseToken.
        Log.Info("Received Registration Token: (hidden)");
        FireBaseToken = token;
    }

    private void SetUp(ICloudService cloud)
    {
        service = cloud;
        // The fetch starts in the callback of SetDefaults, so the defaults are in place before
        // fetched values can arrive.
        cloud.SetDefaults(Defaults(), () => cloud.Fetch(TimeSpan.Zero, result => OnFetched(cloud, result)));
        cloud.TokenReceived += OnTokenReceived;
        cloud.MessageReceived += sender => Log.Info($"Received a new message from: {sender}");
    }

    private void OnFetched(ICloudService cloud, FetchResult result)
    {
        switch (result.Status)
        {
            case FetchStatus.Success:
                // Fetched values take effect on activation, so they are read in its callback and
                // not here.
                cloud.Activate(() =>
                {
                    Log.Info($"Remote data loaded and ready (last fetch time {result.FetchTime}).");
                    RefreshFetchData(cloud);
                });
                break;
            case FetchStatus.Throttled:
                Log.Info($"Fetch throttled until {result.ThrottledEndTime}");
                break;
            case FetchStatus.Error:
                Log.Info("Fetch failed for unknown reason");
                break;
            case FetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
        }
    }

    private void RefreshFetchData(ICloudService cloud)
    {
        // Set before the local-model return, so IsRemoteConfigInitialFinish turns true and events
        // can be sent there too.
        isFirebaseRemoteConfigInitialized = true;
        if (IsLocalModel)
        {
            return;
        }

        // Comes before the two notices below, so that their listeners find the new values.
        ReadValues(cloud);
        playerManager?.OnFireBaseInitFinishListener();
        EventManager.TriggerEvent(MatchEventConst.GameFireBaseParameterChangeEvent);
        // A missing player manager makes this null == false, which is false, so the block is
        // skipped. A null or empty id skips it as well and leaves the mark unset, so a later
        // refresh can try again.
        if (playerManager?.GetIsSetCrashlyticsId() == false
            && sdkService?.GetAnalyticsId() is { Length: > 0 } id)
        {
            cloud.SetUserId(id);
            playerManager.SetIsSetCrashlyticsId(true);
        }
    }

    /// <param name="revenue">In US dollars.</param>
    public sealed record AdRevenuePaidInfo(string ad_source, string ad_unit_name, string ad_format, double revenue);

    /// <param name="value">In units of the currency.</param>
    public sealed record InAppPurchaseInfo(string transaction_id, string affiliation, string currency, double value);
}
