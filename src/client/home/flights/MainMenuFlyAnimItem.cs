/*
 * Runs one icon's life as a chain of timed steps: pop up, settle, follow the path, shrink. The
 * steps add up to 0.9 seconds for a flight of 0.5, and whoever owns the icon deactivates it
 * afterwards.
 */
namespace Mellowpop.Client.Home;

/// <summary>An icon that pops up, flies along a path and shrinks away.</summary>
public sealed class MainMenuFlyAnimItem : Component
{
    private const float StartScale = 0.5f;
    private const float PopScale = 1.1f;
    private const float PopSeconds = 0.1f;
    private const float VanishSeconds = 0.2f;

    public Image iconImg = null!;

    [NotCloned]
    public Picture? IconSprite { get => iconImg.Picture; set => iconImg.Picture = value; }

    public void MoveToTarget(IReadOnlyList<Vector2> path, float timer, Action? onCallback) =>
        StartRoutine(Fly(path, timer, onCallback));

    private IEnumerator<Wait> Fly(IReadOnlyList<Vector2> path, float seconds, Action? onCallback)
    {
        // A reused icon ended its last flight at scale 0, so the scale is reset here.
        Node.LocalScale = new Vector2(StartScale);
        yield return ScaleTo(PopScale, PopSeconds);
        yield return ScaleTo(1, PopSeconds);
        Node.TweenPath(path, seconds, smooth: false).SetEase(Ease.Linear);
        yield return Wait.Seconds(seconds);
        yield return ScaleTo(0, VanishSeconds);
        onCallback?.Invoke();
    }

    /// <summary>
    /// Returns a wait as long as the tween, so yielding it makes the next step start when this one
    /// is due to end.
    /// </summary>
    private Wait ScaleTo(float scale, float seconds)
    {
        Node.TweenScale(scale, seconds);
        return Wait.Seconds(seconds);
    }
}
