/*
 * Decides, for a renderer that masks affect, whether to draw it whole, skip it, clip it or cut it
 * through a layer and stencil. Push and Pop keep the masks as a stack; Draw has FindReaching pick
 * those whose order range holds the renderer's and join their pixel bounds into one region. That
 * choice is kept from one renderer to the next, so Reset must come before drawing whenever the
 * masks or the view may have moved.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>The masks of the sorting groups around the renderer that is being drawn.</summary>
internal sealed class MaskStack
{
    private readonly List<SpriteMask> masks = [];

    /// <summary>The bounds of the masks that reached the last renderer.</summary>
    private readonly SKRegion region = new();

    /// <summary>
    /// Swapped with the candidates when the masks differ, so that both lists are reused rather than
    /// allocated for each renderer.
    /// </summary>
    private List<SpriteMask> reaching = [];
    private List<SpriteMask> candidates = [];

    /// <summary>Whether the region is their exact shape, so that a clip will do.</summary>
    private bool allBoxes;

    public void Push(List<SpriteMask> more) => masks.AddRange(more);

    /// <summary>
    /// Takes masks off the end, so the count must be what the matching Push added, and groups must
    /// be popped in reverse order.
    /// </summary>
    public void Pop(int count) => masks.RemoveRange(masks.Count - count, count);

    /// <summary>Forgets where the masks were, since they or the view may have moved.</summary>
    public void Reset()
    {
        masks.Clear();
        reaching.Clear();
        region.SetEmpty();
        allBoxes = true;
    }

    public void Draw(Renderer renderer, Painter painter)
    {
        // This moves the painter to the masks' nodes, so it has to come before the move to the
        // renderer's own node.
        FindReaching(renderer, painter);
        painter.MoveTo(renderer.Node);
        var pixels = SKRectI.Ceiling(painter.PixelsOf(renderer.Extent), outwards: true);
        var inside = renderer.Masked == MaskMode.Inside;

        // Most renderers are wholly on one side, and need no cutting.
        var apart = !region.Intersects(pixels);
        // Lying within the region settles it only for exact boxes: a picture's bounds may hold
        // places that the picture leaves uncovered.
        if (apart || allBoxes && region.Contains(pixels))
        {
            if (apart != inside)
            {
                painter.DrawEmbedded(renderer);
            }

            return;
        }

        painter.Push();
        painter.ClipPixels(pixels, SKClipOperation.Intersect);
        // Nothing of an inside renderer shows beyond the bounds, so they may always cut it. An
        // outside one may show through gaps in a mask's picture, so the region is taken away from
        // it only when it is exact.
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

    private void FindReaching(Renderer renderer, Painter painter)
    {
        candidates.Clear();
        foreach (var mask in masks)
        {
            // The back order is excluded and the front one included: a mask from 2 to 5 reaches
            // orders 3, 4 and 5.
            if (renderer.Order > mask.BackOrder && renderer.Order <= mask.FrontOrder)
            {
                candidates.Add(mask);
            }
        }

        if (CollectionsMarshal.AsSpan(candidates).SequenceEqual(CollectionsMarshal.AsSpan(reaching)))
        {
            return;
        }

        (reaching, candidates, allBoxes) = (candidates, reaching, true);
        region.SetEmpty();
        foreach (var mask in reaching)
        {
            painter.MoveTo(mask.Node);
            var bounds = SKRectI.Round(painter.ToPixels(mask.Bounds));
            painter.Digest.Add(bounds);
            region.Op(bounds, SKRegionOperation.Union);
            allBoxes &= mask.Picture == null && IsUpright(painter.Transform);
        }
    }

    /// <summary>
    /// Each product is 0 when the axes stay level or make quarter turns, since one factor of each
    /// is then 0. Unscaled, a turn of 45 degrees gives 0.5 + 0.5 = 1, which is too much.
    /// </summary>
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
