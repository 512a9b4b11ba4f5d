/*
 * Plays the progress that the service has reached but the window has not shown yet. PlayUnlockAnim
 * starts either the guide's first step or StartUnlockAnim, which compares the service's shown
 * indexes with the reached ones, runs the bar through Fill for each task or bank step, and reports
 * to the service with OnPlayUnlockAnimFinish. Interaction is off while StartUnlockAnim runs and on
 * again at both of its exits.
 */
namespace Mellowpop.Client.Events;

/// <summary>The unlocks that the window shows after the fact: the bar runs through each task, then the bank.</summary>
public sealed partial class PraloPassViewModel
{
    private const float LeadSeconds = 0.5f;
    private const float StepSeconds = 0.3f;
    /// <summary>
    /// The window's lock effects take up to 2 + 0.3 + 0.5 = 2.8 seconds and are not awaited, so
    /// this wait has to outlast them.
    /// </summary>
    private const float AfterLockSeconds = 3;

    private void PlayUnlockAnim()
    {
        // The stage leaves None before the routine starts, so the guide begins once for each reset
        // of the stage.
        if (IsPlayGuidAnim && curGuidAnimStage == GuidAnimStageType.None)
        {
            (Interaction, curGuidAnimStage) = (false, GuidAnimStageType.UnLockFirstItem);
            Start(PlayFirstGuidAnim());
        }
        else
        {
            Start(StartUnlockAnim());
        }
    }

    private IEnumerator<Wait> StartUnlockAnim()
    {
        Interaction = false;
        var service = Service;
        var animated = false;
        if (service.CurrentPlayAnimUnlockTaskIndex != service.CurrentUnlockTaskIndex
            && service.GetPlayUnlockAnimTaskList() is { Count: > 0 } tasks)
        {
            yield return Wait.Seconds(LeadSeconds);
            yield return Wait.For(StartTaskProgressAnim(tasks));
            // The window finds the rows by the service's shown and reached indexes as this is
            // raised, so it comes before the finish call.
            LockAnimRequest.Raise();
            yield return Wait.Seconds(AfterLockSeconds);
            animated = true;
        }

        // Integer division counts whole steps: if a step were worth 100 coins, 250 coins would
        // give 2.
        int bankIndex = service.CurrentCollectCoinNum / ZoduzOdivConst.PraloPassCollectCoinTargetToCoinNum;
        if (service.IsOpenCollectCoin && bankIndex > service.CurrentPlayAnimCollectCoinIndex)
        {
            if (!animated)
            {
                yield return Wait.Seconds(LeadSeconds);
            }

            yield return Wait.For(StartCollectCoinAnim(bankIndex));
            if (BonusBankEntry is { } bank)
            {
                var coin = Game.ItemTypeData.GetItem(KnapsackItemType.Coin);
                var sprite = coin is null ? null : Game.SpriteData.GetSprite(coin.IconID);
                yield return Wait.For(bank.PlayCoinFlyAnim(sprite));
                // A float, since dividing two integers would drop the fraction and leave the bank
                // at 0 until it is full.
                const float full = ZoduzOdivConst.PraloPassMaxCollectCoinNum;
                Tween.Value(bank.FillAmount, service.CurrentCollectCoinNum / full, StepSeconds, x =>
                {
                    bank.FillAmount = x;
                    bank.FillValue = RateText((int)(x * full), (int)full);
                });
                yield return Wait.Seconds(StepSeconds);
            }

            service.OnPlayUnlockAnimFinish();
            Interaction = true;
            yield break;
        }

        if (animated)
        {
            service.OnPlayUnlockAnimFinish();
        }

        Interaction = true;
    }

    private IEnumerator<Wait> StartTaskProgressAnim(IReadOnlyList<PraloPassTaskInfo> tasks)
    {
        var service = Service;
        for (var i = 0; i < tasks.Count; i++)
        {
            int total = tasks[i].TokenNum;
            bool isLast = i == tasks.Count - 1;
            // Tasks already paid for fill whole, while the last stops at the stars held toward it.
            // With costs 5 and 10 and 4 stars held the bar runs to 1, then to 0.4. Without a
            // running task the last one fills whole too.
            float to = isLast && service.CurrentRunningTask is not null
                ? Math.Min(1, Rate(service.CurrentCollectionTargetNum, total))
                : 1;
            yield return Wait.For(Fill(total, to));
        }
    }

    private IEnumerator<Wait> StartCollectCoinAnim(int curIndex)
    {
        yield return Wait.NextFrame;
        BonusBankEntry?.MaskGoVisible = false;
        CollectCoinTargetVisible = true;
        const int step = ZoduzOdivConst.PraloPassTargetCollectCoin;
        // One run more than the new steps, for the part of the step now under way: shown 1 and
        // reached 3 give two full runs and a partial one.
        int count = curIndex - Service.CurrentPlayAnimCollectCoinIndex + 1;
        for (var i = 0; i < count; i++)
        {
            float to = i < count - 1 ? 1 : Rate(Service.CurrentCollectionTargetNum, step);
            yield return Wait.For(Fill(step, to));
        }
    }

    /// <summary>The bar from empty to a rate, its text counting the whole part of the total along.</summary>
    private IEnumerator<Wait> Fill(int total, float to)
    {
        CollectTokenNum = total;
        if (total <= 0)
        {
            // A task that costs nothing is reached as it opens: its bar is full at once.
            (CollectRateText, CollectionTargetRate) = (RateText(0, total), 1);
            yield return Wait.Seconds(StepSeconds);
            yield break;
        }

        (CollectRateText, CollectionTargetRate) = (RateText(0, total), 0);
        // The tween runs beside this routine, so the wait below has the same length. A total of 10
        // with a rate of 0.4 counts from 0/10 to 4/10.
        Tween.Value(0, to, StepSeconds, x =>
        {
            CollectionTargetRate = x;
            CollectRateText = RateText((int)(total * x), total);
        });
        yield return Wait.Seconds(StepSeconds);
    }
}
