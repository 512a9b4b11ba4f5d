/*
 * Runs the frame of the home screen: it loads the pages, turns between them and shields them while
 * they are not to be touched. NavigationWindow sets the view properties and then calls Initiail,
 * which links the pager and the tab bar; Show relies on both steps. A tab click or a request for a
 * window reaches the pager through TurnTo. The pager's page events go to Navigation.EndDragItem,
 * which reports the tab to OnSelectNavigationListener, and there the old and new pages are told.
 */
namespace Mellowpop.Client.Home;

public sealed partial class NavigationViewModel : WindowViewModel
{
    /// <summary>The five pages and a margin at each end, so that tab 0 is page 1.</summary>
    private const int PageCount = 7;
    private const float TabBarHeight = 130;

    private static readonly int[] TabTexts =
        [Texts.ShopTab, Texts.RankingTab, Texts.HomeTab, Texts.TeamTab, Texts.SettingsTitle];

    private readonly EventListeners listeners;
    /// <summary>
    /// Max while a showing has selected no tab yet. No page is stored under it, so CurrentPage is
    /// then null.
    /// </summary>
    private NavigationWindowType currentSelectWindow;

    public NavigationViewModel() => listeners = new(
        (MatchEventConst.GameEnterEliminateGameEvent, OnEnterGameEvent),
        (MatchEventConst.GameMainMenuPushPanelFinish, OnMainCityInitialFinish),
        (MatchEventConst.GameRequestOpenWindowEvent, OnOpenWindowListener),
        (MatchEventConst.GameBannerAdStateChangeEvent, OnBannerAdStateChangeListener),
        (MatchEventConst.GameTeamTopBackgroundStateChangeEvent, OnTeamTopBackgroundStateChangeListener));

    /// <summary>Whether the pages are shielded from the pointer, as they are until the popups have run.</summary>
    [ObservableProperty]
    public partial bool MaskVisible { get; set; }

    [ObservableProperty]
    public partial bool TeamTopVisble { get; set; }

    /// <summary>Called once a showing, when the last page has loaded.</summary>
    public Action? OnLoadWindowFinishEvent { get; set; }

    public ScrollRectBase ScrollRectBase { get; set; } = null!;

    public Navigation Navigation { get; set; } = null!;

    public Label[] DragBarTexts { get; set; } = [];

    public UiRect[] Panels { get; set; } = [];

    public BannerView BannerAdView { get; set; } = null!;

    private UiRect HomePanel => Panels[(int)NavigationWindowType.MainMenuWindow];

    public void Initiail()
    {
        Navigation.OnButtonClickEvent = OnClickNavigationBtn;
        Navigation.OnSelectButtonEvent = OnSelectNavigationListener;
        ScrollRectBase.AddDragEvent(Navigation.Drag);
        ScrollRectBase.AddDragPageEvent(Navigation.EndDragItem);
        // Both page events end in the same method, so one page may be reported twice;
        // OnSelectNavigationListener drops the repeat.
        ScrollRectBase.AddEndDragItem(Navigation.EndDragItem);
        ScrollRectBase.SetPageGrid(ScrollRectBase.Content.Node, PageCount);
    }

    public override void Show()
    {
        listeners.Add();
        SetLocked(true);
        // Set before the turn, or a home tab left selected by the last showing would count as no
        // change.
        currentSelectWindow = NavigationWindowType.Max;
        TurnTo(NavigationWindowType.MainMenuWindow, animate: false);
        // Read directly, because a change announced while the window was hidden found no listener
        // here.
        SetBannerAdView(Game.AdsService.IsShowBannerAd(), Game.AdsService.GetBannerAdViewHeightPx());
        LoadPagesFrom(0);
        SetLanguageText();
        EventManager.TriggerEvent(MatchEventConst.GameTriggerBannerAdShowEvent);
    }

    public override void Hide()
    {
        listeners.Remove();
        base.Hide();
        HidePages();
    }

    public override void OnLanguageChanged() => SetLanguageText();

    public override void OnShowAnimFinish() => Game.MapService.SetScrollRectBase(ScrollRectBase, HomePanel.Node);

    private void SetLocked(bool locked) => (Interaction, MaskVisible) = (!locked, locked);

    /// <summary>
    /// Home is tab 2 and so page 3; Navigation.EndDragItem takes the 1 off again.
    /// </summary>
    private void TurnTo(NavigationWindowType tab, bool animate = true) => ScrollRectBase.SetPage((int)tab + 1, animate);

    private void SetLanguageText()
    {
        // Pairs by position, so TabTexts must keep the order of the labels; a surplus on either
        // side is ignored.
        foreach (var (label, text) in DragBarTexts.Zip(TabTexts))
        {
            label.Text = Text(text);
        }
    }

    /// <summary>Keeps the outer pages clear of the banner. The home page has a placeholder of its own.</summary>
    private void SetBannerAdView(bool isShow, int height)
    {
        if (!BannerAdView.Follow(isShow, height))
        {
            return;
        }

        foreach (var panel in Panels.Where(panel => panel != HomePanel))
        {
            // Set from the constant, not added to the last value, so repeated calls do not pile
            // up: 130 without a banner, 230 with one of height 100.
            panel.OffsetMin = panel.OffsetMin with { Y = TabBarHeight + (isShow ? height : 0) };
        }
    }

    /// <summary>
    /// Loading the last page does not lift the lock that Show sets; this event does.
    /// </summary>
    private void OnMainCityInitialFinish() => SetLocked(false);

    private void OnEnterGameEvent(int level) => SetLocked(true);

    private void OnBannerAdStateChangeListener(bool isShow, int height) => SetBannerAdView(isShow, height);

    private void OnTeamTopBackgroundStateChangeListener(bool isShow) => TeamTopVisble = isShow;

    private void OnClickNavigationBtn(int index)
    {
        if (AcceptClick())
        {
            TurnTo((NavigationWindowType)index);
        }
    }

    private void OnSelectNavigationListener(int index)
    {
        if ((NavigationWindowType)index != currentSelectWindow)
        {
            // The first page of a showing is where the bar starts, not a change.
            if (currentSelectWindow != NavigationWindowType.Max)
            {
                Game.AudioService.PlayAudio(AudioNames.TabChange);
            }

            // The old page must be told before the field changes, since CurrentPage reads it. A
            // page that has not loaded yet is skipped.
            CurrentPage?.ScrollViewHidePanel();
            currentSelectWindow = (NavigationWindowType)index;
            CurrentPage?.ScrollViewShowPanel();
        }
    }

    private void OnOpenWindowListener(UIWindowNameType windowType)
    {
        // A window that is no page finds no match, and the pager stays where it is.
        if (Array.Find(Pages, page => page.Window == windowType) is { } asked)
        {
            TurnTo(asked.Tab);
        }
    }
}
