using Mellowpop.Client.Store;
using Mellowpop.Standins.Publisher;

namespace Mellowpop.Journeys.Tests.Store;

public sealed class PurchaseTests
{
    [Theory]
    [InlineData("US$4.00", "US$4")]
    [InlineData("4.90", "4.9")]
    [InlineData("$10.0", "$10")]
    [InlineData("2,50 €", "2,50 €")]
    [InlineData("¥120", "¥120")]
    [InlineData("Rp 15.000", "Rp 15.000")]
    [InlineData("R$ 1.200,00", "R$ 1.200,00")]
    public void A_price_loses_only_the_idle_zeros_of_its_fraction(string store, string shown) =>
        Assert.Equal(shown, InPayService.ShortenPrice(store));

    [Theory]
    [InlineData(1, Outcome.Success, "paid, success, verified", 99, false)]
    [InlineData(3, Outcome.Success, "paid, success, verified", 498, true)]
    [InlineData(3, Outcome.Cancel, "unpaid, refused", 0, false)]
    [InlineData(999, Outcome.Success, "unpaid", 0, false)]
    public void A_purchase_is_answered_before_it_is_announced(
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

        Assert.Equal(story, string.Join(", ", heard));
        driver.Restart();
        var player = driver.Game.PlayerManager;
        Assert.Equal((spent, removesAds), (player.GetUserSpendMoney(), player.GetHasBuyRemoveAds()));
    }
}
