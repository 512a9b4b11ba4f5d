namespace Mellowpop.Client.Events;

/// <summary>
/// Shows the win-streak track once a day, whenever a past period's rewards wait, after a loss has ended the streak,
/// and when the streak has just opened a box.
/// </summary>
public sealed class PirateTreasureFlowProcessor : FlowProcessor
{
    public override bool NeedToProcess()
    {
        var track = Game.PirateTreasureService;
        if (isExceedOpenWindow || !track.IsOpenActivity)
        {
            return false;
        }

        if (track.IsExistUnReceiveExpire || Game.WindowPopupCounter.GetPopupCountToday<PirateTreasureWindow>() == 0)
        {
            return true;
        }

        var (shown, streak) = (track.CurrentPlayAnimCollectTargetIndex, track.CurrentCollectionTargetNum);
        if (shown == streak)
        {
            return false;
        }

        if (shown > 0 && streak < 1)
        {
            return true;
        }

        return track.GetCanActivityTaskInfoByCollectNum(streak) is { } box && streak >= box.TargetNum
            && shown < box.TargetNum && track.GetLastTaskInfoInCurrentTask()?.ID == box.ID;
    }

    public override void Process() => OpenOrFinish(
        UIWindowNameType.PirateTreasureWindow,
        () => Game.UIManager.OpenPirateTreasureWindow(_ => TrigeFlowProcessorFinishEvent()));
}
