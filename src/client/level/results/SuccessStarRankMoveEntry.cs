namespace Mellowpop.Client.Level;

/// <summary>Slides the star rank's panel from its start mark to its end mark, which stand beside it.</summary>
public sealed class SuccessStarRankMoveEntry : Component
{
    private const float MoveSeconds = 0.5f;

    public Node moveTrans = null!;
    public Node startPosition = null!;
    public Node endPosition = null!;

    public void PlayMoveAnim()
    {
        SetStartPosition();
        moveTrans.TweenLocalPosition(endPosition.LocalPosition, MoveSeconds);
    }

    public void SetStartPosition()
    {
        moveTrans.KillTweens();
        moveTrans.LocalPosition = startPosition.LocalPosition;
    }

    public void SetEndPosition()
    {
        moveTrans.KillTweens();
        moveTrans.LocalPosition = endPosition.LocalPosition;
    }
}
