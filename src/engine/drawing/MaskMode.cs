namespace Mellowpop.Engine.Drawing;

/// <summary>Where a renderer shows, in relation to the sprite masks that reach it.</summary>
public enum MaskMode
{
    None,
    Inside,
    Outside,
}
