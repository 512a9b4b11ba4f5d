using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

public sealed partial class Painter
{
    /// <summary>The canvas of the frame while the parts under its backdrop's end go to the backdrop.</summary>
    private SKCanvas target = null!;
    private Backdrop? under;
    private Foreground? over;

    /// <summary>Whether the parts kept in front are painted in all their rows, where they are kept anew.</summary>
    private bool inRows;

    /// <summary>The backdrop that the next frame paints its lowest parts on, and copies from; null for none.</summary>
    internal Backdrop? Under { get; set; }

    /// <summary>
    /// What the next frame keeps in front of its backdrop: the parts from the backdrop's end to its own are painted on
    /// it where they are kept anew, or left out where it is copied. Null for none.
    /// </summary>
    internal Foreground? Over { get; set; }

    /// <summary>
    /// Goes on with the frame on its own canvas, there where the backdrop ends, after copying onto it what the backdrop
    /// holds of the pixels painted again. The canvas is bare there, so what follows paints as it would have.
    /// </summary>
    private void PaintOnTarget()
    {
        Flush();
        var backdrop = under!;
        (canvas, under, layerFloor, clipAsked) = (target, null, -1, null);
        if (over is { Keeps: true } front)
        {
            canvas = front.BeginPainting(target.SaveCount, viewport, inRows: false);
        }

        backdrop.EndPainting(canvas);
    }

    /// <summary>Goes on in all the rows that are kept in front, from the part after the backdrop's end on.</summary>
    private void PaintInRows(Foreground front)
    {
        Flush();
        (canvas, layerFloor, clipAsked, inRows) = (front.BeginPainting(target.SaveCount, viewport, inRows: true), -1,
            null, true);
    }

    /// <summary>
    /// Goes on with the frame on its own canvas, there where what is kept in front ends, after copying onto it what
    /// was painted to be kept, or what is copied of what was kept before.
    /// </summary>
    private void PaintFront()
    {
        Flush();
        var front = over!;
        (canvas, over, layerFloor, clipAsked) = (target, null, -1, null);
        front.EndPainting(canvas);
    }

    /// <summary>
    /// Sets a region to what the draws of the frame just painted on nothing make opaque between two parts, and says
    /// whether those draws were noted.
    /// </summary>
    internal bool OpaqueBetween(int after, int before, SKRegion region)
    {
        region.SetEmpty();
        if (!notes || Digest.IsBlind || after < 0 || before <= after)
        {
            return false;
        }

        foreach (var draw in noted)
        {
            if (draw.Part > after && draw.Part < before && !draw.Covers.IsEmpty)
            {
                region.Op(draw.Covers, SKRegionOperation.Union);
            }
        }

        return true;
    }

    /// <summary>Whether all that a draw paints of the pixels painted again is copied from what is kept in front.</summary>
    private bool IsCopied(SKRectI paints, SKRegion painted, Foreground front)
    {
        uncovered.SetRect(paints);
        uncovered.Op(painted, SKRegionOperation.Intersect);
        uncovered.Op(front.Copied, SKRegionOperation.Difference);
        return uncovered.IsEmpty;
    }
}
