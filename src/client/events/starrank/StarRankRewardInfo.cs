namespace Mellowpop.Client.Events;

/// <summary>The reward of one leaderboard place: an inventory kind and an amount.</summary>
public sealed class StarRankRewardInfo
{
    public StarRankRewardInfo()
    {
    }

    public StarRankRewardInfo(KnapsackItemType itemType, int itemNum) => (this.itemType, this.itemNum) =
        (itemType, itemNum);

    public KnapsackItemType itemType;
    public int itemNum;
}
