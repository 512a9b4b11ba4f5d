/*
 * Runs the pass offer inside the out-of-moves windows: when it shows, what buying it does and how
 * its listeners are let go. Visibility is worked out afresh whenever the pass reports a change in
 * its activity or its tasks.
 */
namespace Mellowpop.Client.Level;

// The monthly pass's premium track, offered with the moves it brings.
public abstract partial class OutOfMovesViewModel
{
    private static readonly PaySource PassPurchase = new("通行证", "通行证解锁按钮");

    private static PraloPassService Pass => Game.PraloPassService;

    public override void Hide()
    {
        HidePraloPassModelEntry();
        base.Hide();
    }

    private void HidePraloPassModelEntry()
    {
        // The pass belongs to the game and not to this window, so a listener left behind would go
        // on changing the entry after the window has gone.
        Pass.ActivityStateChanged.RemoveListener(OnPraloPassActivityStateChanged);
        Pass.TaskStateChange.RemoveListener(OnPraloPassTaskStateChange);
        AddStepPraloPassEntry.OnBuyButtonClick -= OnClickBuyTokenBtn;
    }

    /// <summary>
    /// Shown only while the activity is open and its premium track is still locked.
    /// </summary>
    private void SetPraloPassItemShow() =>
        AddStepPraloPassEntry.Visible = Pass is { IsOpenActivity: true, IsOpenTokenReward: false };

    private void OnPraloPassActivityStateChanged(PraloPassService service) => SetPraloPassItemShow();

    private void OnPraloPassTaskStateChange(PraloPassService service) => SetPraloPassItemShow();

    /// <summary>Buys the premium track, which opens it and continues the level with its moves.</summary>
    private void OnClickBuyTokenBtn()
    {
        // A track that is already open leaves nothing to buy, so the click ends here.
        if (!AcceptBuyClick() || Pass.IsOpenTokenReward)
        {
            return;
        }

        var product = Game.InAppPurchaseData.GetItem(InAppPurchaseData.InAppPurchaseCommodityType.PraloPass);
        Buy(product, PassPurchase, () =>
        {
            // As in Continue, the window begins to leave before the decision is reported.
            HideRequest.Raise();
            Pass.OpenTokenReward();
            // The 0 says that no video was watched; the number of moves is the pass's own.
            OnWindowHide?.Invoke(isContinue: true, 0, PraloPassAddStepNum, GetAddProp());
        });
    }
}
