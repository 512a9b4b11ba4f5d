using Mellowpop.Engine.Input;

namespace Mellowpop.Workshop.Bench;

/// <summary>
/// Where the game opens each window of the catalogue, so that a window rests over what a player sees under it: the
/// home page unless this says otherwise, and both where a player meets it often in two places.
/// </summary>
internal static class WindowGrounds
{
    /// <summary>
    /// By the name of a sample, or else of its window. A level's windows open over its board, a hard level's skin of
    /// one over a hard level's board; its boosters bought before it, as the rainbow ball, over the home page.
    /// </summary>
    private static readonly (Ground[] Grounds, string[] Names)[] Table =
    [
        ([Ground.Home], ["BuyPropWindow.ball"]),
        ([Ground.Board], [
            "PauseWindow", "HardPauseWindow", "SuccessWindow", "FailureWindow", "HardFailureWindow",
            "AddStepCountWindow", "HardAddStepCountWindow", "NotStepWindow", "HardNotStepWindow", "VideoStepWindow",
            "HardVideoStepWindow", "VideoStepNextWindow", "HardVideoStepNextWindow", "MoreStepsWindow",
            "HardMoreStepsWindow", "BuyPropWindow", "HardBuyPropWindow", "NotGiveUpGiftWindow",
            // The won window asks for a rating and shows an advert between levels, as the lost one does.
            "RateWindow", "SimulatedRating", "SimulatedInterstitial",
            // The challenge's step forward, its loss and, from the seventh step, its end show at a level's end.
            "CalderaWindow.step", "CalderaWindow.lost", "CalderaSettlementWindow",
        ]),
        // The lives' counter on the home page, and a loss without lives, and the mail that the lives' window opens
        // for lives sent by the team; the shop's coins from the home page and from out of moves; a video for coins and
        // for moves. A gold level's window that the won window opens stays only once its level has ended, and the
        // map's is measured.
        ([Ground.Home, Ground.Board], [
            "BuyLifeWindow", "InBoxWindow", "ShopWindow", "NoVideoTipsWindow", "SimulatedVideo",
        ]),
        // The shadowed wait is a purchase's, which the shop's page takes most of.
        ([Ground.Shop], ["NavigationShopWindow", "ShopVideoWindow", "SimulatedPurchase", "LoadingWindow"]),
        ([Ground.Ranking], ["RankingView"]),
        ([Ground.Team], ["TeamWindow", "TeamJoinWindow", "TeamEditorWindow", "TeamSureWindow", "TeamSelectLogoWindow"]),
        ([Ground.Settings], [
            "SettingWindow", "LanguageWindow", "SaveProgressWindow", "AccountDeleteWindow", "RecogniseWindow",
            "ControlWindow", "SetPlayerInfoWindow", "SimulatedLogin",
        ]),
    ];

    /// <summary>The pages of the home screen, in the order of their tabs.</summary>
    public static IEnumerable<Ground> Pages => Enum.GetValues<Ground>().Where(ground => ground != Ground.Board);

    public static IReadOnlyList<Ground> Of(WindowSample sample) =>
        Find(sample.Name) ?? Find(sample.Name.Split('.')[0]) ?? [Ground.Home];

    /// <summary>The page's name as its tab and the benchmark's figures call it.</summary>
    public static string Tab(Ground page) => page.ToString().ToLowerInvariant();

    /// <summary>
    /// Turns to a page of the home screen by its tab, as a player does, and returns once the glide to it has ended.
    /// </summary>
    public static void TurnTo(GameDriver driver, Ground page)
    {
        var navigation = driver.Windows.FindShown<NavigationViewModel>(UIWindowNameType.NavigationWindow)
            ?? throw new InvalidOperationException("The home screen is not shown.");
        var (node, pager) = (navigation.Panels[(int)page].Node, navigation.ScrollRectBase);
        driver.Click(UIWindowNameType.NavigationWindow, $"foot/bar/tabs/{Tab(page)}");

        // A page is reachable well before the glide to it ends, and what opens next would open over a moving screen.
        driver.RunUntil(() => pager.bSendFinish && node.IsReachable() && driver.Windows.IsIdle);
    }

    /// <summary>
    /// Opens the sample over a page of the home screen: the game starts on the home page, and turns to any other by
    /// its tab first, as a player does.
    /// </summary>
    public static void OpenOver(GameDriver driver, Ground page, WindowSample sample)
    {
        if (page != Ground.Home)
        {
            TurnTo(driver, page);
        }

        sample.Open(driver);
        driver.Settle();
    }

    private static Ground[]? Find(string name) => Array.Find(Table, row => row.Names.Contains(name)).Grounds;
}
