namespace Mellowpop.Client.Home;

/// <summary>The pages, in the order of their tabs.</summary>
public enum NavigationWindowType
{
    ShopWindow,
    RankingWindow,
    MainMenuWindow,
    TeamWindow,
    SettingWindow,
    Max,
}

/// <summary>What the navigation tells a window that is one of its pages. A page is shown all along.</summary>
public interface INavigationPage
{
    /// <summary>Gives the pager, to which the page's own lists are to hand sideways drags.</summary>
    void SetScrollRectBase(ScrollRectBase scrollRectBase)
    {
    }

    /// <summary>The navigation has turned to this page.</summary>
    void ScrollViewShowPanel()
    {
    }

    /// <summary>The navigation has turned away from it.</summary>
    void ScrollViewHidePanel()
    {
    }
}
