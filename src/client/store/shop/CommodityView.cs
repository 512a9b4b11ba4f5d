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

    [NotCloned]
    public string TitleTextStr { get => titleText?.Text ?? ""; set => titleText?.Text = value; }

    [NotCloned]
    public string TipTextStr { get => tipText?.Text ?? ""; set => tipText?.Text = value; }

    [NotCloned]
    public bool TipVisible { get => tipObj?.Active ?? false; set => tipObj?.Active = value; }

    [NotCloned]
    public string MainButtonTextStr { get => mainButtonText.Text; set => mainButtonText.Text = value; }

    /// <summary>Shows the goods afresh, so that amounts such as "x2h" follow a change of language.</summary>
    public void SetGoods(int[] ids, int[] amounts)
    {
        coinItem.MainTextStr = amounts.FirstOrDefault().ToString(CultureInfo.InvariantCulture);
        extras?.Hide();
        extras?.Show(ids.Skip(1), amounts.Skip(1));
    }
}
