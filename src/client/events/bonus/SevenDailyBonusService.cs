namespace Mellowpop.Client.Events;

/// <summary>
/// The login bonus: taken once a day of the device's clock, and each take pays the next of seven steps. A missed day
/// neither resets the cycle nor skips a step.
/// </summary>
public sealed class SevenDailyBonusService(PlayerManager playerManager, AdData ads, Func<int> levelStartsThisLaunch)
{
    /// <summary>A player below this level has no bonus.</summary>
    private const int FirstLevel = 2;

    /// <summary>The days of one run of the bonus, each a row of <see cref="DailyBonusData"/>.</summary>
    internal const int Period = 7;

    private SevenDailyBonusStateChange? dailyBonusStateChange;
    private AdData.Item? dailyBonusAdItem;

    public int ActivityPeriod { get; private set; }

    /// <summary>The last take, as the latest day check read it.</summary>
    public DateTime LastEarnTime { get; private set; }

    public SevenDailyBonusStateChange DailyBonusStateChange => dailyBonusStateChange ??= new();

    private AdData.Item AdItem => dailyBonusAdItem ?? throw new InvalidOperationException("Init first.");

    public void Init()
    {
        if (dailyBonusAdItem is not null)
        {
            return;
        }

        ActivityPeriod = Period;
        dailyBonusAdItem = ads.GetItem(AdsVideoIdType.PAGE_DAILY)
            ?? throw new ContentException($"{nameof(AdData)} has no placement {AdsVideoIdType.PAGE_DAILY}.");
    }

    /// <summary>A level has begun in this launch, the player is past the placement's level, and it is a new day.
    /// </summary>
    public bool HasDailyBonus()
    {
        Init();
        bool started = levelStartsThisLaunch() > 0;
        bool levelled = AdItem.LevelLimit < playerManager.GetPlayerLevel();
        bool newDay = DailyActivityDetect(Time.LocalNow);
        return started & levelled & newDay;
    }

    public bool DailyActivityDetect(DateTime loginTime) =>
        playerManager.GetPlayerLevel() >= FirstLevel && !CheckSameDayFunc(loginTime);

    /// <summary>A clock set back before the last take counts as its day, so that it gives no bonus.</summary>
    public bool CheckSameDayFunc(DateTime dateTime)
    {
        LastEarnTime = playerManager.GetLastEarnTimeSevenday();
        return LastEarnTime != DateTime.MinValue
            && (dateTime < LastEarnTime || TimeUtil.CheckTheSameDay(dateTime, LastEarnTime));
    }

    /// <param name="earnIndex">The step to pay next; past the last it goes back to the first.</param>
    public void SetActivityTime(DateTime earnTime, int earnIndex)
    {
        Init();
        playerManager.SetLastEarnTimeSevenday(earnTime);
        playerManager.SetLastEarnIndexSevenday(earnIndex < ActivityPeriod ? earnIndex : 0);
        dailyBonusStateChange?.Invoke(this);
    }

    /// <summary>The step to show, from 0, and the length of the cycle. Ask <see cref="HasDailyBonus"/> first.</summary>
    public void DailyBonusDisplayAuto(out int currentDay, out int totalDay)
    {
        Init();
        currentDay = LastEarnTime == DateTime.MinValue ? 0 : playerManager.GetLastEarnIndexSevenday();
        totalDay = ActivityPeriod;
    }

    public int GetCurrentIndexFunc() => playerManager.GetLastEarnIndexSevenday();

    public DateTime GetLastEarnTimeFunc() => playerManager.GetLastEarnTimeSevenday();

    /// <summary>Reads the new player's last take.</summary>
    public void RefreshData() => HasDailyBonus();
}
