/*
 * Runs the dialog for getting lives by coins, by a video, from the team's gifts or from a pack.
 * Show subscribes to the events, then reads the lives, the gifts and the offers; the events keep
 * the first two current until Hide. LifeNum is the count on display, and IsFull, the tip, the
 * countdown and the size of a refill follow from it. The coin and video paths close the dialog and
 * change the lives through PlayerLifeService, while the inbox opens on top of it.
 */
namespace Mellowpop.Client.Level;

/// <summary>The lives, the time to the next one, and the ways to get more.</summary>
public sealed partial class BuyLifeViewModel : WindowViewModel<BuyLifeViewModel>
{
    /// <summary>
    /// Names the video offer in tracking, both when the button appears and when it is tapped.
    /// </summary>
    private const string VideoEvents = "video_lv_addlife";
    /// <summary>
    /// The same reason accompanies the coins taken and the lives given by one refill.
    /// </summary>
    private const string RefillReason = "金币购买生命值";
    private const string VideoReason = "看视频广告获取生命值";
    private const string PackReason = "购买生命优惠礼包获取的资源";

    private readonly GiftPackData.Item? lifeGiftPackItem = Game.GiftPackData.GetItem(ZoduzOdivConst.PraloFavorPackId);
    private readonly EventListeners listeners;

    public BuyLifeViewModel() => listeners = new(
        (MatchEventConst.LifeInifiteStateChangeEvent, OnInfiniteChanged),
        (MatchEventConst.LifeTimeChangeEvent, OnTimeChanged),
        (MatchEventConst.LifeNumChangeEvent, OnLivesChanged));

    [ObservableProperty]
    public partial int ConsumeCoinNum { get; set; }

    /// <summary>The maximum while lives are infinite.</summary>
    [ObservableProperty]
    public partial int LifeNum { get; set; }

    [ObservableProperty]
    public partial bool LifeInifite { get; set; }

    [ObservableProperty]
    public partial string LifeTip { get; set; } = "";

    [ObservableProperty]
    public partial string CountdownText { get; set; } = "";

    [ObservableProperty]
    public partial bool CountdownVisibile { get; set; }

    [ObservableProperty]
    public partial bool VideoBtnVisible { get; set; }

    /// <summary>Whether gifts of lives from the team wait in the inbox.</summary>
    [ObservableProperty]
    public partial bool FreeLifeNumVisible { get; set; }

    [ObservableProperty]
    public partial int FreeLifeNum { get; set; }

    /// <summary>The pack is not on sale: every showing hides it.</summary>
    [ObservableProperty]
    public partial bool PraloFavorVisible { get; set; }

    /// <summary>
    /// Reads the displayed number, so it is also true while lives are infinite. LifeNum must be set
    /// before this is asked.
    /// </summary>
    public bool IsFull => LifeNum >= PlayerLifeService.CurMaxLifeNum;

    public string TitleText => Text(Texts.LivesTitle);

    public string ContinueText => Text(Texts.LivesContinue);

    public string VideoText => Text(Texts.LifeForVideo);

    public string RefillText => Text(Texts.LivesRefill);

    public string FreeLifeBtnText => Text(Texts.LivesFromTeam);

    public string PraloFavorTitleText => Text(Texts.LifePackTitle);

    /// <summary>
    /// Empty while the pack is hidden or its product is unknown.
    /// </summary>
    public string PraloFavorBuyText => PraloFavorVisible ? PackProduct?.PriceStr ?? "" : "";

    public IRelayCommand AddLifeCommand => field ??= CommandFor(OnClickAddLifeBtn);

    public IRelayCommand VideoCommand => field ??= CommandFor(OnClickVideoBtn);

    public IRelayCommand FreeLifeCommand => field ??= CommandFor(OnClickFreeLifeBtn);

    public IRelayCommand PraloFavorBuyCommand => field ??= BuyCommandFor(OnClickPraloFavorBuyBtn);

    public IRelayCommand ContinueCommand => CloseCommand;

    private static PlayerLifeService Lives => Game.PlayerLifeService;

    private static int PlayerLevel => Game.PlayerManager.GetPlayerLevel();

    private InAppPurchaseData.Item? PackProduct => Game.InAppPurchaseData.GetItem(lifeGiftPackItem);

    public override void Show()
    {
        listeners.Add();
        Game.TradeUnionService.UserUnreadEmailChangeEvent.AddListener(ShowTeamGifts);
        base.Show();
        // The table checks at the start require the row.
        ConsumeCoinNum = Game.ItemTypeData.GetItem(KnapsackItemType.LifeNum)!.CoinPrice;
        ShowLives();
        ShowTeamGifts(Game.TradeUnionService);
        PraloFavorVisible = false;
        // Decided once per showing: the player must have no lives, none infinite, and a video must
        // be ready. Later events do not bring the button back.
        VideoBtnVisible = Lives is { Life: <= 0, Inifite: false }
            && Game.AdsService.HasVideo(AdsVideoIdType.LIFE_REWARD);
        if (VideoBtnVisible)
        {
            Game.TrackEventService.TrackVideoOffered(VideoEvents);
        }
    }

    public override void Hide()
    {
        listeners.Remove();
        Game.TradeUnionService.UserUnreadEmailChangeEvent.RemoveListener(ShowTeamGifts);
        base.Hide();
    }

    private void ShowLives()
    {
        // The order matters: LifeNum depends on LifeInifite, and IsFull below depends on LifeNum.
        LifeInifite = Lives.Inifite;
        // Lives above the maximum are shown as the maximum: with 5 as the limit, 7 appears as 5.
        LifeNum = LifeInifite ? PlayerLifeService.CurMaxLifeNum : Math.Min(Lives.Life, PlayerLifeService.CurMaxLifeNum);
        LifeTip = Text(LifeInifite ? Texts.LivesInfinite : IsFull ? Texts.LivesFull : Texts.NextLifeIn);
        CountdownVisibile = !IsFull;
        // Fills in the time at once; otherwise the text would stay old until the next time event.
        if (!IsFull && Lives.LifeRecoveryCountdown is { } countdown)
        {
            OnTimeChanged(countdown);
        }
    }

    private void ShowTeamGifts(TradeUnionService teams)
    {
        FreeLifeNum = teams.CurrentUserEmailInfos?.Length ?? 0;
        FreeLifeNumVisible = FreeLifeNum > 0;
    }

    /// <summary>The dialog waits underneath, and hears of the lives and gifts that change meanwhile.</summary>
    private void OnClickFreeLifeBtn()
    {
        Interaction = false;
        // The gate opens again only when the inbox reports that it is hidden.
        Game.UIManager.OpenInBoxWindow(_ => Interaction = true);
    }

    private void OnInfiniteChanged(bool isInfinite) => ShowLives();

    private void OnTimeChanged(CountdownInfo countdown)
    {
        // During infinite lives the recovery time has no meaning, and writing it would replace the
        // tip about infinite lives.
        if (!LifeInifite)
        {
            LifeTip = Text(Texts.NextLifeIn);
            CountdownText = ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan);
        }
    }

    private void OnLivesChanged(int count)
    {
        // A change of the real count is not shown during infinite lives; ShowLives reads it again
        // when they end.
        LifeNum = LifeInifite ? PlayerLifeService.CurMaxLifeNum : count;
        if (IsFull && !LifeInifite)
        {
            (LifeTip, CountdownVisibile) = (Text(Texts.LivesFull), false);
        }
    }

    private void OnClickAddLifeBtn()
    {
        // The dialog closes whatever follows: nothing when lives are full, the shop when coins are
        // short, or the refill.
        Close();
        // Checked before the price, so a player with full or infinite lives is not charged.
        if (IsFull)
        {
            return;
        }

        if (Game.KnapsackItemMgr.GetCurPlayerCoins() < ConsumeCoinNum)
        {
            Game.UIManager.OpenShopWindow(null);
            return;
        }

        Game.KnapsackItemMgr.ComputePlayerCoins(-ConsumeCoinNum, PlayerLevel, RefillReason);
        // Gives only what is missing: with a maximum of 5 and 2 lives shown, 3 are added. The
        // price is the same however many that is.
        Lives.ChangeLifeNum(PlayerLifeService.CurMaxLifeNum - LifeNum, PlayerLevel, RefillReason);
        VideoBtnVisible = false;
        Game.TrackEventService.TrackCoinLifeDay0();
    }

    private void OnClickVideoBtn()
    {
        Game.TrackEventService.TrackVideoTapped(VideoEvents);
        // The life is granted in the callback, not at the tap, so a video that does not lead to
        // the callback gives nothing.
        WatchVideo(AdsVideoIdType.LIFE_REWARD, () =>
        {
            Close();
            Lives.ChangeLifeNum(1, PlayerLevel, VideoReason);
            VideoBtnVisible = false;
        });
    }

    /// <summary>
    /// Hands over GrantPack as the step that delivers the goods; the pack's contents are not
    /// touched here.
    /// </summary>
    private void OnClickPraloFavorBuyBtn() => Buy(PackProduct, PaySource.LifePack, GrantPack);

    private void GrantPack()
    {
        // Relies on the pack's row being present, as its product was found through the same row.
        var rewards = RewardInfo.Of(lifeGiftPackItem!.GetRewardIDs(), lifeGiftPackItem.GetRewardNums());
        ShowBoughtRewards(rewards, PackReason, () =>
        {
            (Interaction, PraloFavorVisible) = (true, false);
            // Can only turn the button off: it stays if it was visible and the pack held no
            // rewards, and goes as soon as there was one.
            VideoBtnVisible &= rewards.Count == 0;
        });
    }
}
