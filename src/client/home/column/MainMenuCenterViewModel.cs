namespace Mellowpop.Client.Home;

/// <summary>Decides which entries show, keeps them current, and opens their windows.</summary>
public sealed partial class MainMenuCenterViewModel : MainMenuPartViewModel
{
    /// <summary>
    /// In the order in which they are shown and hidden: an entry may depend on those before it, as the sky race
    /// on the space mission.
    /// </summary>
    private Entry[] entries = [];

    /// <summary>The player's level at the last show, by which entries are unlocked.</summary>
    [ObservableProperty]
    public partial int LevelNum { get; set; }

    [ObservableProperty]
    public partial bool Visible { get; set; }

    public MainMenuCenterView Widgets { get; private set; } = null!;

    public void InitModeleEntrys(MainMenuCenterView view)
    {
        Widgets = view;
        entries =
        [
            new(view.CrownRush, OnClickCrownRushBtn, ShowCrownRushModelEntry),
            Closed(view.Lottery),
            Closed(view.DailyBonus),
            Closed(view.FreeCoins),
            Closed(view.PraloPass),
            Closed(view.TimeBundle),
            Closed(view.CollectionActivity),
            new(view.NoAds, OnClickRemoveAdsBtn, () => view.NoAds.Visible = false),
            new(view.MiniGame, OnClickMiniGameBtn, () => view.MiniGame.Visible = false),
            Closed(view.StarRank),
            Closed(view.SpaceMission),
            Closed(view.SkyRace),
            Closed(view.LuckDive),
            Closed(view.AdventureIslandEntry),
            Closed(view.PirateTreasureEntry),
            Closed(view.SuperLollipopEntry),
            Closed(view.JungleTreasureEntry),
            Closed(view.FestivalsPackEntry),
            Closed(view.CalderaEntry),
        ];
        foreach (var entry in entries)
        {
            entry.Widget?.mainButton.Clicked += () => OnClick(entry);
        }
    }

    public override void Show()
    {
        Visible = true;
        LevelNum = Game.PlayerManager.GetPlayerLevel();
        ShowModeleEntrys();
    }

    public override void Hide()
    {
        Visible = false;
        HideModelEntrys();
    }

    public override void RefreshUI()
    {
        HideModelEntrys();
        ShowModeleEntrys();
    }

    /// <summary>The row of a feature that is not in the game: its entry, if the layout has one, stays hidden.</summary>
    private static Entry Closed(MainMenuEntry? widget) => new(widget, () => { }, () => widget?.Visible = false);

    private void ShowModeleEntrys() => Array.ForEach(entries, entry => entry.Show());

    private void HideModelEntrys() => Array.ForEach(entries, entry => entry.Hide?.Invoke());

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
        entry.stateIconObjs.ShowOnly(Math.Clamp(crowns - 1, 0, entry.stateIconObjs.Length - 1));
    }

    private static void OnClickCrownRushBtn() => Game.UIManager.OpenCrownRushWindow(isCanOpenLevelPanel: true, null);

    private void OnClickRemoveAdsBtn() =>
        Game.UIManager.OpenRemoveAdsWindow(offer => Widgets.NoAds.Visible = !offer.IsBuyRemoveAds);

    private static void OnClickMiniGameBtn() => Game.UIManager.OpenMiniGameLevelWindow(null);

    /// <param name="Widget">None while the layout has no entry for the feature.</param>
    /// <param name="Open">What an accepted click does.</param>
    /// <param name="Show">Adds the entry's listeners and applies its feature's state.</param>
    /// <param name="Hide">Removes those listeners.</param>
    private sealed record Entry(MainMenuEntry? Widget, Action Open, Action Show, Action? Hide = null);
}
