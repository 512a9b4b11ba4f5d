/*
 * Shows the rows of RankingViewModel in a virtual list. Turning to the page asks the view model
 * for fresh data, and its ReloadRequest redraws the list and the pinned row. After that, scrolling
 * alone decides whether the pinned row shows.
 */
namespace Mellowpop.Client.Events;

/// <summary>The ranking page. The player's own row is pinned at the bottom while it is further down.</summary>
public sealed class RankingView : NavigationPage<RankingViewModel>
{
    public Label titleText = null!;
    public Node loadingGo = null!;
    public Node facebookTipGo = null!;
    public Label facebookTipText = null!;
    public Button facebookBtn = null!;
    public Label facebookBtnText = null!;
    public VirtualList listView = null!;
    public RankingItem myRankingItem = null!;

    public override void ScrollViewShowPanel() => ViewModel.ScrollViewShowPanel();

    protected override void OnBind(BindingSet<RankingViewModel> bindings)
    {
        // Count and rows are read from Items at each call, so a refilled list needs no new
        // binding.
        listView.RowCount = () => ViewModel.Items.Count;
        listView.FillRow = (index, cell) => cell.Require<RankingItem>().InitialView(ViewModel.Items[index]);
        listView.RowChanged = OnRowChanged;
        bindings.On(vm => vm.ReloadRequest, Reload);
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(loadingGo, vm => vm.LoadingVisible);
        bindings.Bind(facebookTipGo, vm => vm.FacebookTipVisible);
        bindings.Bind(facebookTipText, vm => vm.FacebookTipText);
        bindings.Bind(facebookBtn, vm => vm.FacebookCommand);
        bindings.Bind(facebookBtnText, vm => vm.FacebookBtnText);
    }

    protected override void OnHide()
    {
        listView.Outer = null;
        base.OnHide();
    }

    private void Reload()
    {
        // Not null here, since OnHttpFinish sets the own row before it raises the request.
        var own = ViewModel.MyItemModel!;
        listView.Reload();
        listView.ScrollTo(0);
        myRankingItem.InitialView(own);
        // Places start at 1 and rows at 0, so place 8 is looked up as row 7.
        myRankingItem.Node.Active = !listView.ShownRows.ContainsKey(own.RankNo - 1);
    }

    private void OnRowChanged(int index, Node cell, RowChange change)
    {
        // Leaving at the top changes nothing, so the pinned row stays hidden once the player has
        // scrolled past their own.
        if (change != RowChange.LeftAtTop && !ViewModel.FacebookTipVisible && ViewModel.Items[index].IsMySelf)
        {
            myRankingItem.Node.Active = change == RowChange.LeftAtBottom;
        }
    }
}
