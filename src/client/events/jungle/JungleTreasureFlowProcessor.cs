namespace Mellowpop.Client.Events;

/// <summary>Offers the weekly offer chain once a run of the game, while it has steps left.</summary>
public sealed class JungleTreasureFlowProcessor : FlowProcessor
{
    public override bool NeedToProcess() => !isExceedOpenWindow
        && Game.JungleTreasureService.IsOpenActivity
        && !Game.JungleTreasureService.IsRewardFinish
        && Game.JungleTreasureService.OpenWindowCount < 1;

    public override void Process() => OpenOrFinish(
        UIWindowNameType.JungleTreasureWindow,
        () => Game.UIManager.OpenJungleTreasureWindow(_ => TrigeFlowProcessorFinishEvent()));
}
