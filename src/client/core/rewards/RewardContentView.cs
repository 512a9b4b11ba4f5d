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
            var item = Items.Take();
            Fill(item, line, index);
            FitCount(item);
        }
    }

    /// <summary>
    /// A count may reach past its icon's cell only into the gap to its neighbour: in a tight row, such as the goods
    /// of a shop's bundle, it keeps to the cell and shrinks there, so that it never runs into the next count or past
    /// the row's ends.
    /// </summary>
    private void FitCount(RewardContentItem item)
    {
        float gap = Math.Max(0, parent.Get<RowLayout>()?.Spacing ?? 0);
        var count = UiRect.Of(item.rewardNum.Node);
        count.Width = Math.Min(count.Width, UiRect.Of(item.Node).Width + gap);
    }

    public void Hide()
    {
        Node.Active = false;
        Items.ReturnAll();
    }

    protected virtual void Fill(RewardContentItem item, RewardInfo line, int index) =>
        item.Show(line.Icon, line.AmountText);
}
