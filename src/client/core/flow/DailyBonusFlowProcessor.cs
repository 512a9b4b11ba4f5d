namespace Mellowpop.Client.Core;

/// <summary>
/// Shows the login bonus once a day while it can be taken, then has the home screen hand over the items that wait for
/// it. The hand-over runs however many popups came before.
/// </summary>
public sealed class DailyBonusFlowProcessor : FlowProcessor
{
    private const float HandOverDelay = 0.5f;

    private bool isOpenWindow;

    public override void Initialize() => isOpenWindow = false;

    public override bool NeedToProcess()
    {
        if (!isExceedOpenWindow)
        {
            isOpenWindow = Game.SevenDailyBonusService.HasDailyBonus()
                && Game.WindowPopupCounter.GetPopupCountToday<DailyBonusWindow>() == 0;
            if (isOpenWindow)
            {
                return true;
            }
        }

        return Game.KnapsackItemMgr.GetPrePreKnapsackData().KnapsackMap.Count > 0;
    }

    public override void Process()
    {
        if (isOpenWindow)
        {
            OpenOrFinish(
                UIWindowNameType.DailyBonusWindow, () => Game.UIManager.OpenDailyBonusWindow(_ => HandOverItems()));
        }
        else
        {
            HandOverItems();
        }
    }

    private void HandOverItems()
    {
        if (Game.KnapsackItemMgr.GetPrePreKnapsackData().KnapsackMap.Count > 0)
        {
            Timers.After(HandOverDelay, HandOver);
        }
        else
        {
            TrigeFlowProcessorFinishEvent();
        }
    }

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
