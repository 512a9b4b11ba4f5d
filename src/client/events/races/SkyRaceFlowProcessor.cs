namespace Mellowpop.Client.Events;

/// <summary>
/// Offers the sky race once a day while it can be joined, and shows its result while one waits. The space mission
/// goes first when both run.
/// </summary>
public sealed class SkyRaceFlowProcessor : FlowProcessor
{
    public override bool NeedToProcess() => !isExceedOpenWindow
        && Game.SkyRaceService.ActivityState is not (RaceStateType.Unable or RaceStateType.NoActivityTime);

    public override void Process()
    {
        if (Game.SpaceMissionService.State >= RaceStateType.ActivityTime)
        {
            TrigeFlowProcessorFinishEvent();
            return;
        }

        switch (Game.SkyRaceService.ActivityState)
        {
            case RaceStateType.ActivityTime when Game.WindowPopupCounter.GetPopupCountToday<SkyRaceStartWindow>() == 0:
                OpenOrFinish(UIWindowNameType.SkyRaceStartWindow, () =>
                    Game.UIManager.OpenSkyRaceStartWindow(false, _ => TrigeFlowProcessorFinishEvent(), true));
                break;
            case RaceStateType.RaceFinishUnReward or RaceStateType.ActivityFinishUnReward:
                OpenOrFinish(UIWindowNameType.SkyRaceWindow,
                    () => Game.UIManager.OpenSkyRaceWindow(_ => TrigeFlowProcessorFinishEvent()));
                break;
            default:
                TrigeFlowProcessorFinishEvent();
                break;
        }
    }
}
