namespace Mellowpop.Client.Events;

/// <summary>
/// Invites to the daily challenge once a start of the game, and shows a step that its window has not shown yet.
/// </summary>
public sealed class CalderaFlowProcessor : FlowProcessor
{
    public override bool NeedToProcess()
    {
        var challenge = Game.CalderaService;
        if (isExceedOpenWindow || !challenge.IsOpenActivity)
        {
            return false;
        }

        return challenge.ActivityStageType switch
        {
            CalderaService.ActvityStateType.None or CalderaService.ActvityStateType.OpenActivity =>
                challenge.OpenWindowCount < 1,
            CalderaService.ActvityStateType.Finish => false,
            _ => challenge.CurrentPlayAnimIndex != challenge.CurrentPlayLevel,
        };
    }

    public override void Process()
    {
        if (ShowsMainWindow(Game.CalderaService))
        {
            OpenOrFinish(
                UIWindowNameType.CalderaWindow,
                () => Game.UIManager.OpenCalderaWindow(_ => TrigeFlowProcessorFinishEvent()));
        }
        else
        {
            OpenOrFinish(
                UIWindowNameType.CalderaTipWindow,
                () => Game.UIManager.OpenCalderaTipWindow(_ => TrigeFlowProcessorFinishEvent()));
        }
    }

    /// <summary>A run under way, a won run, or a loss not yet shown: else the invitation.</summary>
    public static bool ShowsMainWindow(CalderaService challenge) => challenge.ActivityStageType switch
    {
        CalderaService.ActvityStateType.Activity or CalderaService.ActvityStateType.Success => true,
        CalderaService.ActvityStateType.Fail => challenge.CurrentPlayLevel != challenge.CurrentPlayAnimIndex,
        _ => false,
    };
}
