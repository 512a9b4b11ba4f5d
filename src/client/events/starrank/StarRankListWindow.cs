namespace Mellowpop.Client.Events;

/// <summary>
/// A window of the star rank's rows. The player's own row is pinned at the bottom while its cell is further down;
/// while it is not, the list reaches down over its place.
/// </summary>
public abstract class StarRankListWindow<TViewModel> : BoundWindow<TViewModel>
    where TViewModel : StarRankListViewModel<TViewModel>
{
    public Label titleText = null!;
    public Label countdownText = null!;
    public Label myRankNoText = null!;
    public VirtualList listView = null!;
    public StarRankItem myRankingItem = null!;

    /// <summary>The list and what lies over it, which stop above the pinned row while it shows.</summary>
    public Node[] overPinned = [];

    /// <summary>In units above the bottom of the list's parent: where those reach down to while it hides.</summary>
    public float unpinnedBottom;

    private float? pinnedBottom;

    protected override void OnBind(BindingSet<TViewModel> bindings)
    {
        listView.RowCount = () => ViewModel.Items.Count;
        listView.FillRow = (index, cell) => cell.Require<StarRankItem>().InitialView(ViewModel.Items[index]);
        listView.RowChanged = OnRowChanged;
        Pin(false);
        bindings.On(vm => vm.ReloadRequest, Reload);
        bindings.On(vm => vm.ClearRequest, Clear);
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(countdownText, vm => vm.CountdownStr);
        bindings.Bind(myRankNoText, vm => vm.MyRankNoStr);
    }

    private void Reload()
    {
        listView.Reload();
        listView.ScrollTo(0);
        if (ViewModel.MyItemModel is { } own)
        {
            myRankingItem.InitialView(own);
            Pin(!listView.ShownRows.ContainsKey(own.RankNo - 1));
        }
    }

    private void Clear()
    {
        listView.Reload();
        Pin(false);
    }

    private void OnRowChanged(int index, Node cell, RowChange change)
    {
        if (change != RowChange.LeftAtTop && ViewModel.Items.Count > 1 && index < ViewModel.Items.Count
            && ViewModel.Items[index].IsMySelf)
        {
            Pin(change == RowChange.LeftAtBottom);
        }
    }

    private void Pin(bool shown)
    {
        myRankingItem.Node.Active = shown;
        foreach (var rect in overPinned.Select(UiRect.Of))
        {
            pinnedBottom ??= rect.OffsetMin.Y;
            rect.OffsetMin = rect.OffsetMin with { Y = shown ? pinnedBottom.Value : unpinnedBottom };
        }
    }
}
