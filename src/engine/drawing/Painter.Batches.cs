using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

public sealed partial class Painter
{
    private const int CornersAQuad = 4;

    /// <summary>The two triangles of a quad, by its corners: top left, top right, bottom right and bottom left.</summary>
    private static ReadOnlySpan<ushort> QuadTriangles => [0, 1, 2, 0, 2, 3];

    /// <summary>The most quads that one batch's corners can number with indices of 16 bits.</summary>
    private const int QuadsABatch = (ushort.MaxValue + 1) / CornersAQuad;

    /// <summary>The parts of one image, drawn one after another in the same way, that wait to be drawn at once.</summary>
    private readonly List<Quad> quads = [];
    private readonly List<Quad> shown = [];

    /// <summary>Kept by the number of quads that they hold, since the canvas takes arrays of the exact length.</summary>
    private readonly Dictionary<int, (SKPoint[] Positions, SKPoint[] Sources, SKColor[] Colors, ushort[] Order)>
        corners = [];

    /// <summary>The triangles of each batch of the last frame, by their place in it: a resting frame makes none anew.</summary>
    private readonly List<Triangles> made = [];
    private int batches;

    private SKImage? batchImage;
    private Material? batchMaterial;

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

        if (quads.Count > 0 && (image != batchImage || material?.Blend != batchMaterial?.Blend
                || material?.Filter != batchMaterial?.Filter || quads.Count == QuadsABatch))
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

        (batchImage, batchMaterial) = (image, material);
        quads.Add(new(from, to, transform, color));
        if (trim != null)
        {
            var saves = TrimTo(trim);
            Flush();
            Untrim(saves);
        }
    }

    /// <summary>Draws what waits, before anything else reaches the canvas.</summary>
    private void Flush()
    {
        if (quads.Count == 0)
        {
            return;
        }

        var image = batchImage!;

        // On the processor, an image is copied quicker rectangle by rectangle than through triangles.
        if (quads.Count == 1 || Graphics.Context == null)
        {
            foreach (var quad in quads)
            {
                Count(image.UniqueId);
                canvas.SetMatrix(ToSkia(quad.Transform));
                var paint = Graphics.Paints.For(quad.Color, batchMaterial, null);
                canvas.DrawImage(image, quad.From, quad.To, Smooth, paint);
            }
        }
        else
        {
            Count(image.UniqueId);
            DrawQuads(image);
        }

        quads.Clear();
        (batchImage, batchMaterial) = (null, null);
    }

    private void DrawQuads(SKImage image)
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

        if (batches == made.Count)
        {
            made.Add(new());
        }

        var vertices = made[batches++].Get(positions, sources, colors, order);
        canvas.ResetMatrix();
        var paint = Graphics.Paints.For(SKColors.White, batchMaterial, Graphics.Paints.PixelSampler(image));
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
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

    private sealed class Triangles : IDisposable
    {
        private SKVertices? vertices;
        private SKPoint[] positions = [];
        private SKPoint[] sources = [];
        private SKColor[] colors = [];

        /// <summary>
        /// Triangles with these corners, in the given order, made again only when the corners differ from the last:
        /// the order is the same for the same number of them.
        /// </summary>
        public SKVertices Get(SKPoint[] newPositions, SKPoint[] newSources, SKColor[] newColors, ushort[] order)
        {
            if (vertices != null && newPositions.AsSpan().SequenceEqual(positions)
                && newSources.AsSpan().SequenceEqual(sources) && newColors.AsSpan().SequenceEqual(colors))
            {
                return vertices;
            }

            vertices?.Dispose();
            if (positions.Length != newPositions.Length)
            {
                (positions, sources, colors) = (new SKPoint[newPositions.Length], new SKPoint[newSources.Length],
                    new SKColor[newColors.Length]);
            }

            newPositions.AsSpan().CopyTo(positions);
            newSources.AsSpan().CopyTo(sources);
            newColors.AsSpan().CopyTo(colors);
            return vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, sources, colors, order);
        }

        public void Dispose() => vertices?.Dispose();
    }

    private readonly record struct Quad(SKRect From, SKRect To, Matrix3x2 Transform, SKColor Color);
}
