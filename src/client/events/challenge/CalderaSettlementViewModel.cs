/*
 * Show takes the survivors and the share from the service, tells the service that the reward is
 * taken and pays the coins, all before the routine starts. The routine then only raises the number
 * shown, so its timing has no bearing on the pay. MyHeadEntry must be set before Show, since it
 * both shows the player's head and runs the routine.
 */
namespace Mellowpop.Client.Events;

/// <summary>The end of a won run: pays the player's share of the prize as it shows, and counts it up.</summary>
public sealed partial class CalderaSettlementViewModel : CalderaWindowViewModel<CalderaSettlementViewModel>
{
    private const string RewardReason = "火山活动胜利获奖";
    private const float BeforeCountSeconds = 0.8f;
    private const float CountSeconds = 1;

    private int rewardGoldNum;

    [ObservableProperty]
    public partial string Tip { get; set; } = "";

    [ObservableProperty]
    public partial string WinTitle { get; set; } = "";

    [ObservableProperty]
    public partial string WinGoldNum { get; set; } = "";

    public CalderaPlayerEntry MyHeadEntry { get; set; } = null!;

    public override void Show()
    {
        var service = Service;
        var player = Game.PlayerManager;
        base.Show();
        ShowTitleRow(Texts.CalderaSettlementTitle);
        WinTitle = Text(Texts.CalderaWinTitle);
        int survivors = service.CurrentPlayerNum;
        // Read before the service is told of the reward, and kept in a field because the count-up
        // uses it after Show returns.
        rewardGoldNum = service.CalculateRewardCoinNum();
        WinGoldNum = CalderaTexts.Number(0);
        // The player is left out of the count: with 20 still in, the tip says 19.
        Tip = CalderaTexts.Format(Texts.CalderaShareTip, survivors - 1);
        MyHeadEntry.SetMyHead(player.GetUserId(), player.GetPlayerHeadUrl(), player.IsGoldNameTime());
        service.OnGetRewardFinishListener();
        Game.KnapsackItemMgr.ComputePlayerCoins(rewardGoldNum, player.GetPlayerLevel(), RewardReason, false);
        MyHeadEntry.StartRoutine(PlayAnim());
    }

    private IEnumerator<Wait> PlayAnim()
    {
        yield return Wait.Seconds(BeforeCountSeconds);
        Tween.Value(0, rewardGoldNum, CountSeconds, value =>
            WinGoldNum = CalderaTexts.Number((int)MathF.Round(value))).SetTarget(MyHeadEntry);
    }
}
