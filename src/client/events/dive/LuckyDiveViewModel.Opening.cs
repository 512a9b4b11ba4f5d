namespace Mellowpop.Client.Events;

// One box opened, and what follows: a stage cleared, a failure, or the chain's end.
public sealed partial class LuckyDiveViewModel
{
    private const float FlightSeconds = 0.5f;
    private const float DescentSeconds = 0.3f;

    private IEnumerator<Wait> PlayOpenBoxAnim()
    {
        bool isFailure = !isFailureLastClickBox && Service.IsOpenRewardBoxFailed();
        var contents = GetOpenBoxRewardInfos(isFailure, Service.GetRewardInfo());
        if (!isFailure)
        {
            OnJumpNextStage();
        }

        // In the step of the fee: what the box holds is the player's from the draw, and a failure puts the haul at
        // stake.
        if (isFailure)
        {
            Service.DropHaul();
        }
        else
        {
            Service.OweHaul(HaulWith(contents[0]), PrizeReason);
        }

        Game.AudioService.PlayAudio(isFailure ? AudioNames.BoxFail : AudioNames.ChestOpen);
        yield return Wait.For(BoxEntry.PlayOpenBoxAnim(contents));
        isFailureLastClickBox = isFailure;
        if (isFailure)
        {
            Game.UIManager.OpenLuckyDiveFailureWindow(rewardInfos, UnpaidFee, OnFailureWindowHide);
            yield break;
        }

        if (contents[0] is { } won)
        {
            var line = Gather(won);
            yield return Wait.NextFrame;
            BoxEntry.PlayRewardMoveAnim(line.Node.Position);
            yield return Wait.Seconds(FlightSeconds);
            line.ContentVisible = true;
            line.SetReward(line.RewardInfo!);
        }

        yield return Wait.For(BoxEntry.PlayCloseBoxAnim());
        ProgressEntry.SetProgress(Service.ActivityIndex, Service.ItemCount);
        GetBtnVisible = true;
        yield return Wait.Seconds(DescentSeconds);
        if (Service.IsActivityStageEnd)
        {
            OnActivityFinish();
        }
        else
        {
            Interaction = true;
        }
    }

    /// <summary>The haul once the box's reward has joined it, and the jackpot if the box ends the chain.</summary>
    private IEnumerable<RewardInfo> HaulWith(RewardInfo? won)
    {
        IEnumerable<RewardInfo> haul = won is null ? rewardInfos : [.. rewardInfos, won];
        return Service.IsActivityStageEnd ? haul.Append(Jackpot()) : haul;
    }

    private static RewardInfo Jackpot() =>
        RewardInfo.Of(KnapsackItemType.Coin, ZoduzOdivConst.LuckyDiveFinishRewardCoinNum);

    /// <summary>A reward joins the line of its kind, or a new line that shows once the reward has reached it.</summary>
    private LuckyDiveRewardItem Gather(RewardInfo won)
    {
        if (RewardEntry.GetReward(won.item.KnapsackItemType) is { RewardInfo: { } gathered } line)
        {
            gathered.num += won.num;
            return line;
        }

        var added = RewardEntry.AddReward(won);
        added.ContentVisible = false;
        rewardInfos.Add(won);
        return added;
    }

    /// <summary>
    /// Before the boxes open on a cleared stage. A run that came in for coins pays for it now, at most what the
    /// player has: a revive bought before may have spent the rest.
    /// </summary>
    private void OnJumpNextStage()
    {
        if (UnpaidFee is >= 1 and var fee)
        {
            int taken = Math.Min(fee, Game.KnapsackItemMgr.GetCurPlayerCoins());
            if (taken >= 1)
            {
                Game.KnapsackItemMgr.ComputePlayerCoins(-taken, Game.PlayerManager.GetPlayerLevel(), FeeReason);
            }
        }

        BoxTipText = "";
        Service.JumpNextStage();
    }

    private void OnFailureWindowHide(LuckyDiveFailureViewModel failure)
    {
        if (failure.IsContinueActivity)
        {
            Service.ResurrectActivity();
            Routine.Start(PlayCloseBoxAnim());
        }
        else
        {
            Service.OnActivityFinish();
            HideRequest.Raise();
        }
    }

    /// <summary>After a revive: the boxes close on the same stage, whose next box holds a reward.</summary>
    private IEnumerator<Wait> PlayCloseBoxAnim()
    {
        Interaction = false;
        yield return Wait.NextFrame;
        yield return Wait.For(BoxEntry.PlayCloseBoxAnim());
        yield return Wait.Seconds(DescentSeconds);
        Interaction = true;
    }

    /// <summary>The whole chain is cleared: the jackpot joins the haul as a line of its own, and all is paid.</summary>
    private void OnActivityFinish()
    {
        rewardInfos.Add(Jackpot());
        Pay();
        Service.OnActivityFinish();
        HideRequest.Raise();
    }

    private void Pay() => Game.UIManager.OpenRewardGetCommonWindow(
        [.. rewardInfos], Game.PlayerManager.GetPlayerLevel(), PrizeReason, owedId: Service.TakeHaul());
}
