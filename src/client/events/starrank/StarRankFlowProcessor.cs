namespace Mellowpop.Client.Events;

/// <summary>
/// The star rank's popups: its tip once for a player who can't yet take part, the result while it waits, and for a
/// player who has just joined, the list with the join reward over it.
/// </summary>
public sealed class StarRankFlowProcessor : FlowProcessor
{
    private const float JoinRewardDelay = 0.3f;

    private static StarRankService Service => Game.StarRankService;

    public override bool NeedToProcess()
    {
        var service = Service;
        if (isExceedOpenWindow || !service.IsOpenActivity || Game.PlayerHttpService.ServerNowTimeUtc_8 == default)
        {
            return false;
        }

        // A result once taken stays in its finished run until the next is set up, and is not offered again.
        return service.IsCanJoinStarRank ? (service.IsExistUnReward && !service.IsReward) || service.IsHaveJoinReward
            : service.IsOpenCollect && Game.WindowPopupCounter.GetPopupCount<StarRankTipWindow>() == 0;
    }

    public override void Process()
    {
        var service = Service;
        bool festival = service.IsSeafaringFestival;
        if (!service.IsCanJoinStarRank)
        {
            OpenOrFinish(Skinned(UIWindowNameType.StarRankTipWindow, festival), () =>
                Game.UIManager.OpenStarRankTipWindow(false, festival, _ => TrigeFlowProcessorFinishEvent()));
        }
        else if (service.IsExistUnReward && !service.IsReward)
        {
            OpenOrFinish(Skinned(UIWindowNameType.StarRankRewardWindow, festival), () =>
                Game.UIManager.OpenStarRankRewardWindow(festival, _ => TrigeFlowProcessorFinishEvent()));
        }
        else
        {
            OpenOrFinish(Skinned(UIWindowNameType.StarRankWindow, festival), () => OpenJoinReward(festival));
        }
    }

    private static UIWindowNameType Skinned(UIWindowNameType plain, bool festival) =>
        festival ? Enum.Parse<UIWindowNameType>($"SeafaringFestival{plain}") : plain;

    // The step ends once both the list and the reward over it have gone.
    private void OpenJoinReward(bool festival)
    {
        int open = 2;
        void Closed()
        {
            if (--open == 0)
            {
                TrigeFlowProcessorFinishEvent();
            }
        }

        Game.UIManager.OpenStarRankWindow(festival, _ => Closed());
        Timers.After(JoinRewardDelay, () =>
        {
            var (reward, owedId) = Service.GetJoinReward();
            Game.UIManager.OpenRewardGetCommonWindow(
                [reward], Game.PlayerManager.GetPlayerLevel(), StarRankService.JoinRewardReason, _ => Closed(),
                titleId: Texts.StarRankJoinRewardTitle, owedId: owedId);
        });
    }
}
