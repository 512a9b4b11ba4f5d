/*
 * One slot of the festival window, filled by the view model through Show and emptied through Hide.
 * A click passes the slot itself to OnClickBuyItemEvent, and the receiver reads the pack and
 * product from it.
 */
namespace Mellowpop.Client.Store;

/// <summary>One pack of the festival window: its items and its price.</summary>
public sealed class FestivalsPackItem : Component
{
    public Button buyButton = null!;
    public Label buyBtnText = null!;
    public RewardContentView rewardContent = null!;

    private bool isInit;

    public InAppPurchaseData.Item? InAppItem { get; private set; }

    public GiftPackData.Item? GiftPackItem { get; private set; }

    /// <summary>Called with the slot when its button is clicked.</summary>
    public Action<FestivalsPackItem>? OnClickBuyItemEvent { get; set; }

    [NotCloned]
    public bool Visible { get => Node.Active; set => Node.Active = value; }

    public void Show(GiftPackData.Item giftPackItem, InAppPurchaseData.Item? product)
    {
        // Show can run many times on one slot; a second subscription would raise the buy event
        // twice for one click.
        if (!isInit)
        {
            isInit = true;
            buyButton.Clicked += () => OnClickBuyItemEvent?.Invoke(this);
        }

        (GiftPackItem, InAppItem) = (giftPackItem, product);
        // Without a product the price stays blank, and the view model ignores the click.
        buyBtnText.Text = product?.PriceStr ?? "";
        rewardContent.Hide();
        rewardContent.Show(giftPackItem.GetRewardIDs(), giftPackItem.GetRewardNums());
        Visible = true;
    }

    /// <summary>Forgets its pack.</summary>
    public void Hide()
    {
        rewardContent.Hide();
        (GiftPackItem, InAppItem) = (null, null);
    }
}
