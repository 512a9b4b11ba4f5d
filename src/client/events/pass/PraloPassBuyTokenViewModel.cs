/*
 * Offers the pass's premium track for purchase and shows how long the pass still runs. Show
 * subscribes to the pass service and fills the texts; each pass event after that rewrites the
 * countdown alone, until Hide unsubscribes. A tap on the buy button goes to the store, whose
 * answer raises HideRequest.
 */
namespace Mellowpop.Client.Events;

/// <summary>Sells the monthly pass's premium track, with the time left of the pass.</summary>
public sealed partial class PraloPassBuyTokenViewModel : TipsViewModel<PraloPassBuyTokenViewModel>
{
    private const string TitleColour = "<color=#FFD201>{0}</color>";

    private static readonly PaySource Purchase = new("通行证", "通行证解锁按钮");

    [ObservableProperty]
    public partial string BuyTokenBtnText { get; set; } = "";

    [ObservableProperty]
    public partial string ActivityCountdownText { get; set; } = "";

    public IRelayCommand BuyTokenCommand => field ??= BuyCommandFor(OnClickBuyBtn);

    private static PraloPassService Pass => Game.PraloPassService;

    private static InAppPurchaseData.Item? Product =>
        Game.InAppPurchaseData.GetItem(InAppPurchaseData.InAppPurchaseCommodityType.PraloPass);

    /// <summary>
    /// Show and Hide each build their own set from this list, so an event added here is covered on
    /// both sides. The handler is a named method because two delegates to it on the same object are
    /// equal, which separate lambdas need not be.
    /// </summary>
    private ServiceListeners Listeners() => new ServiceListeners()
        .On(Pass.ActivityCountdownChanged, OnPassChanged)
        .On(Pass.ActivityStateChanged, OnPassChanged)
        .On(Pass.TaskStateChange, OnPassChanged);

    public override void Show()
    {
        Listeners().AddAll();
        base.Show();
        SetActivityTextAsCountDown();
        BuyTokenBtnText = Product?.PriceStr ?? "";
        Title = Text(Texts.PassPremium);
        // Tip1 embeds the coloured title, so Title has to be set first.
        Tip1 = Text(Texts.PassBuyTip1, string.Format(CultureInfo.InvariantCulture, TitleColour, Title));
        (Tip2, Tip3) = (Text(Texts.PassBuyTip2), Text(Texts.PassBuyTip3));
        (Tip4, Tip5) = (Text(Texts.PassBuyTip4), Text(Texts.PassBuyTip5));
    }

    public override void Hide()
    {
        Listeners().RemoveAll();
        base.Hide();
    }

    private void SetActivityTextAsCountDown() => ActivityCountdownText = Pass.ActivityCountdown is { } countdown
        ? ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan)
        : DailyCollectionShow.NoCountdown;

    private void OnPassChanged(PraloPassService service) => SetActivityTextAsCountDown();

    /// <summary>The window closes on the store's answer; a payment opens the premium track first.</summary>
    private void OnClickBuyBtn()
    {
        // With the track already bought, a tap neither starts a second payment nor closes the
        // window.
        if (Pass.IsOpenTokenReward)
        {
            return;
        }

        Buy(Product, Purchase, onPaid: () =>
        {
            Pass.OpenTokenReward();
            HideRequest.Raise();
        }, onFailed: HideRequest.Raise);
    }
}
