namespace Mellowpop.Client.Store;

/// <summary>
/// Gift packs for money during dated festivals, from level 28 on, so many in one festival. Players who have never
/// paid are shown other packs than those who have. All on the device's clock.
/// </summary>
public sealed class FestivalsPackService
{
    /// <summary>The sale is open above this level.</summary>
    private const int LastClosedLevel = 27;

    private readonly PlayerManager playerManager;
    private readonly OfferCountdown countdown;
    private readonly FestivalsPackData festivalsPackData;
    private readonly GiftPackData giftPackData;
    private int currentActivityBuyNum;
    private DateTime activityStartDateTime;

    public FestivalsPackService(
        PlayerManager playerManager, CountdownService countdowns, ConfigDataService tables, GiftPackData giftPacks)
    {
        (this.playerManager, giftPackData, countdown) = (playerManager, giftPacks, new(countdowns));
        festivalsPackData = tables.Require<FestivalsPackData>();
        InitialActivity(-1);
    }

    public bool IsOpenActivity { get; private set; }

    /// <summary>The festival that holds now; none when none does.</summary>
    public FestivalsPackData.Item? CurrentActivityItem { get; private set; }

    /// <summary>The last festival's, once there has been one.</summary>
    public FestivalsType FestivalsType { get; private set; }

    public bool IsHasBuyCount => CurrentActivityItem is { } festival && currentActivityBuyNum < festival.CanBuyPackNum;

    public DateTime ActivityEndDateTime { get; private set; }

    public CountdownInfo? ActivityCountdown => countdown.Countdown;

    public FestivalsPackStateChanged ActivityCountdownChanged => field ??= new();

    public FestivalsPackStateChanged ActivityStateChanged => field ??= new();

    /// <param name="level">The level just won; below 1 for the player's.</param>
    public void InitialActivity(int level)
    {
        int played = level >= 1 ? level : playerManager.GetPlayerLevel();
        if (played <= LastClosedLevel)
        {
            IsOpenActivity = false;
            return;
        }

        var now = Time.LocalNow;
        CurrentActivityItem = festivalsPackData.GetItem(now);
        if (CurrentActivityItem is not { } festival)
        {
            IsOpenActivity = false;
            return;
        }

        IsOpenActivity = true;
        (activityStartDateTime, ActivityEndDateTime) = (festival.ActivityStartTime, festival.ActivityEndTime);
        countdown.Arm(
            activityStartDateTime, ActivityEndDateTime, () => ActivityCountdownChanged.Invoke(this), OnCountdownOver);
        FestivalsType = festival.FestivalsType;
        if (!IsActivityTime(playerManager.GetLastOpenActivityTimeInFestivalsPack()))
        {
            playerManager.SetBuyActivityPackNumInFestivalsPack(0);
        }

        currentActivityBuyNum = playerManager.GetBuyActivityPackNumInFestivalsPack();
        playerManager.SetLastOpenActivityTimeInFestivalsPack(now);
    }

    /// <summary>A win opens the sale by the level just won; it never closes it.</summary>
    public void GameWinCalculate(int level)
    {
        if (!IsOpenActivity)
        {
            InitialActivity(level);
        }
    }

    public void RefreshData()
    {
        countdown.Dispose();
        InitialActivity(-1);
    }

    public bool IsActivityTime(DateTime time) =>
        IsOpenActivity && activityStartDateTime < time && time < ActivityEndDateTime;

    /// <summary>The packs for this player, in the festival's order.</summary>
    public List<GiftPackData.Item> GetCurrentShowPackItems()
    {
        if (CurrentActivityItem is not { } festival)
        {
            return [];
        }

        var ids = playerManager.GetUserSpendMoney() < 1 ? festival.FreePackIds : festival.PayPackIds;
        return [.. ids.Select(id => giftPackData.GetItem(id) ?? throw festival.Fault($"There is no gift pack {id}."))];
    }

    /// <summary>After a pack was bought.</summary>
    public void OnPlayerBuyPackListener()
    {
        playerManager.SetBuyActivityPackNumInFestivalsPack(++currentActivityBuyNum);
        ActivityStateChanged.Invoke(this);
    }

    private void OnCountdownOver()
    {
        InitialActivity(-1);
        ActivityStateChanged.Invoke(this);
    }
}
