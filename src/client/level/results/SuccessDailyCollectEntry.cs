/*
 * Splits the daily collection into bookkeeping, done in Show, and a chain of animations, started
 * by PlayDailyCollectionAnim. Show fills the row with the state before the win, and then GetReward
 * notes the old progress and stores the completed chests in rewardList. The animations replay that
 * change from the stored numbers, with PlayDailyCollectionRewardAnim and
 * PlayDailyCollectionTargetBackAnim calling each other once per chest. The flights run on the
 * overlay dailyCollectReward, while the row itself supplies positions, pictures and texts. Show
 * must therefore come first, and isAdvanceEnd can cut the chain between steps.
 */
namespace Mellowpop.Client.Level;

/// <summary>
/// The daily collection's row in the level-won window. It adds what the win collected to the event and grants the
/// chests that this completes at once, and then shows it: the piece flies in, the bar fills, each chest flies out
/// and the next flies in.
/// </summary>
public sealed class SuccessDailyCollectEntry : Component
{
    private const string RewardReason = "每日收集任务奖励";
    private const string AmountFormat = "x{0}";
    private const int DoubleMultiple = 2;

    public SuccessViewServiceEntry dailyCollect = null!;
    public SuccessDailyRewardEntry dailyCollectReward = null!;

    private EliminateStatisticsData? statisticsData;
    private int curCollectTargetNum;
    private int curTotalTargetNum;
    private List<DailyCollectionSubTaskItemInfo>? rewardList;
    private bool isAdvanceEnd;

    // Whether the buff ran when the win was counted. A chest of this win may start it, after the count was made.
    private bool isDoubled;

    private static DailyCollectionActivitiesService Service => GameStart.Instance.DailyCollectionActivitiesService;

    private int Collected => statisticsData?.dailyCollectActivityCount ?? 0;

    public void Show(EliminateStatisticsData statistics)
    {
        // Everything left from an earlier win is cleared before the early return below, so a
        // closed event cannot replay old chests.
        statisticsData = statistics;
        (rewardList, curCollectTargetNum, curTotalTargetNum, isAdvanceEnd) = (null, 0, 0, false);
        var service = Service;
        isDoubled = service.IsHasDoubleBUF;
        if (!service.IsOpenActivity || service.CurrentRunningTask is not { } running)
        {
            dailyCollect.Visible = false;
            return;
        }

        dailyCollect.Visible = true;
        dailyCollect.TitleTextStr = Text(Texts.DailyCollectTitle);
        // The row is filled before GetReward changes the event's state, so it first shows the
        // progress and chest from before this win.
        SetDailyCollectionProgress(service.CurrentCollectionTargetNum, running.TargetNum);
        SetDailyCollectionTargetShow(service);
        SetRewardShow(running);
        GetReward(service);
    }

    /// <param name="callback">When it is over; at once when there is nothing to show.</param>
    public void PlayDailyCollectionAnim(Action callback)
    {
        int collected = Collected;
        var service = Service;
        // A null rewardList means that Show granted nothing, so there are no stored numbers to
        // animate from.
        if (!service.IsOpenActivity || service.CurrentRunningTask is null || collected <= 0 || rewardList is null)
        {
            callback();
            return;
        }

        var flyer = dailyCollectReward;
        flyer.RewardVisible = false;
        flyer.PlayMaskAnim(true, () =>
        {
            flyer.RewardVisible = true;
            flyer.RewardSprite = dailyCollect.TargetSprite;
            if (isDoubled)
            {
                // The collected count already includes the doubling. A count of 12 shows as x6
                // first and becomes x12 once the badge has joined.
                flyer.NumTextStr = Amount(collected / DoubleMultiple);
                flyer.PlayDoubleAnim(() =>
                {
                    flyer.NumTextStr = Amount(collected);
                    // No appearance is asked for, since the doubling has already grown the piece
                    // in the middle.
                    Unless(() => flyer.PlayTargetMoveAnim(dailyCollect.TargetPosition, false, Collect));
                });
            }
            else
            {
                flyer.NumTextStr = Amount(collected);
                Unless(() => flyer.PlayTargetMoveAnim(dailyCollect.TargetPosition, true, Collect));
            }
        });

        // The bar runs from the old progress to the old progress plus the win, against the old
        // target. With 3 of 10 before and 12 collected it is asked to go from 3 to 15, and 15 is
        // then passed on to be shared out among the chests.
        void Collect() => Unless(() => dailyCollect.PlayProgressAnim(
            curCollectTargetNum, curCollectTargetNum + collected, curTotalTargetNum,
            () => Unless(() => PlayDailyCollectionRewardAnim(curCollectTargetNum + collected, 0, callback))));
    }

    public void Hide()
    {
        dailyCollect.Visible = false;
        dailyCollectReward.Visible = false;
        // An animation cut short may have left the row's chest hidden while its copy was flying.
        dailyCollect.RewardVisible = true;
        (rewardList, curCollectTargetNum, curTotalTargetNum) = (null, 0, 0);
        OnAdvanceFinish();
    }

    /// <summary>From now on the entry starts nothing further.</summary>
    public void OnAdvanceFinish() => isAdvanceEnd = true;

    private static string Amount(int count) => string.Format(CultureInfo.InvariantCulture, AmountFormat, count);

    private string Text(int id) => this.GetLocalText(id);

    /// <summary>Grants the chests that the win completes before anything shows: leaving early loses none.</summary>
    private void GetReward(DailyCollectionActivitiesService service)
    {
        // Leaves rewardList null, which later makes PlayDailyCollectionAnim call back at once.
        if (Collected <= 0 || service.CurrentRunningTask is not { } running)
        {
            return;
        }

        (curCollectTargetNum, curTotalTargetNum) = (service.CurrentCollectionTargetNum, running.TargetNum);
        // The progress and target are read before this call, because the animation needs the
        // values from before the win is added.
        rewardList = service.TargetCollection();
        service.ReceiveTaskFinish();
        // Cannot be null here: without statistics Collected is 0 and the method has returned.
        int level = statisticsData!.levelSetupInfo.level;
        foreach (var chest in rewardList ?? [])
        {
            foreach (var reward in DailyCollectionShow.Rewards(chest))
            {
                GameStart.Instance.GetReward(reward, level, RewardReason);
            }
        }
    }

    /// <summary>
    /// Flies out the chest at index. collectNum is the progress not yet used up by earlier chests;
    /// past the end of the list the overlay fades and the callback runs without waiting for the
    /// fade.
    /// </summary>
    private void PlayDailyCollectionRewardAnim(int collectNum, int index, Action callback)
    {
        if (rewardList?.ElementAtOrDefault(index) is not { } chest)
        {
            dailyCollectReward.PlayMaskAnim(false, null);
            callback();
            return;
        }

        // Each chest uses up its own target. With 15 collected and a target of 10, 5 are left for
        // the next chest's bar.
        collectNum -= chest.TargetNum;
        dailyCollectReward.RewardSprite = dailyCollect.RewardSprite;
        dailyCollectReward.NumTextStr = dailyCollect.RewardNumStr;
        // The overlay's copy takes the chest's place, so the row's own is hidden to avoid showing
        // two.
        dailyCollect.RewardVisible = false;
        dailyCollectReward.PlayRewardMoveAnim(
            dailyCollect.RewardPosition,
            () => Unless(() => PlayDailyCollectionTargetBackAnim(collectNum, index + 1, callback)));
    }

    /// <summary>
    /// Brings in the chest that follows: the next completed one, or after the last of them the task
    /// that is now running. When there is neither, the row goes away and the chain ends.
    /// </summary>
    private void PlayDailyCollectionTargetBackAnim(int collectNum, int index, Action callback)
    {
        if ((rewardList?.ElementAtOrDefault(index) ?? Service.CurrentRunningTask) is not { } next)
        {
            dailyCollectReward.PlayMaskAnim(false, null);
            dailyCollect.Visible = false;
            callback();
            return;
        }

        // The row is set up first, since the overlay copies its picture and amount from the row
        // just below.
        SetDailyCollectionProgress(0, next.TargetNum);
        SetRewardShow(next);
        dailyCollectReward.RewardSprite = dailyCollect.RewardSprite;
        dailyCollectReward.NumTextStr = dailyCollect.RewardNumStr;
        Unless(() => dailyCollectReward.PlayTargetMoveAnim(dailyCollect.RewardPosition, true, () =>
        {
            dailyCollect.RewardVisible = true;
            // The bar starts again from zero with what is left over. Index already points to this
            // chest, so the next call flies it out if it is completed, or ends the chain if it is
            // the running task.
            Unless(() => dailyCollect.PlayProgressAnim(0, collectNum, next.TargetNum, () =>
                Unless(() => PlayDailyCollectionRewardAnim(collectNum, index, callback))));
        }));
    }

    private void SetDailyCollectionProgress(int progress, int targetNum)
    {
        // The cast keeps the division from dropping the fraction. Progress beyond the target is
        // held at 1, and a target of zero or less counts as full.
        dailyCollect.ProgressValue = targetNum > 0 ? Math.Min(1, (float)progress / targetNum) : 1;
        dailyCollect.NumTextStr = DailyCollectionShow.ProgressText(progress, targetNum);
    }

    /// <summary>
    /// Without an icon the picture already in the row stays.
    /// </summary>
    private void SetDailyCollectionTargetShow(DailyCollectionActivitiesService service) =>
        dailyCollect.TargetSprite = DailyCollectionShow.TargetIcon(service) ?? dailyCollect.TargetSprite;

    private void SetRewardShow(DailyCollectionSubTaskItemInfo chest)
    {
        dailyCollect.RewardSprite = DailyCollectionShow.RewardIcon(chest);
        dailyCollect.RewardNumStr = DailyCollectionShow.RewardText(chest);
    }

    /// <summary>
    /// Guards the steps of the chain. Once isAdvanceEnd is set the next step is dropped, and the
    /// callback that waits at the chain's end is not called either, so whoever ends the entry early
    /// must carry on without it.
    /// </summary>
    private void Unless(Action next)
    {
        if (!isAdvanceEnd)
        {
            next();
        }
    }
}
