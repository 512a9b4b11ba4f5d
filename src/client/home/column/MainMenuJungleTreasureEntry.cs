/*
 * Exposes the entry's reward tip as two independent properties, so showing the tip does not set
 * its text.
 */
namespace Mellowpop.Client.Home;

public sealed class MainMenuJungleTreasureEntry : MainMenuEntry
{
    public Node rewardTipGo = null!;
    public Label rewardTipText = null!;

    [NotCloned]
    public bool RewardTipVisible { get => rewardTipGo.Active; set => rewardTipGo.Active = value; }

    [NotCloned]
    public string RewardTipStr { get => rewardTipText.Text; set => rewardTipText.Text = value; }
}
