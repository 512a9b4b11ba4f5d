namespace Mellowpop.Client.Events;

/// <summary>Offers a weekend race once a day while it can be joined, and shows its result while one waits.</summary>
public abstract class RaceFlowProcessor<TService> : FlowProcessor
    where TService : GroupRaceService<TService>
{
    protected abstract TService Service { get; }

    /// <summary>The join window, and whether it has shown today.</summary>
    protected abstract (UIWindowNameType Window, bool ShownToday) Start { get; }

    protected abstract UIWindowNameType RaceWindow { get; }

    public override bool NeedToProcess() => !isExceedOpenWindow
        && Service.State is not (RaceStateType.Unable or RaceStateType.NoActivityTime);

    public override void Process()
    {
        switch (Service.State)
        {
            case RaceStateType.ActivityTime when !Start.ShownToday:
                OpenOrFinish(Start.Window, () => OpenStart(TrigeFlowProcessorFinishEvent));
                break;
            case RaceStateType.RaceFinishUnReward or RaceStateType.ActivityFinishUnReward:
                OpenOrFinish(RaceWindow, () => OpenRace(TrigeFlowProcessorFinishEvent));
                break;
            default:
                TrigeFlowProcessorFinishEvent();
                break;
        }
    }

    /// <summary>Opens the join window for the popups, which end as it hides.</summary>
    protected abstract void OpenStart(Action finish);

    protected abstract void OpenRace(Action finish);
}
