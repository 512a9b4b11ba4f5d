namespace Mellowpop.Client.Core;

/// <summary>The last step: offers the player's level. The chain ends while that window is still up.</summary>
public sealed class LevelFlowProcessor : FlowProcessor
{
    private const float FinishDelay = 0.1f;

    public override bool NeedToProcess() => true;

    public override void Process()
    {
        Game.OpenCurLevelWindow();
        Timers.After(FinishDelay, TrigeFlowProcessorFinishEvent);
    }
}
