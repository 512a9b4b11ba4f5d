/*
 * Runs the home screen as a whole: it shows, hides and refreshes the three bars together, sets the
 * background and the map heads, and keeps one gate for input. Show leaves the gate closed; the
 * event that ends the opening panels opens it, and entering a level closes it again. Calls from
 * outside about collected rewards are passed to the bar or entry that animates them. Waiting coins
 * are flown from here into the top bar and granted on the way. The views must be assigned before
 * Init and Show, since both use them unchecked.
 */
namespace Mellowpop.Client.Home;

/// <summary>The home screen: its three bars, and the stage of the rewards that fly across it.</summary>
public sealed class MainMenuViewModel : WindowViewModel
{
    private readonly EventListeners listeners;
    private readonly MainMenuPartViewModel[] parts;

    public MainMenuViewModel()
    {
        // The bars are created by their property initializers, which run before this body, so the
        // array holds no nulls.
        parts = [MainMenuTopViewModel, MainMenuCenterViewModel, MainMenuBottomViewModel];
        listeners = new(
            (MatchEventConst.GameEnterEliminateGameEvent, OnEnterGameEvent),
            (MatchEventConst.GameMainMenuPushPanelFinish, OnMainCityInitialFinish),
            (MatchEventConst.GamePreKnapsackChangeEvent, OnPreKnapsackChangeEvent),
            (MatchEventConst.LeagueEnterEvent, OnOpenLeagueActivityListener));
    }

    public MainMenuTopViewModel MainMenuTopViewModel { get; } = new();

    public MainMenuCenterViewModel MainMenuCenterViewModel { get; } = new();

    public MainMenuBottomViewModel MainMenuBottomViewModel { get; } = new();

    public MainMenuBackgroundEntry MainMenuBackgroundEntry { get; set; } = null!;

    public MapHead TopMapHead { get; set; } = null!;

    public MapHead BottomMapHead { get; set; } = null!;

    public MainMenuPropRewardEntry PropRewardEntry { get; set; } = null!;

    public MainMenuFlyAnimEntry MainMenuFlyAnimEntry { get; set; } = null!;

    /// <summary>
    /// Needs both map heads, so the window calls it after assigning them.
    /// </summary>
    public void Init()
    {
        TopMapHead.Initial();
        BottomMapHead.Initial();
    }

    public override void Show()
    {
        // The map service is given the heads' own handlers, so its show and hide events reach them
        // directly.
        Game.MapService.SetTopUserIconStateEvent(TopMapHead.OnMapHeadShowEvent, TopMapHead.OnMapHeadHideEvent);
        Game.MapService.SetBottomUserIconStateEvent(BottomMapHead.OnMapHeadShowEvent, BottomMapHead.OnMapHeadHideEvent);
        listeners.Add();
        Game.TradeUnionService.GetUserUnreadEmail();
        Array.ForEach(parts, part => part.Show());
        TopMapHead.SetShowHead(0);
        BottomMapHead.SetShowHead(0);
        SetLeagueBackground();
        // Input stays off until GameMainMenuPushPanelFinish arrives; if that event never came, the
        // screen would stay unresponsive.
        SetUIInteraction(false);
    }

    /// <summary>
    /// Undoes the listeners of this screen and, through the parts, those of each bar.
    /// </summary>
    public override void Hide()
    {
        listeners.Remove();
        Array.ForEach(parts, part => part.Hide());
        HideMapHeads();
    }

    /// <summary>
    /// A new language touches only the bars; the background and the map heads stay as they are.
    /// </summary>
    public override void OnLanguageChanged() => RefreshParts();

    /// <summary>After the player's data was replaced.</summary>
    public void RefreshUI()
    {
        RefreshParts();
        SetLeagueBackground();
        HideMapHeads();
    }

    /// <summary>
    /// Sets the screen and its three bars to the same value, which keeps a bar from taking input
    /// while the screen is closed to it.
    /// </summary>
    public void SetUIInteraction(bool isCanInteraction)
    {
        Interaction = isCanInteraction;
        Array.ForEach(parts, part => part.SetUIInteraction(isCanInteraction));
    }

    /// <summary>
    /// This and the similar methods below only forward; the callback goes along unchanged, null
    /// included, and the receiving bar has the duty to call it.
    /// </summary>
    public void OnLeagueWinCollect(Action? callback) => MainMenuBottomViewModel.OnLeagueWinCollect(callback);

    public void OnPraloPassWinCollect(Action? callback) => MainMenuCenterViewModel.OnPraloPassWinCollect(callback);

    public void OnCollectKeyWinCollect(Action? callback) => MainMenuCenterViewModel.OnCollectKeyWinCollect(callback);

    public void OnAdventureIslandWinCollect(Action? callback) =>
        MainMenuCenterViewModel.OnAdventureIslandWinCollect(callback);

    public void OnSuperLollipopWinCollect(Action? callback) =>
        MainMenuCenterViewModel.OnSuperLollipopWinCollect(callback);

    public void OnStarRankWinCollect(Action? callback) => MainMenuCenterViewModel.OnStarRankWinCollect(callback);

    public void OnSkyRaceWinCollect(Action? callback) => MainMenuCenterViewModel.OnSkyRaceWinCollect(callback);

    public void OnSpaceMissionWinCollect(Action? callback) =>
        MainMenuCenterViewModel.OnSpaceMissionWinCollect(callback);

    public void OnPirateTreasureWinCollect(Action? callback) =>
        MainMenuCenterViewModel.OnPirateTreasureWinCollect(callback);

    /// <summary>Presents a booster that was just unlocked and sends it to the player's icon.</summary>
    public void OnPropRewardEvent(KnapsackItemType knapsackItemType, Action? callback) =>
        PropRewardEntry.PlayAnim(knapsackItemType, callback);

    /// <summary>While the league's race runs the home screen stands on its hall, in place of the map.</summary>
    private void SetLeagueBackground()
    {
        if (Game.IsLeagueRace)
        {
            MainMenuBackgroundEntry.ShowLeagueBackground();
        }
        else
        {
            MainMenuBackgroundEntry.HideLeagueBackground();
        }
    }

    private void RefreshParts() => Array.ForEach(parts, part => part.RefreshUI());

    private void HideMapHeads()
    {
        TopMapHead.Hide();
        BottomMapHead.Hide();
    }

    private void OnMainCityInitialFinish() => SetUIInteraction(true);

    private void OnEnterGameEvent(int level) => SetUIInteraction(false);

    /// <summary>
    /// Entering the league shows its hall without asking IsLeagueRace, since the event itself is
    /// the reason. The map heads go because they belong to the map that the hall replaces.
    /// </summary>
    private void OnOpenLeagueActivityListener()
    {
        MainMenuBackgroundEntry.ShowLeagueBackground();
        HideMapHeads();
    }

    /// <summary>
    /// Flies the coins that wait for the player into the top bar. They wait no more once they fly, but stay stored
    /// until they are granted, so that quitting during the flight loses nothing.
    /// </summary>
    private void OnPreKnapsackChangeEvent(Action? callback)
    {
        // Null means that no coins wait. The callback must still run, or whoever raised the event
        // would wait for a flight that never starts.
        if (Game.KnapsackItemMgr.BeginHandOverPreKnapsackItem(KnapsackItemType.Coin) is null)
        {
            callback?.Invoke();
            return;
        }

        SetUIInteraction(false);
        // Only the icon is wanted here, so the amount of 0 has no effect on what is granted.
        var icon = RewardInfo.Of(KnapsackItemType.Coin, 0).Icon;
        // Two callbacks go along: GrantFlyingCoins pays out the stored coins, and the last one
        // opens the gate before it tells the caller, so the caller may close the gate again.
        MainMenuFlyAnimEntry.MoveTargetAnim(MainMenuTopViewModel.CoinIconTrans, icon, GrantFlyingCoins, () =>
        {
            SetUIInteraction(true);
            callback?.Invoke();
        });
    }

    private static void GrantFlyingCoins()
    {
        // The amount comes from the store at this moment, not from the start of the flight; when
        // nothing is stored, nothing is granted.
        if (Game.KnapsackItemMgr.EndHandOverPreKnapsackItem(KnapsackItemType.Coin) is { } coins)
        {
            // The stored level and reason are passed on, so the reward is booked under the
            // circumstances in which it was earned.
            Game.GetReward(coins.itemType, coins.num, coins.level, coins.changeReason);
        }
    }
}
