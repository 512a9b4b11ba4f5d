/*
 * Builds one table of rows from the view, each pairing a button with what a click opens, what a
 * show does and, where needed, what a hide undoes. InitModeleEntrys must run first, since Show,
 * Hide and RefreshUI merely walk that table and an empty one does nothing. Showing a row applies
 * its feature's state at once, and many rows also subscribe to their service, whose events then
 * keep the widget current until the hide step unsubscribes. Clicks from the rows' buttons share
 * one gate, OnClick, before the row's own action runs.
 */
namespace Mellowpop.Client.Home;

/// <summary>Decides which entries show, keeps them current, and opens their windows.</summary>
public sealed partial class MainMenuCenterViewModel : MainMenuPartViewModel
{
    // The free coins entry's state icons: a clock while the next video waits, a video badge once it may be watched.
    private const int FreeCoinsWaitingIcon = 0;
    private const int FreeCoinsReadyIcon = 1;

    /// <summary>
    /// In the order in which they are shown and hidden: an entry may depend on those before it, as the sky race
    /// on the space mission.
    /// </summary>
    private Entry[] entries = [];

    /// <summary>The player's level at the last show, by which entries are unlocked.</summary>
    [ObservableProperty]
    public partial int LevelNum { get; set; }

    /// <summary>
    /// Show and Hide set this for the whole column; RefreshUI leaves it as it is.
    /// </summary>
    [ObservableProperty]
    public partial bool Visible { get; set; }

    /// <summary>
    /// Null until InitModeleEntrys stores the view, so the handlers that read it, such as
    /// ShowCrownRushModelEntry, depend on that call.
    /// </summary>
    public MainMenuCenterView Widgets { get; private set; } = null!;

    /// <summary>The daily collection's entry.</summary>
    public CollectionActivityItemViewModel CollectionActivityModel { get; } = new();

    /// <summary>
    /// Looked up again on each use, whereas the row builders below capture their service in a local
    /// when the table is built.
    /// </summary>
    private static DailyCollectionActivitiesService DailyCollection => Game.DailyCollectionActivitiesService;

    /// <summary>
    /// Meant to run once per view: a second call with the same view would add another Clicked
    /// handler to each button, and one press would then reach OnClick twice. It would also replace
    /// the rows whose hide steps know which listeners to remove.
    /// </summary>
    public void InitModeleEntrys(MainMenuCenterView view)
    {
        Widgets = view;
        // Builders that take a nullable widget cope with a layout that lacks the entry, but
        // entries dereferenced directly here, such as CrownRush or NoAds, must exist in the view.
        entries =
        [
            new(view.CrownRush.mainButton, OnClickCrownRushBtn, ShowCrownRushModelEntry),
            LotteryRow(view.Lottery),
            DailyBonusRow(view.DailyBonus),
            FreeCoinsRow(view.FreeCoins),
            new(view.PraloPass.mainButton, OnClickPraloPassBtn, ShowPraloPassModelEntry, HidePraloPassModelEntry),
            TimeBundleRow(view.TimeBundle),
            new(
                view.collectionActivityItemView.getButton, OnClickDailyCollectionBtn,
                ShowDailyCollectionActivityModelEntry, HideDailyCollectionActivityModelEntry),
            new(view.NoAds.mainButton, OnClickRemoveAdsBtn, () => view.NoAds.Visible = false),
            new(view.MiniGame.mainButton, OnClickMiniGameBtn, () => view.MiniGame.Visible = false),
            StarRankRow(view.StarRank),
            SpaceMissionRow(view.SpaceMission),
            SkyRaceRow(view.SkyRace),
            LuckyDiveRow(view.LuckDive),
            AdventureIslandRow(view.AdventureIslandEntry),
            new(
                view.PirateTreasureEntry.mainButton, OnClickPirateTreasureBtn, ShowPirateTreasureModelEntry,
                HidePirateTreasureModelEntry),
            SuperLollipopRow(view.SuperLollipopEntry),
            JungleTreasureRow(view.JungleTreasureEntry),
            FestivalsPackRow(view.FestivalsPackEntry),
            new(view.CalderaEntry?.mainButton, OnClickCalderaBtn, ShowCalderaModelEntry, HideCalderaModelEntry),
        ];
        foreach (var entry in entries)
        {
            // A row without a button gets no handler. The loop variable is new in each pass, so
            // each handler opens its own row.
            entry.Button?.Clicked += () => OnClick(entry);
        }
    }

    public override void Show()
    {
        Visible = true;
        // Must precede the rows, because they compare against LevelNum while they show: the crown
        // rush for its start level, the free coins for whether they are open.
        LevelNum = Game.PlayerManager.GetPlayerLevel();
        ShowModeleEntrys();
    }

    public override void Hide()
    {
        Visible = false;
        // Runs the rows' hide steps, which stop the updates; several of them, such as the daily
        // bonus, leave the widget's own Visible untouched.
        HideModelEntrys();
    }

    public override void SetUIInteraction(bool isCanInteraction)
    {
        base.SetUIInteraction(isCanInteraction);
        CollectionActivityModel.Interaction = isCanInteraction;
    }

    /// <summary>
    /// Hides before showing so that each row's listeners are removed before its show step adds them
    /// again. LevelNum is not read again, so the rows still go by the level of the last Show.
    /// </summary>
    public override void RefreshUI()
    {
        HideModelEntrys();
        ShowModeleEntrys();
    }

    /// <summary>The row of a feature that is not in the game: its entry, if the layout has one, stays hidden.</summary>
    private static Entry Closed(MainMenuEntry? widget) =>
        new(widget?.mainButton, () => { }, () => widget?.Visible = false);

    private void ShowModeleEntrys() => Array.ForEach(entries, entry => entry.Show());

    /// <summary>
    /// Rows without a hide step are skipped; the crown rush, for one, subscribes to nothing and has
    /// nothing to undo.
    /// </summary>
    private void HideModelEntrys() => Array.ForEach(entries, entry => entry.Hide?.Invoke());

    /// <summary>
    /// A click that AcceptClick turns down is dropped, not kept for later.
    /// </summary>
    private void OnClick(Entry entry)
    {
        if (AcceptClick())
        {
            entry.Open();
        }
    }

    private void ShowCrownRushModelEntry()
    {
        var entry = Widgets.CrownRush;
        entry.Visible = LevelNum >= ZoduzOdivConst.CrownRushStartLevel;
        entry.MainTextStr = Text(Texts.CrownRushEntry);
        int crowns = ZoduzOdivUtil.GetRushLevel(Game.PlayerManager.GetPlayerRushWinLevels(), LevelNum);
        // Turns a count from 1 into an icon index from 0 and keeps it in range: with three icons,
        // 0 crowns gives -1 and so icon 0, 2 gives icon 1, and 5 gives 4 and so icon 2. At least
        // one icon must exist, since Math.Clamp throws when its maximum is below its minimum.
        entry.stateIconObjs.ShowOnly(Math.Clamp(crowns - 1, 0, entry.stateIconObjs.Length - 1));
    }

    /// <summary>
    /// The row's state lives in the captured service and widget. The same local function is the
    /// listener and the first update, so the entry is right before any event arrives.
    /// </summary>
    private static Entry DailyBonusRow(MainMenuServiceEntry? widget)
    {
        var bonus = Game.SevenDailyBonusService;
        return new(widget?.mainButton, () => Game.UIManager.OpenDailyBonusWindow(null), Show, Hide);

        void Show()
        {
            bonus.DailyBonusStateChange.AddListener(SetDailyBonusShow);
            SetDailyBonusShow(bonus);
        }

        void Hide() => bonus.DailyBonusStateChange.RemoveListener(SetDailyBonusShow);

        void SetDailyBonusShow(SevenDailyBonusService service)
        {
            if (widget is not null)
            {
                widget.Visible = service.HasDailyBonus();
                widget.MainTextStr = Text(Texts.DailyBonusEntry);
            }
        }
    }

    /// <summary>
    /// An instance method, unlike the other builders here, because each update reads the current
    /// LevelNum. Three sources trigger the same update: the countdown, the free state and the ad
    /// service.
    /// </summary>
    private Entry FreeCoinsRow(MainMenuServiceEntry? widget)
    {
        var coins = Game.FreeCoinsService;
        return new(widget?.mainButton, () => Game.UIManager.OpenFreeCoinsWindow(null), Show, Hide);

        void Show()
        {
            coins.CountdownChanged.AddListener(SetFreeCoinsShow);
            coins.FreeStateChanged.AddListener(SetFreeCoinsShow);
            EventManager.AddEvent(MatchEventConst.GameAdServiceStateChangeEvent, OnAdsChanged);
            SetFreeCoinsShow(coins);
        }

        void Hide()
        {
            coins.CountdownChanged.RemoveListener(SetFreeCoinsShow);
            coins.FreeStateChanged.RemoveListener(SetFreeCoinsShow);
            EventManager.RemoveEvent(MatchEventConst.GameAdServiceStateChangeEvent, OnAdsChanged);
        }

        // The ad event passes no service, so this adapts it. Having a name also lets Hide remove
        // the very handler that Show added.
        void OnAdsChanged() => SetFreeCoinsShow(coins);

        void SetFreeCoinsShow(FreeCoinService service)
        {
            if (widget is null)
            {
                return;
            }

            widget.Visible = service.IsOpenFreeCoin(LevelNum) && service.HasVideo();
            // Waiting needs both no free video and a running countdown. With HasFree false and
            // five minutes left, the text counts down under the clock; with HasFree true, or with
            // no countdown at all, the caption and the video badge show. The text below can rely
            // on FreeCountdown because waiting implies that it is not null.
            bool waiting = !service.HasFree && service.FreeCountdown is not null;
            widget.MainTextStr = waiting
                ? ZoduzOdivUtil.TimeSpanToCountdownStr(service.FreeCountdown!.RemainTimeSpan)
                : Text(Texts.FreeCoinsEntry);
            // The two calls take opposite values, so one icon replaces the other; a layout without
            // an icon at that index is simply passed over.
            widget.SetStateIconVisible(waiting, FreeCoinsWaitingIcon);
            widget.SetStateIconVisible(!waiting, FreeCoinsReadyIcon);
        }
    }

    private static Entry FestivalsPackRow(MainMenuFestivalsPackEntry? widget)
    {
        var packs = Game.FestivalsPackService;
        // Built once per row and reused by each show and hide, so RemoveAll covers the same pairs
        // of event and handler that AddAll registered.
        var listeners = new ServiceListeners()
            .On(packs.ActivityStateChanged, SetFestivalsPackShow)
            .On(packs.ActivityCountdownChanged, OnFestivalsPackCountdownListener);
        return new(
            widget?.mainButton,
            () => Game.UIManager.OpenFestivalsPackWindow(packs.FestivalsType, null),
            Show,
            listeners.RemoveAll);

        // Subscribes first and then applies the present state by hand, as the events report only
        // later changes.
        void Show()
        {
            listeners.AddAll();
            SetFestivalsPackShow(packs);
        }

        void SetFestivalsPackShow(FestivalsPackService service)
        {
            if (widget is null)
            {
                return;
            }

            widget.Visible = service.IsOpenActivity && service.IsHasBuyCount;
            widget.SetIconShow((int)service.FestivalsType);
            // Writes the text at once instead of leaving the old one until the next countdown
            // event.
            OnFestivalsPackCountdownListener(service);
        }

        void OnFestivalsPackCountdownListener(FestivalsPackService service)
        {
            // The same two conditions that make the entry visible, so countdown events leave the
            // text of a hidden entry alone.
            if (widget is not null && service.IsOpenActivity && service.IsHasBuyCount)
            {
                widget.MainTextStr = CountdownOr(service.ActivityCountdown, Texts.EventNoCountdown);
            }
        }
    }

    private static Entry TimeBundleRow(MainMenuServiceEntry? widget)
    {
        var bundle = Game.TimeBundleService;
        var listeners = new ServiceListeners()
            .On(bundle.ActivityStateChanged, SetTimeBundleModelEntry)
            .On(bundle.ActivityCountdownChanged, OnTimeBundleCountdownChanged);
        // The hide step is the listener group's own RemoveAll; the widget keeps its last
        // visibility and text until the next show.
        return new(widget?.mainButton, () => Game.UIManager.OpenTimeBundleWindow(null), Show, listeners.RemoveAll);

        void Show()
        {
            listeners.AddAll();
            SetTimeBundleModelEntry(bundle);
        }

        void SetTimeBundleModelEntry(TimeBundleService service)
        {
            widget?.Visible = service.IsOpenActivity;
            OnTimeBundleCountdownChanged(service);
        }

        // Without a countdown the text keeps what it showed.
        void OnTimeBundleCountdownChanged(TimeBundleService service)
        {
            if (widget is not null && service.ActivityCountdown is { } countdown)
            {
                widget.MainTextStr = ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan);
            }
        }
    }
    /// <summary>
    /// Visibility is set before the model's own Show runs. The listener added here is taken off by
    /// the matching hide step, which a refresh therefore has to run first.
    /// </summary>
    private void ShowDailyCollectionActivityModelEntry()
    {
        DailyCollection.ActivityStateChanged.AddListener(OnDailyCollectionActivityStateChanged);
        CollectionActivityModel.Visible = DailyCollection.IsOpenActivity;
        CollectionActivityModel.Show();
    }

    private void HideDailyCollectionActivityModelEntry()
    {
        DailyCollection.ActivityStateChanged.RemoveListener(OnDailyCollectionActivityStateChanged);
        CollectionActivityModel.Hide();
    }

    // What a won level collected is added by the level-won window, not here.
    private void OnDailyCollectionActivityStateChanged(DailyCollectionActivitiesService service)
    {
        // A closed activity is only hidden; its content is refreshed just while it is open.
        CollectionActivityModel.Visible = service.IsOpenActivity;
        if (service.IsOpenActivity)
        {
            CollectionActivityModel.RefreshUI();
        }
    }

    /// <summary>The time left of a feature's countdown, or a text while it has none.</summary>
    private static string CountdownOr(CountdownInfo? countdown, int text) => countdown is null
        ? Text(text)
        : ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan);

    private static void OnClickDailyCollectionBtn() => Game.UIManager.OpenTreasureWindow(null);

    private static void OnClickCrownRushBtn() => Game.UIManager.OpenCrownRushWindow(isCanOpenLevelPanel: true, null);

    private void OnClickRemoveAdsBtn() =>
        Game.UIManager.OpenRemoveAdsWindow(offer => Widgets.NoAds.Visible = !offer.IsBuyRemoveAds);

    private static void OnClickMiniGameBtn() => Game.UIManager.OpenMiniGameLevelWindow(null);

    /// <param name="Button">None while the layout has no entry for the feature.</param>
    /// <param name="Open">What an accepted click does.</param>
    /// <param name="Show">Adds the entry's listeners and applies its feature's state.</param>
    /// <param name="Hide">Removes those listeners.</param>
    private sealed record Entry(Button? Button, Action Open, Action Show, Action? Hide = null);
}
