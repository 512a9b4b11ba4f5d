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
    private int loadWindowNum;

    private INavigationPage? CurrentPage => pageWindows.GetValueOrDefault(currentSelectWindow) as INavigationPage;

    private static void SetRectTransform(Node page)
    {
        UiRect.Of(page).FillParent();
        (page.LocalRotation, page.LocalScale) = (0, Vector2.One);
    }

    private void LoadWindow()
    {
        loadWindowNum = 0;
        foreach (var page in Pages)
        {
            page.Open(Game.UIManager, window => OnPageLoaded(page.Tab, window));
        }
    }

    // A page that could not be made counts too, or the game would never get past its loading screen.
    private void OnPageLoaded(NavigationWindowType tab, ZoduzOdivWindowBase? window)
    {
        if (window is not null)
        {
            window.Node.SetParent(Panels[(int)tab].Node);
            SetRectTransform(window.Node);
            pageWindows[tab] = window;
            (window as INavigationPage)?.SetScrollRectBase(ScrollRectBase);
        }

        if (++loadWindowNum == Pages.Length)
        {
            OnLoadWindowFinishEvent?.Invoke();
        }
    }

    private void HidePages()
    {
        foreach (var (_, window) in pageWindows.OrderBy(page => page.Key == NavigationWindowType.MainMenuWindow))
        {
            window.Hide();
        }

        pageWindows.Clear();
    }

    private sealed record Page(
        NavigationWindowType Tab, UIWindowNameType Window, Action<UIManager, Action<ZoduzOdivWindowBase?>> Open);
}
