namespace Mellowpop.Client.Home;

/// <summary>A window of the home screen: no popup, at a fixed order, with commands that gate themselves.</summary>
public abstract class NavigationPage<TViewModel> : BoundWindow<TViewModel>, INavigationPage
    where TViewModel : WindowViewModel
{
    protected NavigationPage() => (UIWindowType, isChangeCanvasLayer) = (UIWindowType.PanelWindow, false);

    [NotCloned]
    public override bool Interactable
    {
        get => base.Interactable;
        set { }
    }

    /// <summary>The canvas's order while the window is shown: below every popup.</summary>
    protected virtual int Order => 50;

    /// <summary>The pager, once the navigation has given it.</summary>
    protected ScrollRectBase? Pager { get; private set; }

    /// <summary>Links every nested list of the layout to the pager.</summary>
    public virtual void SetScrollRectBase(ScrollRectBase scrollRectBase)
    {
        Pager = scrollRectBase;
        LinkLists(Node);
    }

    /// <summary>Hands the sideways drags of the lists below a part of the page, made since, to the pager.</summary>
    protected void LinkLists(Node part)
    {
        foreach (var list in part.GetAllInChildren<ScrollView>(includeInactive: true))
        {
            list.Outer = Pager;
        }
    }

    public virtual void ScrollViewShowPanel()
    {
    }

    public virtual void ScrollViewHidePanel()
    {
    }

    public override bool SetCanvasLayerShow() => TakeOrder(Order);

    public override bool SetCanvasLayerHide() => TakeOrder(0);

    private bool TakeOrder(int order)
    {
        Canvas?.Order = order;
        return true;
    }
}
