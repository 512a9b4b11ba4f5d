/*
 * Decides whether the festival window may pop up by itself, and under which window name.
 */
namespace Mellowpop.Client.Store;

/// <summary>Offers the festival's packs once a day while some may still be bought.</summary>
public sealed class FestivalsPackFlowProcessor : FlowProcessor
{
    /// <summary>
    /// The view model counts each showing under the base type, so the skins share one daily count.
    /// </summary>
    public override bool NeedToProcess() => !isExceedOpenWindow
        && Game.FestivalsPackService is { IsOpenActivity: true, CurrentActivityItem: not null, IsHasBuyCount: true }
        && Game.WindowPopupCounter.GetPopupCountToday<FestivalsPackWindow>() == 0;

    public override void Process()
    {
        var type = Game.FestivalsPackService.FestivalsType;
        // Any festival type but NewYearPack falls to the Christmas window.
        var window = type == FestivalsType.NewYearPack
            ? UIWindowNameType.NewYearPackWindow
            : UIWindowNameType.ChristmasPackWindow;
        OpenOrFinish(window, () => Game.UIManager.OpenFestivalsPackWindow(type, _ => TrigeFlowProcessorFinishEvent()));
    }
}
