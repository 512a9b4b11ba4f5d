/*
 * Supplies samples of the shop, advert, coin, pack, ranking and team windows. Each pairs a name
 * with an action that drives a game until its window stands as it should be seen, and may carry a
 * Setup and StartTime. Some actions change a service before opening the window; others open it,
 * wait for it and then alter it. Shop and ShowRanking hold the steps that several samples share.
 */
using Mellowpop.Client.Events;
using Mellowpop.Client.Store;
using Mellowpop.Engine.Storage;

namespace Mellowpop.Workshop.Windows.Samples;

internal sealed class ShopSamples : IWindowSamples
{
    /// <summary>
    /// The position of a name also sets its row's id, head and level in ShowRanking, so reordering
    /// the list changes who has which.
    /// </summary>
    private static readonly string[] Names =
        ["Marshmallow Max", "Юля", "さくら", "", "Caramel_Queen_2000", "Théo", "Pip", "Noor", "Bonbon"];

    /// <summary>
    /// The two festival pack samples run the same action, which opens the pack for whatever
    /// FestivalsType the service reports. Only the name and StartTime set them apart.
    /// </summary>
    public IEnumerable<WindowSample> All =>
    [
        Shop("ShopWindow", driver => driver.Windows.OpenShopWindow(null)),
        Shop("NavigationShopWindow", driver =>
        {
            driver.Game.ShopVideoService.ShopVideoSuccessfully();
            driver.Windows.OpenNavigationShopWindow();
        }),
        Shop("ShopWindow.coins", driver =>
        {
            driver.Windows.OpenShopWindow(null);
            ((ShopWindow)driver.WaitFor(UIWindowNameType.ShopWindow)).scrollRect.VerticalPosition = 0;
        }),
        Shop("ShopWindow.pass", driver =>
        {
            driver.Windows.OpenShopWindow(null);
            // The pass item is made visible by hand, so the sample does not hang on whether the
            // game would show it.
            var pass = ((ShopWindow)driver.WaitFor(UIWindowNameType.ShopWindow)).praloPassItem;
            pass.Visible = true;
            pass.SetInSidePosition();
        }),
        Shop("ShopWindow.bought", driver =>
        {
            driver.Windows.OpenShopWindow(null);

            // The cells take clicks once they have all slid in.
            driver.WaitFor(UIWindowNameType.ShopWindow);
            driver.Run(1.2f);
            driver.Click(UIWindowNameType.ShopWindow, "list/content/lines/starter/card/buy");
            // The click leads to a card that has to be accepted; the sample then ends on the
            // reward window, not on the shop.
            driver.AnswerCard(accept: true);
            driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
        }),
        .. new[] { SaveTrouble.DiskFull, SaveTrouble.ReadOnly, SaveTrouble.Other }.Select(trouble =>
            Shop($"ShopWindow.unsold.{trouble}", driver =>
            {
                driver.Windows.OpenShopWindow(null);
                driver.Game.PlayerNotices.TellUnsold(trouble);
            })),
        Shop("ShopVideoWindow", driver => driver.Windows.OpenShopVideoWindow(null)),
        Shop("RemoveAdsWindow", driver => driver.Windows.OpenRemoveAdsWindow(null)),
        new("FreeCoinsWindow", driver => driver.Windows.OpenFreeCoinsWindow(null)) { Setup = WindowSample.Player(20) },
        new("FreeCoinsWindow.waiting", driver =>
        {
            // Both calls come before the window opens, so it opens on the state they leave in the
            // service.
            driver.Game.FreeCoinsService.FreeCoinSuccessfully();
            driver.Game.FreeCoinsService.FreeCoinSuccessfully();
            driver.Windows.OpenFreeCoinsWindow(null);
            driver.Run(2);
        })
        {
            Setup = WindowSample.Player(20),
        },
        new("ChristmasPackWindow", driver =>
            driver.Windows.OpenFestivalsPackWindow(driver.Game.FestivalsPackService.FestivalsType, null))
        {
            Setup = WindowSample.Player(30),
            StartTime = new(2026, 12, 20, 12, 0, 0, default),
        },
        new("NewYearPackWindow", driver =>
            driver.Windows.OpenFestivalsPackWindow(driver.Game.FestivalsPackService.FestivalsType, null))
        {
            Setup = WindowSample.Player(30),
            StartTime = new(2026, 12, 30, 12, 0, 0, default),
        },
        new("TimeBundleWindow", driver => driver.Windows.OpenTimeBundleWindow(null))
        {
            Setup = WindowSample.Player(level: 24),
        },
        new("RankingView", ShowRanking) { Setup = WindowSample.Player(level: 24) },
        new("RankingView.prompt", driver =>
        {
            ShowRanking(driver);
            ((RankingView)driver.WaitFor(UIWindowNameType.RankingView)).ViewModel.FacebookTipVisible = true;
        })
        {
            Setup = WindowSample.Player(level: 24),
        },
        new("TeamWindow", driver => driver.Windows.OpenTeamWindow(null)),
    ];

    /// <summary>
    /// Sets the shop advert flag before open runs, so that the window finds it already set.
    /// </summary>
    private static WindowSample Shop(string name, Action<GameDriver> open) => new(name, driver =>
    {
        driver.Game.PlayerManager.SetIsOpenShopAd(true);
        open(driver);
    })
    { Setup = WindowSample.Player(level: 12), Seconds = 1.5f };

    /// <summary>
    /// Hands its own rows straight to OnHttpFinish, so the list does not depend on a server's
    /// answer. Levels fall by 13 a row from 170: the last name, at index 8, gets 170 - 104 = 66 and
    /// head 10.
    /// </summary>
    private static void ShowRanking(GameDriver driver)
    {
        driver.Windows.OpenRankingWindow(null, null);
        ((RankingView)driver.WaitFor(UIWindowNameType.RankingView)).ViewModel.OnHttpFinish(
        [
            .. Names.Select((name, index) => new RankingPlayerInfo
            {
                userId = $"member{index}",
                nick = name,
                head = $"{index + 2}",
                playLevel = 170 - 13 * index,
                goldNameTick = index == 1 ? long.MaxValue : 0,
            }),
        ]);
    }
}
