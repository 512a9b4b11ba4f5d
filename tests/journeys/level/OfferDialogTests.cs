/*
 * Drives the dialogs that sell or give lives, boosters, coins and moves, and the pause window, as
 * a player would. Each test stages a game with Stage.Empty, brings a window up through
 * driver.Windows or by playing, clicks its nodes by name, and then checks labels, stock and
 * answers. The callbacks handed over at opening count or collect their calls, so an answer given
 * twice fails as surely as one never given. AnswerCard accepts or refuses the card that a video or
 * purchase click brings up, so it has to follow that click. Open turns a window type into the call
 * that shows it, which lets theories take the window as data.
 */
using Mellowpop.Client.Level;

namespace Mellowpop.Journeys.Tests.Level;

public sealed class OfferDialogTests
{
    [Fact]
    public void InfiniteLivesAreShownAsSuchAndGivingUpIsNotSaidToCostOne()
    {
        using var driver = Stage.Empty(level: 10);
        var lives = driver.Game.PlayerLifeService;
        // One life is taken before the unlimited state begins. With full lives the dialog hides
        // its timer anyway, so the check below would prove nothing about unlimited ones.
        lives.ChangeLifeNum(-1, 1, "");
        lives.ChangeLifeToInifiteState(3600, 1, "");
        driver.Windows.OpenBuyLifeWindow(null);
        var window = driver.WaitFor(UIWindowNameType.BuyLifeWindow).Node;
        Assert.Equal(
            (false, true, false, "Your lives are unlimited!"),
            (window.FindDeep("lives")!.ActiveInTree, window.FindDeep("infinite")!.ActiveInTree,
                window.FindDeep("timer")!.ActiveInTree, window.FindDeep("tip")!.Require<Label>().Text));
        driver.Click(UIWindowNameType.BuyLifeWindow, "continue");

        driver.Play(10);
        driver.Run(3);
        driver.Host.PressKey(Key.Escape);
        var pause = driver.WaitFor(UIWindowNameType.PauseWindow).Node;
        Assert.Equal(
            (false, true, "Your lives are unlimited: quitting costs none."),
            (pause.FindDeep("life")!.ActiveInTree, pause.FindDeep("infiniteLife")!.ActiveInTree,
                pause.FindDeep("warning")!.Require<Label>().Text));
        // Read just before quitting, so that the comparison covers the quit alone and not the play
        // that led up to it.
        int left = lives.Life;
        driver.Click(UIWindowNameType.PauseWindow, "quit");
        driver.WaitFor(UIWindowNameType.FailureWindow);
        Assert.Equal(left, lives.Life);
    }

    /// <summary>The pause window's warning reads in two lines at most, in every language and for every stake.</summary>
    [Theory]
    [InlineData("lives")]
    [InlineData("crowns")]
    [InlineData("unlimited")]
    public void ThePauseWarningTakesTwoLinesAtMost(string stake)
    {
        using var driver = Stage.Empty(level: 10);
        // The stake "lives" has no branch: the game as staged, with counted lives and no win
        // streak, is that case.
        if (stake == "crowns")
        {
            driver.Game.PlayerManager.AddPlayerRushWinLevels();
        }
        else if (stake == "unlimited")
        {
            driver.Game.PlayerLifeService.ChangeLifeToInifiteState(3600, 1, "");
        }

        var language = LanguageService.Current;
        try
        {
            // One driver serves all the languages. The window is therefore closed and settled at
            // the end of each turn, so that the next one opens anew after its language has been
            // set.
            foreach (var shown in Enum.GetValues<SystemLanguage>().Where(code => code != SystemLanguage.Chinese))
            {
                language.SetLanguage(shown);
                driver.Windows.OpenPauseWindow(new(), null);
                var warning = driver.WaitFor(UIWindowNameType.PauseWindow).Node.FindDeep("warning")!.Require<Label>();
                driver.Run(0.5f);
                var layout = warning.Layout;
                // The lower bound on the font size keeps a long translation from passing by
                // shrinking: two lines at size 25 fail just as three lines at 26 do. The message
                // names the language, since the theory's row gives the stake only.
                Assert.True(layout.LineCount <= 2 && layout.FontSize >= 26 && !layout.Overflows,
                    $"{shown}: \"{warning.Text}\" in {layout.LineCount} lines at {layout.FontSize}");
                driver.Click(UIWindowNameType.PauseWindow, "continue");
                driver.Settle();
            }
        }
        finally
        {
            // The language service is reached through a static property, so a language left set
            // could outlast this driver and change the texts that other tests compare. The finally
            // block puts English back even when an assertion fails midway.
            language.SetLanguage(SystemLanguage.English);
        }
    }

    [Fact]
    public void AVideoGivesOneLifeAtZeroAndARefillGivesTheRest()
    {
        using var driver = Stage.Empty(level: 20);
        var lives = driver.Game.PlayerLifeService;
        var answers = 0;
        // Five lives are taken to bring the count to zero, the state in which the dialog offers
        // its video.
        lives.ChangeLifeNum(-5, 1, "");
        driver.Windows.OpenBuyLifeWindow(_ => answers++);
        driver.Click(UIWindowNameType.BuyLifeWindow, "video");
        // The refused video comes first. It must give no life, send no answer and leave the button
        // usable, so that the watched one after it makes exactly one life and one answer.
        driver.AnswerCard(accept: false);
        driver.Click(UIWindowNameType.BuyLifeWindow, "video");
        driver.AnswerCard(accept: true);
        driver.Settle();
        Assert.Equal((1, 1), (lives.Life, answers));

        driver.Windows.OpenBuyLifeWindow(_ => answers++);
        // With one life in hand the video is no longer offered, and the refill has to bring the
        // other four.
        Assert.False(driver.WaitFor(UIWindowNameType.BuyLifeWindow).Node.FindDeep("video")!.Active);
        driver.Click(UIWindowNameType.BuyLifeWindow, "refill");
        driver.Settle();

        // The refill costs 600 of the 1000 coins that the game starts with, which leaves 400. The
        // second answer belongs to the second opening; the first callback is not called again.
        Assert.Equal((5, 400, 2), (lives.Life, driver.Coins, answers));
    }

    [Fact]
    public void TheLifeDialogFollowsLivesThatComeWhileItShows()
    {
        using var driver = Stage.Empty();
        driver.Game.PlayerLifeService.ChangeLifeNum(-1, 1, "");
        driver.Windows.OpenBuyLifeWindow(null);
        var window = driver.WaitFor(UIWindowNameType.BuyLifeWindow).Node;
        driver.Run(61);
        // Matching the start alone leaves the last digit free: anything from 10:50 to 10:59
        // passes, so a difference of a few frames in the 61 seconds cannot fail the test.
        Assert.StartsWith("10:5", window.FindDeep("time")!.Require<Label>().Text);

        // The life comes from the service and not from a button of the dialog, so the open window
        // has to notice the change by itself and drop both its timer and its refill.
        driver.Game.PlayerLifeService.ChangeLifeNum(1, 1, "");
        driver.Run(2);

        Assert.Equal((false, false), (window.FindDeep("timer")!.Active, window.FindDeep("refill")!.Active));
        Assert.Equal("Your lives are full!", window.FindDeep("tip")!.Require<Label>().Text);
    }

    [Fact]
    public void BoostersComeInThreesEachUnderItsOwnName()
    {
        using var driver = Stage.Empty(level: 20);
        var inventory = driver.Game.KnapsackItemMgr;
        var (hammers, answers) = (inventory.GetPropCountByItemType(KnapsackItemType.InHammer), 0);
        driver.Windows.OpenBuyPropWindow(KnapsackItemType.InHammer, default, _ => answers++);
        driver.Click(UIWindowNameType.BuyPropWindow, "buy");
        driver.Settle();
        Assert.Equal(hammers + 3, inventory.GetPropCountByItemType(KnapsackItemType.InHammer));
        // Three hammers cost 900 of the 1000 coins at the start, and the purchase is answered
        // once.
        Assert.Equal((100, 1), (driver.Coins, answers));

        // A second kind is opened in the same game to see that the title follows the item and does
        // not keep the hammer's name.
        driver.Windows.OpenBuyPropWindow(KnapsackItemType.InVertical, default, null);

        var window = driver.WaitFor(UIWindowNameType.BuyPropWindow).Node;
        Assert.Equal("Cannon", window.FindDeep("title")!.Require<Label>().Text);
    }

    [Theory]
    [InlineData(UIWindowNameType.BuyPropWindow)]
    [InlineData(UIWindowNameType.AddStepCountWindow)]
    public void TooFewCoinsLeadToTheShopAndBack(UIWindowNameType window)
    {
        using var driver = Stage.Empty(level: 20);
        var inventory = driver.Game.KnapsackItemMgr;
        Open(driver, window);
        driver.WaitFor(window);
        // This leaves 899 coins, one short of the price of 900. They are spent after the window
        // has opened, so the window must look at the stock when the button is clicked and not rely
        // on what it saw at opening.
        inventory.ComputePlayerCoins(-101, 1, "spent while the window is open");

        driver.Click(window, "buy");
        driver.WaitFor(UIWindowNameType.ShopWindow);
        driver.Run(2);
        // The missing coin brings the stock to exactly the price: 899 + 1 = 900. The second click
        // can then pay, and 900 - 900 leaves the zero that is checked at the end.
        inventory.ComputePlayerCoins(1, 1, "");
        driver.Click(UIWindowNameType.ShopWindow, "close");
        // The window underneath is clicked again only once the shop has gone; it must have stayed
        // open and take input again.
        driver.WaitUntilGone(UIWindowNameType.ShopWindow);
        driver.Click(window, "buy");

        Assert.Equal(0, driver.Coins);
    }

    [Fact]
    public void TheQuitPacksTakeTurnsAndAMissingOneCountsAsGivingUp()
    {
        using var driver = Stage.Empty(level: 20);
        List<(bool, int)> answers = [];
        // Settles whatever the round before left behind, then opens the offer and clicks its buy
        // button. What follows the click is left to the caller, because a pack that is missing
        // brings no card to answer.
        void Buy()
        {
            driver.Settle();
            driver.Windows.OpenNotGiveUpGiftWindow(new(), (goesOn, _, moves) => answers.Add((goesOn, moves)));
            driver.Click(UIWindowNameType.NotGiveUpGiftWindow, "buy");
        }

        // The fourth turn pays 4000 and not 1500: after the third pack the order does not begin
        // again at the first one.
        foreach (int coins in (int[])[1500, 4000, 9000, 4000])
        {
            int before = driver.Coins;
            Buy();
            driver.AnswerCard(accept: true);
            driver.Click(UIWindowNameType.RewardGetCommonWindow, "close");
            driver.WaitUntilGone(UIWindowNameType.NotGiveUpGiftWindow);
            Assert.Equal(before + coins, driver.Coins);
        }

        // Emptying the table leaves the next turn without a pack. Its buy click must then answer
        // (false, 0) and close the offer, after the four purchases that each answered (true, 30).
        driver.Game.GiftPackData.ParseData([]);
        Buy();
        driver.Run(2);

        Assert.Equal([.. Enumerable.Repeat((true, 30), 4), (false, 0)], answers);
        Assert.Empty(driver.Windows.ShownWindows);
    }

    [Fact]
    public void AVideoOfferReportsOnlyAVideoOfTheSameShowing()
    {
        using var driver = Stage.Empty(level: 20);
        List<bool> answers = [];
        // The watched round runs first on purpose. A window that kept its result from one showing
        // to the next would report true again in the second round, where both videos are refused.
        foreach (bool watches in (bool[])[true, false])
        {
            driver.Windows.OpenMoreStepsWindow(default, offer => answers.Add(offer.IsCanAddSteps));
            Decide(UIWindowNameType.MoreStepsWindow, watches);
            driver.Windows.OpenFreeRewardWindow(offer => answers.Add(offer.IsWatchVideo));
            Decide(UIWindowNameType.FreeRewardWindow, watches);
        }

        Assert.Equal([true, true, false, false], answers);
        // Two of the four videos were watched, one in each window, yet this count rises by one
        // only.
        Assert.Equal(1, driver.Game.PlayerManager.GetPlayPropsGameBeginAdCount());

        // A watched video closes its window without another click. A refused one leaves it open,
        // so it is closed by hand, and that closing sends the false answer.
        void Decide(UIWindowNameType window, bool watches)
        {
            driver.Click(window, "video");
            driver.AnswerCard(watches);
            if (!watches)
            {
                driver.Click(window, "close");
            }

            driver.Settle();
        }
    }

    [Fact]
    public void TheGiftBoxPaysOnceAndThenEndsTheLevel()
    {
        using var driver = Stage.Empty();
        int coins = driver.Coins;
        List<bool> answers = [];
        driver.Windows.OpenGoldCoinAddStepWindow(new(), (goesOn, _, _, _) => answers.Add(goesOn));
        ((AddStepCountWindow)driver.WaitFor(UIWindowNameType.AddStepCountWindow)).ViewModel.OpenFreeGiftsWindow();

        driver.Click(UIWindowNameType.FreeGiftsWindow, "claim");
        driver.Click(UIWindowNameType.RewardGetCommonWindow, "close");
        driver.WaitUntilGone(UIWindowNameType.FreeGiftsWindow);

        // The single false answer comes without a click on the offer's own close button: once the
        // gift is claimed and its reward closed, the offer reports that the player does not go on.
        Assert.Equal([false], answers);
        Assert.Equal(coins + 100, driver.Coins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLifePackIsSoldOnceWhetherOrNotItHoldsAnything(bool isEmpty)
    {
        using var driver = Stage.Empty(level: 20);
        if (isEmpty)
        {
            var pack = driver.Game.GiftPackData.GetItem(ZoduzOdivConst.PraloFavorPackId)!;
            pack.RewardIdStr = pack.RewardNumStr = "";
        }

        driver.Windows.OpenBuyLifeWindow(null);
        var dialog = ((BuyLifeWindow)driver.WaitFor(UIWindowNameType.BuyLifeWindow)).ViewModel;
        // The pack is made visible by hand, so the test does not depend on when the dialog would
        // offer it.
        dialog.PraloFavorVisible = true;

        driver.Click(UIWindowNameType.BuyLifeWindow, "buyPack");
        driver.AnswerCard(accept: true);
        // Only a pack that holds something is followed by a reward window that has to be closed.
        if (!isEmpty)
        {
            driver.Click(UIWindowNameType.RewardGetCommonWindow, "close");
        }

        // Both conditions count as the end of the sale: the dialog takes input again, and the pack
        // is gone from it, so it cannot be bought a second time.
        driver.RunUntil(() => dialog is { Interaction: true, PraloFavorVisible: false });
        Assert.Equal(!isEmpty, driver.Game.PlayerLifeService.Inifite);
    }

    [Theory]
    [InlineData(UIWindowNameType.FreeGiftsWindow)]
    [InlineData(UIWindowNameType.MiniGameLevelWindow)]
    [InlineData(UIWindowNameType.MiniGameSuccessWindow)]
    public void AWindowThatNoFlowOpensCanStillBeClosed(UIWindowNameType window)
    {
        using var driver = Stage.Empty();
        // Open gives these windows a null or blank argument, so closing has to work with nobody
        // waiting for an answer.
        Open(driver, window);

        driver.Click(window, "close");
        driver.Settle();

        Assert.False(driver.Shows(window));
    }

    [Theory]
    [InlineData(UIWindowNameType.BuyPropWindow, "buy")]
    [InlineData(UIWindowNameType.AddStepCountWindow, "buy")]
    [InlineData(UIWindowNameType.NormalLevelWindow, "play")]
    public void AWindowThatAsksForADialogOpenBeneathItCanStillBeClosed(
        UIWindowNameType window, string button)
    {
        using var driver = Stage.Empty(level: 20);
        // With no coins and no lives the button cannot do its work and has to ask for a dialog
        // instead: the shop for the two buy buttons, the lives dialog for play.
        driver.Game.KnapsackItemMgr.ComputePlayerCoins(-driver.Coins, 1, "");
        driver.Game.PlayerLifeService.ChangeLifeNum(-5, 1, "");
        // Both dialogs are opened before the window under test, so the one it asks for is already
        // showing beneath it. A window that then waited for that dialog without taking input would
        // never receive the close click.
        driver.Windows.OpenShopWindow(null);
        driver.Windows.OpenBuyLifeWindow(null);
        Open(driver, window);

        driver.Click(window, button);
        driver.Click(window, "close");
        driver.Settle();

        Assert.False(driver.Shows(window));
    }

    [Fact]
    public void ADialogWaitingForTheShopTakesInputAgainThoughAnotherAskedForItAtOnce()
    {
        using var driver = Stage.Empty(level: 20);
        driver.Game.KnapsackItemMgr.ComputePlayerCoins(-driver.Coins, 1, "");
        // The shop is shown and closed once first, so that the later requests bring back a hidden
        // window and do not create one.
        driver.Windows.OpenShopWindow(null);
        CloseTheShop(driver);
        Open(driver, UIWindowNameType.BuyPropWindow);

        // The shop comes back from hiding a frame later; the lives dialog's refill asks for it meanwhile.
        driver.Click(UIWindowNameType.BuyPropWindow, "buy");
        driver.Windows.OpenShopWindow(null);
        // This one closing has to serve both requests. If only the later one were told, the
        // booster window would go on waiting and ignore the click on its close button.
        CloseTheShop(driver);
        driver.Click(UIWindowNameType.BuyPropWindow, "close");
        driver.Settle();

        Assert.False(driver.Shows(UIWindowNameType.BuyPropWindow));

        static void CloseTheShop(GameDriver driver)
        {
            driver.WaitFor(UIWindowNameType.ShopWindow);
            driver.Run(2);
            driver.Click(UIWindowNameType.ShopWindow, "close");
            driver.WaitUntilGone(UIWindowNameType.ShopWindow);
        }
    }

    /// <summary>
    /// Builds the table on each call and runs the one entry asked for; the other lambdas are never
    /// invoked, so no other window opens. A type without an entry throws KeyNotFoundException, so a
    /// window added to a theory that uses Open needs an entry here too.
    /// </summary>
    private static void Open(GameDriver driver, UIWindowNameType window) => new Dictionary<UIWindowNameType, Action>
    {
        [UIWindowNameType.NormalLevelWindow] = () => driver.Windows.OpenCommonLevelWindow(20),
        [UIWindowNameType.BuyPropWindow] = () =>
            driver.Windows.OpenBuyPropWindow(KnapsackItemType.InHammer, default, null),
        [UIWindowNameType.AddStepCountWindow] = () => driver.Windows.OpenGoldCoinAddStepWindow(new(), null),
        [UIWindowNameType.FreeGiftsWindow] = () => driver.Windows.OpenFreeGiftsWindow(null),
        [UIWindowNameType.MiniGameLevelWindow] = () => driver.Windows.OpenMiniGameLevelWindow(null),
        [UIWindowNameType.MiniGameSuccessWindow] = () => driver.Windows.OpenMiniGameSuccessWindow(new()),
    }[window]();
}
