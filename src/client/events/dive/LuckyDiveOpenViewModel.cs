namespace Mellowpop.Client.Events;

/// <summary>
/// The way into a dive: for coins, which are free until a run of the player's has once cleared a stage, or by a video
/// once a calendar day. The coins are taken by the dive window when the first stage is cleared.
/// </summary>
public sealed partial class LuckyDiveOpenViewModel : WindowViewModel<LuckyDiveOpenViewModel>
{
    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string OpenTips { get; set; } = "";

    [ObservableProperty]
    public partial int ConsumeCoinNum { get; set; }

    [ObservableProperty]
    public partial string CoinBtnText { get; set; } = "";

    [ObservableProperty]
    public partial string VideoText { get; set; } = "";

    [ObservableProperty]
    public partial bool VideoBtnVisible { get; set; }

    /// <summary>The way in costs coins, rather than being free.</summary>
    [ObservableProperty]
    public partial bool CoinOpenCosts { get; set; }

    public IRelayCommand CoinOpenCommand => field ??= CommandFor(OnClickCoinOpenBtn);

    public IRelayCommand VideoCommand => field ??= CommandFor(OnClickVideoBtn);

    public override void Show()
    {
        base.Show();
        ConsumeCoinNum = Game.LuckyDiveService.GetOpenActivityConsumeCoinNum();
        (Title, OpenTips, VideoText) = (Text(Texts.DiveTitle), Text(Texts.DiveStartTip), Text(Texts.DiveFree));
        CoinOpenCosts = ConsumeCoinNum >= 1;
        CoinBtnText = ConsumeCoinNum < 1
            ? Text(Texts.DiveFree)
            : ConsumeCoinNum.ToString(CultureInfo.InvariantCulture);

        // A free way in offers no video, and a video way in is offered once a calendar day.
        VideoBtnVisible = ConsumeCoinNum >= 1
            && !TimeUtil.CheckTheSameDay(Game.PlayerManager.GetLuckyDiveLastWatchVideoTime(), Time.LocalNow)
            && Game.AdsService.HasVideo(AdsVideoIdType.LUCKYDIVE_OPEN);
    }

    private void OnClickCoinOpenBtn()
    {
        if (TakeInputUnlessCoins(ConsumeCoinNum))
        {
            HideRequest.Raise();
            Game.UIManager.OpenLuckyDiveWindow(isWatchVideo: false);
        }
    }

    private void OnClickVideoBtn() => WatchVideo(AdsVideoIdType.LUCKYDIVE_OPEN, () =>
    {
        HideRequest.Raise();
        Game.PlayerManager.SetLuckyDiveLastWatchVideoTime(Time.LocalNow);
        Game.UIManager.OpenLuckyDiveWindow(isWatchVideo: true);
    });
}
