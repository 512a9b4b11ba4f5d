using SkiaSharp;
using Svg.Skia;
using Shim = ShimSkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// A drawing that holds nothing but filled shapes, each of one colour or of a round gradient, as rays and halos are.
/// Turned and drawn large on the processor, it costs far less drawn from its shapes at full resolution than turned as
/// an image: the shapes are filled in one colour, which the processor does quickly, and the gradients are put on the
/// filled pixels from a table by distance. The edges stay as sharp as the drawing's own.
/// </summary>
internal sealed class PlainFills : IDisposable
{
    /// <summary>The most shapes that are drawn this way; a busier drawing is quicker as an image.</summary>
    private const int MostShapes = 64;

    private readonly List<Run> runs;

    private PlainFills(Vector2 size, List<Run> runs) => (Size, this.runs) = (size, runs);

    /// <summary>The drawing's own size, in its units, which its frame is stretched over.</summary>
    public Vector2 Size { get; }

    /// <summary>
    /// The drawing's shapes, if it holds nothing else: no stroke, image, text, filter, mask or blend. A group that
    /// only fades one shape fades that shape. Each gradient is round, and all but the first fills its own disc alone,
    /// which a halo does; null for any other drawing.
    /// </summary>
    public static PlainFills? Of(SKSvg svg, Vector2 size)
    {
        if (svg.Model is not { Commands: { } commands })
        {
            return null;
        }

        List<Run> runs = [];
        var shapes = 0;
        var matrix = SKMatrix.Identity;
        var fade = 1f;
        var saved = new Stack<(SKMatrix Matrix, float Fade, bool Faded)>();
        for (var i = 0; i < commands.Count; i++)
        {
            switch (commands[i])
            {
                case Shim.SaveCanvasCommand:
                    saved.Push((matrix, fade, false));
                    break;
                case Shim.RestoreCanvasCommand when saved.Count > 0:
                    (matrix, fade, _) = saved.Pop();
                    break;
                case Shim.SetMatrixCanvasCommand set:
                    matrix = svg.SkiaModel.ToSKMatrix(set.TotalMatrix);
                    break;
                case Shim.SaveLayerCanvasCommand { Paint: var paint } when IsFadeOnly(paint)
                    && i + 2 < commands.Count && commands[i + 1] is Shim.DrawPathCanvasCommand
                    && commands[i + 2] is Shim.RestoreCanvasCommand:
                    saved.Push((matrix, fade, true));
                    fade *= (paint?.Color?.Alpha ?? byte.MaxValue) / 255f;
                    break;
                case Shim.DrawPathCanvasCommand { Path: { } shape, Paint: { } paint } when IsPlain(paint):
                    if (++shapes > MostShapes || Fill.Of(paint, matrix, fade) is not { } fill)
                    {
                        Dispose(runs);
                        return null;
                    }

                    var path = svg.SkiaModel.ToSKPath(shape);
                    if (runs.Count > 0 && !runs[^1].OwnDisc && runs[^1].Fill.IsLike(fill))
                    {
                        runs[^1].Shapes.Add(path);
                    }
                    else if (runs.Count == 0 || fill.Gradient == null || FillsItsOwnDisc(path, fill))
                    {
                        runs.Add(new(fill, [path], runs.Count > 0 && fill.Gradient != null));
                    }
                    else
                    {
                        path.Dispose();
                        Dispose(runs);
                        return null;
                    }

                    break;
                default:
                    Dispose(runs);
                    return null;
            }
        }

        return runs.Count > 0 ? new(size, runs) : null;
    }

    /// <summary>Draws the shapes into pixels that hold nothing, the drawing's units mapped by the matrix.</summary>
    /// <param name="canvas">Over the pixels, clipped to those that are wanted.</param>
    /// <param name="tint">Multiplies every colour; its alpha is not used.</param>
    /// <param name="within">Rectangles of the pixels, which may overlap, outside which they are not wanted; the
    /// gradients are put on there alone. None for all.</param>
    public void Draw(
        SKCanvas canvas, SKBitmap pixels, SKMatrix matrix, SKColor tint, SKPaint cover, ReadOnlySpan<SKRectI> within)
    {
        foreach (var run in runs)
        {
            var place = matrix.PreConcat(run.Fill.Matrix);
            if (run.Fill.Gradient is not { } gradient)
            {
                canvas.SetMatrix(place);
                cover.Color = Tinted(run.Fill.Color, tint);
                foreach (var shape in run.Shapes)
                {
                    canvas.DrawPath(shape, cover);
                }

                continue;
            }

            // From the pixels to the gradient's own space, where its disc is the unit circle about the origin.
            var toGradient = place.PreConcat(gradient.Matrix).Invert();
            var table = gradient.TableFor(tint, pixels.ColorType);
            if (run.OwnDisc)
            {
                var disc = place.PreConcat(gradient.Matrix).MapRect(SKRect.Create(-1, -1, 2, 2));
                FillShading.PutOver(pixels, table, toGradient, SKRectI.Ceiling(disc, outwards: true), within);
                continue;
            }

            canvas.SetMatrix(place);
            cover.Color = SKColors.White;
            var reach = SKRect.Empty;
            foreach (var shape in run.Shapes)
            {
                canvas.DrawPath(shape, cover);
                reach = reach.IsEmpty ? shape.Bounds : SKRect.Union(reach, shape.Bounds);
            }

            canvas.ResetMatrix();
            FillShading.PutInto(
                pixels, table, toGradient, SKRectI.Ceiling(place.MapRect(reach), outwards: true), within);
        }

        canvas.ResetMatrix();
    }

    public void Dispose() => Dispose(runs);

    private static SKColor Tinted(SKColor color, SKColor tint) => new(
        (byte)((color.Red * tint.Red + 127) / 255), (byte)((color.Green * tint.Green + 127) / 255),
        (byte)((color.Blue * tint.Blue + 127) / 255), color.Alpha);

    private static void Dispose(List<Run> runs)
    {
        foreach (var run in runs)
        {
            run.Shapes.ForEach(shape => shape.Dispose());
        }

        runs.Clear();
    }

    private static bool IsPlain(Shim.SKPaint paint) => paint is
    {
        Style: Shim.SKPaintStyle.Fill, ColorFilter: null, ImageFilter: null, PathEffect: null,
        BlendMode: Shim.SKBlendMode.SrcOver,
    };

    private static bool IsFadeOnly(Shim.SKPaint? paint) => paint is null
        or { Shader: null, ColorFilter: null, ImageFilter: null, BlendMode: Shim.SKBlendMode.SrcOver };

    /// <summary>
    /// Whether a shape is the oval of its gradient, which fades to nothing at its rim, so that the gradient shows
    /// nowhere else and may be put on the pixels where it reaches without the shape.
    /// </summary>
    private static bool FillsItsOwnDisc(SKPath path, Fill fill)
    {
        const float Slack = 0.01f;
        if (fill.Gradient is not { FadesOut: true } gradient || !path.IsOval)
        {
            return false;
        }

        var disc = gradient.Matrix.MapRect(SKRect.Create(-1, -1, 2, 2));
        var oval = path.Bounds;
        return MathF.Abs(oval.Left - disc.Left) < Slack && MathF.Abs(oval.Top - disc.Top) < Slack
            && MathF.Abs(oval.Right - disc.Right) < Slack && MathF.Abs(oval.Bottom - disc.Bottom) < Slack
            && gradient.Matrix.SkewX == 0 && gradient.Matrix.SkewY == 0;
    }

    /// <summary>Shapes that follow one another with one fill, drawn together and shaded at once.</summary>
    /// <param name="OwnDisc">Whether its gradient is put on the pixels where it reaches, without its shape.</param>
    private sealed record Run(Fill Fill, List<SKPath> Shapes, bool OwnDisc);

    /// <summary>One colour, or a round gradient, in the drawing's units under a matrix.</summary>
    private sealed record Fill(SKMatrix Matrix, SKColor Color, RoundGradient? Gradient)
    {
        public bool IsLike(Fill other) => Matrix == other.Matrix && Color == other.Color
            && (Gradient == null ? other.Gradient == null : other.Gradient != null && Gradient.IsLike(other.Gradient));

        public static Fill? Of(Shim.SKPaint paint, SKMatrix matrix, float fade)
        {
            var alpha = (paint.Color?.Alpha ?? byte.MaxValue) / 255f * fade;
            return paint.Shader switch
            {
                null when paint.Color is { } color => new(matrix,
                    new(color.Red, color.Green, color.Blue, (byte)MathF.Round(color.Alpha * fade)), null),
                Shim.RadialGradientShader radial when RoundGradient.Of(radial, alpha) is { } gradient =>
                    new(matrix, SKColors.Empty, gradient),
                _ => null,
            };
        }
    }
}
