namespace Mellowpop.Client.Core;

/// <summary>A still row of rewards, laid out by <see cref="parent"/>.</summary>
public class RewardContentView : Component
{
    public Node parent = null!;
    public Template itemGo = null!;

    private ItemPool<RewardContentItem> Items => field ??= new(itemGo, parent);

    /// <summary>Adds to what is shown; hide the view first to show other rewards.</summary>
    public void Show(IEnumerable<int> rewardIds, IEnumerable<int> rewardNums)
    {
        Node.Active = parent.Active = true;
        foreach (var (index, line) in RewardInfo.Of(rewardIds, rewardNums).Index())
        {
            Fill(Items.Take(), line, index);
        }
    }

    public void Hide()
    {
        Node.Active = false;
        Items.ReturnAll();
    }

    protected virtual void Fill(RewardContentItem item, RewardInfo line, int index) =>
        item.Show(line.Icon, line.AmountText);
}
