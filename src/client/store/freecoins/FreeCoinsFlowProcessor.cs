namespace Mellowpop.Client.Store;

/// <summary>Offers the free coins once a day to a player past their placement's level, while a video can pay.</summary>
public sealed class FreeCoinsFlowProcessor : FlowProcessor
{
    public override bool NeedToProcess() => !isExceedOpenWindow
        && Game.ADsData.GetItem(AdsVideoIdType.PAGE_BANK_FREECOIN) is { } placement
        && placement.LevelLimit < Game.PlayerManager.GetPlayerLevel()
        && Game.FreeCoinsService.HasVideo()
        && Game.WindowPopupCounter.GetPopupCountToday<FreeCoinsWindow>() == 0
        && Game.AdsService.HasVideo(AdsVideoIdType.PAGE_BANK_FREECOIN);

    public override void Process() => OpenOrFinish(
        UIWindowNameType.FreeCoinsWindow,
        () => Game.UIManager.OpenFreeCoinsWindow(_ => TrigeFlowProcessorFinishEvent()));
}
