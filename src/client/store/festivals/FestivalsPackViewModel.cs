/*
 * Runs the festival window between FestivalsPackService, which knows the festival and its packs,
 * and the slots the window hands over. Show fills the slots and follows the service's countdown
 * until Hide. A click on a slot leads to Buy, whose callback counts the purchase, shows the
 * rewards and closes the window.
 */
namespace Mellowpop.Client.Store;

/// <summary>Sells the festival's packs. Each purchase is counted, granted, and closes the window.</summary>
public sealed partial class FestivalsPackViewModel : WindowViewModel<FestivalsPackViewModel>
{
    private const string PackReason = "节日礼包购买奖励";

    private static readonly PaySource Source = new("节日礼包", PackReason);

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string ActivityCountdownText { get; set; } = "";

    public string ActivityTipText => Text(Texts.FestivalPackTip);

    public string RewardTipText => Text(Texts.FestivalPackRewardTip);

    /// <summary>Handed over by the window, in its order.</summary>
    public FestivalsPackItem[] FestivalsPackItems { get; set; } = [];

    private static FestivalsPackService Service => Game.FestivalsPackService;

    public override void Show()
    {
        Service.ActivityCountdownChanged.AddListener(SetActivityTextAsCountDown);
        // FestivalsPackFlowProcessor reads this count to offer the window only once a day.
        Game.WindowPopupCounter.AddPopupCount<FestivalsPackWindow>(1);
        base.Show();
        Title = Service.CurrentActivityItem is { } festival ? Text(festival.TitleID) : "";
        SetActivityShow();
        // Fills the text at once instead of leaving it empty until the next countdown event.
        SetActivityTextAsCountDown(Service);
    }

    public override void Hide()
    {
        // The service outlives the window, so a listener left behind would go on being called for
        // a hidden view model.
        Service.ActivityCountdownChanged.RemoveListener(SetActivityTextAsCountDown);
        Array.ForEach(FestivalsPackItems, slot => slot.Hide());
        base.Hide();
    }

    private void SetActivityShow()
    {
        var packs = Service.GetCurrentShowPackItems();
        // The shorter list sets the limit: with three packs and two slots, only the first two
        // packs are shown.
        for (var index = 0; index < Math.Min(packs.Count, FestivalsPackItems.Length); index++)
        {
            // Assigned, not added, so showing the window again can't make one click buy twice.
            FestivalsPackItems[index].OnClickBuyItemEvent = OnClickBuyItem;
            FestivalsPackItems[index].Show(packs[index], Game.InAppPurchaseData.GetItem(packs[index]));
        }
    }

    private void SetActivityTextAsCountDown(FestivalsPackService service)
    {
        // Once the festival is over or its purchases are used up, the last text stays.
        if (service.IsOpenActivity && service.IsHasBuyCount)
        {
            ActivityCountdownText = service.ActivityCountdown is { } countdown
                ? ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan)
                : Text(Texts.EventNoCountdown);
        }
    }

    private void OnClickBuyItem(FestivalsPackItem slot)
    {
        // An empty slot, or a pack without a store product, sells nothing.
        if (AcceptBuyClick() && slot.InAppItem is { } product && slot.GiftPackItem is { } pack)
        {
            Buy(product, Source, () => GetReward(pack));
        }
    }

    private void GetReward(GiftPackData.Item pack)
    {
        // Counted and saved before the rewards appear, so listeners to the state change already
        // see the new number.
        Service.OnPlayerBuyPackListener();
        ShowBoughtRewards(RewardInfo.Of(pack.GetRewardIDs(), pack.GetRewardNums()), PackReason, Close);
    }
}
