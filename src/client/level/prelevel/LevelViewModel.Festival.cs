/*
 * Offers the seafaring festival's pack while the festival is open, choosing the item by whether
 * the player has ever paid. ShowNauticalGiftPack subscribes to the festival and fills the view,
 * and HideNauticalGiftPack drops those subscriptions, so the two belong in pairs. In between, the
 * festival's events keep the countdown and the visibility current. A tap runs through Buy,
 * ShowBoughtRewards and AfterNauticalPack, with the item that the last showing left in
 * curGiftPackItem.
 */
namespace Mellowpop.Client.Level;

// The seafaring festival's gift pack, sold below the boosters while the festival is on.
public sealed partial class LevelViewModel
{
    private const string NauticalPackReason = "购买航海节礼包获取的资源";

    private static readonly PaySource NauticalPack = new("礼包", "航海节礼包");

    private bool isInitNauticalGiftPackView;
    private GiftPackData.Item? curGiftPackItem;

    public NauticalGiftPackView NauticalGiftPack { get; set; } = null!;

    /// <summary>Set by the window: whether its pack or multiplier must share the bottom with a race's strip.</summary>
    public Action<bool> MakeRoomForStrip { get; set; } = static _ => { };

    private static SeafaringFestivalService Festival => Game.SeafaringFestivalService;

    private void ShowNauticalGiftPack()
    {
        // HideNauticalGiftPack leaves the button's handler in place, so it is added only once;
        // adding it again would make one tap run the purchase handler twice.
        if (!isInitNauticalGiftPackView)
        {
            isInitNauticalGiftPackView = true;
            NauticalGiftPack.OnBuyButtonClick += OnClickNauticalGiftPackBtn;
        }

        // Both listeners go on before the early return below, so the removals in
        // HideNauticalGiftPack match whether or not the festival is open.
        Festival.ActivityCountdownChanged.AddListener(OnSeafaringFestivalCountdownChanged);
        Festival.ActivityStateChanged.AddListener(OnSeafaringFestivalStateChange);
        NauticalGiftPack.Visible = Festival.IsOpenActivity;
        if (!Festival.IsOpenActivity)
        {
            return;
        }

        NauticalGiftPack.TitleTextStr = Text(Texts.NauticalPackTitle);
        NauticalGiftPack.TipTextStr = Text(Texts.NauticalPackTip);
        OnSeafaringFestivalCountdownChanged(Festival);

        // Pack 6 for players who never paid, pack 7 for those who have.
        bool hasPaid = Player.GetUserSpendMoney() >= 1;
        curGiftPackItem = Game.GiftPackData.GetItem(ZoduzOdivConst.Nautical_GiftPack_Ids[hasPaid ? 1 : 0]);
        NauticalGiftPack.BuyTextStr = Game.InAppPurchaseData.GetItem(curGiftPackItem)?.PriceStr ?? "";
        // Set when the window shows and not after a purchase, so AfterNauticalPack still sees
        // which of the two packs was on offer.
        NauticalGiftPack.IsBuyGift = Player.GetUserSpendMoney() > 0;
    }

    private void HideNauticalGiftPack()
    {
        Festival.ActivityCountdownChanged.RemoveListener(OnSeafaringFestivalCountdownChanged);
        Festival.ActivityStateChanged.RemoveListener(OnSeafaringFestivalStateChange);
    }

    private void OnSeafaringFestivalCountdownChanged(SeafaringFestivalService festival)
    {
        // A closed festival and a missing countdown both end here. This handler only hides the
        // pack; OnSeafaringFestivalStateChange can show it again.
        if (festival is not { IsOpenActivity: true, ActivityCountdown: { } countdown })
        {
            NauticalGiftPack.Visible = false;
            return;
        }

        NauticalGiftPack.CountdownTextStr = ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan);
    }

    private void OnSeafaringFestivalStateChange(SeafaringFestivalService festival) =>
        NauticalGiftPack.Visible = festival.IsOpenActivity;

    private void OnClickNauticalGiftPackBtn()
    {
        // The item is null until a showing has found the festival open. The local copy makes the
        // rewards follow the pack that was tapped, even if the field changes before the purchase
        // completes.
        if (!AcceptBuyClick() || curGiftPackItem is not { } pack)
        {
            return;
        }

        Buy(Game.InAppPurchaseData.GetItem(pack), NauticalPack, () => ShowBoughtRewards(
            RewardInfo.Of(pack.GetRewardIDs(), pack.GetRewardNums()), NauticalPackReason, AfterNauticalPack));
    }

    // The never-paid pack is sold once a showing; the next showing offers the other.
    private void AfterNauticalPack()
    {
        Interaction = true;
        if (!NauticalGiftPack.IsBuyGift)
        {
            NauticalGiftPack.Visible = false;
        }
    }
}
