namespace Mellowpop.Client.Core;

/// <summary>
/// The home screen's first step: what an earlier run of the game paid for or was given, and ended before it was
/// granted, is shown and granted now.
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
