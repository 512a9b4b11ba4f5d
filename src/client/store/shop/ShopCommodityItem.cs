namespace Mellowpop.Client.Store;

/// <summary>An amount on a cell of the shop.</summary>
public sealed class ShopCommodityItem : WindowEntry
{
    public Label MainText => Node.Require<Label>();

    [NotCloned]
    public string MainTextStr { get => MainText.Text; set => MainText.Text = value; }

    [NotCloned]
    public float MainTextFontSize { get => MainText.Size; set => MainText.Size = value; }
}
