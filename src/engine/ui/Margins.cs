/*
 * Holds a rectangle's four margins, built from a short array.
 */
namespace Mellowpop.Engine.UI;

internal readonly record struct Margins(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>
    /// [10, 4] gives 10 left and right, 4 top and bottom; null or three values throw.
    /// </summary>
    public static Margins From(float[] values) => values switch
    {
        [var all] => new(all, all, all, all),
        [var across, var down] => new(across, down, across, down),
        [var left, var top, var right, var bottom] => new(left, top, right, bottom),
        _ => throw new FormatException("Margins are [all], [across, down] or [left, top, right, bottom]."),
    };
}
