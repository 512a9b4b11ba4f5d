/*
 * Adds a separate label and a reward tip to the progress entry; the properties pass straight
 * through to the widgets, so they hold no state of their own.
 */
namespace Mellowpop.Client.Home;

public sealed class MainMenuPirateTreasureEntry : MainMenuProgressEntry
{
    public Label noText = null!;
    public Node rewardTipGo = null!;
    public Label rewardTipText = null!;

    [NotCloned]
    public string NoTextStr { get => noText.Text; set => noText.Text = value; }

    [NotCloned]
    public bool RewardTipVisible { get => rewardTipGo.Active; set => rewardTipGo.Active = value; }

    [NotCloned]
    public string RewardTipStr { get => rewardTipText.Text; set => rewardTipText.Text = value; }
}
