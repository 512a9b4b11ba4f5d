/*
 * Shows an amount and a picture, sized through the sizing code that the day tiles use.
 */
namespace Mellowpop.Client.Events;

/// <summary>A reward as a still picture and amount.</summary>
public sealed class DailyBonusRewardItem : Component
{
    private const float IconHeight = 110;

    public Label rewardNumText = null!;
    public Image rewardIcon = null!;

    [NotCloned]
    public bool Visible { get => Node.Active; set => Node.Active = value; }

    [NotCloned]
    public string RewardNumStr { set => rewardNumText.Text = value; }

    [NotCloned]
    public Picture? RewardIcon
    {
        set
        {
            // Set before the sizing, which reads the new picture: 220 by 200 becomes 121 by 110.
            // Null leaves the size alone.
            rewardIcon.Picture = value;
            ShowRewardIcon(IconHeight);
        }
    }

    public void ShowRewardIcon(float height) => DailyBonusItemView.ShowIcon(rewardIcon, height);
}
