/*
 * Plays the lottery wheel's window by clicks and compares what the dial shows with what the player
 * is paid. Most tests follow one path: Open brings up the window, a click on the coin or video
 * button starts a spin, Paid waits for the reward window and reads its lines, and closing that
 * window gives the wheel its input back. ViewModel.Interaction tells when the next click can be
 * taken, so the tests wait for it between spins. The rest check the home screen's entry, the
 * drawing order and the view model's rotation.
 */
using Mellowpop.Client.Events;
using Mellowpop.Engine.Audio;
using Mellowpop.Journeys.Tests;
using Mellowpop.Standins.Publisher;

namespace Mellowpop.Journeys.Events;

public sealed class LotteryWindowTests
{
    /// <summary>
    /// These are node paths inside the window, so a renamed or moved node in the view breaks the
    /// clicks here.
    /// </summary>
    private const string Video = "panel/content/video";
    private const string Coins = "panel/content/coins";
    private const string Close = "panel/close";

    // The dial may run past its plan by a frame's turn at top speed; a slot is 45 degrees wide.
    private const float RestTolerance = 15;

    [Fact]
    public void EachCoinSpinRestsOnTheSlotThatItPaysAndCosts500()
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 20);
        // Three spins cost 1500, so 1800 is enough even if no slot pays coins.
        SetCoins(driver, 1800);
        var window = Open(driver);
        int knocks = 0;
        AudioMixer.Current.Started += clip => knocks += clip.Name == AudioNames.WheelTick ? 1 : 0;

        for (var spin = 0; spin < 3; spin++)
        {
            int before = driver.Coins;
            driver.Click(UIWindowNameType.LotteryView, Coins);
            // The price is gone straight after the click, before the dial has come to rest and the
            // prize is added.
            Assert.Equal(before - 500, driver.Coins);
            var paid = Paid(driver);
            AssertRestsOn(window, paid);
            // A slot that pays something other than coins makes this sum 0, and the balance then
            // stays at 500 less.
            int won = paid.Where(line => line.item.KnapsackItemType == KnapsackItemType.Coin).Sum(line => line.num);
            Assert.Equal(before - 500 + won, driver.Coins);
            driver.Click(UIWindowNameType.RewardGetCommonWindow, "close");
            // Without this wait the next click could fall while the window still refuses input.
            driver.RunUntil(() => window.ViewModel.Interaction);
        }

        Assert.Equal(0, driver.Game.LotteryService.WatchFreeSpinVideoTimesToday);

        // Each spin turns more than once round, and the pointer knocks at every slot it passes.
        Assert.True(knocks > 3 * 8, $"{knocks} knocks");
    }

    [Fact]
    public void TooFewCoinsOpenTheShopAndSpendNothing()
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 20);
        // One coin short of the price of 500.
        SetCoins(driver, 499);
        var window = Open(driver);

        driver.Click(UIWindowNameType.LotteryView, Coins);
        driver.WaitFor(UIWindowNameType.ShopWindow);
        // A rotation of 0 shows that the dial has not moved at all.
        Assert.Equal((499, 0f), (driver.Coins, window.baseMapTF.LocalRotation));
        driver.Windows.HideWindow(UIWindowNameType.ShopWindow);
        driver.RunUntil(() => window.ViewModel.Interaction);
    }

    [Theory]
    [InlineData(Outcome.Success, true, 1)]
    [InlineData(Outcome.Cancel, true, 0)]
    [InlineData(Outcome.Failure, true, 0)]
    [InlineData(Outcome.Success, false, 0)]
    public void OnlyAWatchedVideoSpinsAndCountsTowardTheDay(Outcome video, bool ready, int counted)
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 20);
        driver.Publisher.Script.Video = video;
        driver.Publisher.Script.AdsAreReady = ready;
        int coins = driver.Coins;
        var window = Open(driver);
        // With no video ready the button is hidden, which leaves nothing to click, so that case
        // ends here.
        Assert.Equal(ready, window.lotteryWithAdBtn.Node.ActiveInTree);
        if (!ready)
        {
            return;
        }

        driver.Click(UIWindowNameType.LotteryView, Video);
        if (counted == 0)
        {
            driver.RunUntil(() => window.ViewModel.Interaction);
            Assert.Equal(0f, window.baseMapTF.LocalRotation);
            Assert.False(driver.Shows(UIWindowNameType.RewardGetCommonWindow));
        }
        else
        {
            AssertRestsOn(window, Paid(driver));
            // Taking the coins won off the balance must give the starting balance, as a video spin
            // costs none.
            Assert.Equal(coins, driver.Coins - Paid(driver).Where(IsCoin).Sum(line => line.num));
        }

        Assert.Equal(counted, driver.Game.LotteryService.WatchFreeSpinVideoTimesToday);
    }

    [Fact]
    public void TheDaysLastVideoLeavesTheButtonGreyWithTheWaitUntilMidnightAndACoolDownEndsOnScreen()
    {
        // After the half-hour cool-down a little under two and a half hours remain until midnight,
        // hence the text that starts with 02 further down.
        var clock = new DeviceClock("2026-03-04T21:00:00Z");
        using var driver = clock.Start(level: 20);
        var window = Open(driver);
        for (var spin = 0; spin < 3; spin++)
        {
            Assert.True(window.lotteryWithAdBtn.Interactable);
            driver.Click(UIWindowNameType.LotteryView, Video);
            // Called for its wait alone: the reward window must be up before it can be closed.
            Paid(driver);
            driver.Click(UIWindowNameType.RewardGetCommonWindow, "close");
            driver.RunUntil(() => window.ViewModel.Interaction);
            if (spin == 1)
            {
                // The second video's cool-down greys the button with its half hour, until it has passed.
                driver.Run(1.5f);
                Assert.False(window.lotteryWithAdBtn.Interactable);
                // A second or more of the half hour has already run, so the minutes read 29.
                Assert.Matches("^29:[0-5][0-9]$", window.lotteryWithAdText.Text);
                clock.Move(TimeSpan.FromMinutes(30));
                driver.Run(2);
            }
        }

        driver.Run(1.5f);
        Assert.False(window.lotteryWithAdBtn.Interactable);
        Assert.StartsWith("02:", window.lotteryWithAdText.Text, StringComparison.Ordinal);
        // A click on the grey button must not start a spin, so the count stays at 3.
        driver.Click(UIWindowNameType.LotteryView, Video);
        driver.Run(1);
        Assert.Equal(3, driver.Game.LotteryService.WatchFreeSpinVideoTimesToday);

        // Past midnight the day's count starts again; a wait of the wheel's own then ends while the window is up.
        clock.Move(TimeSpan.FromHours(3));
        driver.Run(2);
        // The wait ends in three seconds: after 1.5 the button is still grey, and after 4.5 it is
        // open again.
        driver.Game.LotteryService.FreeNextDate = clock.LocalNow.AddSeconds(3);
        driver.Run(1.5f);
        Assert.False(window.lotteryWithAdBtn.Interactable);
        driver.Run(3);
        Assert.True(window.lotteryWithAdBtn.Interactable);
        Assert.Equal("Free spin", window.lotteryWithAdText.Text);
    }

    [Fact]
    public void TheWindowCannotBeClosedDuringASpinAndTheHomeScreenOffersItOnce()
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 20);
        SetCoins(driver, 600);

        // The free coins, which come before the wheel, have been offered today.
        driver.Game.WindowPopupCounter.AddPopupCount<Mellowpop.Client.Store.FreeCoinsWindow>(1);
        driver.Game.OpenMainCity(null);
        driver.WaitFor(UIWindowNameType.LotteryView);
        driver.Click(UIWindowNameType.LotteryView, Coins);
        // Half a second into the spin the dial is still turning, so the click on the close button
        // has to be ignored.
        driver.Run(0.5f);
        driver.Click(UIWindowNameType.LotteryView, Close);
        driver.Run(0.5f);
        Assert.True(driver.Shows(UIWindowNameType.LotteryView));
        Paid(driver);
        driver.Click(UIWindowNameType.RewardGetCommonWindow, "close");
        driver.Click(UIWindowNameType.LotteryView, Close);
        driver.WaitUntilGone(UIWindowNameType.LotteryView);
        Assert.Equal(1, driver.Game.WindowPopupCounter.GetPopupCount<LotteryView>());
        // A new processor has seen nothing itself, so its answer must come from what the game has
        // kept of the first offer.
        Assert.False(new LotteryFlowProcessor().NeedToProcess());

        // Its entry shows a free spin by its video badge, until the day's videos are used up.
        var entry = driver.WaitFor(UIWindowNameType.MainMenuWindow).Node.Find("centre/left/entries/lottery")!;
        Assert.Equal((true, "Spin", true), (entry.Active, Caption(entry), entry.Find("video")!.Active));
        for (var video = 0; video < 3; video++)
        {
            // These spins go straight to the service, so the entry on the home screen must follow
            // its state without the wheel's window.
            Assert.NotNull(driver.Game.LotteryService.GetRandomLotteryItemInfo(LotteryType.Ad));
            driver.Game.LotteryService.LotterySuccessfully();

            // Past the second video's cool-down.
            if (video == 1)
            {
                clock.Move(TimeSpan.FromMinutes(30));
                driver.Run(2);
            }
        }

        Assert.Equal(("Spin", false), (Caption(entry), entry.Find("video")!.Active));

        static string Caption(Node entry) => entry.Find("caption/text")!.Require<Label>().Text;
    }

    [Fact]
    public void TheVideoButtonsSparklesLieAboveTheWheelAndTheRewardWindowAboveThem()
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 20);
        var window = Open(driver);
        // The sparkles' order must lie between the two canvases: above the wheel's window, yet
        // below the reward window that opens over it.
        int sparkles = window.videoEffect!.effects[0].particle!.Order;
        Assert.True(sparkles > window.Canvas!.Order);

        driver.Click(UIWindowNameType.LotteryView, Coins);
        var reward = driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
        Assert.True(reward.Canvas!.Order > sparkles);
    }

    [Theory]
    [InlineData(720, 0)]
    [InlineData(-725, -5)]
    [InlineData(360, 360)]
    [InlineData(-360, -360)]
    public void ARotationBeyondAWholeTurnIsTakenBackWithinOne(float set, float stored)
    {
        // Only a value beyond 360 either way is reduced, and it keeps its sign: -725 loses two
        // turns and leaves -5, while 360 and -360 stay as they are.
        var model = new LotteryViewModel { Rotation = set };
        Assert.Equal(stored, model.Rotation);
    }

    /// <summary>
    /// Lets the game settle before opening, then runs half a second more so that the window's
    /// entrance is not mistaken for part of a spin.
    /// </summary>
    private static LotteryView Open(GameDriver driver)
    {
        driver.Settle();
        driver.Windows.OpenLotteryWindow(null);
        var window = (LotteryView)driver.WaitFor(UIWindowNameType.LotteryView);
        driver.Run(0.5f);
        return window;
    }

    /// <summary>
    /// ComputePlayerCoins takes a change, not a balance: to reach 499 from 700 it is given -201.
    /// </summary>
    private static void SetCoins(GameDriver driver, int coins) =>
        driver.Game.KnapsackItemMgr.ComputePlayerCoins(coins - driver.Coins, 20, "test");

    /// <summary>
    /// Reads the lines without closing the window, so a test can call it again while the rewards
    /// are still showing.
    /// </summary>
    private static IReadOnlyList<RewardInfo> Paid(GameDriver driver)
    {
        var shown = (RewardGetCommonWindow)driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
        return ((RewardGetCommonViewModel)shown.DataContext!).RewardDatas!;
    }

    private static bool IsCoin(RewardInfo line) => line.item.KnapsackItemType == KnapsackItemType.Coin;

    /// <summary>The slot nearest the pointer, straight above the dial's centre, shows the first reward paid.</summary>
    private static void AssertRestsOn(LotteryView window, IReadOnlyList<RewardInfo> paid)
    {
        // The angle is measured from straight up with its side dropped: an offset of 1 across and
        // 10 up gives about 5.7 degrees. Half a slot is 22.5 degrees, so the tolerance of 15 still
        // tells the slot from its neighbours.
        var centre = window.baseMapTF.Position;
        var top = window.lotteryItems.MaxBy(slot => slot.image.Node.Position.Y - centre.Y)!;
        var offset = top.image.Node.Position - centre;
        float fromPointer = float.RadiansToDegrees(MathF.Atan2(MathF.Abs(offset.X), offset.Y));
        Assert.InRange(fromPointer, 0, RestTolerance);
        Assert.Equal((paid[0].Icon, paid[0].AmountText), (top.image.Picture, top.text.Text));
    }
}
