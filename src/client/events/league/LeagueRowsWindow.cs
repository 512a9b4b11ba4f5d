namespace Mellowpop.Client.Events;

/// <summary>
/// A league window with a list of members and the player's own row pinned below it, which shows while the own row
/// is out of the list's view.
/// </summary>
public abstract class LeagueRowsWindow<TViewModel> : BoundWindow<TViewModel>
    where TViewModel : LeagueRowsViewModel<TViewModel>
{
    public VirtualList listView = null!;
    public LeagueItem myRankingItem = null!;
    public Node loadingGo = null!;

    protected override void OnBind(BindingSet<TViewModel> bindings)
    {
        listView.RowCount = () => ViewModel.Items.Count;
        listView.FillRow = FillRow;
        listView.RowChanged = OnRowChanged;
        myRankingItem.Hide();
        bindings.On(vm => vm.ReloadRequest, Reload);
        bindings.On(vm => vm.ClearRequest, Clear);
        bindings.Bind(loadingGo, vm => vm.IsLoading);
    }

    /// <summary>Gives a filled row what it does when its prize is tapped.</summary>
    protected virtual void OnFilled(LeagueItem item)
    {
    }

    /// <summary>The rows are in: the list shows them from the first.</summary>
    protected virtual void OnReloaded()
    {
    }

    private void FillRow(int index, Node cell)
    {
        if (index >= ViewModel.Items.Count)
        {
            return;
        }

        var item = cell.Require<LeagueItem>();
        var row = ViewModel.Items[index];
        item.InitialView(row);
        OnFilled(item);
        ViewModel.isInitialMyItem |= row.IsMySelf;
    }

    private void Reload()
    {
        listView.Reload();
        listView.ScrollTo(0);
        var own = ViewModel.MyItemModel!;
        myRankingItem.InitialView(own);
        OnFilled(myRankingItem);
        myRankingItem.Node.Active = !ViewModel.isInitialMyItem;
        OnReloaded();
    }

    private void Clear()
    {
        myRankingItem.Hide();
        listView.Reload();
    }

    private void OnRowChanged(int index, Node cell, RowChange change)
    {
        if (ViewModel.Items.Count > 1 && index < ViewModel.Items.Count && ViewModel.Items[index].IsMySelf)
        {
            myRankingItem.Node.Active = change != RowChange.Shown;
        }
    }
}
