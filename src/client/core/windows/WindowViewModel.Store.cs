namespace Mellowpop.Client.Core;

// How every window sells for money and plays a video.
public abstract partial class WindowViewModel
{
    private const float LongestPurchaseSeconds = 60;

    private int timesHidden;

    /// <summary>As <see cref="AcceptClick"/>, for a buy button: it also waits for a purchase under way.</summary>
    protected bool AcceptBuyClick() => AcceptClick() && !Game.InPayService.IsExistAppPayItem();

    protected IRelayCommand BuyCommandFor(Action handler) => Guarded(AcceptBuyClick, handler);

    /// <summary>
    /// Shuts the gate and masks the screen until the store answers. By default a failure opens the gate again; after
    /// a payment that is up to <paramref name="onPaid"/>, which grants the goods.
    /// </summary>
    protected void Buy(InAppPurchaseData.Item? product, PaySource source, Action onPaid, Action? onFailed = null)
    {
        Interaction = false;
        Game.LoadingService.OpenLoadingWindow(isShowMask: true);

        // A silent store must not keep the player in the window. A payment that comes after all is still honoured.
        var patience = new TimerHandle();
        Timers.After(LongestPurchaseSeconds, () => Interaction = true, patience);
        Game.InPayService.InAppPay(product, source.Reason, source.Enter, isPaid =>
        {
            patience.Cancel();
            Game.LoadingService.CloseLoadingWindow();
            if (isPaid)
            {
                Game.AudioService.PlayAudio(AudioNames.Purchase);
            }

            GoOn(isPaid, onPaid, onFailed);
        });
    }

    /// <summary>Grants what was bought through the reward window, which an empty list skips.</summary>
    protected static void ShowBoughtRewards(IReadOnlyList<RewardInfo> rewards, string changeReason, Action onDone)
    {
        if (rewards.Count == 0)
        {
            onDone();
            return;
        }

        Game.UIManager.OpenRewardGetCommonWindow(
            rewards, Game.PlayerManager.GetPlayerLevel(), changeReason, _ => onDone(), isInAppPay: true);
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

    /// <summary>For an ad that the window stops waiting for: its answer must not act once the window has left.</summary>
    protected Action<T> InThisShowing<T>(Action<T> onAnswer)
    {
        int showing = timesHidden;
        return answer =>
        {
            if (showing == timesHidden)
            {
                onAnswer(answer);
            }
        };
    }

    /// <summary>Goes on after something that the window waited for, or takes input again if that failed.</summary>
    protected void GoOn(bool isSuccess, Action onSuccess, Action? onFailed = null)
    {
        if (isSuccess)
        {
            onSuccess();
        }
        else if (onFailed is not null)
        {
            onFailed();
        }
        else
        {
            Interaction = true;
        }
    }
}
