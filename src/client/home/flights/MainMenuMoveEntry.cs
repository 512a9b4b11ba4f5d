/*
 * Tweens the node to either marker from wherever it stands, reading the marker's position at the
 * call.
 */
namespace Mellowpop.Client.Home;

/// <summary>Slides a part of a layout between two marked places.</summary>
public sealed class MainMenuMoveEntry : Component
{
    private const float MoveSeconds = 0.3f;

    public Node moveTrans = null!;
    public Node startPosition = null!;
    public Node endPosition = null!;

    public void PlayOutAnim() => moveTrans.TweenPosition(endPosition.Position, MoveSeconds);

    public void PlayIntoAnim() => moveTrans.TweenPosition(startPosition.Position, MoveSeconds);

    /// <summary>
    /// Ends a slide still under way, so that no tween outlives this component.
    /// </summary>
    protected override void OnDestroyed() => moveTrans.KillTweens();
}
