namespace Mellowpop.Board.Presentation;

/// <summary>Starts its node's skeleton afresh each time it is shown.</summary>
internal sealed class EliminateSkeletonClear : Component
{
    protected override void OnEnabled() => Node.Get<Skeleton>()?.Restart();
}
