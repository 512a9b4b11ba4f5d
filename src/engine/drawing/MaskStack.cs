using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>The masks of the sorting groups around the renderer that is being drawn.</summary>
internal sealed class MaskStack
{
    private readonly List<SpriteMask> masks = [];
    private readonly List<SpriteMask> reaching = [];
    private readonly SKRegion region = new();

    public void Push(List<SpriteMask> more) => masks.AddRange(more);

    public void Pop(int count) => masks.RemoveRange(masks.Count - count, count);

    public void Draw(Renderer renderer, Painter painter)
    {
        var inside = renderer.Masked == MaskMode.Inside;
        var allBoxes = FindReaching(renderer, painter);
        if (inside && region.IsEmpty)
        {
            return;
        }

        painter.Push();
        if (inside || allBoxes)
        {
            painter.ClipPixels(region, inside ? SKClipOperation.Intersect : SKClipOperation.Difference);
        }

        if (allBoxes)
        {
            painter.DrawEmbedded(renderer);
        }
        else
        {
            DrawThroughPictures(renderer, painter, inside);
        }

        painter.Pop();
    }

    /// <summary>Gathers the masks and their bounds; true if they are upright boxes, for which a clip will do.</summary>
    private bool FindReaching(Renderer renderer, Painter painter)
    {
        var allBoxes = true;
        reaching.Clear();
        region.SetEmpty();
        foreach (var mask in masks)
        {
            if (renderer.Order <= mask.BackOrder || renderer.Order > mask.FrontOrder)
            {
                continue;
            }

            reaching.Add(mask);
            painter.MoveTo(mask.Node);
            region.Op(SKRectI.Round(painter.ToPixels(mask.Bounds)), SKRegionOperation.Union);
            allBoxes &= mask.Picture == null && IsUpright(painter.Transform);
        }

        return allBoxes;
    }

    private static bool IsUpright(in Matrix3x2 m) => MathF.Abs(m.M11 * m.M12) + MathF.Abs(m.M21 * m.M22) < 0.1f;

    private void DrawThroughPictures(Renderer renderer, Painter painter, bool inside)
    {
        painter.BeginLayer();
        painter.DrawEmbedded(renderer);
        painter.BeginStencil(inside);
        foreach (var mask in reaching)
        {
            painter.MoveTo(mask.Node);
            if (mask.Picture is { } picture)
            {
                painter.DrawSliced(picture, mask.Bounds, Color.White, null, 1f / Picture.PixelsPerUnit);
            }
            else
            {
                painter.DrawRect(mask.Bounds, Color.White);
            }
        }
    }
}
