namespace Mellowpop.Client.Core;

/// <summary>One line of a reward.</summary>
/// <param name="num">A count, or minutes for what lasts a time.</param>
public class RewardInfo(ItemTypeData.Item item, int num)
{
    public ItemTypeData.Item item = item;
    public int num = num;

    public Picture? Icon => GameStart.Instance.SpriteData.GetSprite(item.IconID);

    public string AmountText => ZoduzOdivUtil.KnapsackItemNumToString(item.KnapsackItemType, num);

    private static ItemTypeData Rows => GameStart.Instance.ItemTypeData;

    public static RewardInfo Of(KnapsackItemType kind, int num) => new(Rows.GetItem(kind) ?? throw NoRow(kind), num);

    /// <summary>The lines of a table row that lists item ids and their amounts.</summary>
    public static List<RewardInfo> Of(IEnumerable<int> rewardIds, IEnumerable<int> rewardNums) =>
        [.. rewardIds.Zip(rewardNums, (id, num) => new RewardInfo(Rows.GetItem(id) ?? throw NoRow(id), num))];

    private static ContentException NoRow(object key) => new($"{nameof(ItemTypeData)} has no row for {key}.");
}
