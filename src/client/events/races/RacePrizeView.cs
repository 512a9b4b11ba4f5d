namespace Mellowpop.Client.Events;

/// <summary>
/// A race's prize pop-over: one of its panels, whose grid gets a square cell for each prize, as large as the
/// grid's height allows and small enough that they all fit across.
/// </summary>
public abstract class RacePrizeView : Component
{
    public Node[] panels = [];

    /// <summary>The grid of each panel.</summary>
    public GridLayout[] grids = [];
    public Template itemGo = null!;
    public Button closeBtn = null!;

    private readonly Dictionary<int, ItemPool<SkyRaceRewardDetail>> cells = [];

    public void Hide()
    {
        closeBtn.Clicked -= Hide;
        Node.Active = false;
    }

    protected Node ShowPanel(int panel, IReadOnlyList<RewardInfo> rewards)
    {
        Node.Active = true;
        closeBtn.Clicked -= Hide;
        closeBtn.Clicked += Hide;
        panels.ShowOnly(panel);
        var grid = grids[panel];
        var area = grid.Node.Require<UiRect>().ActualSize;
        float side = Math.Min(area.X / Math.Max(1, rewards.Count), area.Y);
        (grid.Cell, grid.Columns) = (new Vector2(side), Math.Max(1, rewards.Count));
        if (!cells.TryGetValue(panel, out var pool))
        {
            cells[panel] = pool = new(itemGo, grid.Node);
        }

        pool.ReturnAll();
        foreach (var prize in rewards)
        {
            var cell = pool.Take();
            cell.Node.Require<UiRect>().Size = new Vector2(side);
            cell.Show(prize.Icon, prize.num, SkyRaceRewardDetail.IsInfinite(prize.item.KnapsackItemType));
        }

        return panels[panel];
    }
}
