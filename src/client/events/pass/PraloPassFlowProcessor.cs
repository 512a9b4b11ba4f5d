namespace Mellowpop.Client.Events;

/// <summary>
/// Shows the monthly pass when the home screen's stars have opened a task, when a month's guide is due, and when an
/// ended month's rewards wait.
/// </summary>
public sealed class PraloPassFlowProcessor : FlowProcessor
{
    public override bool NeedToProcess() => !isExceedOpenWindow && IsDue(Game.PraloPassService);

    public override void Process()
    {
        var pass = Game.PraloPassService;
        if (isExceedOpenWindow || !IsDue(pass))
        {
            TrigeFlowProcessorFinishEvent();
            return;
        }

        pass.SetIsOpenWindow(false);
        OpenOrFinish(
            UIWindowNameType.PraloPassWindow,
            () => Game.UIManager.OpenPraloPassWindow(_ => TrigeFlowProcessorFinishEvent()));
    }

    private static bool IsDue(PraloPassService pass) =>
        pass.IsOpenActivity && (pass.IsOpenWindow || pass.IsNeedGuide || pass.IsExistUnReceiveExpire);
}
