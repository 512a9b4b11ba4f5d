/*
 * Runs the shop's line for the pass. Show and Hide pair AddPassListeners with RemovePassListeners,
 * and in between a change of the pass or its tasks decides the line's visibility anew. A click
 * buys nothing here but opens the pass's own purchase window.
 */
namespace Mellowpop.Client.Store;

// The offer of the monthly pass's premium track, which its purchase window sells.
public sealed partial class ShopViewModel
{
    private static PraloPassService Pass => Game.PraloPassService;

    private void AddPassListeners()
    {
        Pass.ActivityStateChanged.AddListener(OnPassChanged);
        Pass.TaskStateChange.AddListener(OnPassChanged);
        PraloPassItem.buyButton.Clicked += OnClickBuyTokenBtn;
    }

    private void RemovePassListeners()
    {
        Pass.ActivityStateChanged.RemoveListener(OnPassChanged);
        Pass.TaskStateChange.RemoveListener(OnPassChanged);
        PraloPassItem.buyButton.Clicked -= OnClickBuyTokenBtn;
    }

    /// <summary>Only while a pass runs whose premium track is not bought.</summary>
    private void SetPraloPassItemShow()
    {
        PraloPassItem.Visible = Pass is { IsOpenActivity: true, IsOpenTokenReward: false };
        if (PraloPassItem.Visible)
        {
            // Filled on becoming visible too, so the line does not rely on texts set earlier.
            PraloPassItem.SetTexts(Game.InAppPurchaseData);
        }
    }

    private void OnPassChanged(PraloPassService service) => SetPraloPassItemShow();

    private void OnClickBuyTokenBtn()
    {
        if (AcceptClick())
        {
            // Keeps the shop from taking input until the purchase window calls back, whatever it
            // answers.
            Interaction = false;
            Game.UIManager.OpenPraloPassBuyWindow(_ => Interaction = true);
        }
    }
}
