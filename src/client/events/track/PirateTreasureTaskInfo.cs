namespace Mellowpop.Client.Events;

/// <summary>One box of the win-streak track.</summary>
public sealed class PirateTreasureTaskInfo(PirateTreasureData.Item row)
{
    public int ID { get; } = row.ID;

    /// <summary>The wins in a row at which the box opens.</summary>
    public int TargetNum { get; } = row.SuccessiveVictoriesNum;

    public int[] RewardPropIds { get; } = row.GetRewardPropIDs();

    public int[] RewardPropNums { get; } = row.GetRewardPropNums();

    public PirateTreasureService.EarnType RewardActiveType { get; set; }
}
