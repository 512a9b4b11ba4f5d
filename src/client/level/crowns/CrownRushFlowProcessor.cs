/*
 * Opens the win streak's window when no open window stands in the way, the player has reached the
 * start level and the window's popup count is zero; hiding the window finishes the step.
 */
namespace Mellowpop.Client.Level;

/// <summary>Introduces the win streak, once.</summary>
public sealed class CrownRushFlowProcessor : FlowProcessor
{
    public override bool NeedToProcess() => !isExceedOpenWindow
        && Game.PlayerManager.GetPlayerLevel() >= ZoduzOdivConst.CrownRushStartLevel
        && Game.WindowPopupCounter.GetPopupCount<CrownRushWindow>() == 0;

    public override void Process() => OpenOrFinish(
        UIWindowNameType.CrownRushWindow,
        () => Game.UIManager.OpenCrownRushWindow(isCanOpenLevelPanel: false, _ => TrigeFlowProcessorFinishEvent()));
}
