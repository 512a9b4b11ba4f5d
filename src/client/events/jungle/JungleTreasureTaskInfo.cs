namespace Mellowpop.Client.Events;

/// <summary>One step of the offer chain.</summary>
public sealed class JungleTreasureTaskInfo(JungleTreasureData.Item row)
{
    public int ID { get; } = row.ID;

    /// <summary>The product that buys the step; below 1 the step is free.</summary>
    public int InAppPurchaseId { get; } = row.InAppPurchaseId;

    public int[] RewardPropIds { get; } = row.GetRewardPropIDs();

    public int[] RewardPropNums { get; } = row.GetRewardPropNums();

    public JungleTreasureService.EarnType RewardActiveType { get; set; }

    public bool IsFree => InAppPurchaseId < 1;
}
