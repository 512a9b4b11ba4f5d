using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

public sealed partial class Painter
{
    private const int CornersAQuad = 4;

    /// <summary>The two triangles of a quad, by its corners: top left, top right, bottom right and bottom left.</summary>
    private static ReadOnlySpan<ushort> QuadTriangles => [0, 1, 2, 0, 2, 3];

    /// <summary>The most quads that one batch's corners can number with indices of 16 bits.</summary>
    private const int QuadsABatch = (ushort.MaxValue + 1) / CornersAQuad;

    /// <summary>
    /// The most runs that wait at once. Each run that a part may pass costs a test of its bounds, and each run drawn is
    /// a call of its own.
    /// </summary>
    private const int MostRuns = 8;

    /// <summary>
    /// The parts of one image that wait to be drawn, in runs of parts drawn the same way, each drawn at once and the
    /// runs in their order. A part joins the last run drawn its way if no run after that one reaches its pixels, so
    /// that glows added over sparkles and the sparkles between them take a call each rather than one for each burst.
    /// </summary>
    private readonly List<Run> runs = [];
    private int waitingRuns;
    private readonly List<Quad> shown = [];

    /// <summary>Kept by the number of quads that they hold, since the canvas takes arrays of the exact length.</summary>
    private readonly Dictionary<int, (SKPoint[] Positions, SKPoint[] Sources, SKColor[] Colors, ushort[] Order)>
        corners = [];

    /// <summary>The triangles of each batch of the last frame, by their place in it: a resting frame makes none anew.</summary>
    private readonly List<Triangles> made = [];
    private int batches;

    private SKImage? batchImage;

    /// <summary>The page of the atlas that the last part of a page was drawn from, waiting or not.</summary>
    internal SKImage? LastPage { get; private set; }

    private SKImage? lastImage;

    /// <summary>Draws what waits to be drawn at once.</summary>
    internal void DrawWaiting() => Flush();

    /// <summary>
    /// The picture's pixels for copies of it that are turned and scaled, as particles are: an image, perhaps a page of
    /// the atlas, and the picture's part of it.
    /// </summary>
    internal (SKImage? Image, SKRect Part) BeginStamps(Texture texture, Vector2 unitsPerPixel)
    {
        var (image, part, shows) = PlaceOf(texture, unitsPerPixel) ?? default;
        AddStep(PaintStep.Stamps, part, 0);
        Digest.Add(shows);
        return (image, part);
    }

    /// <summary>
    /// Draws a copy of a part of an image, turned by an angle in radians about a pivot given in shares of the part
    /// from its lower left corner, whose position it takes, and scaled to a width, all in local units. Only the pixels
    /// that it covers count as touched, so that a few sparkles over a resting window are all that is painted again.
    /// </summary>
    internal void DrawStamp(
        SKImage image, SKRect part, Vector2 pivot, Vector2 position, float radians, float width, Color tint,
        Material? material)
    {
        var anchor = new Vector2(pivot.X * part.Width, (1 - pivot.Y) * part.Height);
        var place = Matrix3x2.CreateTranslation(-anchor) * Matrix3x2.CreateScale(width / part.Width)
            * Matrix3x2.CreateRotation(-radians) * Matrix3x2.CreateTranslation(position.X, -position.Y);
        var transform = place * Matrix3x2.CreateScale(1, -1) * Transform;
        Touch(ToPixels(new Rect(0, 0, part.Width, part.Height), transform));
        DrawQuad(image, part, SKRect.Create(part.Width, part.Height), transform, tint, material);
    }

    /// <summary>Draws the pixels of an image that lie in one rectangle over another, given with y down.</summary>
    private void DrawQuad(SKImage image, SKRect from, SKRect to, Color tint, Material? material) =>
        DrawQuad(image, from, to, Matrix3x2.CreateScale(1, -1) * Transform, tint, material);

    /// <summary>Like the above, with the transform from the second rectangle's space to the target's pixels.</summary>
    private void DrawQuad(SKImage image, SKRect from, SKRect to, in Matrix3x2 transform, Color tint, Material? material)
    {
        Digest.Add(transform);
        var color = ToSkia(tint.WithAlpha(tint.A * Alpha));
        AddPaint((uint)color, material, null);
        var isHidden = IsHidden(to, OpaqueOf(from, to), transform, color, material, out var trim);
        if (!MakesPixels)
        {
            return;
        }

        if (batchImage != null && image != batchImage)
        {
            Flush();
        }

        if (image != lastImage)
        {
            lastImage = image;
            LastPage = Graphics.Rasters.Atlas.Shows(image) ? image : LastPage;
        }

        if (isHidden || !Trim(ref from, ref to, transform))
        {
            return;
        }

        if (trim != null)
        {
            Flush();
        }

        var quad = new Quad(from, to, transform, color);
        var reach = SKRect.Inflate(ToPixels(new Rect(to.Left, to.Top, to.Width, to.Height), transform), 1, 1);
        RunFor(material, reach).Add(quad, reach);
        batchImage = image;
        if (trim != null)
        {
            var saves = TrimTo(trim);
            Flush();
            Untrim(saves);
        }
    }

    /// <summary>The run that a part drawn with the material joins: the last that it may join, or a new one.</summary>
    private Run RunFor(Material? material, SKRect reach)
    {
        for (var i = waitingRuns - 1; i >= 0; i--)
        {
            var run = runs[i];
            if (run.Strip == null && run.DrawsLike(material) && run.Quads.Count < QuadsABatch)
            {
                return run;
            }

            if (run.Reaches(reach))
            {
                break;
            }
        }

        return AddRun(material, null);
    }

    /// <summary>A new run at the end, drawn with the material, of strips if they are given.</summary>
    private Run AddRun(Material? material, Strip? strip)
    {
        if (waitingRuns == MostRuns)
        {
            Flush();
        }

        if (waitingRuns == runs.Count)
        {
            runs.Add(new());
        }

        var added = runs[waitingRuns++];
        (added.Material, added.Strip) = (material, strip);
        return added;
    }

    /// <summary>Draws what waits, before anything else reaches the canvas.</summary>
    private void Flush()
    {
        if (waitingRuns == 0)
        {
            return;
        }

        for (var i = 0; i < waitingRuns; i++)
        {
            if (runs[i].Strip is { } strip)
            {
                DrawStrips(runs[i], strip);
            }
            else
            {
                DrawRun(batchImage!, runs[i]);
            }

            runs[i].Clear();
        }

        (waitingRuns, batchImage) = (0, null);
    }

    private void DrawRun(SKImage image, Run run)
    {
        var (quads, material) = (run.Quads, run.Material);
        runsDrawn++;

        // On the processor, an image is copied quicker rectangle by rectangle than through triangles.
        if (quads.Count == 1 || Graphics.Context == null)
        {
            foreach (var quad in quads)
            {
                Count(image.UniqueId);
                canvas.SetMatrix(ToSkia(quad.Transform));
                var paint = Graphics.Paints.For(quad.Color, material, null);
                canvas.DrawImage(image, quad.From, quad.To, Smooth, paint);
            }
        }
        else
        {
            Count(image.UniqueId);
            DrawQuads(image, quads, material);
        }
    }

    private void DrawQuads(SKImage image, List<Quad> quads, Material? material)
    {
        // When only a part of the screen is painted again, what lies outside it need not be sent at all.
        var clip = (SKRect)canvas.DeviceClipBounds;
        shown.Clear();
        foreach (var quad in quads)
        {
            if (Reaches(quad, clip))
            {
                shown.Add(quad);
            }
        }

        if (shown.Count == 0)
        {
            return;
        }

        if (!corners.TryGetValue(shown.Count, out var arrays))
        {
            var count = shown.Count * CornersAQuad;
            corners[shown.Count] = arrays =
                (new SKPoint[count], new SKPoint[count], new SKColor[count], Order(shown.Count));
        }

        var (positions, sources, colors, order) = arrays;
        for (var i = 0; i < shown.Count; i++)
        {
            var (from, to, transform, color) = shown[i];
            var at = i * CornersAQuad;
            Corners(positions.AsSpan(at, CornersAQuad), to, transform);
            Corners(sources.AsSpan(at, CornersAQuad), from, Matrix3x2.Identity);
            colors.AsSpan(at, CornersAQuad).Fill(color);
        }

        var vertices = Made(positions, sources, colors, order);
        canvas.ResetMatrix();
        var paint = Graphics.Paints.For(SKColors.White, material, Graphics.Paints.PixelSampler(image));
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    }

    /// <summary>The triangles of the frame's next batch, kept from the last frame's if they are alike.</summary>
    private SKVertices Made(SKPoint[] positions, SKPoint[] sources, SKColor[] colors, ushort[] order)
    {
        if (batches == made.Count)
        {
            made.Add(new());
        }

        return made[batches++].Get(positions, sources, colors, order);
    }

    /// <summary>Whether any of a quad's pixels may lie in a rectangle.</summary>
    private static bool Reaches(in Quad quad, SKRect pixels)
    {
        var (m, rect) = (quad.Transform, quad.To);
        var (w, h) = (rect.Width / 2, rect.Height / 2);
        var centre = Vector2.Transform(new(rect.MidX, rect.MidY), m);
        var x = MathF.Abs(m.M11 * w) + MathF.Abs(m.M21 * h);
        var y = MathF.Abs(m.M12 * w) + MathF.Abs(m.M22 * h);
        return centre.X + x >= pixels.Left && centre.X - x <= pixels.Right
            && centre.Y + y >= pixels.Top && centre.Y - y <= pixels.Bottom;
    }

    /// <summary>The corners of a rectangle, in the order that <see cref="QuadTriangles"/> takes them.</summary>
    private static void Corners(Span<SKPoint> points, SKRect rect, in Matrix3x2 transform)
    {
        points[0] = Point(Vector2.Transform(new(rect.Left, rect.Top), transform));
        points[1] = Point(Vector2.Transform(new(rect.Right, rect.Top), transform));
        points[2] = Point(Vector2.Transform(new(rect.Right, rect.Bottom), transform));
        points[3] = Point(Vector2.Transform(new(rect.Left, rect.Bottom), transform));
    }

    private static SKPoint Point(Vector2 point) => new(point.X, point.Y);

    /// <summary>
    /// The triangles of so many quads by the numbers of their corners: each corner is sent once, not once for each of
    /// the triangles that share it, which leaves a GL that shades corners on the processor a third less to do.
    /// </summary>
    private static ushort[] Order(int quads)
    {
        var order = new ushort[quads * QuadTriangles.Length];
        for (var i = 0; i < order.Length; i++)
        {
            var (quad, corner) = Math.DivRem(i, QuadTriangles.Length);
            order[i] = (ushort)(quad * CornersAQuad + QuadTriangles[corner]);
        }

        return order;
    }

    /// <summary>Forgets the triangles of batches that the last frame no longer has.</summary>
    private void BeginBatches()
    {
        (LastPage, lastImage) = (null, null);
        for (var i = batches; i < made.Count; i++)
        {
            made[i].Dispose();
        }

        made.RemoveRange(batches, made.Count - batches);
        batches = 0;
    }

    /// <remarks>
    /// The corners kept to compare with are held in buffers that only grow: on a busy board a batch's length changes
    /// nearly every frame, and buffers of the exact length were garbage that made the collector pause the frames.
    /// </remarks>
    private sealed class Triangles : IDisposable
    {
        private SKVertices? vertices;
        private SKPoint[] positions = [];
        private SKPoint[] sources = [];
        private SKColor[] colors = [];
        private ushort[] order = [];
        private int cornerCount;
        private int orderCount;

        /// <summary>Triangles with these corners in this order, made again only when any of them differs.</summary>
        public SKVertices Get(SKPoint[] newPositions, SKPoint[] newSources, SKColor[] newColors, ushort[] newOrder)
        {
            if (vertices != null && newPositions.AsSpan().SequenceEqual(positions.AsSpan(0, cornerCount))
                && newSources.AsSpan().SequenceEqual(sources.AsSpan(0, cornerCount))
                && newColors.AsSpan().SequenceEqual(colors.AsSpan(0, cornerCount))
                && newOrder.AsSpan().SequenceEqual(order.AsSpan(0, orderCount)))
            {
                return vertices;
            }

            vertices?.Dispose();
            (cornerCount, orderCount) = (newPositions.Length, newOrder.Length);
            Keep(ref positions, newPositions);
            Keep(ref sources, newSources);
            Keep(ref colors, newColors);
            Keep(ref order, newOrder);
            return vertices =
                SKVertices.CreateCopy(SKVertexMode.Triangles, newPositions, newSources, newColors, newOrder);
        }

        public void Dispose() => vertices?.Dispose();

        private static void Keep<T>(ref T[] kept, T[] given)
        {
            if (kept.Length < given.Length)
            {
                kept = new T[BitOperations.RoundUpToPowerOf2((uint)given.Length)];
            }

            given.CopyTo(kept, 0);
        }
    }

    private readonly record struct Quad(SKRect From, SKRect To, Matrix3x2 Transform, SKColor Color);

    /// <summary>Parts drawn one way, and the pixels that they may reach.</summary>
    private sealed class Run
    {
        /// <summary>Past so many parts, a run's reach is only the bounds of all of them.</summary>
        private const int PartsTestedApart = 64;

        private readonly List<SKRect> reaches = [];
        private SKRect reach;

        public List<Quad> Quads { get; } = [];

        public Material? Material { get; set; }

        /// <summary>How a run of strips is drawn; null for a run of parts of the waiting image.</summary>
        public Strip? Strip { get; set; }

        public List<SKPoint> Corners { get; } = [];
        public List<SKPoint> Sources { get; } = [];
        public List<SKColor> Colors { get; } = [];
        public List<ushort> Order { get; } = [];

        public void Add(in Quad quad, SKRect pixels)
        {
            Quads.Add(quad);
            Reach(pixels);
        }

        /// <summary>Notes the pixels that a part added may reach.</summary>
        public void Reach(SKRect pixels)
        {
            reaches.Add(pixels);
            reach = reaches.Count == 1 ? pixels : SKRect.Union(reach, pixels);
        }

        public void Clear()
        {
            Quads.Clear();
            reaches.Clear();
            Corners.Clear();
            Sources.Clear();
            Colors.Clear();
            Order.Clear();
        }

        /// <summary>Whether parts drawn with the material would be drawn the same way as these.</summary>
        public bool DrawsLike(Material? material) =>
            material?.Blend == Material?.Blend && material?.Filter == Material?.Filter;

        /// <summary>Whether any of these parts may reach a pixel of the rectangle.</summary>
        public bool Reaches(SKRect pixels)
        {
            if (!reach.IntersectsWith(pixels) || reaches.Count > PartsTestedApart)
            {
                return reach.IntersectsWith(pixels);
            }

            foreach (var part in reaches)
            {
                if (part.IntersectsWith(pixels))
                {
                    return true;
                }
            }

            return false;
        }
    }
}
