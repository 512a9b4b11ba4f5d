namespace Mellowpop.Client.Core;

/// <summary>A reward's icon with its amount.</summary>
public class RewardContentItem : WindowEntry
{
    public Image rewardIcon = null!;
    public Label rewardNum = null!;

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
