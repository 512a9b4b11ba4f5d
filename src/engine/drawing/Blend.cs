namespace Mellowpop.Engine.Drawing;

/// <summary>How drawing combines with what is already there.</summary>
public enum Blend
{
    Normal,
    Add,
    Multiply,
    Screen,
    Replace,

    /// <summary>Cuts a hole; of use in a render texture.</summary>
    Erase,

    /// <summary>Paints only where something is already; of use in a render texture.</summary>
    Atop,
}
