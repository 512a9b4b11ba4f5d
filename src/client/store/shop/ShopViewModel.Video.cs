/*
 * Runs the shop's line for the video. Show and Hide pair AddVideoListeners with
 * RemoveVideoListeners, and in between a change in the ad service or the video service leads to
 * SetShopVideoShow. That method decides whether the line is offered and redraws it, and a click
 * that is accepted leads through WatchVideo to OnVideoWatched.
 */
namespace Mellowpop.Client.Store;

// The line that offers coins for a video.
public sealed partial class ShopViewModel
{
    /// <summary>Whether a free view is due.</summary>
    [ObservableProperty]
    public partial bool ShopVideoTipEnable { get; set; }

    public ShopVideoItem ShopVideoItem { get; set; } = null!;

    private static ShopVideoService Videos => Game.ShopVideoService;

    private void AddVideoListeners()
    {
        EventManager.AddEvent(MatchEventConst.GameAdServiceStateChangeEvent, SetShopVideoShow);
        Videos.ShopVideoStateChanged += OnShopVideoStateChanged;
        // Hooks a method of the line itself, so ShopVideoItem must be the same object at the
        // removal, or the old line stays hooked.
        Videos.CountdownChanged += ShopVideoItem.SetCountdown;
        ShopVideoItem.videoButton.Clicked += OnClickShopVideoBtn;
    }

    private void RemoveVideoListeners()
    {
        EventManager.RemoveEvent(MatchEventConst.GameAdServiceStateChangeEvent, SetShopVideoShow);
        Videos.ShopVideoStateChanged -= OnShopVideoStateChanged;
        Videos.CountdownChanged -= ShopVideoItem.SetCountdown;
        ShopVideoItem.videoButton.Clicked -= OnClickShopVideoBtn;
        ShopVideoItem.SetOutSidePosition();
    }

    private void OnShopVideoStateChanged(ShopVideoService service) => SetShopVideoShow();

    private void SetShopVideoShow()
    {
        // Needs both a level that opens the offer and a video to play. An offer without a free
        // view still shows the line, with its countdown and ShopVideoTipEnable false.
        bool isOffered = Videos.IsOpenShopVideo(Game.PlayerManager.GetPlayerLevel()) && Videos.HasVideo();
        (ShopVideoItem.Visible, ShopVideoTipEnable) = (isOffered, isOffered && Videos.HasFree);
        if (isOffered)
        {
            // An offered line goes to the top. One not offered keeps its last place, as
            // isShowFirst is left alone.
            ShopVideoItem.SetItemPosition(isFirst: true);
            ShopVideoItem.Display(Videos);
        }
    }

    private void OnClickShopVideoBtn()
    {
        if (AcceptClick())
        {
            WatchVideo(AdsVideoIdType.PAGE_SHOP_VIDEO, OnVideoWatched);
        }
    }

    /// <summary>
    /// Given to WatchVideo as its callback. The service is told of the view before the video window
    /// opens.
    /// </summary>
    private void OnVideoWatched()
    {
        Interaction = true;
        Videos.ShopVideoSuccessfully();
        Game.UIManager.OpenShopVideoWindow(null);
    }
}
