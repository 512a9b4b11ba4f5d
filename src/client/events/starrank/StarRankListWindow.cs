namespace Mellowpop.Client.Events;

/// <summary>
/// A window of the star rank's rows. The player's own row is pinned at the bottom while its cell is further down.
/// </summary>
public abstract class StarRankListWindow<TViewModel> : BoundWindow<TViewModel>
    where TViewModel : StarRankListViewModel<TViewModel>
{
    public Label titleText = null!;
    public Label countdownText = null!;
    public Label myRankNoText = null!;
    public VirtualList listView = null!;
    public StarRankItem myRankingItem = null!;

    protected override void OnBind(BindingSet<TViewModel> bindings)
    {
        listView.RowCount = () => ViewModel.Items.Count;
        listView.FillRow = (index, cell) => cell.Require<StarRankItem>().InitialView(ViewModel.Items[index]);
        listView.RowChanged = OnRowChanged;
        myRankingItem.Node.Active = false;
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
            myRankingItem.Node.Active = !listView.ShownRows.ContainsKey(own.RankNo - 1);
        }
    }

    private void Clear()
    {
        listView.Reload();
        myRankingItem.Node.Active = false;
    }

    private void OnRowChanged(int index, Node cell, RowChange change)
    {
        if (change != RowChange.LeftAtTop && ViewModel.Items.Count > 1 && index < ViewModel.Items.Count
            && ViewModel.Items[index].IsMySelf)
        {
            myRankingItem.Node.Active = change == RowChange.LeftAtBottom;
        }
    }
}
