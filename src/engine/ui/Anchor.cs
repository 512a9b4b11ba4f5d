namespace Mellowpop.Engine.UI;

/// <summary>The point or edge of its parent that a rectangle keeps to.</summary>
public enum Anchor
{
    TopLeft, Top, TopRight,
    Left, Centre, Right,
    BottomLeft, Bottom, BottomRight,

    /// <summary>Fills the parent.</summary>
    Stretch,
    StretchAcross,
    StretchDown,

    // These stretch along an edge and have their pivot on it, so they grow inwards.
    TopEdge, BottomEdge, LeftEdge, RightEdge,
}
