/*
 * Shows one reward while its animation plays, then hands itself to the callback, through which its
 * burst returns it to the pool.
 */
namespace Mellowpop.Client.Core;

public sealed class GetRewardItem : Component
{
    public Animator animator = null!;
    public Image iconImage = null!;
    public Label numText = null!;

    public void SetReward(RewardInfo info, Action<GetRewardItem> onAnimFinishEvent)
    {
        (iconImage.Picture, numText.Text) = (info.Icon, info.AmountText);
        animator.Play("reward");
        Timers.After(animator.StateLength, () => onAnimFinishEvent(this));
    }
}
