/*
 * Chooses at most one league window for this popup step and opens it. NeedToProcess stores the
 * choice in openWindowType and Process acts on it, so the check has to run first. The step ends
 * when the opened window calls back, or at once when none was chosen.
 */
namespace Mellowpop.Client.Events;

/// <summary>Shows a league result that waits, and offers the league once ever while it can be joined.</summary>
public sealed class LeagueFlowProcessor : FlowProcessor
{
    private UIWindowNameType openWindowType = UIWindowNameType.None;

    public override bool NeedToProcess()
    {
        // Reset before the early return, so a choice from an earlier check can't be opened again.
        openWindowType = UIWindowNameType.None;
        if (isExceedOpenWindow)
        {
            return false;
        }

        // A waiting result is offered at each check; the start window needs a popup count of 0.
        openWindowType = Game.LeagueService.LeagueState switch
        {
            LeagueService.LeagueStateType.RaceFinishUnReward => UIWindowNameType.LeagueRewardWindow,
            LeagueService.LeagueStateType.ActivityTime
                when Game.WindowPopupCounter.GetPopupCount<LeagueStartWindow>() == 0 => UIWindowNameType.LeagueStartWindow,
            _ => UIWindowNameType.None,
        };
        return openWindowType != UIWindowNameType.None;
    }

    public override void Process()
    {
        switch (openWindowType)
        {
            case UIWindowNameType.LeagueRewardWindow:
                OpenOrFinish(openWindowType,
                    () => Game.UIManager.OpenLeagueRewardWindow(_ => TrigeFlowProcessorFinishEvent()));
                break;
            case UIWindowNameType.LeagueStartWindow:
                OpenOrFinish(openWindowType,
                    () => Game.UIManager.OpenLeagueStartWindow(false, _ => TrigeFlowProcessorFinishEvent(), false));
                break;
            default:
                // No window will call back here, so the step reports its own end.
                TrigeFlowProcessorFinishEvent();
                break;
        }
    }
}
