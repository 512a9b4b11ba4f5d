/*
 * Brings in the window's parts in turn: stars, event area, star rank, daily collection, bonus
 * level and perhaps the rating window. PlayStarAnim is a routine that runs as far as the daily
 * collection; from there each step starts the next through its finish callback. currentAnimStage
 * is shared with Hide and ClosePanle, which set FinishAnim to stop the chain.
 */
namespace Mellowpop.Client.Level;

// The order in which the window's parts appear. It may outlive the window, so its later steps check the stage.
public sealed partial class SuccessViewModel
{
    private const float StarsDelay = 0.2f;
    private const float ActivityDelay = 0.5f;
    private const float BonusLevelDelay = 0.7f;

    private AnimStageType currentAnimStage;

    /// <summary>An experienced player may leave before the sequence has ended.</summary>
    private bool isCanAdvanceEnd;

    private enum AnimStageType
    {
        None,
        StartInitAnim,
        StarRankAnim,
        DailyCollectAnim,
        GoldLevelAnim,
        RateAnim,
        FinishAnim,
    }

    public override void OnHideStart()
    {
        BonusLevel.OnAdvanceFinish();
        DailyCollectActivity.OnAdvanceFinish();
    }

    private void StartSequence()
    {
        SuccessViewEntry.Hide();
        SuccessStarEntry.Hide();
        // Above this level the close button comes with the event area, 0.7 seconds in, or 0.5 in a
        // league round, which skips the stars' delay. Below it the button waits for the bonus
        // level's callback.
        isCanAdvanceEnd = Player.GetPlayerLevel() > ZoduzOdivConst.JumpSuccessAnimMinLevel;
        currentAnimStage = AnimStageType.StartInitAnim;
        Routine.Start(PlayStarAnim());
    }

    private IEnumerator<Wait> PlayStarAnim()
    {
        if (!IsLeagueActivity)
        {
            yield return Wait.Seconds(StarsDelay);
            SuccessStarEntry.Show(statisticsData.winStarNum);
        }

        BonusLevel.Show(Player, statisticsData);
        DailyCollectActivity.Show(statisticsData);
        ShowStarRank();
        yield return Wait.Seconds(ActivityDelay);
        SuccessViewEntry.ShowActivity();
        if (isCanAdvanceEnd)
        {
            AllowClosing();
        }

        if (TryEnter(AnimStageType.StarRankAnim))
        {
            yield return Wait.For(SuccessStarRankEntry.PlayStarRankAnim());
        }

        yield return Wait.Seconds(BonusLevelDelay);
        if (TryEnter(AnimStageType.DailyCollectAnim))
        {
            DailyCollectActivity.PlayDailyCollectionAnim(OnPlayDailyCollectionFinish);
        }
    }

    private void OnPlayDailyCollectionFinish()
    {
        if (TryEnter(AnimStageType.GoldLevelAnim))
        {
            BonusLevel.PlayBonusLevelAnim(OnAnimationFinish);
        }
    }

    private void OnAnimationFinish(bool hasOpenedGoldLevel)
    {
        // An opened gold level cancels the rating for this showing. The &= can only clear the
        // flag, so a rating already ruled out stays out.
        isOpenRate &= !hasOpenedGoldLevel;
        if (!isCanAdvanceEnd)
        {
            AllowClosing();
        }

        if (isOpenRate && TryEnter(AnimStageType.RateAnim))
        {
            OpenRateView();
        }
    }

    private void AllowClosing()
    {
        SuccessViewEntry.ShowCloseBtn();
        Interaction = true;
    }

    private bool TryEnter(AnimStageType stage)
    {
        // FinishAnim is final until StartSequence runs again, so a callback that arrives after
        // leaving starts no further step.
        if (currentAnimStage == AnimStageType.FinishAnim)
        {
            return false;
        }

        currentAnimStage = stage;
        return true;
    }
}
