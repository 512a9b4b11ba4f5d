namespace Mellowpop.Client.Core;

/// <summary>A reward's icon with its amount.</summary>
public class RewardContentItem : Component
{
    public Image rewardIcon = null!;
    public Label rewardNum = null!;

    [NotCloned]
    public bool Visible { get => Node.Active; set => Node.Active = value; }

    public void Show(Picture? icon, string numStr) => (rewardIcon.Picture, rewardNum.Text) = (icon, numStr);
}

public sealed class RewardDetailItem : RewardContentItem
{
    /// <summary>The plus sign before every icon but the first.</summary>
    public Node addText = null!;

    public void Show(Picture? icon, string numStr, int index)
    {
        Show(icon, numStr);
        addText.Active = index != 0;
    }
}
