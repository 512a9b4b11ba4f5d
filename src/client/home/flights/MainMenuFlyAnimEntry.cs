/*
 * Starts a routine that launches pooled icons one by one along a shared curve, then shows the end
 * effect, reports the arrival and finally tidies up. Flights should not overlap on one component,
 * because the end of a flight clears the shared list of shown icons and deactivates the node.
 */
namespace Mellowpop.Client.Home;

/// <summary>Sends a stream of icons along a curve, from a fixed point to a target.</summary>
public sealed class MainMenuFlyAnimEntry : Component
{
    private const int IconCount = 10;
    private const float IconInterval = 0.08f;
    private const float FlightSeconds = 0.5f;
    private const float LandingSeconds = 0.5f;

    public Template itemGo = null!;
    public Node endEffectGo = null!;
    public Node startPoint = null!;

    private readonly List<MainMenuFlyAnimItem> showItemList = [];
    /// <summary>
    /// Icons rest here, inactive, between flights, so later flights create new ones only when the
    /// queue runs dry.
    /// </summary>
    private readonly Queue<MainMenuFlyAnimItem> itemPool = [];

    /// <param name="onMoveTargetCallback">Runs while the last icons are landing.</param>
    public void MoveTargetAnim(
        Node endTrans, Picture? iconSprite, Action? onMoveTargetCallback, Action? onFinishCallback) =>
        MoveTargetAnim(endTrans.Position, iconSprite, onMoveTargetCallback, onFinishCallback);

    /// <summary>
    /// The end point is fixed at the call, also for the overload above, which reads the node's
    /// position straight away.
    /// </summary>
    public void MoveTargetAnim(Vector2 end, Picture? iconSprite, Action? onMoveTargetCallback, Action? onFinishCallback)
    {
        Node.Active = true;
        StartRoutine(Fly(0, () => end, iconSprite, onMoveTargetCallback, onFinishCallback));
    }

    /// <summary>
    /// The node's position is read after the delay, so a target that moves meanwhile is still met.
    /// </summary>
    public void MoveTargetAnim(
        Node endTrans, float delayTime, Picture? iconSprite, Action? onMoveTargetCallback, Action? onFinishCallback)
    {
        Node.Active = true;
        StartRoutine(Fly(delayTime, () => endTrans.Position, iconSprite, onMoveTargetCallback, onFinishCallback));
    }

    private IEnumerator<Wait> Fly(
        float delay, Func<Vector2> target, Picture? icon, Action? onArrived, Action? onFinished)
    {
        yield return Wait.Seconds(delay);
        var (start, end) = (startPoint.Position, target());
        // The control point is the midpoint shifted left by one map unit, which bows the path to
        // that side.
        var path = HomeMotion.BezierPath(start, (start + end) / 2 - Vector2.UnitX * HomeMotion.WorldUnit, end);
        for (var i = 0; i < IconCount; i++)
        {
            var item = CreateItem();
            (item.Node.Position, item.IconSprite, item.Node.Active) = (start, icon, true);
            item.MoveToTarget(path, FlightSeconds, null);
            yield return Wait.Seconds(IconInterval);
        }

        (endEffectGo.Position, endEffectGo.Active) = (end, true);
        // Launches take 10 × 0.08 = 0.8 seconds, so onArrived runs at about 1.3 and the tidying at
        // 1.8. The last icon starts at 0.72 and lives 0.9 seconds, until about 1.62; keep that
        // below the tidying time when changing a duration.
        yield return Wait.Seconds(LandingSeconds);
        onArrived?.Invoke();
        yield return Wait.Seconds(LandingSeconds);

        // Tidied first, since the callback may start the next flight.
        ClearAllItem();
        endEffectGo.Active = Node.Active = false;
        onFinished?.Invoke();
    }

    private MainMenuFlyAnimItem CreateItem()
    {
        var item = itemPool.TryDequeue(out var idle) ? idle : itemGo.Create(Node).Require<MainMenuFlyAnimItem>();
        // Puts the newest icon first among its siblings, whether it is new or reused.
        item.Node.SiblingIndex = 0;
        showItemList.Add(item);
        return item;
    }

    private void ClearAllItem()
    {
        foreach (var item in showItemList)
        {
            item.Node.Active = false;
            itemPool.Enqueue(item);
        }

        showItemList.Clear();
    }
}
