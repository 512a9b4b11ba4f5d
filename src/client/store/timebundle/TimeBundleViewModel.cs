/*
 * Shows the bundle on offer and takes the purchase through. Show keeps the service's current
 * bundle, from which title, price and rewards are read, and follows the countdown until Hide. A
 * click goes to Buy, and its callback OnPaid asks the service for the rewards, which ends the
 * offer, and then shows them.
 */
namespace Mellowpop.Client.Store;

/// <summary>Sells the time-limited bundle. What was bought is granted before the offer closes.</summary>
public sealed partial class TimeBundleViewModel : WindowViewModel<TimeBundleViewModel>
{
    private const string BundleReason = "购买限时礼包获取的资源";

    private static readonly PaySource Source = new("礼包", "限时礼包");

    private TimeBundleData.Item? curTaskItem;

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string ContinueBtnText { get; set; } = "";

    [ObservableProperty]
    public partial string CountdownText { get; set; } = "";

    public int[] RewardIds => curTaskItem?.GetRewardIDs() ?? [];

    public int[] RewardNums => curTaskItem?.GetRewardNums() ?? [];

    public IRelayCommand ContinueBtnCommand => field ??= BuyCommandFor(OnClickContinueBtn);

    private static TimeBundleService Service => Game.TimeBundleService;

    private InAppPurchaseData.Item? Product => Game.InAppPurchaseData.GetItem(curTaskItem);

    public override void Show()
    {
        base.Show();
        // TimeBundleFlowProcessor opens the window only at a count of zero, so this keeps it from
        // popping up again today.
        Game.WindowPopupCounter.AddPopupCount<TimeBundleWindow>(1);
        curTaskItem = Service.CurrentTask;
        // Without a bundle, or with a TitleID of zero or less, the general title is used.
        Title = curTaskItem is { TitleID: > 0 } titled ? Text(titled.TitleID) : Text(Texts.TimeBundleTitle);
        ContinueBtnText = Service.IsOpenActivity ? Product?.PriceStr ?? "" : Text(Texts.TimeBundleOver);
        Service.ActivityCountdownChanged.AddListener(OnCountdown);
        // Called once by hand, or the label would wait for the first tick.
        OnCountdown(Service);
    }

    public override void Hide()
    {
        Service.ActivityCountdownChanged.RemoveListener(OnCountdown);
        base.Hide();
    }

    private void OnCountdown(TimeBundleService service) => CountdownText =
        service is { IsOpenActivity: true, ActivityCountdown: { } countdown }
            ? ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan)
            : "";

    private void OnClickContinueBtn()
    {
        // Asked at the click, since the offer can end while the window is open.
        if (!Service.IsOpenActivity)
        {
            Close();
            return;
        }

        Buy(Product, Source, OnPaid);
    }

    // The goods are taken from the offer before it closes, so a payment is never left without them.
    private void OnPaid()
    {
        if (Service.GetReward() is { } rewards)
        {
            ShowBoughtRewards(rewards, BundleReason, Close);
        }
        else
        {
            Close();
        }
    }
}
