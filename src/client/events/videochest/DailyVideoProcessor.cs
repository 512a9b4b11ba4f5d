namespace Mellowpop.Client.Events;

/// <summary>Offers the daily video chest once a day of the festival, while a video can be shown for it.</summary>
public sealed class DailyVideoProcessor : FlowProcessor
{
    public override bool NeedToProcess() => !isExceedOpenWindow
        && Game.SeafaringFestivalService.IsOpenActivity
        && Game.WindowPopupCounter.GetPopupCountToday<DailyVideoWindow>() == 0
        && Game.AdsService.HasVideo(AdsVideoIdType.SEAFARINGFESTIVALDAILYVIDEO);

    public override void Process() => OpenOrFinish(
        UIWindowNameType.DailyVideoWindow,
        () => Game.UIManager.OpenDailyVideoWindow(_ => TrigeFlowProcessorFinishEvent()));
}
