namespace Mellowpop.Client.Account;

/// <summary>Turns what the player does into the milestones that the publisher's attribution counts.</summary>
public sealed partial class TrackEventService
{
    private readonly PlayerManager playerManager;
    private readonly TrackEventHandlerProxy proxy;
    private readonly Dictionary<string, TrackEventData> rows = [];
    private readonly bool isEnabled;

    /// <param name="isEnabled">Whether anything is sent; the counters run either way.</param>
    public TrackEventService(
        SDKService sdkService, PlayerManager playerManager, ConfigDataService tables, bool isEnabled)
    {
        this.isEnabled = isEnabled;
        this.playerManager = playerManager;
        proxy = new TrackEventHandlerProxy(sdkService, playerManager);
        EventManager.AddEvent<InPayOrderData>(MatchEventConst.GameInPayVerificationEvent, OnPaymentVerified);
        EventManager.AddEvent<KnapsackItemChangeData>(MatchEventConst.GameCoinChangeEvent, OnCoinsChanged);
        EventManager.AddEvent<CrashlyticsInit.AdRevenuePaidInfo?>(MatchEventConst.GameAdRevenuePaidEvent, OnAdPaid);
        ReadTrackEventDatas(tables);
        Initial();
        InitialGamePlayTime();
    }

    /// <param name="trackEventIfNoData">Whether a key without a row is sent as it is, at every call.</param>
    public void TrackEvent(string eventId, bool trackEventIfNoData = true)
    {
        if (isEnabled && (trackEventIfNoData || ExistEventData(eventId)))
        {
            proxy.TrackEvent(GetEventData(eventId)
                ?? new() { EventKey = eventId, EventToken = eventId, TrackType = TrackType.Repeat });
        }
    }

    /// <summary>A window shows its video offer.</summary>
    /// <param name="prefix">What the offer's keys begin with, such as "video_play".</param>
    public void TrackVideoOffered(string prefix) => Send($"{prefix}_imp", $"{prefix}_imp_user");

    /// <summary>The player taps a window's video offer.</summary>
    /// <inheritdoc cref="TrackVideoOffered"/>
    public void TrackVideoTapped(string prefix) => Send($"{prefix}_click", $"{prefix}_click_user");

    public bool ExistEventData(string eventId) => rows.ContainsKey(eventId);

    public TrackEventData? GetEventData(string eventId) => rows.GetValueOrDefault(eventId);

    /// <summary>Calendar days, whatever the hours.</summary>
    internal static int DaysSince(DateTime time) => (Time.LocalNow.Date - time.Date).Days;

    private void ReadTrackEventDatas(ConfigDataService tables)
    {
        var table = tables.LoadData<TrackEventDataTabel>(TrackEventDataTabel.Asset);
        if (table is null)
        {
            Log.Error("事件追踪配置表缺失，请检查。");
            return;
        }

        foreach (var row in table.TrackEventDatas.Where(row => row.IsUse))
        {
            if (!rows.TryAdd(row.EventKey, row))
            {
                Log.Error($"事件追踪配置表存在重复key=>[{row.EventKey}]");
            }
        }
    }

    /// <summary>Sends the keys in order; null stands for no milestone.</summary>
    private void Send(params ReadOnlySpan<string?> keys)
    {
        foreach (string? key in keys)
        {
            if (!string.IsNullOrEmpty(key))
            {
                TrackEvent(key);
            }
        }
    }
}
