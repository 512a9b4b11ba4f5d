namespace Mellowpop.Client.Store;

/// <summary>
/// One bundle for money with a countdown, from level 21 on. Unbought at its end it is offered again at once;
/// bought, it is not offered again. All on the device's clock.
/// </summary>
public sealed class TimeBundleService
{
    private const int SecondsInHour = 3600;

    private readonly PlayerManager playerManager;
    private readonly OfferCountdown countdown;
    private readonly ItemTypeData items;
    private readonly TimeBundleData timeBundleData;
    private DateTime activityStartDateTime;

    public TimeBundleService(
        PlayerManager playerManager, CountdownService countdowns, ConfigDataService tables, ItemTypeData items)
    {
        (this.playerManager, this.items, countdown) = (playerManager, items, new(countdowns));
        timeBundleData = tables.Require<TimeBundleData>();
        InitialActivity();
    }

    public bool IsOpenActivity { get; private set; }

    /// <summary>The bundle on offer; none when nothing is.</summary>
    public TimeBundleData.Item? CurrentTask { get; private set; }

    public CountdownInfo? ActivityCountdown => countdown.Countdown;

    public TimeBundleStateChanged ActivityCountdownChanged => field ??= new();

    public TimeBundleStateChanged ActivityStateChanged => field ??= new();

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

            countdown.Arm(activityStartDateTime, value, () => ActivityCountdownChanged.Invoke(this), OnCountdownOver);
        }
    }

    public void RefreshData()
    {
        countdown.Dispose();
        InitialActivity();
    }

    /// <summary>After a purchase: what the bundle gives, for the caller to grant. The offer closes with it.</summary>
    /// <returns>None when nothing is on offer.</returns>
    public List<RewardInfo>? GetReward()
    {
        if (!IsOpenActivity || CurrentTask is not { } bundle)
        {
            return null;
        }

        var rewards = bundle.GetRewardIDs().Zip(bundle.GetRewardNums())
            .Select(reward => new RewardInfo(
                items.GetItem(reward.First) ?? throw bundle.Fault($"{nameof(ItemTypeData)} has no row {reward.First}."),
                reward.Second))
            .ToList();
        SetNextActivityTime();
        return rewards;
    }

    private void InitialActivity()
    {
        IsOpenActivity = playerManager.GetPlayerLevel() > ZoduzOdivConst.TimeBundleStartLevel;
        if (!IsOpenActivity)
        {
            return;
        }

        CurrentTask = RefreshGiftItem();
        if (CurrentTask is null)
        {
            IsOpenActivity = false;
            return;
        }

        var now = Time.LocalNow;
        activityStartDateTime = playerManager.GetStartDateTimeInTimeBundle();
        var end = playerManager.GetEndDateTimeInTimeBundle();
        IsOpenActivity = activityStartDateTime <= now && now < end;
        ActivityEndDateTime = end;
        if (!IsOpenActivity)
        {
            RefreshActivityState();
        }
    }

    /// <summary>Once one has been bought, none; else the row for the most bought before, or the first.</summary>
    private TimeBundleData.Item? RefreshGiftItem()
    {
        int bought = playerManager.GetBuyPackNumInTimeBundle();
        if (bought >= 1)
        {
            return null;
        }

        var open = timeBundleData.Items.Where(row => row.OpenCondition <= bought).ToArray();
        return open.Length == 0 ? timeBundleData.GetItem(1) : open.MaxBy(row => row.OpenCondition);
    }

    private void RefreshActivityState()
    {
        var now = Time.LocalNow;
        if (activityStartDateTime <= now && now < ActivityEndDateTime)
        {
            if (!IsOpenActivity)
            {
                StartOneNewActivity();
            }

            IsOpenActivity = true;
        }
        else if (now >= activityStartDateTime && playerManager.GetPlayerLevel() > ZoduzOdivConst.TimeBundleStartLevel)
        {
            StartOneNewActivity();
        }
        else
        {
            IsOpenActivity = false;
        }
    }

    private void StartOneNewActivity()
    {
        var end = Time.LocalNow.AddHours(CurrentTask!.ActivityTime);
        IsOpenActivity = true;
        ActivityEndDateTime = end;
        playerManager.SetEndDateTimeInTimeBundle(end);
    }

    /// <summary>The next offer would begin at the coming midnight; from the next start on there is none.</summary>
    private void SetNextActivityTime()
    {
        playerManager.SetBuyPackNumInTimeBundle(playerManager.GetBuyPackNumInTimeBundle() + 1);
        var now = Time.LocalNow;
        activityStartDateTime = now.AddSeconds(TimeUtil.GetRemmainTimeOfDay(now));
        var end = activityStartDateTime.AddSeconds(CurrentTask!.ActivityTime * SecondsInHour);
        IsOpenActivity = false;
        ActivityEndDateTime = end;
        playerManager.SetStartDateTimeInTimeBundle(activityStartDateTime);
        playerManager.SetEndDateTimeInTimeBundle(end);
        ActivityStateChanged.Invoke(this);
    }

    private void OnCountdownOver()
    {
        RefreshActivityState();
        ActivityStateChanged.Invoke(this);
    }
}
