namespace Mellowpop.Client.Events;

/// <summary>
/// The daily collection: on the days of a run, won levels collect one kind of piece toward a chain of chests. It
/// also keeps the double-collection buff, which doubles what this event, the monthly pass and the star ranking count.
/// The run goes by the server's clock, the buff by the device's.
/// </summary>
public sealed partial class DailyCollectionActivitiesService
{
    public const string HttpListenerName = "DailyCollectionHttps";

    /// <summary>Taken when the run's row names no target.</summary>
    private const int FallbackTargetId = 1;

    private readonly PlayerManager playerManager;
    private readonly PlayerHttpService playerHttpService;
    private readonly CountdownService countdowns;
    private readonly ItemTypeData items;
    private readonly DailyCollectionActivitiesData dailyTaskData;
    private readonly DailyCollectionSubTasksData subTaskData;
    private readonly PeriodCountdown activityCountdown;
    private int lastGetRewardSubTaskIndex;
    private int currentCollectionTargetId;

    public DailyCollectionActivitiesService(
        PlayerManager playerManager, PlayerHttpService playerHttpService, CountdownService countdowns,
        ConfigDataService tables, ItemTypeData items)
    {
        (this.playerManager, this.playerHttpService) = (playerManager, playerHttpService);
        (this.countdowns, this.items) = (countdowns, items);
        activityCountdown = new(countdowns, () => ServerNow);
        playerHttpService.ServerTimeChanged.AddListener(HttpListenerName, OnHttpTimeChangeListener);
        dailyTaskData = tables.Require<DailyCollectionActivitiesData>();
        subTaskData = tables.Require<DailyCollectionSubTasksData>();
        DoubleEndDateTime = playerManager.GetDoubleDateTimeInCollectionActivity();
        InitialSubTaskDatas();
    }

    public enum EarnType
    {
        Received,
        Active,
        Unavailable,
    }

    public bool IsOpenActivity { get; private set; }

    /// <summary>The row of the run.</summary>
    public DailyCollectionActivitiesData.Item? CurrentOpenActivities { get; private set; }

    public DailyCollectionSubTaskItemInfo[] CurrentSubTasks { get; private set; } = [];

    /// <summary>The chest being collected toward; none once the chain is complete.</summary>
    public DailyCollectionSubTaskItemInfo? CurrentRunningTask { get; private set; }

    /// <summary>What has been collected toward the running chest.</summary>
    public int CurrentCollectionTargetNum { get; private set; }

    public DateTime ActivityEndDateTime
    {
        get;
        private set
        {
            var now = ServerNow;
            bool wasRunning = now < field;
            field = value;
            if (wasRunning != now < value)
            {
                ActivityStateChanged.Invoke(this);
            }

            if (now < value)
            {
                activityCountdown.Restart(value, () => ActivityCountdownChanged.Invoke(this), RefreshActivityState);
            }
        }
    }

    public CountdownInfo? ActivityCountdown => activityCountdown.Countdown;

    public DailyCollectionActivitiesStateChanged ActivityCountdownChanged => field ??= new();

    public DailyCollectionActivitiesStateChanged ActivityStateChanged => field ??= new();

    private DateTime ServerNow => playerHttpService.ServerNowTimeUtc_8;

    public void RefreshData()
    {
        activityCountdown.Dispose();
        DoubleCountdown?.Dispose();
        DoubleEndDateTime = playerManager.GetDoubleDateTimeInCollectionActivity();
        InitialSubTaskDatas();
    }

    public int GetCollectTargetId() => currentCollectionTargetId;

    /// <summary>The running chest's place in the run's chain, from 1.</summary>
    public int GetCurCollectTargetStage() =>
        CurrentOpenActivities?.GetSubtasksIDs() is { Length: > 0 } chain && CurrentRunningTask is { } task
            ? Math.Max(0, Array.IndexOf(chain, task.ID)) + 1
            : 1;

    /// <summary>What the running chest asks to collect; nothing while closed.</summary>
    public (ItemType ItemType, EliminateItemType EliminateItemType) ParseTaskTargetType() =>
        IsOpenActivity && CurrentRunningTask is { } task && items.GetItem(task.TargetID) is { } item
            ? (item.ItemType, item.EliminateItemType)
            : default;

    private void OnHttpTimeChangeListener(PlayerHttpService service)
    {
        if (!IsOpenActivity)
        {
            RefreshActivityState();
        }
    }

    private void RefreshActivityState()
    {
        InitialSubTaskDatas();
        ActivityStateChanged.Invoke(this);
    }
}
