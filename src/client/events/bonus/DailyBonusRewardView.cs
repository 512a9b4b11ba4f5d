namespace Mellowpop.Client.Events;

/// <summary>
/// What a take of the login bonus paid, with its double and close buttons. Its items are kept for the next showing.
/// </summary>
public sealed class DailyBonusRewardView : Component
{
    /// <summary>The items spread two of the drawing's units apart.</summary>
    private const float ItemGap = 2 * Picture.PixelsPerUnit;

    private const float SpreadSeconds = 0.5f;

    public Button doubleBtn = null!;
    public Label doubleBtnText = null!;
    public Button closeBtn = null!;
    public Label closeBtnText = null!;
    public Node rewardParent = null!;
    public Node rewardItemParent = null!;
    public Template rewardItemGo = null!;

    private List<RewardInfo>? rewardInfoList;

    [NotCloned]
    public bool Visible { get => Node.Active; set => Node.Active = value; }

    [NotCloned]
    public bool CloseBtnVisible { set => closeBtn.Node.Active = value; }

    [NotCloned]
    public bool DoubleBtnVisible { set => doubleBtn.Node.Active = value; }

    [NotCloned]
    public string CloseBtnStr { set => closeBtnText.Text = value; }

    [NotCloned]
    public string DoubleBtnStr { set => doubleBtnText.Text = value; }

    [NotCloned]
    public List<RewardInfo>? RewardInfoList => rewardInfoList;

    [NotCloned]
    public Node RewardParent => rewardParent;

    /// <summary>The items shown, in reward order.</summary>
    [NotCloned]
    public IReadOnlyList<DailyBonusRewardAnimItem> ShowItemList => Items.Shown;

    private ItemPool<DailyBonusRewardAnimItem> Items => field ??= new(rewardItemGo, rewardItemParent);

    public event Action CloseBtnClick { add => closeBtn.Clicked += value; remove => closeBtn.Clicked -= value; }

    public event Action DoubleBtnClick { add => doubleBtn.Clicked += value; remove => doubleBtn.Clicked -= value; }

    /// <summary>A hidden item used again, or a new one, at the centre.</summary>
    public DailyBonusRewardAnimItem CreateItem()
    {
        var item = Items.Take();
        item.Node.LocalPosition = Vector2.Zero;
        return item;
    }

    public void ShowReward(List<RewardInfo>? list)
    {
        rewardInfoList = list;
        foreach (var reward in list ?? [])
        {
            var item = CreateItem();
            item.ShowReward(reward);
            item.Visible = true;
        }
    }

    public void ShowDoubleReward()
    {
        foreach (var item in Items.Shown)
        {
            item.ShowDoubleReward();
        }
    }

    public void Clear() => Items.ReturnAll();

    /// <summary>Spreads two or more items evenly about the centre of their parent.</summary>
    public void PlayRewardAnim()
    {
        var items = Items.Shown;
        if (items.Count < 2)
        {
            return;
        }

        var centre = rewardItemParent.Position;
        for (var index = 0; index < items.Count; index++)
        {
            var node = items[index].Node;
            var target = new Vector2(centre.X + (2 * index - (items.Count - 1)) * ItemGap / 2, node.Position.Y);
            node.TweenPosition(target, SpreadSeconds);
        }
    }
}
