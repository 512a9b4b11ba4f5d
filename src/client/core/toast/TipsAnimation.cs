/*
 * Tweens the node from wherever it stands to endLocalPosition, raising the start at once and the
 * end when the tween completes.
 */
namespace Mellowpop.Client.Core;

/// <summary>Slides a toast from one place to another.</summary>
public sealed class TipsAnimation : ViewAnimation
{
    public Vector2 startLocalPosition;
    public Vector2 endLocalPosition;
    public float duration = 0.5f;

    public override ViewAnimation Play()
    {
        RaiseStarted();
        Node.TweenLocalPosition(endLocalPosition, duration).OnComplete(RaiseEnded);
        return this;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (Kind is AnimationKind.Enter or AnimationKind.Activation)
        {
            // Play sets no start place, so the node must be put there beforehand.
            Node.LocalPosition = startLocalPosition;
        }
    }
}
