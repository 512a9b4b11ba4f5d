using SkiaSharp;
using Shim = ShimSkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// A gradient in rings about a centre, by its colours from the centre out, and the matrix that maps the unit circle
/// to its last ring. Its colours are kept as a table by distance, premultiplied in the pixels' own order.
/// </summary>
internal sealed class RoundGradient
{
    /// <summary>Entries of the table from the centre to the last ring; the last entry holds all beyond it.</summary>
    public const int Steps = 1024;

    private readonly SKColorF[] colors;
    private readonly float[] stops;
    private (SKColor Tint, SKColorType Type, uint[] Table)? made;

    private RoundGradient(SKMatrix matrix, SKColorF[] colors, float[] stops) =>
        (Matrix, this.colors, this.stops) = (matrix, colors, stops);

    /// <summary>From the unit circle about the origin to the drawing's units.</summary>
    public SKMatrix Matrix { get; }

    /// <summary>Whether nothing of it shows at its last ring and beyond.</summary>
    public bool FadesOut => colors[^1].Alpha <= 0;

    /// <param name="alpha">Multiplies the alpha of each colour.</param>
    public static RoundGradient? Of(Shim.RadialGradientShader shader, float alpha)
    {
        if (shader is not { Colors: { Length: >= 1 } colors, Mode: Shim.SKShaderTileMode.Clamp, Radius: > 0 }
            || (shader.ColorPos is { } given && given.Length != colors.Length))
        {
            return null;
        }

        var local = shader.LocalMatrix is { } m
            ? new SKMatrix(m.ScaleX, m.SkewX, m.TransX, m.SkewY, m.ScaleY, m.TransY, m.Persp0, m.Persp1, m.Persp2)
            : SKMatrix.Identity;
        if (local.Persp0 != 0 || local.Persp1 != 0
            || MathF.Abs((local.ScaleX * local.ScaleY) - (local.SkewX * local.SkewY)) < 1e-6f)
        {
            return null;
        }

        var stops = shader.ColorPos is { } positions ? (float[])positions.Clone()
            : [.. Enumerable.Range(0, colors.Length).Select(i => colors.Length == 1 ? 0 : i / (colors.Length - 1f))];
        var matrix = local.PreConcat(SKMatrix.CreateTranslation(shader.Center.X, shader.Center.Y))
            .PreConcat(SKMatrix.CreateScale(shader.Radius, shader.Radius));
        return new(matrix, [.. colors.Select(c => new SKColorF(c.Red, c.Green, c.Blue, c.Alpha * alpha))], stops);
    }

    public bool IsLike(RoundGradient other) =>
        Matrix == other.Matrix && colors.AsSpan().SequenceEqual(other.colors)
        && stops.AsSpan().SequenceEqual(other.stops);

    /// <summary>
    /// The table of its colours, each multiplied by the tint, as premultiplied pixels of the given type; colours
    /// between two stops are mixed before they are premultiplied, as the gradient itself does.
    /// </summary>
    public uint[] TableFor(SKColor tint, SKColorType type)
    {
        if (made is { } known && known.Tint == tint && known.Type == type)
        {
            return known.Table;
        }

        var table = new uint[Steps];
        var (r, g, b) = (tint.Red / 255f, tint.Green / 255f, tint.Blue / 255f);
        var bgra = type == SKColorType.Bgra8888;
        for (var i = 0; i < Steps; i++)
        {
            var c = At(i / (Steps - 1f));
            uint alpha = ToByte(c.Alpha);
            var (red, green, blue) =
                (ToByte(c.Red * r * c.Alpha), ToByte(c.Green * g * c.Alpha), ToByte(c.Blue * b * c.Alpha));
            table[i] = (alpha << 24) | (bgra ? (red << 16) | (green << 8) | blue : (blue << 16) | (green << 8) | red);
        }

        made = (tint, type, table);
        return table;
    }

    private SKColorF At(float t)
    {
        if (t <= stops[0])
        {
            return colors[0];
        }

        for (var i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i])
            {
                var span = stops[i] - stops[i - 1];
                var f = span > 0 ? (t - stops[i - 1]) / span : 1;
                var (a, b) = (colors[i - 1], colors[i]);
                return new(a.Red + (b.Red - a.Red) * f, a.Green + (b.Green - a.Green) * f,
                    a.Blue + (b.Blue - a.Blue) * f, a.Alpha + (b.Alpha - a.Alpha) * f);
            }
        }

        return colors[^1];
    }

    private static uint ToByte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
