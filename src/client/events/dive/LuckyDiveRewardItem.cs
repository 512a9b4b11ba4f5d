namespace Mellowpop.Client.Events;

/// <summary>One line of a dive's gathered rewards: an icon and its count.</summary>
public sealed class LuckyDiveRewardItem : Component
{
    public Image rewardIconImage = null!;
    public Label rewardNumText = null!;
    public Node contentGo = null!;

    private RewardInfo? rewardInfo;

    [NotCloned]
    public RewardInfo? RewardInfo => rewardInfo;

    [NotCloned]
    public bool Visible { get => Node.Active; set => Node.Active = value; }

    /// <summary>Hidden while a reward flies to the line, which keeps its place.</summary>
    [NotCloned]
    public bool ContentVisible { get => contentGo.Active; set => contentGo.Active = value; }

    public void SetReward(RewardInfo info)
    {
        rewardInfo = info;
        rewardIconImage.Picture = info.Icon;
        rewardNumText.Text = info.AmountText;
    }
}
