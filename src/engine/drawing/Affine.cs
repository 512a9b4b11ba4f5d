using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// A map of the plane in doubles, in the order of <see cref="Matrix3x2"/>: a point goes to
/// (x M11 + y M21 + M31, x M12 + y M22 + M32). Where a gradient lies is worked out in it, so that the centre of a
/// drawing that turns about that centre comes out the same float at every angle.
/// </summary>
internal readonly record struct Affine(double M11, double M12, double M21, double M22, double M31, double M32)
{
    public static Affine Of(in Matrix3x2 m) => new(m.M11, m.M12, m.M21, m.M22, m.M31, m.M32);

    public static Affine Of(in SKMatrix m) => new(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);

    public static Affine ScaleThenMove(double x, double y, double left, double top) => new(x, 0, 0, y, left, top);

    /// <summary>This map, then the other.</summary>
    public Affine Then(in Affine o) => new(
        (M11 * o.M11) + (M12 * o.M21), (M11 * o.M12) + (M12 * o.M22),
        (M21 * o.M11) + (M22 * o.M21), (M21 * o.M12) + (M22 * o.M22),
        (M31 * o.M11) + (M32 * o.M21) + o.M31, (M31 * o.M12) + (M32 * o.M22) + o.M32);

    public Affine Inverse()
    {
        var det = (M11 * M22) - (M12 * M21);
        var (a, b, c, d) = (M22 / det, -M12 / det, -M21 / det, M11 / det);
        return new(a, b, c, d, -((M31 * a) + (M32 * c)), -((M31 * b) + (M32 * d)));
    }

    public SKMatrix ToSkia() =>
        new((float)M11, (float)M21, (float)M31, (float)M12, (float)M22, (float)M32, 0, 0, 1);
}
