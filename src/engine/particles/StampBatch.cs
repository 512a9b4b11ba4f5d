/*
 * Collects stamps in three parallel arrays that grow by doubling; Flush draws them with one image
 * and keeps the arrays for reuse, so stamps added between two flushes must share that image.
 */
using SkiaSharp;

namespace Mellowpop.Engine.Particles;

/// <summary>Gathers copies of one image to draw them in a single call.</summary>
internal sealed class StampBatch
{
    private SKRect[] parts = new SKRect[8];
    private SKRotationScaleMatrix[] places = new SKRotationScaleMatrix[8];
    private SKColor[] colors = new SKColor[8];
    private int count;

    public void Add(SKImage image, Vector2 pivot, Vector2 position, float radians, float width, Color tint)
    {
        if (count == parts.Length)
        {
            Array.Resize(ref parts, count * 2);
            Array.Resize(ref places, count * 2);
            Array.Resize(ref colors, count * 2);
        }

        var (w, h) = (image.Width, image.Height);
        parts[count] = SKRect.Create(w, h);
        // Skia's y axis points down, so angle, y and pivot height are flipped: pivot (0, 0) on a
        // 10 by 20 image gives the anchor (0, 20), its bottom left. One scale serves both axes, so
        // height follows width.
        places[count] =
            SKRotationScaleMatrix.Create(width / w, -radians, position.X, -position.Y, pivot.X * w, (1 - pivot.Y) * h);
        colors[count++] = Painter.ToSkia(tint);
    }

    public void Flush(Painter painter, SKImage image, Material? material)
    {
        if (count == 0)
        {
            return;
        }

        // Skia takes whole arrays; the spare entries have no area.
        parts.AsSpan(count).Clear();
        places.AsSpan(count).Fill(places[0]);
        painter.DrawStamps(image, parts, places, colors, material);
        count = 0;
    }
}
