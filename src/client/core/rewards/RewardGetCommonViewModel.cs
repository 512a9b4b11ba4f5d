using System.Collections.ObjectModel;

namespace Mellowpop.Client.Core;

/// <summary>Shows reward lines and grants them as it does. With a video key it offers to double them.</summary>
public sealed partial class RewardGetCommonViewModel : WindowViewModel<RewardGetCommonViewModel>
{
    private const float CloseDelay = 1.5f;

    private readonly TimerHandle closeDelay = new();

    [ObservableProperty]
    public partial string TitleText { get; set; } = "";

    [ObservableProperty]
    public partial string TapToContinueText { get; set; } = "";

    [ObservableProperty]
    public partial bool CloseBtnVisible { get; set; }

    [ObservableProperty]
    public partial string VideoBtnText { get; set; } = "";

    [ObservableProperty]
    public partial bool VideoBtnVisible { get; set; }

    public ObservableCollection<KnapsackItemViewModel> KnapsackItemViewModels { get; } = [];

    public string VideoKey { get; set; } = "";

    public IReadOnlyList<RewardInfo>? RewardDatas { get; set; }

    public int CurLevel { get; set; }

    public string ChangeReason { get; set; } = "";

    public bool IsInAppPay { get; set; }

    /// <summary>Told once, in the step of the first grant: it settles what was owed of these rewards.</summary>
    public Action? OnGranted { get; set; }

    /// <summary>The <see cref="OwedRewards.Account"/> that the rewards are owed to.</summary>
    public int Account { get; set; }

    /// <summary>Below 1 for no title.</summary>
    public int TitleId { get; set; }

    /// <summary>
    /// Bought at the step that opened the window: the purchase has sounded as it was paid, and the rewards come in
    /// under its sound rather than with the claim's, which would sound over it.
    /// </summary>
    public bool IsJustBought { get; set; }

    public IRelayCommand VideoCommand => field ??= CommandFor(OnClickVideo);

    public override void Show()
    {
        base.Show();
        if (Account != Game.OwedRewards.Account)
        {
            // On its way as the account changed: the last account's save keeps them owed, and they come back with it.
            (RewardDatas, OnGranted, VideoKey) = (null, null, "");
        }

        VideoBtnVisible = Game.AdsService.HasVideo(VideoKey);
        TapToContinueText = Text(VideoBtnVisible ? Texts.RewardTapToSkipVideo : Texts.RewardTapToContinue);
        VideoBtnText = Text(Texts.RewardDouble);
        TitleText = TitleId >= 1 ? Text(TitleId) : "";
        CloseBtnVisible = false;
        closeDelay.Cancel();
        Timers.After(CloseDelay, () => CloseBtnVisible = true, closeDelay);
        RefreshItems(isShowDouble: false);
        (var granted, OnGranted) = (OnGranted, null);
        granted?.Invoke();
    }

    public override void Hide()
    {
        KnapsackItemViewModels.Clear();
        base.Hide();
    }

    private void OnClickVideo() => WatchVideo(VideoKey, DoubleRewards);

    private void DoubleRewards()
    {
        KnapsackItemViewModels.Clear();
        TapToContinueText = Text(Texts.RewardTapToContinue);
        (Interaction, CloseBtnVisible, VideoBtnVisible) = (true, true, false);
        RefreshItems(isShowDouble: true);
    }

    // The grant is always the line's own amount: after the video it is granted a second time.
    private void RefreshItems(bool isShowDouble)
    {
        if (!IsJustBought)
        {
            Game.AudioService.PlayAudio(AudioNames.RewardClaim);
        }

        foreach (var info in RewardDatas ?? [])
        {
            AddItem(info, isShowDouble);
            Game.GetReward(info, CurLevel, ChangeReason, IsInAppPay);
        }
    }

    private void AddItem(RewardInfo info, bool isDouble)
    {
        var item = new KnapsackItemViewModel();
        KnapsackItemViewModels.Add(item);
        item.Init(info.item, isDouble && info.item.KnapsackItemType != KnapsackItemType.None ? info.num * 2 : info.num);
    }
}
