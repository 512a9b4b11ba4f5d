using static Mellowpop.Client.Player.KnapsackItemType;

namespace Mellowpop.Client.Events;

/// <summary>
/// The star leaderboard: over runs of whole days from <see cref="StarRankData"/>, the stars of new levels and
/// league rounds are banked and raced against the other members of one group. The first stars of a run join by
/// themselves, with a join reward. Every time that goes to the backend is in milliseconds since 1970.
/// </summary>
public sealed partial class StarRankService
{
    /// <summary>The event shows above this player level.</summary>
    public const int StarRankStartLevel = 24;

    /// <summary>Stars are banked above this player level.</summary>
    public const int StarRankCanJoinLevel = 25;

    public const int StarRankCategory = 0;

    public const string JoinRewardReason = "星星竞赛加入榜单奖励";

    private const int Ok = 200;
    private const int MostStarsAWin = 3;

    private static readonly (KnapsackItemType Kind, int Num)[] NormalRewards =
    [
        (Coin, 1000), (Coin, 600), (Coin, 400), (PreSame, 1), (PreSame, 1), (PreSame, 1), (PreSame, 1), (PreSame, 1),
        (PreSame, 1), (PreSame, 1),
    ];

    private static readonly (KnapsackItemType Kind, int Num)[] FestivalRewards =
    [
        (Coin, 10000), (Coin, 5000), (Coin, 3000), (Coin, 2000), (Coin, 2000), (InHammer, 3), (InHammer, 2),
        (InHammer, 1), (InHammer, 1), (InHammer, 1),
    ];

    private readonly PlayerManager playerManager;
    private readonly PlayerHttpService playerHttpService;
    private readonly CountdownService countdownService;
    private readonly StarRankData starRankData;
    private readonly DailyCollectionActivitiesService dailyCollection;
    private readonly OwedRewards owedRewards;

    private StarRankStateType activityState;
    private DateTime activityStartDateTime;
    private DateTime activityEndDateTime;
    private CountdownInfo? activityCountdown;
    private TimerHandle? midnightCheck;
    private ServiceChanged<StarRankService>? activityCountdownChanged;
    private ServiceChanged<StarRankService>? activityStateChanged;
    private ServiceChanged<StarRankService>? activityRankDataChange;
    private string rankId = "";
    private List<StarRankItemInfo>? rankList;
    private bool isRequestRankList;
    private bool isQueryServerTime;
    private int owedJoinReward;

    public StarRankService(
        PlayerManager playerManager, PlayerHttpService playerHttpService, CountdownService countdownService,
        StarRankData starRankData, DailyCollectionActivitiesService dailyCollection, OwedRewards owedRewards)
    {
        (this.playerManager, this.playerHttpService, this.countdownService, this.starRankData) =
            (playerManager, playerHttpService, countdownService, starRankData);
        (this.dailyCollection, this.owedRewards) = (dailyCollection, owedRewards);
        QueryServerTime(() =>
        {
            InitialTaskDatas(0);
            activityStateChanged?.Invoke(this);
        });
    }

    public enum StarRankStateType
    {
        /// <summary>Player level 24 or below, or the server's time not known yet.</summary>
        ActivityClose = 0,

        /// <summary>A run is set, but the server's time is at or past its end.</summary>
        ActivityOpen = 1,
        ActivityCollect = 2,

        /// <summary>The stored run has ended, the player joined a group in it and has not claimed.</summary>
        ActivityFinishUnReward = 3,
    }

    public StarRankStateType ActivityState => activityState;

    public bool IsOpenActivity { get; private set; }

    public bool IsCanJoinStarRank { get; private set; }

    public bool IsSeafaringFestival { get; private set; }

    /// <summary>
    /// The first stars of a run have earned the join reward, which its window has yet to show. It is saved as owed
    /// with the banking of those stars, so that a game that ends before the window pays it at the next start.
    /// </summary>
    public bool IsHaveJoinReward => owedJoinReward != 0;

    public bool IsReward { get; private set; }

    public IReadOnlyList<StarRankItemInfo>? RankList => rankList;

    public int MySellfRankNo { get; private set; }

    public int OldMyRankNo { get; private set; }

    public CountdownInfo? ActivityCountdown => activityCountdown;

    public DateTime ActivityEndDateTime => activityEndDateTime;

    public ServiceChanged<StarRankService> ActivityCountdownChanged => activityCountdownChanged ??= new();

    public ServiceChanged<StarRankService> ActivityStateChanged => activityStateChanged ??= new();

    public ServiceChanged<StarRankService> ActivityRankDataChange => activityRankDataChange ??= new();

    /// <summary>Whether the group's list has been asked for and not yet answered; its answer fills the list again.</summary>
    public bool IsAskingForRanks => isRequestRankList;

    public bool IsOpenCollect => IsOpenActivity && activityState == StarRankStateType.ActivityCollect;

    public bool IsExistUnReward => IsOpenActivity && activityState == StarRankStateType.ActivityFinishUnReward;

    private DateTime ServerNow => playerHttpService.ServerNowTimeUtc_8;

    private bool IsWaitingFlyIn => IsOpenActivity && ServerNow != default && IsCanJoinStarRank
        && activityState == StarRankStateType.ActivityCollect && playerManager.GetWinCollectNumInStarRank() > 0;

    public int GetCollectStarNum() => playerManager.GetStarRankCollectNum();

    /// <summary>Whether stars of the last counted win wait to fly in; asking does not clear it.</summary>
    public bool IsHasUnReceiveTarget() => IsWaitingFlyIn;

    /// <summary>The stars that wait to fly in, which are then taken.</summary>
    public int TargetCollection()
    {
        if (!IsWaitingFlyIn)
        {
            return 0;
        }

        int stars = playerManager.GetWinCollectNumInStarRank();
        playerManager.SetWinCollectNumInStarRank(0);
        return stars;
    }

    /// <returns>The reward, and what it was saved as owed under, for its grant to settle.</returns>
    public (RewardInfo Reward, int OwedId) GetJoinReward()
    {
        (int owed, owedJoinReward) = (owedJoinReward, 0);
        return (JoinReward, owed);
    }

    private static RewardInfo JoinReward => RewardInfo.Of(InfiniteLife, 30);

    public bool IsExistMyReward() => ServerNow != default && rankList is { } rows && MySellfRankNo >= 0
        && MySellfRankNo < rows.Count && rows[MySellfRankNo].userId == playerHttpService.EncryUserId
        && rows[MySellfRankNo].rewardInfo is not null;

    public void SetRewardState()
    {
        IsReward = true;
        playerManager.SetStarRankRewardState(true);
        activityStateChanged?.Invoke(this);
    }

    /// <summary>After an account switch: everything again from the new player's saved values.</summary>
    public void RefreshData()
    {
        activityCountdown?.Dispose();
        IsOpenActivity = false;
        InitialTaskDatas(0);
    }

    /// <summary>The reward of a zero-based place; none from the 11th on.</summary>
    public StarRankRewardInfo? GetRewardInfo(int rankNo)
    {
        var table = IsSeafaringFestival ? FestivalRewards : NormalRewards;
        return rankNo >= 0 && rankNo < table.Length ? new StarRankRewardInfo(table[rankNo].Kind, table[rankNo].Num)
            : null;
    }
}
