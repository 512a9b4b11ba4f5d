namespace Mellowpop.Client.Store;

/// <summary>The cell of one row of <see cref="ShopItemData"/>.</summary>
public sealed class CommodityView : ShopEntry
{
    public Button mainButton = null!;
    public Label mainButtonText = null!;
    public Label? titleText;
    public Node? tipObj;
    public Label? tipText;

    /// <summary>Shows the first of the goods, which is the coins.</summary>
    public ShopCommodityItem coinItem = null!;

    /// <summary>Shows the other goods of a bundle.</summary>
    public RewardContentView? extras;

    public int shopId;

    /// <summary>For a paying player the heavier cells come first.</summary>
    public int mainWeight;

    /// <summary>Orders the cells of equal <see cref="mainWeight"/>.</summary>
    public int extraWeight;

    public void SetGoods(int[] ids, int[] amounts)
    {
        coinItem.MainTextStr = amounts.FirstOrDefault().ToString(CultureInfo.InvariantCulture);
        extras?.Show(ids.Skip(1), amounts.Skip(1));
    }

    /// <param name="tip">Null hides the badge.</param>
    public void SetTexts(string? title, string? tip)
    {
        titleText?.Text = title ?? "";
        tipText?.Text = tip ?? "";
        tipObj?.Active = tip is not null;
    }
}
