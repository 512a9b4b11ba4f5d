/*
 * Connects the shop's nodes to its ShopViewModel. OnBind hands over the two special items and the
 * list's CommodityViews before it binds the labels and the close button, and OnShow starts the
 * list at its top. An outer scroll rect can be lent to the list through SetScrollRectBase; OnHide
 * gives it up again.
 */
namespace Mellowpop.Client.Store;

/// <summary>The popup, and with the template "NavigationShopWindow" the home screen's page.</summary>
public sealed class ShopWindow : BoundWindow<ShopViewModel>, INavigationPage
{
    public Label titleText = null!;
    public Label removeAdText = null!;
    public Label CoinMenu_Count = null!;

    /// <summary>Its children are the lines of the list.</summary>
    public Node listView = null!;
    public ScrollRectNested scrollRect = null!;
    public ShopVideoItem shopVideoItem = null!;
    public ShopPraloPassItem praloPassItem = null!;

    /// <summary>Only the handlers obey the gate; the list scrolls all along.</summary>
    [NotCloned]
    public override bool Interactable { set { } }

    public void SetScrollRectBase(ScrollRectBase scrollRectBase) => scrollRect.anotherScrollRect = scrollRectBase;

    public void ScrollViewShowPanel() => ViewModel.ScrollViewShowPanel();

    public void ScrollViewHidePanel() => ViewModel.ScrollViewHidePanel();

    protected override void OnBind(BindingSet<ShopViewModel> bindings)
    {
        (ViewModel.ShopVideoItem, ViewModel.PraloPassItem) = (shopVideoItem, praloPassItem);
        // Inactive views are included, so an item that is hidden at this moment still reaches the
        // view model.
        ViewModel.InitialWindow(listView.GetAllInChildren<CommodityView>(includeInactive: true));
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(removeAdText, vm => vm.RemoveAdTip);
        bindings.Bind(CoinMenu_Count, vm => vm.Coin);
        bindings.Bind(closeBtn!.Node, vm => vm.CloseBtnVisible);
    }

    protected override void OnShow()
    {
        base.OnShow();
        scrollRect.JumpTo(Vector2.Zero);
    }

    protected override void OnHide()
    {
        // The link lasts for one showing only: SetScrollRectBase has to be called again after a
        // hide.
        scrollRect.anotherScrollRect = null;
        base.OnHide();
    }
}
