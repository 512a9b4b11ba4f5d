namespace Mellowpop.Client.Events;

/// <summary>One task of the monthly pass, with its free and its premium reward.</summary>
public sealed class PraloPassTaskInfo(PraloPassData.Item row)
{
    public int ID { get; } = row.ID;

    /// <summary>The stars that unlock it; none for the task that the guide unlocks.</summary>
    public int TokenNum { get; } = row.TokenNum;

    public int[] FreeRewardPropIds { get; } = row.GetFreeRewardPropIDs();

    public int[] FreeRewardPropNums { get; } = row.GetFreeRewardPropNums();

    public int FreeRewardIconID { get; } = row.FreeRewardIconID;

    public PraloPassService.EarnType FreeActiveType { get; set; }

    public int[] TokenRewardPropIds { get; } = row.GetTokenRewardPropIDs();

    public int[] TokenRewardPropNums { get; } = row.GetTokenRewardPropNums();

    public int TokenRewardIconID { get; } = row.TokenRewardIconID;

    public PraloPassService.EarnType TokenActiveType { get; set; }
}
