namespace Mellowpop.Client.Events;

/// <summary>
/// The prize wheel: a spin for coins whenever the player has them, and a free one for a video while the day's videos
/// and the wait after one allow it. The slot is drawn first; the dial then turns to rest on it, and it pays.
/// </summary>
public sealed partial class LotteryViewModel : WindowViewModel
{
    private const string CostReason = "使用转盘消耗金币";
    private const string SpinShown = "video_lv_spin_imp";
    private const string SpinShownToUser = "video_lv_spin_imp_user";
    private const string SpinClicked = "video_lv_spin_click";
    private const string SpinClickedByUser = "video_lv_spin_click_user";

    private LotteryItem[] lotteryItems = [];

    [ObservableProperty]
    public partial bool LightAnimEnable { get; set; }

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string CostCoinsText { get; set; } = "";

    [ObservableProperty]
    public partial string FreeText { get; set; } = "";

    [ObservableProperty]
    public partial bool AdBtnInteraction { get; set; }

    [ObservableProperty]
    public partial bool AdBtnVisible { get; set; }

    /// <summary>A free spin waits and the day's videos are not used up; read live from the wheel.</summary>
    public bool HasFree
    {
        get => Service.HasFreeAndVideo;
        set => OnPropertyChanged();
    }

    public IRelayCommand LotteryWithAd => field ??= new RelayCommand(StartLotteryWithAd);

    public IRelayCommand LotteryWithCoins => field ??= new RelayCommand(StartLotteryWithCoins);

    /// <summary>Copied from the window's layout when it is made.</summary>
    public DialInfo DialInfo { get; set; }

    /// <summary>Called when the window has hidden; once a showing.</summary>
    public Action? OnWindowHide { get; set; }

    private static LotteryService Service => Game.LotteryService;

    public override void Show()
    {
        Game.WindowPopupCounter.AddPopupCount<LotteryView>(1);
        base.Show();
        Title = Text(Texts.LotteryTitle);
        LightAnimEnable = true;
        AdBtnVisible = Game.AdsService.HasVideo(AdsVideoIdType.PAGE_LOTTERY_FREE_SPIN);
        rotation = 0;
        RotationRequest.Raise();
        SetHasFreeState();
        SetTextContent();
        if (AdBtnVisible)
        {
            Game.TrackEventService.TrackEvent(SpinShown, true);
            Game.TrackEventService.TrackEvent(SpinShownToUser, true);
        }

        Service.CountdownChanged.AddListener(OnLotteryFreeCountdown);
        Service.FreeStateChanged.AddListener(OnLotteryFreeStateChanged);
    }

    public override void Hide()
    {
        Service.CountdownChanged.RemoveListener(OnLotteryFreeCountdown);
        Service.FreeStateChanged.RemoveListener(OnLotteryFreeStateChanged);
        base.Hide();
        AnswerOpener();
    }

    internal override void OnWindowNotMade() => AnswerOpener();

    /// <summary>The window's slot views, in the dial's clockwise order from the pointer.</summary>
    public void SetLotteryItems(LotteryItem[] items)
    {
        lotteryItems = items;
        FillLotteryItems();
    }

    /// <summary>Slot view i shows the i-th slot from the last row, on which the dial rests when it is drawn.</summary>
    public void FillLotteryItems()
    {
        for (var index = 0; index < lotteryItems.Length; index++)
        {
            if (Service.GetLotteryItemInfoByPosition(index + 1) is { } slot)
            {
                var first = slot.Rewards[0];
                lotteryItems[index].Show(
                    Game.SpriteData.GetSprite(slot.iconId), first.AmountText, SlotWidth, visible: true);
            }
        }
    }

    public void SetHasFreeState()
    {
        HasFree = Service.HasFreeAndVideo;
        InitAdButton();
    }

    public void SetTextContent()
    {
        SetFreeText();
        CostCoinsText = ZoduzOdivConst.LotteryCostCoins.ToString(CultureInfo.InvariantCulture);
    }

    public void InitAdButton()
    {
        if (HasFree)
        {
            SetFreeText();
        }

        AdBtnInteraction = HasFree;
    }

    public void SetFreeText()
    {
        if (Service.HasFree)
        {
            FreeText = Text(Texts.LotteryFree);
        }
        else
        {
            SetFreeTextAsCountDown();
        }
    }

    public void SetFreeTextAsCountDown()
    {
        if (!Service.HasFree && Service.FreeCountdown is { } countdown)
        {
            FreeText = ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan);
        }
    }

    public void SetAdButtonGray() => AdBtnInteraction = false;

    public void SetAdButtonNoraml() => AdBtnInteraction = HasFree;

    public void StartLotteryWithAd()
    {
        if (!AcceptClick() || !HasFree)
        {
            return;
        }

        Game.TrackEventService.TrackEvent(SpinClicked);
        Game.TrackEventService.TrackEvent(SpinClickedByUser);
        WatchVideo(AdsVideoIdType.PAGE_LOTTERY_FREE_SPIN, OnVideoReward);
    }

    /// <summary>
    /// A watched video's spin. Its slot is saved as owed, and the video counted toward the day's, in the step of the
    /// draw: a game ended while the dial turns, or rests on the slot, shows the slot's rewards at its next start.
    /// </summary>
    public void OnVideoReward() => StartLottery(LotteryType.Ad, info =>
    {
        Service.LotterySuccessfully();
        return OweSpin(info);
    });

    /// <summary>Too few coins open the shop, and the player spins again once back.</summary>
    public void StartLotteryWithCoins()
    {
        if (!AcceptClick())
        {
            return;
        }

        Interaction = false;
        var inventory = Game.KnapsackItemMgr;
        if (inventory.GetCurPlayerCoins() >= ZoduzOdivConst.LotteryCostCoins)
        {
            StartLottery(LotteryType.CostCoins, info =>
            {
                inventory.ComputePlayerCoins(
                    -ZoduzOdivConst.LotteryCostCoins, Game.PlayerManager.GetPlayerLevel(), CostReason, false);
                return OweSpin(info);
            });
        }
        else
        {
            Interaction = !Game.UIManager.OpenShopWindow(() => Interaction = true);
        }
    }

    private void OnLotteryFreeCountdown(LotteryService service) => SetFreeTextAsCountDown();

    private void OnLotteryFreeStateChanged(LotteryService service) => SetHasFreeState();

    private void AnswerOpener()
    {
        (var answer, OnWindowHide) = (OnWindowHide, null);
        answer?.Invoke();
    }
}
