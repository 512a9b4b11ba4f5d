namespace Mellowpop.Engine.Input;

/// <summary>The touch as a UI handler sees it, in screen units.</summary>
/// <param name="Delta">The movement of this frame.</param>
/// <param name="IsDragging">Whether the touch has become a drag.</param>
public readonly record struct PointerEvent(
    Vector2 Position, Vector2 Delta, Vector2 PressPosition, bool IsDragging = false, Vector2 Wheel = default)
{
    /// <summary>Whether this frame's movement is at least as horizontal as vertical.</summary>
    public bool IsSideways => Math.Abs(Delta.X) >= Math.Abs(Delta.Y);

    /// <summary>The touch in the local space of a UI node.</summary>
    public Vector2 LocalTo(Node node) => node.ToLocal(Canvas.Of(node)?.ScreenToWorld(Position) ?? Position);
}
