namespace Mellowpop.Client.Events;

/// <summary>
/// The weekly offer chain: steps, free or bought, taken one after the other in a week of the device's clock, and
/// from the first again each week. It grants nothing itself; its window pays what a step gives.
/// </summary>
public sealed class JungleTreasureService
{
    private readonly PlayerManager playerManager;
    private readonly ItemTypeData items;
    private readonly JungleTreasureData jungleTreasureData;
    private readonly PeriodCountdown countdown;
    private DateTime activityStartDateTime;
    private DateTime activityEndDateTime;

    public JungleTreasureService(
        PlayerManager playerManager, CountdownService countdowns, ConfigDataService tables, ItemTypeData items)
    {
        (this.playerManager, this.items) = (playerManager, items);
        jungleTreasureData = tables.Require<JungleTreasureData>();
        countdown = new(countdowns, () => Time.LocalNow);
        InitialActivity(-1);
    }

    public enum EarnType
    {
        Unavailable,
        Active,
        Received,
    }

    public bool IsOpenActivity { get; private set; }

    public bool IsRewardFinish => PassTasks is { } tasks && CurrentUnlockTaskIndex >= tasks.Length;

    /// <summary>None until the chain is first open; built once.</summary>
    public JungleTreasureTaskInfo[]? PassTasks { get; private set; }

    /// <summary>The current step, which is the number taken this week.</summary>
    public int CurrentUnlockTaskIndex { get; private set; }

    /// <summary>In this launch.</summary>
    public int OpenWindowCount { get; private set; }

    public CountdownInfo? ActivityCountdown => countdown.Countdown;

    public DateTime ActivityEndDateTime => activityEndDateTime;

    public JungleTreasureStateChanged ActivityCountdownChanged => field ??= new();

    public JungleTreasureStateChanged ActivityStateChanged => field ??= new();

    public JungleTreasureStateChanged TaskStateChange => field ??= new();

    public void RefreshData()
    {
        countdown.Dispose();
        InitialActivity(-1);
    }

    /// <summary>A win only opens the chain, by the level just played; it never moves it on.</summary>
    public void GameWinCalculate(int level)
    {
        if (!IsOpenActivity)
        {
            InitialActivity(level);
        }
    }

    /// <summary>Takes the current step. Paying it, and buying it first, are for the caller.</summary>
    /// <returns>What it gives; none while closed, finished or when the step is not the current one.</returns>
    public List<RewardInfo>? GetCurrentTaskReward()
    {
        if (PassTasks is not { } tasks || CurrentUnlockTaskIndex >= tasks.Length
            || tasks[CurrentUnlockTaskIndex] is not { RewardActiveType: EarnType.Active } task)
        {
            return null;
        }

        var rewards = RewardsOf(task);
        task.RewardActiveType = EarnType.Received;
        playerManager.SetUnlockTaskIndexInJungleTreasure(++CurrentUnlockTaskIndex);
        if (CurrentUnlockTaskIndex < tasks.Length)
        {
            tasks[CurrentUnlockTaskIndex].RewardActiveType = EarnType.Active;
        }

        TaskStateChange.Invoke(this);
        return rewards;
    }

    /// <summary>What a step gives, whatever its state.</summary>
    public List<RewardInfo> RewardsOf(JungleTreasureTaskInfo task) => task.RewardPropIds.Zip(task.RewardPropNums)
        .Select(reward => new RewardInfo(
            items.GetItem(reward.First) ?? throw new ContentException(
                $"{nameof(ItemTypeData)} has no row for {reward.First}, given by step {task.ID}."),
            reward.Second))
        .ToList();

    /// <summary>
    /// The current step and those after it, until the end of the chain comes into view; then the last ones, along
    /// which the current step moves.
    /// </summary>
    public List<JungleTreasureTaskInfo> GetCurrentShowTaskInfos(int num)
    {
        var tasks = PassTasks ?? [];
        int count = tasks.Length;
        int index = CurrentUnlockTaskIndex;
        return num >= count - index ? [.. tasks[Math.Max(0, count - num)..]]
            : num > 0 ? [.. tasks[index..(index + num)]]
            : [];
    }

    public void OnOpenWindowLinstener() => OpenWindowCount++;

    /// <summary>The free steps in a row from the current one.</summary>
    public int GetCanRewardNum() =>
        PassTasks is { } tasks ? tasks.Skip(CurrentUnlockTaskIndex).TakeWhile(task => task.IsFree).Count() : 0;

    public bool IsActivityTime(DateTime dateTime) =>
        IsOpenActivity && activityStartDateTime < dateTime && dateTime < activityEndDateTime;

    private void InitialActivity(int level)
    {
        int played = level >= 1 ? level : playerManager.GetPlayerLevel();
        IsOpenActivity = played >= ZoduzOdivConst.JungleTreasureStartLevel;
        if (!IsOpenActivity)
        {
            return;
        }

        InitialActivitiesTime();
        CurrentUnlockTaskIndex = playerManager.GetUnlockTaskIndexInJungleTreasure();
        if (!IsActivityTime(playerManager.GetLastOpenActivityTimeInJungleTreasure()))
        {
            CurrentUnlockTaskIndex = 0;
            playerManager.SetUnlockTaskIndexInJungleTreasure(0);
        }

        PassTasks ??= [.. jungleTreasureData.Items.Select(row => new JungleTreasureTaskInfo(row))];
        RefreshTaskRewardState();
        playerManager.SetLastOpenActivityTimeInJungleTreasure(Time.LocalNow);
    }

    /// <summary>From the first weekday of the chain at midnight to the last second of its last day.</summary>
    private void InitialActivitiesTime()
    {
        var now = Time.LocalNow;
        int first = ZoduzOdivConst.JungleTreasureTimes[0];
        int days = ZoduzOdivConst.JungleTreasureTimes.Length;
        activityStartDateTime = TimeUtil.GetStartTimeInThisDay(now).AddDays(first - TimeUtil.ComputeWeekTime(now));
        activityEndDateTime = activityStartDateTime.AddDays(days).AddSeconds(-1);
        if (activityStartDateTime <= now && now < activityEndDateTime)
        {
            countdown.Restart(
                activityEndDateTime, () => ActivityCountdownChanged.Invoke(this), RefreshActivityState);
        }
    }

    private void RefreshTaskRewardState()
    {
        for (var index = 0; index < PassTasks!.Length; index++)
        {
            PassTasks[index].RewardActiveType = index < CurrentUnlockTaskIndex ? EarnType.Received
                : index == CurrentUnlockTaskIndex ? EarnType.Active
                : EarnType.Unavailable;
        }
    }

    private void RefreshActivityState()
    {
        InitialActivity(-1);
        ActivityStateChanged.Invoke(this);
    }
}
