namespace Mellowpop.Client.Core;

/// <summary>
/// Has the home screen hand over the items that wait for it. This runs however many popups came before.
/// </summary>
public sealed class DailyBonusFlowProcessor : FlowProcessor
{
    private const float HandOverDelay = 0.5f;

    public override bool NeedToProcess() => Game.KnapsackItemMgr.GetPrePreKnapsackData().KnapsackMap.Count > 0;

    public override void Process() => Timers.After(HandOverDelay, HandOver);

    // Only the home screen shows the items and calls back; without it the items wait for its next showing.
    private void HandOver()
    {
        if (Game.UIManager.FindWindowInShowDictionary(UIWindowNameType.MainMenuWindow) is null)
        {
            TrigeFlowProcessorFinishEvent();
        }
        else
        {
            EventManager.TriggerEvent<Action>(
                MatchEventConst.GamePreKnapsackChangeEvent, TrigeFlowProcessorFinishEvent);
        }
    }
}
