/*
 * Holds the tweens that JungleTreasureContent and the view model start on a step. None of them
 * waits for its end, so the caller's own pauses set the pace of the row. They leave scales
 * changed, which Hide in the other half of the class puts back to one before the item is reused.
 */
namespace Mellowpop.Client.Events;

// How a step changes: the button gives way to the taken mark, the lock falls away from the step that became current,
// and the steps slide along their slots.
public sealed partial class JungleTreasureItem
{
    private const float RewardSeconds = 0.2f;
    private const float FadeSeconds = 0.3f;
    private const float LockAt = 0.7f;
    private const float LockSeconds = 0.2f;
    private const float UnlockedAt = 1.0f;
    private const float HideSeconds = 0.3f;
    private const float AppearFrom = 0.5f;
    private const float AppearSeconds = 0.3f;
    private const float MoveSeconds = 0.3f;

    public void PlayRewardAnim()
    {
        rewardIconGo.LocalScale = Vector2.Zero;
        rewardIconGo.Active = true;
        buyButton.Node.TweenScale(0, RewardSeconds);
        // The button is switched off only once both tweens have had their time, so its shrinking
        // stays visible.
        rewardIconGo.TweenScale(1, RewardSeconds).OnComplete(() => buyButton.Node.Active = false);
    }

    public void PlayActivityAnim()
    {
        activityBgImage.Color = activityBgImage.Color.WithAlpha(0);
        activityBgImage.Node.Active = true;
        // The background fades in until 0.3 s, a 0.4 s gap leads to 0.7, the lock shrinks until
        // 0.9, and 0.1 s later, at 1.0, the lock nodes go off.
        Tween.Sequence()
            .Append(activityBgImage.TweenAlpha(1, FadeSeconds))
            .AppendInterval(LockAt - FadeSeconds)
            .Append(lockImage.TweenScale(0, LockSeconds))
            .AppendInterval(UnlockedAt - LockAt - LockSeconds)
            .AppendCallback(() => lockGo.Active = lockBgImage.Node.Active = false);
    }

    public void PlayHideAnim() => Node.TweenScale(0, HideSeconds);

    public void PlayAppearAnim()
    {
        Node.LocalScale = new(AppearFrom);
        Node.TweenScale(1, AppearSeconds);
    }

    public void PlayMoveAnim(Vector2 endPosition) => Node.TweenPosition(endPosition, MoveSeconds);
}
