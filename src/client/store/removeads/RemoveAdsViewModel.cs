/*
 * Drives the window that sells the removal of ads. Show counts the popup, clears the last result
 * and starts a routine that reveals the ways to close after a second. SureCommand leads to Buy,
 * and OnPaid then tells the ads service, records the purchase and closes the window.
 */
namespace Mellowpop.Client.Store;

/// <summary>Sells the end of banners and interstitials.</summary>
public sealed partial class RemoveAdsViewModel : WindowViewModel<RemoveAdsViewModel>
{
    private const float SecondsWithoutClose = 1;

    /// <summary>
    /// Looked up once, when the view model is made. If there is no such product, ButtonText is
    /// empty.
    /// </summary>
    private readonly InAppPurchaseData.Item? product =
        Game.InAppPurchaseData.GetItem(InAppPurchaseData.InAppPurchaseCommodityType.RemoveADS);

    private Routine? closeDelay;

    public string TitleText => Text(Texts.RemoveAdsTitle);

    public string TargetText => Text(Texts.RemoveAdsTarget);

    public string ButtonText => product?.PriceStr ?? "";

    public string CloseBtnText => Text(Texts.RemoveAdsDecline);

    [ObservableProperty]
    public partial bool CloseBtnVisible { get; set; }

    /// <summary>Whether it was bought during this showing.</summary>
    public bool IsBuyRemoveAds { get; private set; }

    public IRelayCommand SureCommand => field ??= BuyCommandFor(OnClickBuyBtn);

    public override void Show()
    {
        Game.WindowPopupCounter.AddPopupCount<RemoveAdsWindow>(1);
        (IsBuyRemoveAds, CloseBtnVisible) = (false, false);
        base.Show();
        closeDelay = Routine.Start(ShowCloseButtons());
    }

    public override void Hide()
    {
        // A routine left running would reveal the close buttons too early in a next showing:
        // hidden at 0.4 s and shown again at 0.6 s, they would appear after 0.4 s, not 1 s.
        closeDelay?.Stop();
        base.Hide();
    }

    private IEnumerator<Wait> ShowCloseButtons()
    {
        yield return Wait.Seconds(SecondsWithoutClose);
        CloseBtnVisible = true;
    }

    private void OnClickBuyBtn() => Buy(product, PaySource.RemoveAds, OnPaid);

    private void OnPaid()
    {
        Game.AdsService.OnRemoveAdEvent();
        // Set before Close, so that code run by the closing already sees the purchase.
        IsBuyRemoveAds = true;
        Close();
    }
}
