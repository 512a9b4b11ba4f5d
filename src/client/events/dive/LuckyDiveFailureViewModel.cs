namespace Mellowpop.Client.Events;

/// <summary>A dive's box held the failure: the player buys a revive at the same stage, or gives up the haul.</summary>
public sealed partial class LuckyDiveFailureViewModel : LuckyDiveHaulViewModel<LuckyDiveFailureViewModel>
{
    private const string ReviveReason = "金币复活幸运潜水活动";

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string Tips { get; set; } = "";

    [ObservableProperty]
    public partial string RewardTipText { get; set; } = "";

    [ObservableProperty]
    public partial string CloseBtnText { get; set; } = "";

    [ObservableProperty]
    public partial int ConsumeCoinNum { get; set; }

    [ObservableProperty]
    public partial string CoinBtnText { get; set; } = "";

    /// <summary>
    /// Coins that the run still owes for its way in, taken when its first stage is cleared. A revive must leave
    /// them, or the fee would take the player's coins below nothing.
    /// </summary>
    public int OwedCoinNum { get; set; }

    public IRelayCommand CoinBtnCommand => field ??= CommandFor(OnClickCoinBtn);

    public override void Show()
    {
        IsContinueActivity = false;
        ConsumeCoinNum = Game.LuckyDiveService.GetResurrectConsumeCoinNum();
        CoinBtnText = ConsumeCoinNum.ToString(CultureInfo.InvariantCulture);
        (Title, Tips) = (Text(Texts.DiveFailureTitle), Text(Texts.DiveFailureTip));
        (RewardTipText, CloseBtnText) = (Text(Texts.DiveHaul), Text(Texts.DiveGiveUp));
        base.Show();
    }

    private void OnClickCoinBtn()
    {
        if (TakeInputUnlessCoins(ConsumeCoinNum + OwedCoinNum))
        {
            IsContinueActivity = true;
            Game.KnapsackItemMgr.ComputePlayerCoins(
                -ConsumeCoinNum, Game.PlayerManager.GetPlayerLevel(), ReviveReason);
            Game.LuckyDiveService.OweHaul(RewardInfos, LuckyDiveViewModel.PrizeReason);
            HideRequest.Raise();
        }
    }

    protected override void OnClickCloseBtn() => Choose(isContinue: false);
}
