namespace Mellowpop.Client.Core;

/// <summary>
/// What an earlier run of the game paid for or was given, and ended before it was granted, is shown and granted now:
/// the first popup once the gains of won levels have flown into their entries on the bright home screen, so that its
/// window hands its dim straight on to the popups after it rather than lifting it while the gains fly.
/// </summary>
public sealed class OwedRewardsFlowProcessor : FlowProcessor
{
    public override bool IsAddWindowCount => false;

    public override bool NeedToProcess() => Game.OwedRewards.Left.Count > 0;

    public override void Process()
    {
        var left = Game.OwedRewards.Left;
        int open = left.Count;
        foreach (var owed in left)
        {
            Game.UIManager.OpenOwedRewards(owed, () =>
            {
                if (--open == 0)
                {
                    TrigeFlowProcessorFinishEvent();
                }
            });
        }
    }
}
