namespace Mellowpop.Engine.Input;

/// <summary>The mouse as one touch, in screen units with the origin at the lower left.</summary>
public static class Pointer
{
    public static PointerPhase Phase => InputQueue.Current.Phase;

    public static bool IsDown => InputQueue.Current.IsDown;

    public static Vector2 Position => InputQueue.Current.Position;

    /// <summary>How far the touch moved in this frame.</summary>
    public static Vector2 Delta => InputQueue.Current.Delta;

    /// <summary>Whether something in a canvas that blocks the pointer lies under it.</summary>
    public static bool IsOverUi => Canvas.HitTest(Position) is not null;
}
