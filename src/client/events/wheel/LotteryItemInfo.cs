namespace Mellowpop.Client.Events;

/// <summary>One slot of the prize wheel.</summary>
/// <param name="position">The slot's row, from 1; it also says where the wheel comes to rest.</param>
public sealed record LotteryItemInfo(int position, int weights, int[] rewardID, int[] rewardNum, int iconId)
{
    public List<RewardInfo> Rewards => RewardInfo.Of(rewardID, rewardNum);
}
