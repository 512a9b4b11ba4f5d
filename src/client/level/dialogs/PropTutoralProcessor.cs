/*
 * Runs the booster presentation as a step of the home screen's flow. NeedToProcess picks the
 * booster, Process opens its window, and the flow goes on after that window has hidden.
 */
namespace Mellowpop.Client.Level;

/// <summary>Presents the next locked booster once the player has reached its level; one a run.</summary>
public sealed class PropTutoralProcessor : FlowProcessor
{
    /// <summary>
    /// Chosen by NeedToProcess, which must therefore return true before Process is called.
    /// </summary>
    private KnapsackItemType propType;

    public override bool NeedToProcess()
    {
        if (isExceedOpenWindow || BoosterUnlock.Due is not { } next)
        {
            return false;
        }

        propType = next.Kind;
        return true;
    }

    public override void Process() => OpenOrFinish(
        UIWindowNameType.PropTutoralWindow,
        () => Game.UIManager.OpenPropTutoralWindow(propType, _ => OnWindowHidden()));

    private void OnWindowHidden()
    {
        if (Game.UIManager.FindShown<MainMenuViewModel>(UIWindowNameType.MainMenuWindow) is { } home)
        {
            // The home screen gets the finish event as a callback, so the flow waits for it to
            // respond.
            home.OnPropRewardEvent(propType, TrigeFlowProcessorFinishEvent);
        }
        else
        {
            TrigeFlowProcessorFinishEvent();
        }
    }
}
