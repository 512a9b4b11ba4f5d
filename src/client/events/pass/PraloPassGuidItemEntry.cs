namespace Mellowpop.Client.Events;

/// <summary>The first-time guide's copy of a row's free reward, laid over the row to invite the first claim.</summary>
public sealed class PraloPassGuidItemEntry : Component
{
    public Node rewardTrans = null!;
    public Image iconImage = null!;
    public Label rewardNumText = null!;
    public Label titleText = null!;

    [NotCloned]
    public bool Visible { get => Node.Active; set => Node.Active = value; }

    public void SetReward(PraloPassItemViewModel row)
    {
        if (row.PraloPassItemView is { } view)
        {
            rewardTrans.Position = view.Node.Position;
        }

        if (row.FreeRewardItem is not { } cell)
        {
            return;
        }

        iconImage.Picture = cell.MainImage.Picture;
        rewardNumText.Text = cell.MainTextStr;
        titleText.Text = cell.RewardBtnTextStr;
        cell.ActivityGoVisible = false;
    }
}
