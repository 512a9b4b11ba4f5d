namespace Mellowpop.Client.Store;

/// <summary>The shop's line for the premium track of the monthly pass. Hidden while no pass is open.</summary>
public sealed class ShopPraloPassItem : ShopEntry
{
    public Label titleText = null!;
    public Label priceText = null!;
    public Button buyButton = null!;
    public Label buyBtnText = null!;

    public void SetTexts(InAppPurchaseData products)
    {
        titleText.Text = this.GetLocalText(Texts.PassPremium);
        buyBtnText.Text = this.GetLocalText(Texts.PassActivate);
        priceText.Text = products.GetItem(InAppPurchaseData.InAppPurchaseCommodityType.PraloPass)?.PriceStr ?? "";
    }
}
