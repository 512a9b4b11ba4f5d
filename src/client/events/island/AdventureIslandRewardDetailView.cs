/*
 * Fills one box's bubble with an item for each reward, and takes the items back when it closes.
 * Show draws items from the pool before it creates new ones, and Hide refills the pool. Show only
 * adds lines, so Hide has to come between two boxes.
 */
namespace Mellowpop.Client.Events;

/// <summary>What an island box holds, in a bubble by the box. Its items are kept for the next box.</summary>
public sealed class AdventureIslandRewardDetailView : Component
{
    /// <summary>One bubble a box, in the order of the boxes.</summary>
    public Node[] parents = [];
    public Template itemGo = null!;
    public Button closeButton = null!;

    private readonly List<AdventureIslandRewardDetailItem> showItems = [];
    private readonly Queue<AdventureIslandRewardDetailItem> pools = new();

    [NotCloned]
    public IReadOnlyList<AdventureIslandRewardDetailItem> ShowItems => showItems;

    public void InitialUI() => closeButton.Clicked += Hide;

    public void Show(int index, int[] rewardIds, int[] rewardNums)
    {
        Node.Active = true;
        var parent = parents[index];
        parent.Active = true;
        // The amounts set the count, so there must be at least as many ids. An id without a row
        // still shows its amount, with no icon.
        for (var line = 0; line < rewardNums.Length; line++)
        {
            var row = GameStart.Instance.ItemTypeData.GetItem(rewardIds[line]);
            var item = Take(parent);
            item.Show(row is null ? null : GameStart.Instance.SpriteData.GetSprite(row.IconID), rewardNums[line], line);
        }
    }

    public void Hide()
    {
        Node.Active = false;
        parents.SetActive(false);
        foreach (var item in showItems)
        {
            item.Visible = false;
            // Back under the view, so that no bubble keeps an item that waits in the pool.
            item.Node.SetParent(Node);
            pools.Enqueue(item);
        }

        showItems.Clear();
    }

    private AdventureIslandRewardDetailItem Take(Node parent)
    {
        AdventureIslandRewardDetailItem item;
        if (pools.TryDequeue(out var pooled))
        {
            item = pooled;
            item.Node.SetParent(parent);
            // Placed last, so reused items follow the reward order and the one without a plus
            // stays first.
            item.Node.SiblingIndex = int.MaxValue;
        }
        else
        {
            item = itemGo.Create(parent).Require<AdventureIslandRewardDetailItem>();
        }

        item.Visible = true;
        showItems.Add(item);
        return item;
    }
}
