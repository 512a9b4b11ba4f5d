namespace Mellowpop.Client.Events;

/// <summary>
/// One step of the offer chain: its rewards, its button with the price or the free text, its lock while it is out of
/// reach and its mark once taken.
/// </summary>
public sealed partial class JungleTreasureItem : Component
{
    /// <summary>How many rewards each of <see cref="contents"/> holds, in the same order.</summary>
    public static readonly int[] ContentNum = [2, 3, 4, 6];

    public Image activityBgImage = null!;
    public Image lockBgImage = null!;
    public Node lockGo = null!;
    public Node lockImage = null!;
    public Button buyButton = null!;
    public Label buyBtnText = null!;
    public Node rewardIconGo = null!;
    public RewardContentView[] contents = [];
    public Node rewardPointTrans = null!;

    private bool isInit;
    private RewardContentView? currentContentView;

    [NotCloned]
    public bool Visible { get => Node.Active; set => Node.Active = value; }

    [NotCloned]
    public JungleTreasureTaskInfo? TaskInfo { get; private set; }

    /// <summary>The product that buys the step: none for a free one, nor for a paid one whose row is missing.</summary>
    [NotCloned]
    public InAppPurchaseData.Item? InAppItem { get; private set; }

    [NotCloned]
    public Vector2 GetRewatdPosition => rewardPointTrans.Position;

    [NotCloned]
    public Action<JungleTreasureItem>? OnClickBuyItemEvent { get; set; }

    public void Show(JungleTreasureTaskInfo taskInfo, Vector2 pos)
    {
        if (!isInit)
        {
            isInit = true;
            buyButton.Clicked += () => OnClickBuyItemEvent?.Invoke(this);
        }

        TaskInfo = taskInfo;
        Node.Position = pos;
        var state = taskInfo.RewardActiveType;
        bool reachable = state != JungleTreasureService.EarnType.Unavailable;
        activityBgImage.Node.Active = reachable;
        lockBgImage.Node.Active = lockGo.Active = !reachable;
        buyButton.Node.Active = state != JungleTreasureService.EarnType.Received;
        rewardIconGo.Active = state == JungleTreasureService.EarnType.Received;
        if (buyButton.Node.Active)
        {
            ShowPrice(taskInfo);
        }

        int layout = Array.FindIndex(ContentNum, capacity => capacity >= taskInfo.RewardPropIds.Length);
        currentContentView = layout >= 0 && layout < contents.Length ? contents[layout] : contents[^1];
        currentContentView.Show(taskInfo.RewardPropIds, taskInfo.RewardPropNums);
    }

    public void Hide()
    {
        currentContentView?.Hide();
        currentContentView = null;
        InAppItem = null;
        activityBgImage.Color = Color.White;
        lockBgImage.Color = Color.White;
        lockImage.LocalScale = buyButton.Node.LocalScale = Node.LocalScale = Vector2.One;
    }

    private void ShowPrice(JungleTreasureTaskInfo taskInfo)
    {
        if (taskInfo.IsFree)
        {
            buyBtnText.Text = LanguageService.Current.GetLocalText(Texts.JungleFree);
            return;
        }

        InAppItem = GameStart.Instance.InAppPurchaseData.GetItem(taskInfo.InAppPurchaseId);
        buyBtnText.Text = InAppItem?.PriceStr ?? "";
    }
}
