using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

public sealed partial class Painter
{
    /// <summary>The most corners that one call's indices of 16 bits can number.</summary>
    private const int CornersACall = ushort.MaxValue + 1;

    /// <summary>Kept by their lengths, powers of two, since the canvas takes arrays of the exact length.</summary>
    private readonly Dictionary<(int Corners, int Order), (SKPoint[], SKPoint[], SKColor[], ushort[])> stripArrays = [];

    /// <summary>
    /// Draws a strip of triangles given in local units, with its picture's coordinates from 0 to 1, right and up, and
    /// a colour for each corner. Strips of one picture, drawn in one way, are drawn at once with the others that wait,
    /// in their order unless nothing drawn between them reaches their pixels: the trails of pieces that fly apart take
    /// one call, and the pieces between them join the pieces drawn before. A material with a shader of its own takes
    /// prepared triangles instead.
    /// </summary>
    internal void DrawStrip(
        ReadOnlySpan<SKPoint> corners, ReadOnlySpan<SKPoint> sources, ReadOnlySpan<SKColor> colors, Rect bounds,
        Texture? texture, Color tint, Material? material, bool repeat)
    {
        if (corners.Length < 3 || !Claim(bounds, tint))
        {
            return;
        }

        var image = texture?.ImageAt(Graphics, Graphics.Scale);
        if (texture != null && image == null)
        {
            return;
        }

        var color = ToSkia(tint.WithAlpha(tint.A * Alpha));
        var shader = Graphics.Paints.Sampler(image, repeat);
        Digest.Add(Transform);
        AddPaint((uint)color, material, shader);
        AddStep(PaintStep.Vertices, ToSkia(bounds), 0);
        Digest.Add(corners);
        Digest.Add(sources);
        Digest.Add(colors);
        if (!MakesPixels)
        {
            return;
        }

        KeepToCut();
        var m = Transform;
        var run = StripRunFor(new(image, repeat, color), material, corners.Length, PixelBounds(corners, m));
        var first = run.Corners.Count;
        foreach (var corner in corners)
        {
            var pixel = Vector2.Transform(new(corner.X, corner.Y), m);
            run.Corners.Add(new(pixel.X, pixel.Y));
        }

        run.Sources.AddRange(sources);
        run.Colors.AddRange(colors);
        for (var i = 0; i + 2 < corners.Length; i++)
        {
            run.Order.Add((ushort)(first + i));
            run.Order.Add((ushort)(first + i + 1));
            run.Order.Add((ushort)(first + i + 2));
        }
    }

    /// <summary>The bounds of corners in the target's pixels, widened by one for the edges' smoothing.</summary>
    private static SKRect PixelBounds(ReadOnlySpan<SKPoint> corners, in Matrix3x2 m)
    {
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var pixel = Vector2.Transform(new(corner.X, corner.Y), m);
            (least, most) = (Vector2.Min(least, pixel), Vector2.Max(most, pixel));
        }

        return new(least.X - 1, least.Y - 1, most.X + 1, most.Y + 1);
    }

    /// <summary>The run of strips that one drawn this way joins: the last that it may join, or a new one.</summary>
    private Run StripRunFor(Strip strip, Material? material, int corners, SKRect reach)
    {
        for (var i = waitingRuns - 1; i >= 0; i--)
        {
            var run = runs[i];
            if (run.Strip == strip && run.DrawsLike(material) && run.Corners.Count + corners <= CornersACall)
            {
                run.Reach(reach);
                return run;
            }

            if (run.Reaches(reach))
            {
                break;
            }
        }

        var added = AddRun(material, strip);
        added.Reach(reach);
        return added;
    }

    private void DrawStrips(Run run, Strip strip)
    {
        runsDrawn++;
        Count(strip.Image?.UniqueId ?? 0);
        var (corners, sources, colors, order) = ArraysFor(run.Corners.Count, run.Order.Count);
        run.Corners.CopyTo(corners);
        run.Sources.CopyTo(sources);
        run.Colors.CopyTo(colors);
        run.Order.CopyTo(order);

        // The spare corners repeat the last, and the spare triangles are empty.
        corners.AsSpan(run.Corners.Count).Fill(run.Corners[^1]);
        sources.AsSpan(run.Corners.Count).Fill(run.Sources[^1]);
        colors.AsSpan(run.Corners.Count).Fill(run.Colors[^1]);
        order.AsSpan(run.Order.Count).Clear();
        var vertices = Made(corners, sources, colors, order);
        canvas.ResetMatrix();
        var paint = Graphics.Paints.For(strip.Tint, run.Material, Graphics.Paints.Sampler(strip.Image, strip.Repeats));
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    }

    private (SKPoint[], SKPoint[], SKColor[], ushort[]) ArraysFor(int corners, int order)
    {
        var key = ((int)BitOperations.RoundUpToPowerOf2((uint)corners),
            (int)BitOperations.RoundUpToPowerOf2((uint)order));
        if (!stripArrays.TryGetValue(key, out var arrays))
        {
            var (length, indices) = key;
            stripArrays[key] = arrays =
                (new SKPoint[length], new SKPoint[length], new SKColor[length], new ushort[indices]);
        }

        return arrays;
    }

    /// <summary>What strips that are drawn at once share: their picture, whether it repeats, and their tint.</summary>
    private readonly record struct Strip(SKImage? Image, bool Repeats, SKColor Tint);
}
