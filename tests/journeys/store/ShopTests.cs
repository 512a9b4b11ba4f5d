/*
 * Walks through the shop as a player does: its goods, its video entry, the remove-ads offer and
 * the texts of its bundles. The tests share one driver field, opened at level 12, and mostly reach
 * the window through a helper that waits for its cards to settle. Purchases and videos are
 * answered on the publisher's card, and the rewards that follow must be collected before the shop
 * can be used again. Tests that change the language set it back to English, as the language
 * service is reached through a static property.
 */
using System.Globalization;
using Mellowpop.Client;
using Mellowpop.Client.Events;
using Mellowpop.Client.Store;
using Mellowpop.Journeys.Tests;
using Mellowpop.Journeys.Tests.Home;

namespace Mellowpop.Journeys.Store;

public sealed class ShopTests : IDisposable
{
    private const UIWindowNameType Popup = UIWindowNameType.ShopWindow;
    private const UIWindowNameType Prize = UIWindowNameType.ShopVideoWindow;

    /// <summary>
    /// Not readonly, because the test at home puts a driver of its own here.
    /// </summary>
    private GameDriver driver = Stage.Empty(level: 12);

    /// <summary>
    /// The test framework calls this after each test, so an error logged anywhere along the way
    /// fails a test whose own checks passed.
    /// </summary>
    public void Dispose()
    {
        Assert.Empty(driver.Log.Errors);
        driver.Dispose();
    }

    [Fact]
    public void ACancelledPurchaseGivesNothingAndAPaidOneItsGoodsAndThePayingOrder()
    {
        int before = driver.Coins, answers = 0;
        var shop = OpenShop(() => answers++);
        // Before the first payment the bundles 7 to 10 lead and the rest follow in rising order.
        Assert.Equal([7, 8, 9, 10, 1, 2, 3, 4, 5, 6], ShownCells(shop));

        driver.Click(Popup, "list/content/lines/starter/card/buy");
        driver.AnswerCard(accept: false);
        Assert.Equal(before, driver.Coins);
        driver.Click(Popup, "list/content/lines/starter/card/buy");
        driver.AnswerCard(accept: true);
        CollectRewards();
        Assert.Equal($"{before + 2500}", shop.CoinMenu_Count.Text);
        // A paying player sees the dearest end first: the order is turned round, and the starter
        // bundle, 7, is gone.
        Assert.Equal([10, 9, 8, 6, 5, 4, 3, 2, 1], ShownCells(shop));

        driver.Click(Popup, "close");
        driver.WaitUntilGone(Popup);
        OpenShop();
        driver.Run(2);
        // The callback belongs to one showing: closing the shop called it once, and the second
        // opening passes none.
        Assert.Equal(1, answers);
        Assert.DoesNotContain(7, ShownCells(shop));
        // An offset other than zero would be a card stuck partway through sliding in.
        Assert.All(shop.ViewModel.Items, item => Assert.Equal(0, item.CommodityView.moveTrans.LocalPosition.X));
    }

    [Fact]
    public void AskingForTheShopAtHomeTurnsToItsPageAndASwipeOnItsListTurnsOn()
    {
        // The field's driver has to go before the home stage opens its own; Dispose then looks
        // after the new one.
        driver.Dispose();
        driver = HomeStage.Open(level: 12);
        // The entry must be open at this level, or there would be no "watch" button to click
        // below.
        Assert.True(driver.Game.ShopVideoService.IsOpenShopVideo(12));
        driver.Windows.OpenNavigationShopWindow();
        driver.Run(1);
        driver.Click(UIWindowNameType.NavigationShopWindow, "watch");
        driver.AnswerCard(accept: false);

        // A drag of 550 to the left that starts on the list has to turn the page, not be swallowed
        // by the list.
        driver.Host.Drag(new Vector2(650, 500), new Vector2(100, 500));
        driver.Run(1);
        var ranking = (RankingView)driver.WaitFor(UIWindowNameType.RankingView);
        Assert.True(ranking.listView.Node.IsReachable());
        Assert.True(Assert.Single(ranking.ViewModel.Items).IsMySelf);
    }

    /// <summary>
    /// The first video is worth 200 coins, and watching the second one offered in the prize window
    /// doubles that to 400.
    /// </summary>
    [Theory]
    [InlineData(false, 200)]
    [InlineData(true, 400)]
    public void TheVideoPaysOnceAndComesBackAfterItsWait(bool watchesSecond, int prize)
    {
        int before = driver.Coins;
        var entry = OpenShop().shopVideoItem;
        foreach (bool watches in new[] { false, true })
        {
            // Still five on the second pass, since the video skipped in the first is not counted.
            Assert.Equal("5", entry.videoNumTipText.Text);
            driver.Click(Popup, "watch");
            driver.AnswerCard(watches);
        }

        driver.Click(Prize, "video");
        driver.AnswerCard(watchesSecond);
        if (!watchesSecond)
        {
            // Without the second video the prize stays open until the single amount is taken.
            driver.Click(Prize, "receive");
        }

        CollectRewards();
        driver.WaitUntilGone(Prize);
        Assert.Equal((before + prize, true), (driver.Coins, entry.countdownGo.Active));
        // The entry comes back by itself within 601 seconds, with one video fewer.
        driver.RunUntil(() => entry.videoButton.Node.Active, maxSeconds: 601);
        Assert.Equal("4", entry.videoNumTipText.Text);
    }

    [Fact]
    public void TheDaysLastVideoTakesTheEntryAwayUntilMidnight()
    {
        var entry = OpenShop().shopVideoItem;
        var videos = driver.Game.ShopVideoService;
        // Four of the day's five are used, so the next success is the last and hides the entry
        // until midnight.
        videos.WatchFreeSpinVideoTimesToday = 4;
        videos.ShopVideoSuccessfully();
        Assert.Equal((false, Time.LocalNow.Date.AddDays(1)), (entry.Visible, videos.FreeNextDate));

        // Dating the last video yesterday brings back all five.
        driver.Game.PlayerManager.SetShopVideoLastDateWatchFreeSpinVideo(Time.LocalNow.AddDays(-1));
        Assert.Equal(5, videos.SurplusVideoNumToday);
    }

    [Fact]
    public void TheRemoveAdsOfferWithholdsItsCloseButtonsAtEveryShowingAndReportsAPurchase()
    {
        List<bool> answers = [];
        foreach (bool pays in new[] { false, true })
        {
            driver.Windows.OpenRemoveAdsWindow(vm => answers.Add(vm.IsBuyRemoveAds));
            var window = (RemoveAdsWindow)driver.WaitFor(UIWindowNameType.RemoveAdsWindow);
            // Checked as soon as the window appears, and in both rounds, so the buttons must be
            // hidden again on a second showing.
            Assert.False(window.closeButton.Node.Active || window.closeButton2.Node.Active);
            driver.Click(UIWindowNameType.RemoveAdsWindow, "buy");
            driver.AnswerCard(pays);
            if (!pays)
            {
                // The close buttons are withheld, so a player who does not pay leaves by
                // declining; paying closes the window by itself.
                driver.Click(UIWindowNameType.RemoveAdsWindow, "decline");
            }

            driver.WaitUntilGone(UIWindowNameType.RemoveAdsWindow);
            Assert.Equal(pays, driver.Game.PlayerManager.GetHasBuyRemoveAds());
        }

        Assert.Equal([false, true], answers);
    }

    [Fact]
    public void TheAmountsOfABundleFollowAChangeOfLanguage()
    {
        var shop = OpenShop();
        var language = LanguageService.Current;
        // The text is looked up at each call, so the same call gives the English wording first and
        // the Japanese one after the switch.
        string Hours(int count) => string.Format(CultureInfo.InvariantCulture, Text(Texts.AmountHours), count);
        string Text(int id) => language.GetLocalText(id);

        string english = Hours(1);
        int shown = Amounts(shop).Count;
        Assert.Contains(english, Amounts(shop));
        language.SetLanguage(SystemLanguage.Japanese);
        driver.Run(0.5f);
        string japanese = Hours(1);

        Assert.NotEqual(english, japanese);
        Assert.Contains(japanese, Amounts(shop));
        Assert.DoesNotContain(english, Amounts(shop));
        // The same number of amounts as before: none may vanish or be doubled when the texts are
        // redrawn.
        Assert.Equal(shown, Amounts(shop).Count);
        language.SetLanguage(SystemLanguage.English);
    }

    [Fact]
    public void EveryCountOfTheGoodsIsDrawnWithinItsItemAndItsWellInGerman()
    {
        var shop = OpenShop();
        var language = LanguageService.Current;
        language.SetLanguage(SystemLanguage.German);
        driver.Run(0.5f);
        try
        {
            var items = shop.listView.GetAllInChildren<RewardContentItem>(includeInactive: false).ToList();
            string hours = string.Format(CultureInfo.InvariantCulture, language.GetLocalText(Texts.AmountHours), 2);
            // Makes sure the German text is really on screen, since the measuring below would mean
            // little with the old one.
            Assert.Contains(hours, items.Select(item => item.rewardNum.Text));
            foreach (var item in items)
            {
                // Uses the width of the laid-out text, not that of its node, so that text running
                // over its box is noticed.
                var (left, right) = Span(item.rewardNum.Node, item.rewardNum.Layout.Size.X);
                var (itemLeft, itemRight) = Span(item.Node, UiRect.Of(item.Node).Rect.Width);
                var well = item.Node.Parent!;
                var (wellLeft, wellRight) = Span(well, UiRect.Of(well).Rect.Width);
                string seen = $"\"{item.rewardNum.Text}\" drawn over {left:0.#}..{right:0.#}";
                // Half a unit of tolerance absorbs rounding in the layout.
                Assert.True(left >= itemLeft - 0.5f && right <= itemRight + 0.5f, $"{seen}, its item {itemLeft:0.#}..{itemRight:0.#}");
                Assert.True(left >= wellLeft - 0.5f && right <= wellRight + 0.5f, $"{seen}, its well {wellLeft:0.#}..{wellRight:0.#}");
            }
        }
        finally
        {
            language.SetLanguage(SystemLanguage.English);
        }
    }

    /// <summary>Where a width centred on a node's rectangle lies across the world.</summary>
    private static (float Left, float Right) Span(Node node, float width)
    {
        // Both ends are turned into world positions, so nodes under different parents and scales
        // can be compared. A width of 40 around a centre of 100 spans 80 to 120 before that.
        float middle = UiRect.Of(node).Rect.Center.X;
        return (node.ToWorld(new(middle - (width / 2), 0)).X, node.ToWorld(new(middle + (width / 2), 0)).X);
    }

    private static List<string> Amounts(ShopWindow shop) =>
        [.. shop.listView.GetAllInChildren<RewardContentItem>(includeInactive: false).Select(item => item.rewardNum.Text)];

    /// <summary>
    /// Hidden cells are left out and the list's order is kept, so the ids tell both what is on
    /// offer and in which order.
    /// </summary>
    private static IEnumerable<int> ShownCells(ShopWindow shop) =>
        shop.listView.GetAllInChildren<CommodityView>(includeInactive: false).Select(cell => cell.shopId);

    private ShopWindow OpenShop(Action? onHide = null)
    {
        driver.Windows.OpenShopWindow(onHide);
        var shop = (ShopWindow)driver.WaitFor(Popup);
        // The cards slide in after the window opens, and a tap or a look at them needs them at
        // rest.
        driver.Run(1.2f);
        return shop;
    }

    private void CollectRewards()
    {
        driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
        // Gives the reward window time to play in before its background is tapped.
        driver.Run(2);
        driver.Click(UIWindowNameType.RewardGetCommonWindow, "background");
        driver.WaitUntilGone(UIWindowNameType.RewardGetCommonWindow);
    }
}
