namespace Mellowpop.Client.Store;

/// <summary>Offers the time-limited bundle once a day while it is on and the store can sell.</summary>
public sealed class TimeBundleFlowProcessor : FlowProcessor
{
    public override bool NeedToProcess() => !isExceedOpenWindow
        && Game.TimeBundleService.IsOpenActivity
        && Game.WindowPopupCounter.GetPopupCountToday<TimeBundleWindow>() == 0
        && Game.InPayService.IsInitialFinish();

    public override void Process() => OpenOrFinish(
        UIWindowNameType.TimeBundleWindow,
        () => Game.UIManager.OpenTimeBundleWindow(_ => TrigeFlowProcessorFinishEvent()));
}
