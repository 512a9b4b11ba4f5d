namespace Mellowpop.Client.Events;

/// <summary>
/// The dive: on some weekdays of the device's clock the player goes down a chain of stages, opening a box at each,
/// which holds a reward or fails the run. It opens only above its start level, which no player reaches. A run lives
/// in memory only; what it has gathered is saved as owed while closing the window would take it.
/// </summary>
public sealed class LuckyDiveService
{
    private const int RewardsToDraw = 3;
    private const int Percent = 100;

    private readonly PlayerManager playerManager;
    private readonly LuckyDiveTimeData luckyDiveTimeData;
    private readonly LuckyDiveRewardData luckyDiveRewardData;
    private readonly PeriodCountdown countdown;
    private bool isUnlockActivity;
    private bool isOpenActivity;
    private readonly OwedRewards owedRewards;
    private DateTime activityEndDateTime;
    private int owedHaul;

    public LuckyDiveService(
        PlayerManager playerManager, CountdownService countdowns, ConfigDataService tables, OwedRewards owedRewards)
    {
        (this.playerManager, this.owedRewards) = (playerManager, owedRewards);
        luckyDiveTimeData = tables.Require<LuckyDiveTimeData>();
        luckyDiveRewardData = tables.Require<LuckyDiveRewardData>();
        countdown = new(countdowns, () => Time.LocalNow);
        InitialActivity();
    }

    public bool IsOpenActivity => isUnlockActivity && isOpenActivity;

    /// <summary>The row of the stage being played.</summary>
    public LuckyDiveRewardData.Item? ActivityRewardItem { get; private set; }

    /// <summary>Stages cleared in this run, which is the index of the one being played.</summary>
    public int ActivityIndex { get; private set; }

    public int ResurrectActivityNum { get; private set; }

    public CountdownInfo? ActivityCountdown => countdown.Countdown;

    public int ItemCount => luckyDiveRewardData.ItemCount;

    public bool IsActivityStageEnd => ActivityIndex >= ItemCount;

    public LuckyDiveStateChanged ActivityCountdownChanged => field ??= new();

    public LuckyDiveStateChanged ActivityStateChanged => field ??= new();

    /// <summary>Takes up the player's level and the week; a run in progress is dropped.</summary>
    public void InitialActivity()
    {
        isUnlockActivity = playerManager.GetPlayerLevel() > ZoduzOdivConst.LuckyDiveStartLevel;
        if (!isUnlockActivity)
        {
            return;
        }

        activityEndDateTime = playerManager.GetLuckyDiveActivityEndTime();
        (ActivityIndex, ResurrectActivityNum) = (0, 0);
        if (Time.LocalNow > activityEndDateTime)
        {
            isOpenActivity = false;
            InitialActivitiesTime();
            ResetActivityCountdown();
            playerManager.SetLuckyDiveActivityEndTime(activityEndDateTime);
        }
        else
        {
            isOpenActivity = true;
            ResetActivityCountdown();
        }

        if (IsOpenActivity)
        {
            ActivityRewardItem = GetCurrentRewardItem();
        }
    }

    public void RefreshData()
    {
        countdown.Dispose();
        InitialActivity();
    }

    public void RefreshActivity()
    {
        if (!IsOpenActivity)
        {
            InitialActivity();
        }
    }

    public LuckyDiveRewardData.Item? GetCurrentRewardItem() =>
        ActivityIndex >= 0 && ActivityIndex < ItemCount ? luckyDiveRewardData.GetItem(ActivityIndex + 1) : null;

    /// <summary>The chance in percent that the box fails, by the revives bought; 0 without a stage or rates.</summary>
    public int GetFailedRate() =>
        ActivityRewardItem?.GetFailedRates() is { Length: > 0 } rates && ResurrectActivityNum >= 0
            ? rates[Math.Min(ResurrectActivityNum, rates.Length - 1)]
            : 0;

    public bool IsOpenRewardBoxFailed()
    {
        int rate = GetFailedRate();
        return rate >= 1 && Chance.Rules.Range(0, Percent) <= rate;
    }

    /// <summary>
    /// The stage's rewards for the boxes: three different ones in the order drawn, or as many as the stage has.
    /// </summary>
    public List<(int Id, int Num)> GetRewardInfo()
    {
        if (ActivityRewardItem is not { } stage || stage.GetRewardPropIDs() is not { Length: > 0 } ids)
        {
            return [];
        }

        var nums = stage.GetRewardPropNums();
        List<int> taken = [];
        while (taken.Count < Math.Min(RewardsToDraw, ids.Length))
        {
            int position = Chance.Rules.Range(0, ids.Length);
            if (!taken.Contains(position))
            {
                taken.Add(position);
            }
        }

        return [.. taken.Select(position => (ids[position], nums[position]))];
    }

    /// <summary>Nothing to enter the first time, until a run has once cleared a stage.</summary>
    public int GetOpenActivityConsumeCoinNum() =>
        playerManager.GetLuckyDiveJoinActivityNum() < 1 ? 0 : ZoduzOdivConst.LuckyDiveOpenCoin;

    public int GetResurrectConsumeCoinNum() => ZoduzOdivConst.LuckyDiveResurrectCoins[
        Math.Min(ResurrectActivityNum, ZoduzOdivConst.LuckyDiveResurrectCoins.Length - 1)];

    public void JumpNextStage()
    {
        if (ActivityIndex == 0)
        {
            playerManager.SetLuckyDiveJoinActivityNum(playerManager.GetLuckyDiveJoinActivityNum() + 1);
        }

        ActivityIndex++;
        if (ActivityIndex < ItemCount)
        {
            ActivityRewardItem = GetCurrentRewardItem();
        }
    }

    public void ResurrectActivity() => ResurrectActivityNum++;

    /// <summary>Saves the haul as owed, in place of what was owed of it before, one line a kind.</summary>
    public void OweHaul(IEnumerable<RewardInfo> haul, string reason)
    {
        DropHaul();
        List<RewardInfo> lines = [.. haul.GroupBy(line => line.item)
            .Select(kind => new RewardInfo(kind.Key, kind.Sum(line => line.num)))];
        owedHaul = owedRewards.Owe(lines, playerManager.GetPlayerLevel(), reason, isInAppPay: false);
    }

    /// <summary>The haul is at stake in a failure, or was given up.</summary>
    public void DropHaul()
    {
        if (owedHaul != 0)
        {
            owedRewards.Settle(owedHaul);
            owedHaul = 0;
        }
    }

    /// <returns>What the haul that is being paid was saved as owed under, for its grant to settle.</returns>
    public int TakeHaul()
    {
        (int taken, owedHaul) = (owedHaul, 0);
        return taken;
    }

    public void OnActivityFinish()
    {
        DropHaul();
        (ActivityIndex, ResurrectActivityNum) = (0, 0);
        if (IsOpenActivity)
        {
            ActivityRewardItem = GetCurrentRewardItem();
        }
    }

    private void InitialActivitiesTime()
    {
        var now = Time.LocalNow;
        if (luckyDiveTimeData.GetItem(now) is not { } run)
        {
            return;
        }

        isOpenActivity = true;
        activityEndDateTime = run.GetActivityRun(now).End;
    }

    private void ResetActivityCountdown()
    {
        countdown.Dispose();
        if (IsOpenActivity && Time.LocalNow < activityEndDateTime)
        {
            countdown.Restart(activityEndDateTime, () => ActivityCountdownChanged.Invoke(this), OnWindowOver);
        }
    }

    private void OnWindowOver()
    {
        isOpenActivity = false;
        ActivityStateChanged.Invoke(this);
    }
}
