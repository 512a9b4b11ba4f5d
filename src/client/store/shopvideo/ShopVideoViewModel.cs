/*
 * Pays out the coins earned by the shop's video. The receive button pays the amount as it stands;
 * the video button plays another ad first, and only WatchVideo's callback doubles the amount and
 * pays. Both ways end in ReceiveGift, which closes this window from the reward window's callback.
 */
namespace Mellowpop.Client.Store;

/// <summary>Hands out the coins of the shop's video, or twice as many for a second one.</summary>
public sealed partial class ShopVideoViewModel : WindowViewModel<ShopVideoViewModel>
{
    private const string Reason = "商城看视频广告领取金币";

    public string TitleText => Text(Texts.ShopVideoTitle);

    public string TipText => Text(Texts.ShopVideoTip);

    public string VideoText => Text(Texts.ShopVideoDouble);

    public string ReceiveText => Text(Texts.ShopVideoReceive);

    [ObservableProperty]
    public partial int RewardCoinNum { get; set; }

    public IRelayCommand ReceiveCommand => field ??= CommandFor(OnClickReceiveBtn);

    public IRelayCommand VideoCommand => field ??= CommandFor(OnClickVideoBtn);

    public override void Show()
    {
        base.Show();
        // Set at each show, so that an amount doubled earlier isn't carried over.
        RewardCoinNum = ZoduzOdivConst.ShopVideoCoinsNum;
    }

    private void OnClickReceiveBtn() => ReceiveGift();

    private void OnClickVideoBtn() => WatchVideo(AdsVideoIdType.PAGE_SHOP_DOUBLE, ReceiveDouble);

    private void ReceiveDouble()
    {
        RewardCoinNum *= 2;
        ReceiveGift();
    }

    private void ReceiveGift()
    {
        Interaction = false;
        Game.UIManager.OpenRewardGetCommonWindow(
            [RewardInfo.Of(KnapsackItemType.Coin, RewardCoinNum)], Game.PlayerManager.GetPlayerLevel(), Reason,
            _ => Close());
    }
}
