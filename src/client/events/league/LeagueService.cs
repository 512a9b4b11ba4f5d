using Mellowpop.Backend.Records;
using static Mellowpop.Client.Player.KnapsackItemType;

namespace Mellowpop.Client.Events;

/// <summary>
/// The league, for players past the map's last level: the launch answer says whether it is open, a join takes the
/// player into a group for the group's time, and every level won meanwhile is a round that adds a cup. At the end
/// the first four places by cups are paid. A round is the map's next hard level, played as a super-hard one.
/// </summary>
public sealed partial class LeagueService
{
    public const int LeagueCategory = 101;

    private const int Ok = 200;
    private const int LeagueClosed = 1006;
    private const int LongRaceDays = 10;

    private static readonly (KnapsackItemType Kind, int Num)[] ShortRewards =
        [(Coin, 3000), (Coin, 2000), (Coin, 1000), (InHammer, 1)];

    private static readonly (KnapsackItemType Kind, int Num)[] LongRewards =
        [(Coin, 5000), (Coin, 3000), (Coin, 2000), (InHammer, 3)];

    private readonly PlayerManager playerManager;
    private readonly PlayerHttpService playerHttpService;
    private readonly CountdownService countdownService;
    private readonly TradeUnionService tradeUnionService;
    private readonly int maxLevel;

    private List<int> HardLevelData;
    private LeagueStateType leaguestate = LeagueStateType.NoActivityTime;
    private bool isRequestRankList;
    private CountdownInfo? activityCountdown;
    private ServiceChanged<LeagueService>? activityCountdownChanged;
    private ServiceChanged<LeagueService>? activityStateChanged;
    private ServiceChanged<LeagueService>? activityRankDataChange;
    private string rankId = "";
    private int cupNum;
    private bool isReward;
    private DateTime endTime;
    private DateTime startTime;
    private bool isHasUnReceiveTarget;

    public LeagueService(
        PlayerManager playerManager, PlayerHttpService playerHttpService, CountdownService countdownService,
        TradeUnionService tradeUnionService, LevelData levelData, int maxLevel)
    {
        (this.playerManager, this.playerHttpService, this.countdownService, this.tradeUnionService, this.maxLevel) =
            (playerManager, playerHttpService, countdownService, tradeUnionService, maxLevel);
        HardLevelData = GetHardLevelData(levelData);
        ReadStored();
        InitialActivitiesState();
        LaunchLeagueInfo();
        ResetActivityCountdown();
    }

    public enum LeagueStateType
    {
        /// <summary>Nothing to show: not past the last level, no open league known, or the app is too old.</summary>
        Unable = -1,

        /// <summary>Only before the first evaluation.</summary>
        NoActivityTime = 0,
        ActivityTime = 1,
        RaceTime = 2,
        RaceFinishUnReward = 3,
    }

    public LeagueStateType LeagueState => leaguestate;

    public bool IsReward => isReward;

    public CountdownInfo? ActivityCountdown => activityCountdown;

    /// <summary>The league info of the last launch answer; null until one names it.</summary>
    public SeniorGroupInfo? ServiceInfo { get; private set; }

    /// <summary>The members of the last answer, best first.</summary>
    public List<LeagueItemInfo>? rankList { get; private set; }

    /// <summary>The player's zero-based place in the last answer that held the player.</summary>
    public int mySelfRankNo { get; private set; }

    /// <summary>Rounds won in the current race, which is also the zero-based number of the next.</summary>
    public int round { get; private set; }

    public int CupNum => cupNum;

    public DateTime EndTime => endTime;

    public ServiceChanged<LeagueService> ActivityCountdownChanged => activityCountdownChanged ??= new();

    public ServiceChanged<LeagueService> ActivityStateChanged => activityStateChanged ??= new();

    public ServiceChanged<LeagueService> ActivityRankDataChange => activityRankDataChange ??= new();

    /// <summary>One-shot: whether won rounds wait for the home screen's fly-in.</summary>
    public bool IsHasUnReceiveTarget
    {
        get
        {
            bool waits = isHasUnReceiveTarget;
            isHasUnReceiveTarget = false;
            return waits;
        }
    }

    private DateTime ServerNow => playerHttpService.ServerNowTimeUtc_8;

    public int GetLeagueCurrentRound() => round + 1;

    /// <summary>
    /// The level of the next round. A round past the list's end doubles the list in memory, so that the rounds go
    /// round the hard levels again; without any hard level there is none, and the map's last level stands in.
    /// </summary>
    public int GetLeagueCurrentLevel()
    {
        if (HardLevelData.Count == 0)
        {
            return maxLevel;
        }

        if (round >= HardLevelData.Count)
        {
            HardLevelData = [.. HardLevelData, .. HardLevelData];
        }

        return HardLevelData[Math.Min(round, HardLevelData.Count - 1)];
    }

    public bool IsExistMyReward() => rankList is { } rows && mySelfRankNo >= 0 && mySelfRankNo < rows.Count
        && rows[mySelfRankNo].userId == playerHttpService.EncryUserId && rows[mySelfRankNo].rewardInfo is not null;

    /// <summary>The result is taken; past the last level the race is forgotten and the league asked for again.</summary>
    public void SetRewardState()
    {
        isReward = true;
        playerManager.SetLeagueIsReward(true);
        InitialActivitiesState();
        activityStateChanged?.Invoke(this);
    }

    /// <summary>After an account switch: the race of the new player, read from the new player's values.</summary>
    public void RefreshData()
    {
        ReadStored();
        (rankList, mySelfRankNo) = (null, 0);
        InitialActivitiesState();
        ResetActivityCountdown();
    }

    /// <summary>A race is long when it spans ten whole days or more.</summary>
    public StarRankRewardInfo? GetRewardInfo(int rankNo)
    {
        bool isLong = startTime != default && endTime != default && (endTime - startTime).Days >= LongRaceDays;
        var table = isLong ? LongRewards : ShortRewards;
        return rankNo >= 0 && rankNo < table.Length ? new StarRankRewardInfo(table[rankNo].Kind, table[rankNo].Num)
            : null;
    }

    private List<int> GetHardLevelData(LevelData levelData) =>
    [
        .. levelData.Items.Take(Math.Min(levelData.ItemCount, maxLevel))
            .Where(row => row.LevelType is EliminateLevelType.HardLevel or EliminateLevelType.SuperHardLevel)
            .Select(row => row.ID)
            .Order(),
    ];

    private void ReadStored()
    {
        (rankId, cupNum, round, isReward) = (playerManager.GetLeagueID() ?? "", playerManager.GetLeagueCupNum(),
            playerManager.GetLeagueRound(), playerManager.GetLeagueIsReward());
        endTime = playerManager.GetLeagueEndTime() is > 0 and var end ? new DateTime(end) : default;
        startTime = playerManager.GetLeagueStartTime() is > 0 and var start ? new DateTime(start) : default;
    }
}
