/*
 * Holds the nodes of the pass line and fills its texts, while ShopViewModel decides when the line
 * is visible and answers its button.
 */
namespace Mellowpop.Client.Store;

/// <summary>The shop's line for the premium track of the monthly pass. Hidden while no pass is open.</summary>
public sealed class ShopPraloPassItem : ShopEntry
{
    public Label titleText = null!;
    public Label priceText = null!;
    public Button buyButton = null!;
    public Label buyBtnText = null!;

    [NotCloned]
    public string TitleTextStr { get => titleText.Text; set => titleText.Text = value; }

    [NotCloned]
    public string PriceTextStr { get => priceText.Text; set => priceText.Text = value; }

    [NotCloned]
    public string BuyButtonTextStr { get => buyBtnText.Text; set => buyBtnText.Text = value; }

    /// <summary>
    /// Repeated at each show and change of language. If the pass has no product, the price is blank
    /// but the title and button still get their texts.
    /// </summary>
    public void SetTexts(InAppPurchaseData products)
    {
        TitleTextStr = this.GetLocalText(Texts.PassPremium);
        BuyButtonTextStr = this.GetLocalText(Texts.PassActivate);
        PriceTextStr = products.GetItem(InAppPurchaseData.InAppPurchaseCommodityType.PraloPass)?.PriceStr ?? "";
    }
}
