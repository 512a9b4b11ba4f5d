namespace Mellowpop.Client.Events;

/// <summary>Offers the prize wheel once ever, from the level its free spin is open at.</summary>
public sealed class LotteryFlowProcessor : FlowProcessor
{
    public override bool NeedToProcess() => !isExceedOpenWindow
        && Game.LotteryService.IsOpenLottery(Game.PlayerManager.GetPlayerLevel())
        && Game.WindowPopupCounter.GetPopupCount<LotteryView>() == 0;

    public override void Process() => OpenOrFinish(
        UIWindowNameType.LotteryView, () => Game.UIManager.OpenLotteryWindow(TrigeFlowProcessorFinishEvent));
}
