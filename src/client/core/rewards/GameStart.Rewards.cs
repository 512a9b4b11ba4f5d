namespace Mellowpop.Client.Core;

public sealed partial class GameStart
{
    private const float TipSeconds = 1.5f;

    public void ShowTips(string tips) => TipsToast.Show(tips, TipSeconds);

    /// <summary>Books items for the home screen to show and hand over.</summary>
    public void AddPreKnapsackItem(KnapsackItemType itemType, int num, int level, string changeReason) =>
        KnapsackItemMgr.AddPreKnapsackItem(itemType, num, level, changeReason);

    public void GetReward(RewardInfo info, int level, string changeReason, bool isInAppPay = false) =>
        GetReward(info.item.KnapsackItemType, info.num, level, changeReason, isInAppPay);

    /// <summary>
    /// The grant is written at the end of its step, with the claim that it answers, before its frame shows it: also
    /// of a kind that lies in a part of the save that would otherwise wait for the timer, as the double collection.
    /// </summary>
    /// <param name="num">A count, or minutes for what lasts a time.</param>
    public void GetReward(KnapsackItemType itemType, int num, int level, string changeReason, bool isInAppPay = false)
    {
        PlayerManager.SaveAtStepEnd();
        int seconds = num * (int)TimeSpan.SecondsPerMinute;
        switch (itemType)
        {
            case KnapsackItemType.None:
                break;
            case KnapsackItemType.DoubleCollection:
                DailyCollectionActivitiesService.AddDoubleBufTime(seconds);
                break;
            case KnapsackItemType.Coin:
                KnapsackItemMgr.ComputePlayerCoins(num, level, changeReason, isInAppPay);
                break;
            case KnapsackItemType.LifeNum:
                PlayerLifeService.ChangeLifeNum(num, level, changeReason);
                break;
            case KnapsackItemType.InfiniteLife:
                PlayerLifeService.ChangeLifeToInifiteState(seconds, level, changeReason);
                break;
            case KnapsackItemType.UnlimitedInfiniteLife:
                PlayerLifeService.ChangeLifeToUnlimitInifiteState(level, changeReason);
                break;
            case KnapsackItemType.EightLifeUpperLimit:
                PlayerLifeService.ImproveLifeUpperLimit(ZoduzOdivConst.Max_EIGHT_LIFE_NUM, level);
                break;
            case KnapsackItemType.InfinitePreBomb or KnapsackItemType.InfinitePreHor
                or KnapsackItemType.InfinitePreMissle or KnapsackItemType.InfinitePreSame:
                KnapsackItemMgr.AddInfiniteBufTime(itemType, seconds);
                break;
            default:
                KnapsackItemMgr.ComputePlayerPropNum(itemType, num, level, changeReason);
                break;
        }
    }
}
