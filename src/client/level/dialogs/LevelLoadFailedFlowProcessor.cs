namespace Mellowpop.Client.Core;

/// <summary>
/// The home screen's first step after a level that could not be read: it says so, before any other popup can
/// cover the word.
/// </summary>
public sealed class LevelLoadFailedFlowProcessor : FlowProcessor
{
    public override bool IsAddWindowCount => false;

    public override bool NeedToProcess() => Game.LevelLoadFailed;

    public override void Process()
    {
        Game.LevelLoadFailed = false;
        Game.UIManager.OpenLevelLoadFailedWindow(_ => TrigeFlowProcessorFinishEvent());
    }
}
