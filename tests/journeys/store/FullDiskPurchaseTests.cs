using Mellowpop.Client;
using Mellowpop.Client.Store;
using Mellowpop.Engine.Storage;
using Mellowpop.Journeys.Tests;
using Mellowpop.Tests;
using Mellowpop.Workshop.Soak;

namespace Mellowpop.Journeys.Store;

/// <summary>
/// A purchase on a nearly full disk: the shop takes no payment that the save could not hold, and one that it takes
/// stays the player's through a kill or a quit at any step of it, however full the disk is by then.
/// </summary>
public sealed class FullDiskPurchaseTests
{
    private const string StarterBuy = "list/content/lines/starter/card/buy";
    private const int StarterCoins = 2500;

    public enum Step
    {
        /// <summary>The store's card is up: nothing is paid yet.</summary>
        Asked,

        /// <summary>Paid: the reward window shows what was bought, which is owed until it is granted.</summary>
        Paid,

        /// <summary>Tapped to continue: granted.</summary>
        Granted,
    }

    [MountTheory]
    [InlineData(8, false, Step.Granted, false)]
    [InlineData(8, false, Step.Granted, true)]
    [InlineData(1024, true, Step.Asked, false)]
    [InlineData(1024, true, Step.Asked, true)]
    [InlineData(1024, true, Step.Paid, false)]
    [InlineData(1024, true, Step.Paid, true)]
    [InlineData(1024, true, Step.Granted, false)]
    [InlineData(1024, true, Step.Granted, true)]
    public void NothingPaidForIsLostAndNothingIsGrantedTwice(int freeKilobytes, bool isSold, Step end, bool isKilled)
    {
        using var disk = new SmallDisk("12m");
        using var driver = OpenShop(disk);
        var before = Goods.Of(driver);

        disk.Fill(leaveBytes: freeKilobytes * 1024L);
        driver.Click(UIWindowNameType.ShopWindow, StarterBuy);
        driver.Run(0.5f);
        bool isAsked = driver.Publisher.Card is not null;
        bool isPaid = false;
        if (isAsked)
        {
            // The disk fills up while the player looks at the store's card.
            disk.Fill();
            if (end > Step.Asked)
            {
                driver.AnswerCard(accept: true);
                driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
                isPaid = true;
            }

            if (end > Step.Paid)
            {
                TapToContinue(driver);
            }
        }
        else
        {
            Assert.Equal(Texts.UnsoldDiskFull, driver.Game.PlayerNotices.Shown);
            Assert.True(driver.Shows(UIWindowNameType.ShopWindow));
        }

        Assert.Equal(isSold, isAsked);
        if (isKilled)
        {
            var written = driver.ReadWritten();
            disk.Free();
            driver.Kill(written);
        }
        else
        {
            driver.Restart(disk.Free);
        }

        Assert.Empty(Directory.GetFiles(disk.Path, "held-room*"));
        CollectOwed(driver);
        var expected = isPaid ? before.WithStarter() : before;
        Assert.Equal(expected, Goods.Of(driver));
        driver.Restart();
        Assert.Empty(driver.Game.OwedRewards.Left);
        Assert.Equal(expected, Goods.Of(driver));
    }

    // While the banner says that the progress can't be saved, nothing is sold; once there is room, a purchase need
    // not wait for the next try of the save, which it makes itself.
    [MountFact]
    public void WhileTheSaveFailsNothingIsSoldAndOnceThereIsRoomAPurchaseGoesThroughAtOnce()
    {
        using var disk = new SmallDisk("12m");
        using var driver = OpenShop(disk);
        disk.Fill();
        driver.Game.KnapsackItemMgr.ComputePlayerCoins(5, 1, "test");
        driver.Run(0.5f);
        Assert.Equal(Texts.SaveDiskFull, driver.Game.PlayerNotices.Shown);

        driver.Click(UIWindowNameType.ShopWindow, StarterBuy);
        driver.Run(0.5f);
        Assert.Equal((Texts.UnsoldDiskFull, false), (driver.Game.PlayerNotices.Shown, driver.Publisher.Card is not null));

        disk.Free();
        driver.Run(1);
        Assert.Equal(SaveTrouble.DiskFull, Preferences.Trouble);
        driver.Click(UIWindowNameType.ShopWindow, StarterBuy);
        driver.AnswerCard(accept: true);
        driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
        var paid = Goods.Of(driver);
        driver.Kill();
        CollectOwed(driver);
        Assert.Equal(paid, Goods.Of(driver));
    }

    // Each tap is answered, but the notice is not queued once more for each: it stays from the last tap on.
    [MountFact]
    public void TappingAgainTellsAgainFromThatTap()
    {
        using var disk = new SmallDisk("12m");
        using var driver = OpenShop(disk);
        disk.Fill();
        for (int tap = 0; tap < 4; tap++)
        {
            driver.Click(UIWindowNameType.ShopWindow, StarterBuy);
            driver.Run(1);
        }

        Assert.Equal(Texts.UnsoldDiskFull, driver.Game.PlayerNotices.Shown);
        driver.Run(3.5f);
        Assert.Null(driver.Game.PlayerNotices.Shown);
    }

    /// <summary>The game on the disk, with the shop's cards slid in and taking taps.</summary>
    private static GameDriver OpenShop(SmallDisk disk)
    {
        var driver = new GameDriver(
            new GameSetup { DataFolder = disk.Path, Level = 12, EntersGame = false, UsesBackend = false });
        driver.Windows.OpenShopWindow(null);
        driver.WaitFor(UIWindowNameType.ShopWindow);
        driver.Run(1.2f);
        return driver;
    }

    private static void CollectOwed(GameDriver driver)
    {
        if (driver.Game.OwedRewards.Left.Count > 0)
        {
            driver.OwedShownAtHome();
            TapToContinue(driver);
        }
    }

    private static void TapToContinue(GameDriver driver)
    {
        driver.Run(2);
        driver.Click(UIWindowNameType.RewardGetCommonWindow, "background");
        driver.WaitUntilGone(UIWindowNameType.RewardGetCommonWindow);
    }

    /// <summary>What the Starter Treat gives, and what it costs.</summary>
    private sealed record Goods(int Coins, int Bombs, int Missiles, int Sames, bool InfiniteLives, int Spent)
    {
        public static Goods Of(GameDriver driver) => new(
            driver.Coins,
            driver.Stock(KnapsackItemType.PreBomb),
            driver.Stock(KnapsackItemType.PreMissle),
            driver.Stock(KnapsackItemType.PreSame),
            driver.Game.PlayerLifeService.Inifite,
            driver.Game.PlayerManager.GetUserSpendMoney());

        public Goods WithStarter() => new(
            Coins + StarterCoins, Bombs + 1, Missiles + 1, Sames + 1, InfiniteLives: true, Spent + 199);
    }
}
