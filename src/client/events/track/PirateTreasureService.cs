namespace Mellowpop.Client.Events;

/// <summary>
/// The win-streak track: boxes that open as the wins in a row reach their targets, in two periods a week on the
/// server's clock. A won level waits as a pending win until the home screen collects it; a loss ends the streak.
/// </summary>
public sealed partial class PirateTreasureService
{
    public const string HttpListenerName = "PirateTreasureHttps";

    private readonly PlayerManager playerManager;
    private readonly PlayerHttpService playerHttpService;
    private readonly ItemTypeData items;
    private readonly PirateTreasureData pirateTreasureData;
    private readonly PeriodCountdown countdown;
    private DateTime activityStartDateTime;

    public PirateTreasureService(
        PlayerManager playerManager, PlayerHttpService playerHttpService, CountdownService countdowns,
        ConfigDataService tables, ItemTypeData items)
    {
        (this.playerManager, this.playerHttpService, this.items) = (playerManager, playerHttpService, items);
        countdown = new(countdowns, () => ServerNow);
        playerHttpService.ServerTimeChanged.AddListener(HttpListenerName, OnHttpTimeChangeListener);
        pirateTreasureData = tables.Require<PirateTreasureData>();
        InitialActivity(-1);
    }

    public enum EarnType
    {
        Unavailable,
        Active,
        Received,
    }

    public PirateTreasureTaskInfo[]? PassTasks { get; private set; }

    /// <summary>The next box to open; none once all are open.</summary>
    public PirateTreasureTaskInfo? CurrentRunningTask { get; private set; }

    public bool IsOpenActivity { get; private set; }

    /// <summary>The wins in a row collected into the track.</summary>
    public int CurrentCollectionTargetNum { get; private set; }

    /// <summary>How many boxes are open.</summary>
    public int CurrentUnlockTaskIndex { get; private set; }

    /// <summary>The streak that the track's window last showed, from which it animates.</summary>
    public int CurrentPlayAnimCollectTargetIndex { get; private set; }

    /// <summary>Rewards of a past period wait to be paid.</summary>
    public bool IsExistUnReceiveExpire { get; private set; }

    public DateTime ActivityEndDateTime { get; private set; }

    public CountdownInfo? ActivityCountdown => countdown.Countdown;

    public PirateTreasureStateChanged ActivityCountdownChanged => field ??= new();

    public PirateTreasureStateChanged ActivityStateChanged => field ??= new();

    public PirateTreasureStateChanged TaskStateChange => field ??= new();

    public bool IsUnlockTaskFinish => PassTasks is { } tasks && CurrentUnlockTaskIndex >= tasks.Length;

    public bool IsExistUnReceive => IsOpenActivity && UnlockedActive().Any();

    public int UnReceiveNum => IsOpenActivity ? UnlockedActive().Count() : 0;

    public bool IsHasUnReceiveTask => playerManager.GetWinCollectNumInPirateTreasure() > 0;

    private DateTime ServerNow => playerHttpService.ServerNowTimeUtc_8;

    /// <summary>How far a streak has come from the box opened last toward the running one; full without one.</summary>
    public static float StreakFill(PirateTreasureService track, int streak)
    {
        if (track.CurrentRunningTask is not { } running)
        {
            return 1;
        }

        var (collected, target) = (streak, running.TargetNum);
        if (track.GetLastTaskInfoInCurrentTask() is { } last && collected >= last.TargetNum)
        {
            (collected, target) = (collected - last.TargetNum, target - last.TargetNum);
        }

        return target < 1 ? 1 : (float)collected / target;
    }

    public void RefreshData()
    {
        countdown.Dispose();
        InitialActivity(-1);
    }

    public PirateTreasureTaskInfo? GetTaskInfoById(int id) => Array.Find(PassTasks ?? [], task => task.ID == id);

    public int GetTaskIndexById(int id) => Math.Max(0, Array.FindIndex(PassTasks ?? [], task => task.ID == id));

    /// <summary>The last open box; the last box of all while none is open.</summary>
    public PirateTreasureTaskInfo? GetLastTaskInfoInCurrentTask() =>
        PassTasks is not { Length: > 0 } tasks
            ? null
            : tasks.ElementAtOrDefault(CurrentUnlockTaskIndex - 1) ?? tasks[^1];

    public PirateTreasureTaskInfo? GetLastTaskInfoThisTaskId(int id) =>
        PassTasks is { } tasks && Array.FindIndex(tasks, task => task.ID == id) is > 0 and var index
            ? tasks[index - 1]
            : null;

    /// <summary>The first box whose target lies above the count.</summary>
    public PirateTreasureTaskInfo? GetTaskInfoByCollectNum(int collectTargetNum) =>
        Array.Find(PassTasks ?? [], task => task.TargetNum > collectTargetNum)
        ?? (collectTargetNum > 0 ? PassTasks?.LastOrDefault() : null);

    /// <summary>The box that the count has reached last.</summary>
    public PirateTreasureTaskInfo? GetCanActivityTaskInfoByCollectNum(int collectTargetNum)
    {
        if (PassTasks is not { Length: > 0 } tasks)
        {
            return null;
        }

        if (collectTargetNum <= tasks[0].TargetNum)
        {
            return tasks[0];
        }

        return collectTargetNum > tasks[^1].TargetNum
            ? tasks[^1]
            : Array.FindLast(tasks, task => task.TargetNum <= collectTargetNum);
    }

    /// <summary>For trying the track out: adds pending wins.</summary>
    public void TestGameCollectTarget(int num)
    {
        playerManager.SetWinCollectNumInPirateTreasure(playerManager.GetWinCollectNumInPirateTreasure() + num);
        playerManager.SetLastCollectTimeInPirateTreasure(ServerNow);
    }

    private IEnumerable<PirateTreasureTaskInfo> UnlockedActive() =>
        (PassTasks ?? []).Take(CurrentUnlockTaskIndex).Where(task => task.RewardActiveType == EarnType.Active);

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
