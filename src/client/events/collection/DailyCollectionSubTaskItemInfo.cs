namespace Mellowpop.Client.Events;

/// <summary>One chest of the daily collection's run.</summary>
public sealed class DailyCollectionSubTaskItemInfo(DailyCollectionSubTasksData.Item row, int targetId)
{
    public int ID { get; } = row.ID;

    /// <summary>The item that the run collects.</summary>
    public int TargetID { get; } = targetId;

    public int TargetNum { get; } = row.TargetNum;

    public int[] RewardId { get; } = row.GetRewardPropIDs();

    public int[] RewardNum { get; } = row.GetRewardPropNums();

    public int IconID { get; } = row.IconID;

    public DailyCollectionActivitiesService.EarnType ActiveType { get; set; }
}
