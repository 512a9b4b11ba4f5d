/*
 * Joins a row of ShopItemData to the cell that shows it. Show fills the whole cell, while
 * SetLanguageText and HideIfBoughtOut redo only their share after a change of language or a
 * purchase. A click on the cell's button is passed on through OnClickBuyEvent, and ShopViewModel
 * does the buying.
 */
namespace Mellowpop.Client.Store;

/// <summary>A product of the shop and the cell that shows it.</summary>
public sealed class ShopItemViewModel : ObservableObject
{
    public ShopItemViewModel(ShopItemData.Item shopItemData, CommodityView commodityView)
    {
        (ShopItemData, CommodityView) = (shopItemData, commodityView);
        commodityView.mainButton.Clicked += BuyCommodity;
    }

    public ShopItemData.Item ShopItemData { get; }

    public CommodityView CommodityView { get; }

    /// <summary>Whether the cell starts outside and slides in.</summary>
    public bool IsPlayOpenAnim { get; set; }

    public Action<ShopItemViewModel, ShopItemData.Item>? OnClickBuyEvent { get; init; }

    public InAppPurchaseData.Item? Product => Game.InAppPurchaseData.GetItem(ShopItemData.InAppPurchaseID);

    private static GameStart Game => GameStart.Instance;

    public void Show()
    {
        SetLanguageText();
        HideIfBoughtOut();
        // Without a product the button keeps the text it had.
        if (Product is { } product)
        {
            CommodityView.MainButtonTextStr = product.PriceStr;
        }

        CommodityView.SetPosition(isOutside: IsPlayOpenAnim);
    }

    public void SetLanguageText()
    {
        CommodityView.SetGoods(ShopItemData.GetCommodityIDs(), ShopItemData.GetCommodityNums());
        CommodityView.TitleTextStr = TextOf(ShopItemData.Title);
        CommodityView.TipTextStr = TextOf(ShopItemData.TipStr);
        CommodityView.TipVisible = ShopItemData.TipStr.Length > 0;
    }

    /// <summary>
    /// A missing product or a negative CanBuyNumber means no limit, so the cell shows. With a limit
    /// of 1 it shows at 0 purchases (0 &lt; 1) and hides at 1.
    /// </summary>
    public void HideIfBoughtOut() => CommodityView.Visible =
        Product is not { CanBuyNumber: >= 0 } limited
        || Game.InPayService.GetInAppBuyNumber(limited) < limited.CanBuyNumber;

    /// <summary>
    /// An empty id gives an empty text. Any other must be a whole number, or the parse throws.
    /// </summary>
    private string TextOf(string id) =>
        id.Length == 0 ? "" : this.GetLocalText(int.Parse(id, CultureInfo.InvariantCulture));

    private void BuyCommodity() => OnClickBuyEvent?.Invoke(this, ShopItemData);
}
