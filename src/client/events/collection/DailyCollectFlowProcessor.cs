/*
 * Puts the collection window into a popup flow as a step, passing on a finish event for when it
 * hides; TreasureViewModel.Show raises the count tested here.
 */
namespace Mellowpop.Client.Events;

/// <summary>Introduces the daily collection with its window, once ever.</summary>
public sealed class DailyCollectFlowProcessor : FlowProcessor
{
    public override bool NeedToProcess() => !isExceedOpenWindow
        && Game.DailyCollectionActivitiesService.IsOpenActivity
        && Game.WindowPopupCounter.GetPopupCount<TreasureView>() == 0;

    public override void Process() => OpenOrFinish(
        UIWindowNameType.TreasureView, () => Game.UIManager.OpenTreasureWindow(TrigeFlowProcessorFinishEvent));
}
