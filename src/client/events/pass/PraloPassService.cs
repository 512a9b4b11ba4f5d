namespace Mellowpop.Client.Events;

/// <summary>
/// The monthly pass: stars of new levels unlock its tasks in turn, each with a free reward and, once the premium
/// track is bought for the month, a premium one. After the last task the stars fill a bank of coins for holders of
/// the premium track. At a month's change what is unclaimed is paid, and the pass starts again. It goes by the
/// server's clock.
/// </summary>
public sealed partial class PraloPassService
{
    public const string HttpListenerName = "PraloPassHttps";

    private readonly PlayerManager playerManager;
    private readonly PlayerHttpService playerHttpService;
    private readonly PlayerLifeService playerLifeService;
    private readonly DailyCollectionActivitiesService dailyCollection;
    private readonly ItemTypeData items;
    private readonly PraloPassData praloPassData;
    private readonly PeriodCountdown countdown;

    public PraloPassService(
        PlayerManager playerManager, PlayerHttpService playerHttpService, CountdownService countdowns,
        ConfigDataService tables, ItemTypeData items, PlayerLifeService playerLifeService,
        DailyCollectionActivitiesService dailyCollection)
    {
        (this.playerManager, this.playerHttpService, this.items) = (playerManager, playerHttpService, items);
        (this.playerLifeService, this.dailyCollection) = (playerLifeService, dailyCollection);
        countdown = new(countdowns, () => ServerNow);
        praloPassData = tables.Require<PraloPassData>();
        playerHttpService.ServerTimeChanged.AddListener(HttpListenerName, OnHttpTimeChangeListener);
        InitialActivity(-1);
    }

    public enum EarnType
    {
        Unavailable,
        Active,
        Received,
    }

    public PraloPassTaskInfo[]? PassTasks { get; private set; }

    /// <summary>The task that stars are collected for; none once all are unlocked.</summary>
    public PraloPassTaskInfo? CurrentRunningTask { get; private set; }

    public int CurrentUnlockTaskIndex { get; private set; }

    /// <summary>The unlocks that the pass window has shown.</summary>
    public int CurrentPlayAnimUnlockTaskIndex { get; private set; }

    /// <summary>Stars held toward the running task or the bank.</summary>
    public int CurrentCollectionTargetNum { get; private set; }

    public int CurrentCollectCoinNum { get; private set; }

    /// <summary>The steps of the bank that the pass window has shown.</summary>
    public int CurrentPlayAnimCollectCoinIndex { get; private set; }

    public bool IsOpenActivity { get; private set; }

    /// <summary>The premium track is bought for the month.</summary>
    public bool IsOpenTokenReward { get; private set; }

    /// <summary>Every task is unlocked, and stars go to the bank.</summary>
    public bool IsOpenCollectCoin { get; private set; }

    /// <summary>The month has ended with rewards or banked coins still to pay.</summary>
    public bool IsExistUnReceiveExpire { get; private set; }

    /// <summary>The home screen's stars unlocked something, so the popup flow is to open the pass.</summary>
    public bool IsOpenWindow { get; private set; }

    public CountdownInfo? ActivityCountdown => countdown.Countdown;

    /// <summary>The last second of the pass's month.</summary>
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
                countdown.Restart(value, () => ActivityCountdownChanged.Invoke(this), RefreshActivityState);
            }
        }
    }

    public bool IsCollectCoinFull => CurrentCollectCoinNum >= ZoduzOdivConst.PraloPassMaxCollectCoinNum;

    public DateTime LastCollectStarTime
    {
        get => playerManager.GetLastCollectTimeInPraloPass();
        set => playerManager.SetLastCollectTimeInPraloPass(value);
    }

    public bool IsExistUnReceive => IsOpenActivity && (UnReceiveNum > 0 || HasBankToPay);

    public int UnReceiveNum => IsOpenActivity
        ? Unlocked().Count(task => task.FreeActiveType == EarnType.Active)
            + Unlocked().Count(task => task.TokenActiveType == EarnType.Active)
        : 0;

    public bool IsHasUnReceiveTask => playerManager.GetWinCollectNumInPraloPass() > 0;

    /// <summary>The running task is the one that the first-time guide unlocks.</summary>
    public bool IsNeedGuide => IsOpenActivity && CurrentRunningTask is { TokenNum: < 1 };

    public PraloPassStateChanged ActivityCountdownChanged => field ??= new();

    public PraloPassStateChanged ActivityStateChanged => field ??= new();

    public PraloPassStateChanged TaskStateChange => field ??= new();

    private bool HasBankToPay => IsOpenCollectCoin && IsOpenTokenReward && CurrentCollectCoinNum > 0;

    private DateTime ServerNow => playerHttpService.ServerNowTimeUtc_8;

    public void RefreshData()
    {
        countdown.Dispose();
        InitialActivity(-1);
    }

    public void SetIsOpenWindow(bool isOpen) => IsOpenWindow = isOpen;

    public PraloPassTaskInfo? GetTaskInfoByID(int ID) => Array.Find(PassTasks ?? [], task => task.ID == ID);

    public PraloPassTaskInfo? GetCurrentPlayAnimTaskInfo() =>
        IsOpenActivity ? PassTasks?.ElementAtOrDefault(CurrentPlayAnimUnlockTaskIndex) : null;

    public PraloPassTaskInfo? GetLastTaskInfo() => IsOpenActivity ? PassTasks?.LastOrDefault() : null;

    /// <summary>The tasks from the last one shown up to the one unlocked last.</summary>
    public List<PraloPassTaskInfo>? GetPlayUnlockAnimTaskList() =>
        CurrentPlayAnimUnlockTaskIndex == CurrentUnlockTaskIndex
            ? null
            : [.. (PassTasks ?? []).Skip(CurrentPlayAnimUnlockTaskIndex)
                .Take(CurrentUnlockTaskIndex - CurrentPlayAnimUnlockTaskIndex + 1)];

    /// <summary>What the stars still missing for the running task cost.</summary>
    public int CalcuateCoinNumToOpenNextTask() => IsOpenActivity && CurrentRunningTask is { } task
        ? (task.TokenNum - CurrentCollectionTargetNum) * ZoduzOdivConst.PraloPassOneStarToCoin
        : 0;

    public int CalculateAddStarNum(int level, int lastStarNum, int newStarNum) =>
        Math.Max(0, newStarNum - lastStarNum);

    private IEnumerable<PraloPassTaskInfo> Unlocked() => (PassTasks ?? []).Take(CurrentUnlockTaskIndex);

    private void OnHttpTimeChangeListener(PlayerHttpService service)
    {
        if (!IsOpenActivity)
        {
            RefreshActivityState();
        }
    }

    private void RefreshActivityState()
    {
        InitialActivity(-1);
        ActivityStateChanged.Invoke(this);
    }
}
