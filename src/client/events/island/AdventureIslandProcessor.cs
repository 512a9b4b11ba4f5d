namespace Mellowpop.Client.Events;

/// <summary>Shows the island while a reached box of it waits to be taken.</summary>
public sealed class AdventureIslandProcessor : FlowProcessor
{
    public override bool NeedToProcess() => !isExceedOpenWindow
        && Game.AdventureIslandService.IsOpenActivity
        && Game.AdventureIslandService.IsExistUnReceive;

    public override void Process() => OpenOrFinish(
        UIWindowNameType.AdventureIslandWindow,
        () => Game.UIManager.OpenAdventureIslandWindow(_ => TrigeFlowProcessorFinishEvent()));
}
