namespace Mellowpop.Client.Events;

/// <summary>A list of a dive's gathered rewards. Its lines are kept for the next list, oldest first.</summary>
public sealed class LuckyDiveRewardEntry : Component
{
    public Node contentTrans = null!;
    public Template itemGo = null!;

    /// <summary>Shown while the list holds nothing yet: the places that the finds will take.</summary>
    public Node? emptyGo;

    [NotCloned]
    public IReadOnlyList<LuckyDiveRewardItem> ShowList => Items.Shown;

    private ItemPool<LuckyDiveRewardItem> Items => field ??= new(itemGo, contentTrans);

    public LuckyDiveRewardItem CreateItem()
    {
        var item = Items.Take();
        item.ContentVisible = true;
        emptyGo?.Active = false;
        return item;
    }

    public void SetReward(IEnumerable<RewardInfo> list)
    {
        foreach (var info in list)
        {
            AddReward(info);
        }
    }

    public LuckyDiveRewardItem AddReward(RewardInfo info)
    {
        var item = CreateItem();
        item.SetReward(info);
        return item;
    }

    /// <summary>The first line of that kind, though several may share it.</summary>
    public LuckyDiveRewardItem? GetReward(KnapsackItemType knapsackItemType) =>
        Items.Shown.FirstOrDefault(line => line.RewardInfo?.item.KnapsackItemType == knapsackItemType);

    public LuckyDiveRewardItem? GetReward(int index) => Items.Shown.ElementAtOrDefault(index);

    public void Clear()
    {
        Items.ReturnAll();
        emptyGo?.Active = true;
    }

    protected override void OnCreated() => emptyGo?.Active = true;
}
