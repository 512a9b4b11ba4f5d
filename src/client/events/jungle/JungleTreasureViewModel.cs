namespace Mellowpop.Client.Events;

/// <summary>
/// The weekly offer chain's window: six steps from the current one, of which only the current can be taken, a free
/// one at once and a paid one once its purchase has gone through.
/// </summary>
public sealed partial class JungleTreasureViewModel : WindowViewModel<JungleTreasureViewModel>
{
    public const int CurrentShowItemNum = 6;

    public const string RewardReason = "丛林宝藏领取奖励";
    private static readonly PaySource Purchase = new("丛林宝藏", "丛林宝藏购买奖励");

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string ActivityTipText { get; set; } = "";

    [ObservableProperty]
    public partial string ActivityCountdownText { get; set; } = "";

    /// <summary>Set by the window when it is made.</summary>
    public JungleTreasureContent ContentView { get; set; } = null!;

    /// <summary>Set by the window when it is made.</summary>
    public GetRewardView RewardView { get; set; } = null!;

    private static JungleTreasureService Service => Game.JungleTreasureService;

    public override void Show()
    {
        Service.ActivityCountdownChanged.AddListener(OnActivityCountdownChanged);
        Service.ActivityStateChanged.AddListener(OnActivityStateChanged);
        Service.OnOpenWindowLinstener();
        base.Show();
        Title = Text(Texts.JungleTitle);
        ActivityTipText = Text(Texts.JungleTip);
        ContentView.OnClickBuyItemEvent = OnClickBuyItem;
        ContentView.Show(Service.GetCurrentShowTaskInfos(CurrentShowItemNum));
        SetCountdownText();
    }

    public override void Hide()
    {
        Service.ActivityCountdownChanged.RemoveListener(OnActivityCountdownChanged);
        Service.ActivityStateChanged.RemoveListener(OnActivityStateChanged);
        ContentView.Hide();
        base.Hide();
    }

    /// <summary>
    /// Only the current step takes a tap. Whether a step is bought is its product id's to say: a paid step whose
    /// product is unknown is refused, never given away.
    /// </summary>
    public void OnClickBuyItem(JungleTreasureItem item)
    {
        if (!AcceptClick() || item.TaskInfo is not { RewardActiveType: JungleTreasureService.EarnType.Active } step)
        {
            return;
        }

        if (step.IsFree)
        {
            GetReward(item, isInAppPay: false);
        }
        else if (item.InAppItem is not { } product)
        {
            Log.Error($"丛林宝藏第{step.ID}步的商品{step.InAppPurchaseId}不存在");
        }
        else if (!Game.InPayService.IsExistAppPayItem())
        {
            Buy(product, Purchase, () => OnBought(item, step));
        }
    }

    /// <summary>Takes the current step, pays it, and lets the row move on; input returns when it has.</summary>
    public void GetReward(JungleTreasureItem item, bool isInAppPay)
    {
        Interaction = false;
        item.PlayRewardAnim();
        int level = Game.PlayerManager.GetPlayerLevel();
        var rewards = Service.GetCurrentTaskReward() ?? [];
        foreach (var reward in rewards)
        {
            Game.GetReward(reward, level, RewardReason, isInAppPay);
        }

        RewardView.GetReward(rewards, item.GetRewatdPosition);
        ContentView.GetRewardFinish(Service.GetCurrentShowTaskInfos(CurrentShowItemNum), () => Interaction = true);
    }

    /// <summary>
    /// Takes the step that was bought. A week that ended while the purchase was under way has started the chain
    /// again: what was bought is paid all the same, through the reward window, and the new week keeps its steps.
    /// </summary>
    private void OnBought(JungleTreasureItem item, JungleTreasureTaskInfo step)
    {
        Interaction = true;
        if (step.RewardActiveType == JungleTreasureService.EarnType.Active)
        {
            GetReward(item, isInAppPay: true);
        }
        else
        {
            ShowBoughtRewards(Service.RewardsOf(step), RewardReason, () => { });
        }
    }

    private void OnActivityCountdownChanged(JungleTreasureService service) => SetCountdownText();

    private void OnActivityStateChanged(JungleTreasureService service)
    {
        SetCountdownText();
        ContentView.Show(service.GetCurrentShowTaskInfos(CurrentShowItemNum));
    }

    private void SetCountdownText() => ActivityCountdownText = Service.ActivityCountdown is { } countdown
        ? ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan)
        : Text(Texts.EventNoCountdown);
}
