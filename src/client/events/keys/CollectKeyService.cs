namespace Mellowpop.Client.Events;

/// <summary>
/// The key collection: on the weekdays of its row, each won level brings a key, up to the row's count. It runs on the
/// device's clock, opens only above its start level, and nothing in the game makes it.
/// </summary>
public sealed class CollectKeyService
{
    private const int SecondsInDay = 86400;
    private const int Saturday = 6;

    private readonly PlayerManager playerManager;
    private readonly ConfigDataService tables;
    private readonly OfferCountdown countdown;
    private CollectKeyStateChanged? activityStateChanged;

    public CollectKeyService(PlayerManager playerManager, CountdownService countdowns, ConfigDataService tables)
    {
        (this.playerManager, this.tables, countdown) = (playerManager, tables, new(countdowns));
        InitialTask();
    }

    /// <summary>Today's row; none when the event is closed.</summary>
    public CollectKeyTaskData.Item? CurrentRunningTask { get; private set; }

    public int CurrentCollectionTargetNum { get; private set; }

    public bool IsOpenActivity { get; private set; }

    public bool IsHasUnReceiveTask => playerManager.GetWinCollectNumInCollectKey() > 0;

    public CountdownInfo? ActivityCountdown => countdown.Countdown;

    public CollectKeyStateChanged ActivityCountdownChanged => field ??= new();

    public CollectKeyStateChanged ActivityStateChanged => activityStateChanged ??= new();

    /// <summary>The midnight after the last of the run's days in a row, and never after Saturday's.</summary>
    public DateTime ActivityEndDateTime
    {
        get;
        private set
        {
            bool crosses = OfferCountdown.Crosses(field, value);
            field = value;
            if (crosses)
            {
                ActivityStateChanged.Invoke(this);
            }

            // Its end only tells; the event stays open until it is set up again.
            countdown.Arm(
                DateTime.MinValue, value, () => ActivityCountdownChanged.Invoke(this),
                () => ActivityStateChanged.Invoke(this));
        }
    }

    public void RefreshData()
    {
        countdown.Dispose();
        InitialTask();
    }

    /// <summary>Any won level brings one key, kept until the home screen applies it.</summary>
    public void GameWinCalculate(EliminateStatisticsData winData)
    {
        if (!IsOpenActivity)
        {
            InitialTask();
            if (!IsOpenActivity)
            {
                return;
            }
        }

        playerManager.SetWinCollectNumInCollectKey(1);
        playerManager.SetWinCollectDateTimeInCollectKey(Time.LocalNow);
    }

    /// <summary>Applies the waiting key; one won in another run is lost.</summary>
    /// <returns>Whether the run's count of keys is reached.</returns>
    public bool TargetCollection()
    {
        int waiting = playerManager.GetWinCollectNumInCollectKey();
        if (!IsOpenActivity || waiting <= 0 || CurrentRunningTask is not { } task)
        {
            return false;
        }

        playerManager.SetWinCollectNumInCollectKey(0);
        if (!IsInRun(task, playerManager.GetWinCollectDateTimeInCollectKey()))
        {
            return false;
        }

        CurrentCollectionTargetNum += waiting;
        playerManager.SetCurrentCollectKeyNum(CurrentCollectionTargetNum);
        playerManager.SetLastCollectKeyDateTime(Time.LocalNow);
        return CurrentCollectionTargetNum >= task.CollectKeyNum;
    }

    public void ReceiveTaskFinish()
    {
        if (IsOpenActivity)
        {
            InitialTask();
        }
    }

    private static bool IsInRun(CollectKeyTaskData.Item task, DateTime time) =>
        TimeUtil.CheckTheSameWeek(time, Time.LocalNow) && task.IsActivityDayByDate(TimeUtil.ComputeWeekTime(time));

    private void InitialTask()
    {
        var now = Time.LocalNow;
        CurrentRunningTask = playerManager.GetPlayerLevel() > ZoduzOdivConst.CollectKeyStartLevel
            ? tables.Require<CollectKeyTaskData>().GetItem(now)
            : null;
        IsOpenActivity = false;
        if (CurrentRunningTask is { } task)
        {
            InitialCollectRecord(task, now);
            if (CurrentCollectionTargetNum < task.CollectKeyNum)
            {
                IsOpenActivity = true;
                InitialActivitiesTime(task, now);
            }
        }
        else
        {
            CurrentCollectionTargetNum = 0;
            playerManager.SetCurrentCollectKeyNum(0);
            playerManager.SetLastCollectKeyDateTime(now);
        }

        activityStateChanged?.Invoke(this);
    }

    private void InitialCollectRecord(CollectKeyTaskData.Item task, DateTime now)
    {
        if (IsInRun(task, playerManager.GetLastCollectKeyDateTime()))
        {
            CurrentCollectionTargetNum = playerManager.GetCurrentCollectKeyNum();
        }
        else
        {
            CurrentCollectionTargetNum = 0;
            playerManager.SetCurrentCollectKeyNum(0);
        }

        playerManager.SetLastCollectKeyDateTime(now);
    }

    private void InitialActivitiesTime(CollectKeyTaskData.Item task, DateTime now)
    {
        int seconds = TimeUtil.GetRemmainTimeOfDay(now);
        for (int day = TimeUtil.ComputeWeekTime(now) + 1; day <= Saturday && task.IsActivityDayByDate(day); day++)
        {
            seconds += SecondsInDay;
        }

        ActivityEndDateTime = now.AddSeconds(seconds);
    }
}
