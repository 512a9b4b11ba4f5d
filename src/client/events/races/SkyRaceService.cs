using static Mellowpop.Client.Player.KnapsackItemType;

namespace Mellowpop.Client.Events;

/// <summary>
/// The sky race: Friday to Monday of the weeks of odd number, from level 25. Each new level won is a step, and the
/// first three members to reach fifteen take prizes by place.
/// </summary>
public sealed class SkyRaceService(
    PlayerManager playerManager, PlayerHttpService playerHttpService, CountdownService countdownService)
    : GroupRaceService<SkyRaceService>(playerManager, playerHttpService, countdownService)
{
    public const int win_condition = 15;
    public const int SkyRaceCategory = 1;

    private const int Gate = 24;
    private const int PaidPlaces = 3;

    private static readonly (KnapsackItemType Kind, int Num)[][] Prizes =
    [
        [(InfiniteLife, 60), (InHammer, 1), (InHorizon, 1), (InShuffle, 1), (PreMissle, 1), (PreBomb, 1), (PreSame, 1)],
        [(InfiniteLife, 30), (InHammer, 1), (PreMissle, 1), (PreBomb, 1), (PreSame, 1)],
        [(InHammer, 1), (PreMissle, 1), (PreBomb, 1)],
    ];

    private readonly PlayerManager player = playerManager;

    public override int WinCondition => win_condition;

    public RaceStateType ActivityState => State;

    public int SkyRaceResult => Result;

    protected override int Category => SkyRaceCategory;

    protected override int GateLevel => Gate;

    protected override string ClockLog => "QMsdk:天空赛获取服务器时间成功";

    protected override string SaveLog => "QMsdk:天空竞赛保存数据成功";

    protected override int StoredWins
    {
        get => player.GetSkyRaceCollectNum();
        set => player.SetSkyRaceCollectNum(value);
    }

    protected override string StoredId
    {
        get => player.GetSkyRaceId();
        set => player.SetSkyRaceId(value);
    }

    protected override bool StoredReward
    {
        get => player.GetSkyRaceRewardState();
        set => player.SetSkyRaceRewardState(value);
    }

    protected override long StoredEndTime
    {
        get => player.GetSkyRaceEndTime();
        set => player.SetSkyRaceEndTime(value);
    }

    public void JoinSkyRace(Action? onCallback) => Join(onCallback);

    /// <summary>The race window took the result: prize paid, or a place without one closed.</summary>
    public void SetRewardState() => TakeResult();

    protected override bool IsRaceWeek(int week) => week % 2 == 1;

    // This weekend in a race week, the next week's otherwise.
    protected override (int StartDays, int EndDays) WindowDays(int weekday, bool isRaceWeek)
    {
        int k = isRaceWeek ? 0 : 7;
        return (k + 5 - weekday, k + 8 - weekday);
    }

    protected override List<RewardInfo>? GetRewardInfo(int rankNo) => RaceRewards.Of(Prizes, rankNo);

    // In a group of four or more the race ends for all once three have finished; a player who finishes is done.
    protected override bool IsDecidedBy(List<SkyRaceItemInfo> sorted) =>
        (sorted.Count > PaidPlaces && sorted[PaidPlaces - 1].timer > 0) || Timer >= 1;
}
