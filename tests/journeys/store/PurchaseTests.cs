/*
 * Sends purchases through the payment service with a scripted store, and checks the answers, their
 * order and what is saved. The script's outcome and delay are set before each purchase, and
 * running the driver lets the answer arrive. Restarting or killing the game then shows what
 * reached the save, because the player's values are read again from the new run.
 */
using Mellowpop.Client.Store;
using Mellowpop.Standins.Publisher;

namespace Mellowpop.Journeys.Tests.Store;

public sealed class PurchaseTests
{
    /// <summary>
    /// Only zeros that end a fraction written with a point go, and the point with them if nothing
    /// is left: "4.00" becomes "4" and "4.90" becomes "4.9", while "10.0" keeps the zero of its
    /// ten. Three digits after a point are thousands, as in "15.000", and a decimal comma is left
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData("US$4.00", "US$4")]
    [InlineData("4.90", "4.9")]
    [InlineData("$10.0", "$10")]
    [InlineData("2,50 €", "2,50 €")]
    [InlineData("¥120", "¥120")]
    [InlineData("Rp 15.000", "Rp 15.000")]
    [InlineData("R$ 1.200,00", "R$ 1.200,00")]
    public void APriceLosesOnlyTheIdleZerosOfItsFraction(string store, string shown) =>
        Assert.Equal(shown, InPayService.ShortenPrice(store));

    /// <summary>
    /// Product 3 adds 498 to the money spent and removes ads, product 1 adds 99 and does not.
    /// Product 999 is not sold: the caller is told "unpaid" although the store would succeed, and
    /// no event follows.
    /// </summary>
    [Theory]
    [InlineData(1, Outcome.Success, "paid, success, verified", 99, false)]
    [InlineData(3, Outcome.Success, "paid, success, verified", 498, true)]
    [InlineData(3, Outcome.Cancel, "unpaid, refused", 0, false)]
    [InlineData(999, Outcome.Success, "unpaid", 0, false)]
    public void APurchaseIsAnsweredBeforeItIsAnnounced(
        int product, Outcome outcome, string story, int spent, bool removesAds)
    {
        using var driver = Stage.Empty();
        driver.Publisher.Script.Purchase = outcome;
        List<string> heard = [];
        EventManager.AddEvent<InPayOrderData>(MatchEventConst.GameInPaySuccessEvent, _ => heard.Add("success"));
        EventManager.AddEvent<InPayOrderData>(
            MatchEventConst.GameInPayVerificationEvent,
            order => heard.Add(order.isPaySuccess ? "verified" : "refused"));

        driver.Game.InPayService.InAppPay(product, "", "", isPaid => heard.Add(isPaid ? "paid" : "unpaid"));
        driver.Run(3);

        // The caller's own answer comes first in the story, ahead of the events.
        Assert.Equal(story, string.Join(", ", heard));
        driver.Restart();
        var player = driver.Game.PlayerManager;
        Assert.Equal((spent, removesAds), (player.GetUserSpendMoney(), player.GetHasBuyRemoveAds()));
    }

    // The money is taken when the store answers, so the payment and what it bought are saved in that step.
    [Fact]
    public void AGameKilledInTheStepOfThePaymentKeepsWhatWasBought()
    {
        using var driver = Stage.Empty();
        driver.Publisher.Script.Purchase = Outcome.Success;
        bool isPaid = false;
        driver.Game.InPayService.InAppPay(3, "", "", paid => isPaid = paid);
        // Stops as soon as the answer is seen, so a save put off to a later moment would be lost
        // in the kill.
        driver.RunUntil(() => isPaid);

        driver.Kill();
        var player = driver.Game.PlayerManager;
        Assert.Equal((498, true), (player.GetUserSpendMoney(), player.GetHasBuyRemoveAds()));
    }

    [Fact]
    public void ALateAnswerGoesToThePurchaseOfItsProduct()
    {
        using var driver = Stage.Empty();
        var script = driver.Publisher.Script;
        List<string> heard = [];

        (script.Purchase, script.DelaySeconds) = (Outcome.Success, 5);
        // The outcome and delay are fixed when a purchase is made: this one still succeeds after
        // five seconds, though the script is changed right after it.
        driver.Game.InPayService.InAppPay(1, "", "", isPaid => heard.Add($"cheap {isPaid}"));
        (script.Purchase, script.DelaySeconds) = (Outcome.Cancel, 0);
        driver.Game.InPayService.InAppPay(6, "", "", isPaid => heard.Add($"dear {isPaid}"));
        driver.Run(6);

        // The second purchase is answered first, and each answer reaches the callback of its own
        // product.
        Assert.Equal(["dear False", "cheap True"], heard);
    }

    // Room on the disk is held for the purchase that is waited for, not for each that a silent store left behind.
    [Fact]
    public void EachTryAtASilentStoreHoldsNoMoreOfTheDisk()
    {
        using var driver = Stage.Empty();
        driver.Publisher.Script.Purchase = Outcome.NoAnswer;
        // Repeats a product and then changes to another, so neither way of trying again may leave
        // a second file behind.
        foreach (int product in new[] { 1, 1, 3 })
        {
            driver.Game.InPayService.InAppPay(product, "", "", null);
            driver.Run(1);
        }

        Assert.Single(Directory.GetFiles(driver.DataFolder, "held-room*"));
    }

    [Theory]
    [InlineData(UIWindowNameType.ShopWindow, "list/content/lines/starter/card/buy")]
    [InlineData(UIWindowNameType.BuyLifeWindow, "video")]
    public void ASilentPublisherDoesNotKeepThePlayerInAWindow(UIWindowNameType window, string button)
    {
        using var driver = Stage.Empty(level: 12);
        driver.Publisher.Script.Purchase = driver.Publisher.Script.Video = Outcome.NoAnswer;
        // Takes lives away so that the life window has something to offer for a video.
        driver.Game.PlayerLifeService.ChangeLifeNum(-5, 12, "");
        driver.Run(1);
        Action open = window == UIWindowNameType.ShopWindow
            ? () => driver.Windows.OpenShopWindow(null)
            : () => driver.Windows.OpenBuyLifeWindow(null);
        open();
        var viewModel = (WindowViewModel)driver.WaitFor(window).DataContext!;
        driver.Run(2);

        driver.Click(window, button);
        // The window takes no taps while it waits for the publisher.
        Assert.False(viewModel.Interaction);
        // The wait is given up within 61 seconds, after which the close button must work again.
        driver.Run(61);
        driver.Click(window, "close");

        driver.WaitUntilGone(window);
    }
}
