/*
 * Shows the number of moves on offer and, for any number but the smallest, animates the extra ones
 * flying in. PlayAnim either sets the picture at once or starts PlayMoveAnim, which waits for
 * FlyIn, swaps the pictures and shows a burst. Both ways call the change callback when the new
 * number appears and the finish callback last.
 */
namespace Mellowpop.Client.Level;

/// <summary>The moves on offer. It can show more of them flying in.</summary>
public sealed class AddStepAnimEntry : AddStepIcons
{
    private const float AppearSeconds = 0.3f;
    private const float HoverSeconds = 1;
    private const float FlightSeconds = 0.4f;
    private const float BurstSeconds = 0.5f;
    private const float HoverScale = 1.1f;
    private const float FlightScale = 1.4f;

    public Node effectGo = null!;
    public Node endEffectGo = null!;
    public Image effectImage = null!;

    /// <summary>Where the flight begins.</summary>
    public Node movePosition = null!;

    private static int LeastMoves => AddStepIndex[0];

    public void PlayAnim(int stepNum, Action? onChangeStepCallback, Action? onFinishCallback)
    {
        if (stepNum != LeastMoves)
        {
            StartRoutine(PlayMoveAnim(stepNum, onChangeStepCallback, onFinishCallback));
            return;
        }

        SetStepNum(stepNum);
        onChangeStepCallback?.Invoke();
        onFinishCallback?.Invoke();
    }

    private IEnumerator<Wait> PlayMoveAnim(int stepNum, Action? onChangeStepCallback, Action? onFinishCallback)
    {
        // The flying picture shows only what is added: for 15 moves it is the icon for 15 - 5 =
        // 10.
        effectImage.Picture = GetStepNumIcon(stepNum - LeastMoves).Require<Image>().Picture;
        yield return Wait.For(FlyIn());

        endEffectGo.Active = true;
        // Hidden before the total is shown, because a number without a picture falls back to this
        // same first icon, which must end up visible.
        effectGo.Active = GetStepNumIcon(LeastMoves).Active = false;
        GetStepNumIcon(stepNum).Active = true;
        onChangeStepCallback?.Invoke();
        yield return Wait.Seconds(BurstSeconds);

        endEffectGo.Active = false;
        onFinishCallback?.Invoke();
    }

    private IEnumerator<Wait> FlyIn()
    {
        (effectGo.LocalPosition, effectGo.LocalScale) = (movePosition.LocalPosition, Vector2.Zero);
        effectGo.Active = true;
        effectGo.TweenScale(new Vector2(HoverScale), AppearSeconds).SetEase(Ease.OutBack);
        // Longer than the 0.3 seconds of growth, so the picture hovers for about 0.7 seconds
        // before it flies.
        yield return Wait.Seconds(HoverSeconds);

        effectGo.TweenScale(new Vector2(FlightScale), FlightSeconds / 2).SetEase(Ease.OutBack);
        // The move takes the full 0.4 seconds, while the scale swells during the first 0.2 and
        // settles to 1 during the second, so both end together.
        effectGo.TweenLocalPosition(Vector2.Zero, FlightSeconds).SetEase(Ease.InOutSine);
        yield return Wait.Seconds(FlightSeconds / 2);

        effectGo.TweenScale(Vector2.One, FlightSeconds / 2).SetEase(Ease.InOutSine);
        yield return Wait.Seconds(FlightSeconds / 2);
    }
}
