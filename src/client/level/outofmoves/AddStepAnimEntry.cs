namespace Mellowpop.Client.Level;

/// <summary>The moves on offer. It can show more of them flying in.</summary>
public sealed class AddStepAnimEntry : AddStepIcons
{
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
        effectImage.Picture = GetStepNumIcon(stepNum - LeastMoves).Require<Image>().Picture;
        yield return Wait.For(FlyIn());

        endEffectGo.Active = true;
        effectGo.Active = GetStepNumIcon(LeastMoves).Active = false;
        GetStepNumIcon(stepNum).Active = true;
        onChangeStepCallback?.Invoke();
        yield return Wait.Seconds(0.5f);

        endEffectGo.Active = false;
        onFinishCallback?.Invoke();
    }

    private IEnumerator<Wait> FlyIn()
    {
        (effectGo.LocalPosition, effectGo.LocalScale) = (movePosition.LocalPosition, Vector2.Zero);
        effectGo.Active = true;
        effectGo.TweenScale(new Vector2(1.1f), 0.3f).SetEase(Ease.OutBack);
        yield return Wait.Seconds(1);

        effectGo.TweenScale(new Vector2(1.4f), 0.2f).SetEase(Ease.OutBack);
        effectGo.TweenLocalPosition(Vector2.Zero, 0.4f).SetEase(Ease.InOutSine);
        yield return Wait.Seconds(0.2f);

        effectGo.TweenScale(Vector2.One, 0.2f).SetEase(Ease.InOutSine);
        yield return Wait.Seconds(0.2f);
    }
}
