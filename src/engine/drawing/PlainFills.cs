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

    /// <summary>The bits of a float's fraction that a gradient's radius keeps: a 4096th of it.</summary>
    private const int RadiusBits = 12;

    /// <summary>How far a gradient may be from round, as a share of its radius, to be shaded as round.</summary>
    private const double Roundness = 1e-4;

    private readonly List<Run> runs;

    /// <summary>For each run, the outlines of its shapes; null if one has a curve, when Skia fills them all.</summary>
    private readonly Outline[][]? outlines;

    /// <summary>For a fill a row at a time: each run's paint, and each outline's number and reach in a band.</summary>
    private readonly RowRun[] rowRuns;
    private readonly int[] shapes;
    private readonly CoverageFill.Reach[] reached;

    private PlainFills(Vector2 size, List<Run> runs)
    {
        (Size, this.runs, outlines) = (size, runs, OutlinesOf(runs));
        Edges = outlines == null ? null : [.. outlines.SelectMany(run => run).SelectMany(outline => outline.Edges)];
        var count = outlines?.Sum(run => run.Length) ?? 0;
        (rowRuns, shapes, reached) = (new RowRun[runs.Count], new int[count], new CoverageFill.Reach[count]);
    }

    /// <summary>The drawing's own size, in its units, which its frame is stretched over.</summary>
    public Vector2 Size { get; }

    /// <summary>The shapes that are filled, in gradients or plain colours.</summary>
    public int Runs => runs.Count;

    /// <summary>
    /// The edges of every shape that is filled, two points each, in the drawing's units; null if a shape has a curve.
    /// Only where an edge passes between two draws can a pixel's cover change.
    /// </summary>
    public Vector2[]? Edges { get; }

    /// <summary>
    /// Whether its shapes are filled by its own coverage fill, rather than by Skia, which fills them alike only over
    /// the whole raster: each pixel's cover then depends on the edges alone, and only the pixels wanted are drawn.
    /// </summary>
    public bool FillsOnlyWanted => outlines != null;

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

    /// <summary>
    /// Where each run's gradient lies, as the map from the target's pixels to the gradient's space, for a draw whose
    /// map from the drawing's units to those pixels is given. A round gradient is placed by its centre and radius
    /// alone, the radius cut to a few bits, so that it is the same at every angle of a drawing that turns about its
    /// centre: a pixel that no edge passes keeps its colour to the bit.
    /// </summary>
    /// <param name="places">One for each run; those of plain colours are left.</param>
    public void Place(in Affine toPixels, Span<SKMatrix> places)
    {
        for (var i = 0; i < runs.Count; i++)
        {
            if (runs[i].Fill.Gradient is not { } gradient)
            {
                continue;
            }

            var map = Affine.Of(gradient.Matrix).Then(Affine.Of(runs[i].Fill.Matrix)).Then(toPixels);
            var (across, down) = (Math.Sqrt((map.M11 * map.M11) + (map.M12 * map.M12)),
                Math.Sqrt((map.M21 * map.M21) + (map.M22 * map.M22)));
            var skew = Math.Abs((map.M11 * map.M21) + (map.M12 * map.M22)) / (across * down);
            if (Math.Abs(across - down) > Roundness * across || skew > Roundness)
            {
                places[i] = map.Inverse().ToSkia();
                continue;
            }

            var bits = BitConverter.SingleToInt32Bits((float)across);
            var cut = (1 << (23 - RadiusBits)) - 1;
            var scale = 1 / BitConverter.Int32BitsToSingle((bits + (cut + 1) / 2) & ~cut);
            var (x, y) = ((float)map.M31, (float)map.M32);
            places[i] = new(scale, 0, -x * scale, 0, scale, -y * scale, 0, 0, 1);
        }
    }

    /// <summary>Draws the shapes into pixels that hold nothing, the drawing's units mapped by the matrix.</summary>
    /// <param name="canvas">Over the pixels.</param>
    /// <param name="places">Of each run's gradient, as <see cref="Place"/> gives them.</param>
    /// <param name="origin">The target's pixel that the first of the pixels stands for.</param>
    /// <param name="tint">Multiplies every colour; its alpha is not used.</param>
    /// <param name="raster">Gives the pixels that are wanted, outside which the gradients are not put on, nor the
    /// shapes filled if <see cref="FillsOnlyWanted"/>.</param>
    public void Draw(SKCanvas canvas, SKBitmap pixels, SKMatrix matrix, ReadOnlySpan<SKMatrix> places,
        SKPointI origin, SKColor tint, FillRaster raster)
    {
        if (outlines != null)
        {
            DrawRows(pixels, matrix, places, origin, tint, raster);
            return;
        }

        var (within, cover) = (raster.Wanted, raster.Cover);
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var place = matrix.PreConcat(run.Fill.Matrix);
            if (run.Fill.Gradient is not { } gradient)
            {
                Fill(i, place, Tinted(run.Fill.Color, tint));
                continue;
            }

            var table = gradient.TableFor(tint, pixels.ColorType);
            if (run.OwnDisc)
            {
                FillShading.PutOver(pixels, table, places[i], origin, ShadedArea(run, place), within);
                continue;
            }

            Fill(i, place, SKColors.White);
            FillShading.PutInto(pixels, table, places[i], origin, ShadedArea(run, place), within);
        }

        canvas.ResetMatrix();

        void Fill(int run, SKMatrix place, SKColor color)
        {
            canvas.SetMatrix(place);
            cover.Color = color;
            foreach (var shape in runs[run].Shapes)
            {
                canvas.DrawPath(shape, cover);
            }

            canvas.ResetMatrix();
        }
    }

    /// <summary>
    /// The pixels that a run's gradient is put on: its own disc, or the bounds of its shapes, which it is put into.
    /// </summary>
    /// <param name="place">From the run's units to the pixels.</param>
    private static SKRectI ShadedArea(Run run, SKMatrix place)
    {
        if (run.OwnDisc)
        {
            var disc = place.PreConcat(run.Fill.Gradient!.Matrix).MapRect(SKRect.Create(-1, -1, 2, 2));
            return SKRectI.Ceiling(disc, outwards: true);
        }

        var reach = SKRect.Empty;
        foreach (var shape in run.Shapes)
        {
            reach = reach.IsEmpty ? shape.Bounds : SKRect.Union(reach, shape.Bounds);
        }

        return SKRectI.Ceiling(place.MapRect(reach), outwards: true);
    }

    /// <summary>
    /// Clears, fills and shades the wanted pixels a row at a time, each run's shapes and then its gradient, which
    /// gives every pixel what the runs give it one after the other over all rows: the row's pixels are at hand for all
    /// the runs rather than fetched again for each.
    /// </summary>
    private unsafe void DrawRows(SKBitmap pixels, SKMatrix matrix, ReadOnlySpan<SKMatrix> places, SKPointI origin,
        SKColor tint, FillRaster raster)
    {
        var (coverage, within, used) = (raster.Coverage, raster.Wanted, raster.LastUsed);
        var bounds = SKRectI.Create(pixels.Width, pixels.Height);
        coverage.Clear();
        for (int i = 0, shape = 0; i < runs.Count; i++)
        {
            var (run, place) = (runs[i], matrix.PreConcat(runs[i].Fill.Matrix));
            var gradient = run.Fill.Gradient;
            var colour = (uint)SKPMColor.PreMultiply(gradient == null ? Tinted(run.Fill.Color, tint) : SKColors.White);
            var area = gradient == null ? SKRectI.Empty : ShadedArea(run, place);
            foreach (var outline in outlines![i])
            {
                shapes[shape++] = coverage.Add(outline.Edges, outline.EvenOdd, matrix, used.Height);
            }

            rowRuns[i] = new(outlines[i].Length, colour, gradient?.TableFor(tint, pixels.ColorType),
                SKRectI.Intersect(area, bounds));
        }

        // Each of the raster's sizes is asked of Skia, at a call's cost.
        var start = (uint*)pixels.GetPixels();
        var (stride, width) = (pixels.RowBytes / sizeof(uint), bounds.Width);
        foreach (var band in within.Bands)
        {
            var spans = within.Of(band);
            for (var i = 0; i < shapes.Length; i++)
            {
                reached[i] = shapes[i] < 0 ? default : coverage.Reached(shapes[i], spans, band.Top, band.Bottom);
            }

            for (var y = band.Top; y < band.Bottom; y++)
            {
                var row = start + (y * stride);
                foreach (var (left, right) in spans)
                {
                    new Span<uint>(row + left, right - left).Clear();
                }

                for (int i = 0, shape = 0; i < rowRuns.Length; i++)
                {
                    ref readonly var run = ref rowRuns[i];
                    for (var end = shape + run.Shapes; shape < end; shape++)
                    {
                        var (from, to, top, bottom) = reached[shape];
                        if (from < to && top <= y && y < bottom)
                        {
                            coverage.FillRow(row, y, shapes[shape], used.Width, spans[from..to], run.Colour);
                        }
                    }

                    if (run.Table != null && run.Area.Top <= y && y < run.Area.Bottom)
                    {
                        FillShading.ShadeRow(row, y, spans, run.Table, places[i], origin, run.Area, width,
                            over: runs[i].OwnDisc);
                    }
                }
            }
        }
    }

    /// <summary>
    /// The outlines of the shapes of each run, none for a gradient's own disc; null if one has a curve or is filled
    /// outside its edges.
    /// </summary>
    private static Outline[][]? OutlinesOf(List<Run> runs)
    {
        var all = new Outline[runs.Count][];
        for (var i = 0; i < runs.Count; i++)
        {
            // A gradient that fills its own disc is put on without its shape.
            all[i] = new Outline[runs[i].OwnDisc ? 0 : runs[i].Shapes.Count];
            for (var j = 0; j < all[i].Length; j++)
            {
                var shape = runs[i].Shapes[j];
                if (shape.FillType is not (SKPathFillType.Winding or SKPathFillType.EvenOdd)
                    || EdgesOf(shape, runs[i].Fill.Matrix) is not { } edges)
                {
                    return null;
                }

                all[i][j] = new(edges, shape.FillType == SKPathFillType.EvenOdd);
            }
        }

        return all;
    }

    /// <summary>The edges of a shape, two points each, mapped by the matrix; null if it has a curve.</summary>
    private static Vector2[]? EdgesOf(SKPath shape, SKMatrix matrix)
    {
        List<Vector2> edges = [];
        Span<SKPoint> points = stackalloc SKPoint[4];
        using var iterator = shape.CreateRawIterator();
        var (first, last) = (Vector2.Zero, Vector2.Zero);
        for (var verb = iterator.Next(points); verb != SKPathVerb.Done; verb = iterator.Next(points))
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    Close(edges, first, last);
                    first = last = At(matrix, points[0]);
                    break;
                case SKPathVerb.Line:
                    var next = At(matrix, points[1]);
                    edges.AddRange([last, next]);
                    last = next;
                    break;
                case SKPathVerb.Close:
                    Close(edges, first, last);
                    last = first;
                    break;
                default:
                    return null;
            }
        }

        Close(edges, first, last);
        return [.. edges];

        static Vector2 At(SKMatrix matrix, SKPoint point)
        {
            var mapped = matrix.MapPoint(point);
            return new(mapped.X, mapped.Y);
        }

        // A shape is filled as if each outline were closed.
        static void Close(List<Vector2> edges, Vector2 first, Vector2 last)
        {
            if (first != last)
            {
                edges.AddRange([last, first]);
            }
        }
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

    /// <summary>A run as it is filled a row at a time.</summary>
    /// <param name="Shapes">Its outlines, which follow those of the runs before it.</param>
    /// <param name="Colour">Its shapes are filled in, premultiplied: white where a gradient is put into them.</param>
    /// <param name="Table">Its gradient's colours, if it has one.</param>
    /// <param name="Area">The pixels that its gradient is put on, within the raster.</param>
    private readonly record struct RowRun(int Shapes, uint Colour, uint[]? Table, SKRectI Area);

    /// <summary>A shape's edges, two points each, in the drawing's units, and its rule of what is inside.</summary>
    private sealed record Outline(Vector2[] Edges, bool EvenOdd);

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
