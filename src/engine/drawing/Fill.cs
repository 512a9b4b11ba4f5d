namespace Mellowpop.Engine.Drawing;

/// <summary>The edge from which a partly shown picture grows, or its direction of turn from twelve o'clock.</summary>
public enum Fill
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}
