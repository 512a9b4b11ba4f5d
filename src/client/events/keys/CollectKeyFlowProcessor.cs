namespace Mellowpop.Client.Events;

/// <summary>The key hunt's popup step. The hunt is never made, so the step never needs to run.</summary>
public sealed class CollectKeyFlowProcessor : FlowProcessor
{
    public override bool NeedToProcess() => false;

    /// <summary>The home screen plays the key's flight, which only calls back.</summary>
    public override void Process()
    {
        if (Game.UIManager.FindShown<MainMenuViewModel>(UIWindowNameType.MainMenuWindow) is { } home)
        {
            home.OnCollectKeyWinCollect(TrigeFlowProcessorFinishEvent);
        }
        else
        {
            TrigeFlowProcessorFinishEvent();
        }
    }
}
