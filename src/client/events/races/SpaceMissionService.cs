using static Mellowpop.Client.Player.KnapsackItemType;

namespace Mellowpop.Client.Events;

/// <summary>
/// The space mission: Friday to Monday of the weeks of even number, from level 51. The first member to win 3, 5 or 7
/// new levels in a row, by stage, takes the stage's prize; a lost level at the player's own level ends the streak,
/// and a won stage lifts the player to the next one for the rest of the weekend.
/// </summary>
public sealed class SpaceMissionService(
    PlayerManager playerManager, PlayerHttpService playerHttpService, CountdownService countdownService)
    : GroupRaceService<SpaceMissionService>(playerManager, playerHttpService, countdownService)
{
    public const int SpaceMissionCategory = 2;

    private const int Gate = 50;
    private const int TopStage = 2;

    private static readonly int[] win_condition = [3, 5, 7];

    private static readonly (KnapsackItemType Kind, int Num)[][] Prizes =
    [
        [(InfiniteLife, 15), (InfinitePreMissle, 15), (InHammer, 1), (InShuffle, 1)],
        [(InfiniteLife, 30), (InfinitePreMissle, 30), (InfinitePreBomb, 30), (InfinitePreSame, 30), (InHorizon, 1)],
        [(InfiniteLife, 30), (PreMissle, 1), (PreBomb, 1), (PreSame, 1), (InHammer, 1), (InHorizon, 1), (InShuffle, 1)],
    ];

    private readonly PlayerManager player = playerManager;

    // A loss reported before the group's answer has said whether the race runs.
    private bool isLossWaiting;

    public override int WinCondition => current_win_condition;

    public int current_win_condition => win_condition[Math.Clamp(Stage, 0, TopStage)];

    public RaceStateType ActivityState => State;

    public int Stage => player.GetSpaceMissioStage();

    public int SpaceMissionResult => Result;

    protected override int Category => SpaceMissionCategory;

    protected override int GateLevel => Gate;

    protected override int GroupLevel => Stage;

    protected override string ClockLog => "QMsdk:太空赛获取服务器时间成功";

    protected override string SaveLog => "QMsdk:太空竞赛保存数据成功";

    protected override int StoredWins
    {
        get => player.GetSpaceMissionCollectNum();
        set => player.SetSpaceMissionCollectNum(value);
    }

    protected override string StoredId
    {
        get => player.GetSpaceMissionId();
        set => player.SetSpaceMissionId(value);
    }

    protected override bool StoredReward
    {
        get => player.GetSpaceMissionRewardState();
        set => player.SetSpaceMissionRewardState(value);
    }

    protected override long StoredEndTime
    {
        get => player.GetSpaceMissionEndTime();
        set => player.SetSpaceMissionEndTime(value);
    }

    public void JoinSpaceMission(Action? onCallback) => Join(onCallback);

    public List<RewardInfo>? GetCurrentRewardsInfo() => RaceRewards.Of(Prizes, Stage);

    /// <summary>The winner's claim lifts the stage; a place without a prize keeps it.</summary>
    public void SetRewardState(bool isUpgraded) => TakeResult(() =>
    {
        if (isUpgraded && Stage < TopStage)
        {
            player.SetSpaceMissionStage(Stage + 1);
        }
    });

    /// <summary>
    /// The fail hook: a loss at the player's own level ends the streak. At start-up the group's answer has not yet
    /// said whether the race runs, so the loss waits for it.
    /// </summary>
    public void GameFailCalculate()
    {
        if (IsRaceTime)
        {
            EndStreak();
        }
        else if (player.GetSpaceMissionId().Length > 0 && !IsOnShow)
        {
            isLossWaiting = true;
        }
    }

    protected override void OnRaceTime()
    {
        if (isLossWaiting)
        {
            isLossWaiting = false;
            EndStreak();
        }
    }

    protected override void ForgetLateLoss() => isLossWaiting = false;

    protected override void OnForgetGroup() => player.SetSpaceMissionStage(0);

    protected override bool IsRaceWeek(int week) => week % 2 == 0;

    // Every week's coming weekend, so that in odd weeks too the countdown ends on Monday and evaluates then.
    protected override (int StartDays, int EndDays) WindowDays(int weekday, bool isRaceWeek) =>
        (5 - weekday, 8 - weekday);

    protected override List<RewardInfo>? GetRewardInfo(int rankNo) => rankNo == 0 ? RaceRewards.Of(Prizes, Stage)
        : null;

    // The first member to reach the target decides it for the whole group.
    protected override bool IsDecidedBy(List<SkyRaceItemInfo> sorted) => sorted.Count > 0 && sorted[0].timer >= 1;

    private void EndStreak()
    {
        StoredWins = 0;
        ClearFlyIn();
        SaveLvNum();
    }
}
