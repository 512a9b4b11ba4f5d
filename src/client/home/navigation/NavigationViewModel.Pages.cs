namespace Mellowpop.Client.Home;

public sealed partial class NavigationViewModel
{
    /// <summary>In the order in which they load.</summary>
    private static readonly Page[] Pages =
    [
        new(NavigationWindowType.MainMenuWindow, UIWindowNameType.MainMenuWindow,
            (windows, loaded) => windows.OpenMainMenuWindow(loaded)),
        new(NavigationWindowType.ShopWindow, UIWindowNameType.NavigationShopWindow,
            (windows, loaded) => windows.OpenNavigationShopWindow(loaded)),
        new(NavigationWindowType.RankingWindow, UIWindowNameType.RankingView,
            (windows, loaded) => windows.OpenRankingWindow(null, loaded)),
        new(NavigationWindowType.TeamWindow, UIWindowNameType.TeamWindow,
            (windows, loaded) => windows.OpenTeamWindow(loaded)),
        new(NavigationWindowType.SettingWindow, UIWindowNameType.SettingWindow,
            (windows, loaded) => windows.OpenSettingWindow(loaded)),
    ];

    private readonly SortedDictionary<NavigationWindowType, ZoduzOdivWindowBase> pageWindows = [];

    /// <summary>The page on its way while they load, one after another; none once all are in, or once hidden.</summary>
    private Page? arriving;

    private INavigationPage? CurrentPage => pageWindows.GetValueOrDefault(currentSelectWindow) as INavigationPage;

    private static void SetRectTransform(Node page)
    {
        UiRect.Of(page).FillParent();
        (page.LocalRotation, page.LocalScale) = (0, Vector2.One);
    }

    /// <summary>
    /// One after another, the home page first: the screen that covers the way home goes once the last is in, so none
    /// waits for the home page to be drawn under it.
    /// </summary>
    private void LoadPagesFrom(int index)
    {
        arriving = index < Pages.Length ? Pages[index] : null;
        if (arriving is null)
        {
            OnLoadWindowFinishEvent?.Invoke();
        }

        arriving?.Open(Game.UIManager, window => OnPageLoaded(index, window));
    }

    // A page that could not be made counts too, or the game would never get past its loading screen.
    private void OnPageLoaded(int index, ZoduzOdivWindowBase? window)
    {
        var page = Pages[index];
        if (arriving != page)
        {
            return;
        }

        if (window is not null)
        {
            window.Node.SetParent(Panels[(int)page.Tab].Node);
            SetRectTransform(window.Node);
            pageWindows[page.Tab] = window;
            (window as INavigationPage)?.SetScrollRectBase(ScrollRectBase);
        }

        LoadPagesFrom(index + 1);
    }

    private void HidePages()
    {
        // The page on its way is hidden as it comes, and those after it wait for the next showing.
        if (arriving is { } page)
        {
            Game.UIManager.WithdrawWindow(page.Window);
            arriving = null;
        }

        foreach (var (_, window) in pageWindows.OrderBy(page => page.Key == NavigationWindowType.MainMenuWindow))
        {
            window.Hide();
        }

        pageWindows.Clear();
    }

    private sealed record Page(
        NavigationWindowType Tab, UIWindowNameType Window, Action<UIManager, Action<ZoduzOdivWindowBase?>> Open);
}
