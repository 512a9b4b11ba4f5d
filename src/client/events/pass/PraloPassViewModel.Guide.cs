/*
 * Leads the player through the first-time guide, answers the window's clicks and pays out an ended
 * month. The guide moves along curGuidAnimStage: PlayFirstGuidAnim unlocks a task and waits for
 * its claim, the claim's reward view calls PlayGuidNextStageAnim to open the rules, and closing
 * the rules calls it again to finish. While IsPlayGuidAnim is set, the close, continue, rule and
 * buy handlers do nothing further. The payout runs as a routine of its own and ends by starting
 * the unlock animation again.
 */
namespace Mellowpop.Client.Events;

/// <summary>The first-time guide of a month, the claims, the buttons and the payout of an ended month.</summary>
public sealed partial class PraloPassViewModel
{
    /// <summary>
    /// Covers the window's lock effects when the list needs no scroll, which take 2 + 0.5 = 2.5
    /// seconds.
    /// </summary>
    private const float GuideLockSeconds = 2.7f;
    /// <summary>
    /// Shorter than LeadSeconds, so the payout is asked for at 0.3 seconds, before the unlock run
    /// takes its first step at 0.5.
    /// </summary>
    private const float PayoutDelay = 0.3f;

    private IEnumerator<Wait> PlayFirstGuidAnim()
    {
        yield return Wait.Seconds(LeadSeconds);
        var service = Service;
        // Comes before the list is read, so that the task opened here can be in it.
        service.UnlockToNextTask();
        if (service.GetPlayUnlockAnimTaskList() is { Count: > 0 } tasks)
        {
            yield return Wait.For(StartTaskProgressAnim(tasks));
            LockAnimRequest.Raise();
            yield return Wait.Seconds(GuideLockSeconds);
            service.OnPlayUnlockAnimFinish();
            curGuidAnimStage = GuidAnimStageType.RewardFirestItem;
        }
        else
        {
            // Nothing was unlocked (the pass closed or a month began meanwhile): the guide has nothing to show.
            (IsPlayGuidAnim, curGuidAnimStage, Interaction) = (false, GuidAnimStageType.None, true);
            yield break;
        }

        // The row is looked up by the IsUnlock flags as they stand after the finish call. Without
        // a row or a guide entry there is nothing to point at, so the guide skips the claim and
        // goes on to the rules.
        if (GetLastUnlockItem() is { } row && GuidItemEntry is { } guide)
        {
            guide.Visible = true;
            guide.SetReward(row);
            (Interaction, ScrollRectEnable) = (true, false);
        }
        else
        {
            PlayGuidNextStageAnim();
        }
    }

    /// <summary>
    /// Runs once after the claim and once after the rules close. In other stages it does no more
    /// than free the scrolling.
    /// </summary>
    private void PlayGuidNextStageAnim()
    {
        ScrollRectEnable = true;
        switch (curGuidAnimStage)
        {
            case GuidAnimStageType.RewardFirestItem:
                (curGuidAnimStage, Interaction) = (GuidAnimStageType.OpenRuleWindow, false);
                Game.UIManager.OpenPraloPassRuleWindow(_ =>
                {
                    Interaction = true;
                    PlayGuidNextStageAnim();
                });
                break;
            case GuidAnimStageType.OpenRuleWindow:
                (IsPlayGuidAnim, curGuidAnimStage, BuyHandTipVisible) = (false, GuidAnimStageType.Finish, true);
                break;
        }
    }

    /// <summary>
    /// The checks run in order: a reward of two or more props that is not claimable shows its
    /// details, a premium reward on an unlocked row without the premium pass opens the purchase,
    /// and the rest goes to the service as a claim.
    /// </summary>
    public void OnClickRewardBtn(PraloPassRewardType type, int taskId, PraloPassItemViewModel itemViewModel)
    {
        if (!AcceptClick())
        {
            return;
        }

        var task = Service.GetTaskInfoByID(taskId);
        bool isToken = type == PraloPassRewardType.Token;
        if (!IsPlayGuidAnim && task is not null)
        {
            var (ids, nums, state) = isToken
                ? (task.TokenRewardPropIds, task.TokenRewardPropNums, task.TokenActiveType)
                : (task.FreeRewardPropIds, task.FreeRewardPropNums, task.FreeActiveType);
            if (nums.Length >= 2 && state != PraloPassService.EarnType.Active)
            {
                var at = itemViewModel.PraloPassItemView?.Node.Position ?? Vector2.Zero;
                RewardDetailView?.Show(type, ids, nums, at);
                return;
            }
        }

        if (isToken && itemViewModel.IsUnlock)
        {
            if (IsPlayGuidAnim)
            {
                return;
            }

            if (!Service.IsOpenTokenReward)
            {
                (Interaction, BuyHandTipVisible) = (false, false);
                Game.UIManager.OpenPraloPassBuyWindow(_ => Interaction = true);
                return;
            }
        }

        // During the guide a claim counts in its reward stage alone, so an early click cannot move
        // the stages on.
        if (IsPlayGuidAnim && curGuidAnimStage != GuidAnimStageType.RewardFirestItem)
        {
            return;
        }

        // The service decides whether a reward is due; null or an empty list leaves the window as
        // it is.
        if (Service.GetTaskReward(type, taskId) is not { Count: > 0 } rewards)
        {
            return;
        }

        GuidItemEntry?.Visible = false;
        int level = Game.PlayerManager.GetPlayerLevel();
        // The rewards are granted before the view plays them, so the grant does not hang on the
        // animation.
        rewards.ForEach(reward => Game.GetReward(reward, level, RewardReason, false));
        var cell = isToken ? itemViewModel.TokenRewardItem : itemViewModel.FreeRewardItem;
        GetRewardEntry?.GetReward(
            rewards, cell?.RewardPosition ?? Vector2.Zero, IsPlayGuidAnim ? PlayGuidNextStageAnim : null);
    }

    /// <summary>
    /// Not during the guide, the wait for the first claim included: its first task is open by then, so it would not
    /// come back this month.
    /// </summary>
    protected override void OnClickCloseBtn()
    {
        if (!IsPlayGuidAnim)
        {
            Close();
        }
    }

    private void OnClickContinueBtn()
    {
        if (AcceptClick())
        {
            OnClickCloseBtn();
        }
    }

    private void OnClickRuleBtn()
    {
        if (AcceptClick() && !IsPlayGuidAnim)
        {
            Interaction = false;
            Game.UIManager.OpenPraloPassRuleWindow(_ => Interaction = true);
        }
    }

    private void OnClickBuyBtn()
    {
        if (!AcceptClick() || IsPlayGuidAnim)
        {
            return;
        }

        // The hint goes with the first accepted click, also when the premium pass is already open.
        BuyHandTipVisible = false;
        if (!Service.IsOpenTokenReward)
        {
            Interaction = false;
            Game.UIManager.OpenPraloPassBuyWindow(_ => Interaction = true);
        }
    }

    /// <summary>
    /// Kept in payout rather than started through Start, so that a new unlock run does not stop it.
    /// With nothing owed it just gives the input back.
    /// </summary>
    private IEnumerator<Wait> GetTaskRewardExpireDelay(PraloPassService service)
    {
        Interaction = false;
        yield return Wait.Seconds(PayoutDelay);
        if (service.GetTaskRewardExpire() is not { Count: > 0 } owed)
        {
            Interaction = true;
            yield break;
        }

        Game.UIManager.OpenRewardGetCommonWindow(owed, Game.PlayerManager.GetPlayerLevel(), RewardReason, _ =>
        {
            // Whether a guide is needed is asked anew, and the stage goes back to None, because
            // PlayUnlockAnim starts the guide from that stage alone.
            Interaction = true;
            (IsPlayGuidAnim, curGuidAnimStage) = (service.IsNeedGuide, GuidAnimStageType.None);
            PlayUnlockAnim();
        });
    }
}
