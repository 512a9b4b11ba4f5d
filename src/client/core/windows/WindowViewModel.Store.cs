namespace Mellowpop.Client.Core;

// How every window sells for money and plays a video.
public abstract partial class WindowViewModel
{
    /// <summary>As <see cref="AcceptClick"/>, for a buy button: it also waits for a purchase under way.</summary>
    protected bool AcceptBuyClick() => AcceptClick() && !Game.InPayService.IsExistAppPayItem();

    /// <summary>
    /// Shuts the gate and masks the screen until the store answers. A failure opens the gate again; after a payment
    /// that is up to <paramref name="onPaid"/>, which grants the goods.
    /// </summary>
    protected void Buy(InAppPurchaseData.Item? product, PaySource source, Action onPaid)
    {
        Interaction = false;
        Game.LoadingService.OpenLoadingWindow(isShowMask: true);
        Game.InPayService.InAppPay(product, source.Reason, source.Enter, isPaid =>
        {
            Game.LoadingService.CloseLoadingWindow();
            GoOn(isPaid, onPaid);
        });
    }

    /// <summary>
    /// Shuts the gate while the placement's video plays. If it was not watched the gate opens again; otherwise that
    /// is up to <paramref name="onWatched"/>.
    /// </summary>
    protected void WatchVideo(string placement, Action onWatched)
    {
        Interaction = false;
        Game.AdsService.ShowVideo(placement, (isWatched, _) => GoOn(isWatched, onWatched));
    }

    /// <summary>Goes on after something that the window waited for, or takes input again if that failed.</summary>
    protected void GoOn(bool isSuccess, Action onSuccess)
    {
        if (isSuccess)
        {
            onSuccess();
        }
        else
        {
            Interaction = true;
        }
    }
}
