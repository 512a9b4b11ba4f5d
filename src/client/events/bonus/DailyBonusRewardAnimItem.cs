/*
 * Shows one reward's amount and picture, with the picture scaled to zero until the clip plays.
 * ShowReward keeps the reward, and ShowDoubleReward reads it back to rewrite the amount, doing
 * nothing if none was kept.
 */
namespace Mellowpop.Client.Events;

/// <summary>One reward on the login bonus's reward panel; its own clip brings its picture up from nothing.</summary>
public sealed class DailyBonusRewardAnimItem : Component
{
    private const string AppearState = "appear";

    public Image rewardSpriteRenderer = null!;
    public Label rewardText = null!;

    private RewardInfo? rewardInfo;

    [NotCloned]
    public bool Visible { get => Node.Active; set => Node.Active = value; }

    public void ShowReward(RewardInfo info)
    {
        rewardInfo = info;
        rewardText.Text = info.AmountText;
        rewardSpriteRenderer.Picture = info.Icon;
        rewardSpriteRenderer.Node.LocalScale = Vector2.Zero;
        if (Node.Get<Animator>() is { } animator && animator.HasState(AppearState))
        {
            animator.Play(AppearState);
        }
    }

    public void ShowDoubleReward()
    {
        if (rewardInfo is { } info)
        {
            // The kept reward is not changed, so 50 shows as 100 however often this runs.
            rewardText.Text = ZoduzOdivUtil.KnapsackItemNumToString(info.item.KnapsackItemType, info.num * 2);
        }
    }
}
