using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

public sealed partial class Painter
{
    /// <summary>
    /// The pixels of the cut being drawn, as a clip keeps them. The pictures in it are trimmed to it, so that they stay
    /// in the batch around them; only what cannot be trimmed so sets the clip itself.
    /// </summary>
    private SKRectI? cut;

    /// <summary>The cut's rectangle of the world.</summary>
    private Rect cutRect;

    /// <summary>The count of the canvas's saves below the cut's clip while it is set, otherwise -1.</summary>
    private int cutRestore = -1;

    /// <summary>
    /// Like <see cref="Push"/> and <see cref="ClipInWorld"/>, for what follows until <see cref="EndCut"/>. The two
    /// paint the same pixels, and leave the same fingerprint.
    /// </summary>
    /// <returns>What to give <see cref="EndCut"/>.</returns>
    internal bool BeginCut(Rect rect)
    {
        // A cut within a cut, or one seen through a turned camera, is clipped at once.
        if (cut != null || View.M12 != 0 || View.M21 != 0)
        {
            Push();
            ClipInWorld(rect);
            return false;
        }

        Digest.Add((ulong)PaintStep.Save);
        saved.Push((Transform, Alpha, canvas.SaveCount, clipped));
        AddStep(PaintStep.Clip, ToSkia(rect), 0);
        Digest.Add(View);
        var (corner, opposite) = (Vector2.Transform(rect.Min, View), Vector2.Transform(rect.Max, View));
        var (low, high) = (Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));

        // A clip that is not smoothed rounds the edges of its rectangle to whole pixels.
        (cut, cutRect) = (new SKRectI(Round(low.X), Round(low.Y), Round(high.X), Round(high.Y)), rect);
        clipped = SKRect.Intersect(clipped, cut.Value);
        return true;
    }

    /// <param name="trims">What <see cref="BeginCut"/> gave.</param>
    internal void EndCut(bool trims)
    {
        if (!trims)
        {
            Pop();
            return;
        }

        // What waits since the clip was set needs it; what waits otherwise is trimmed, and may join what follows.
        Digest.Add((ulong)PaintStep.Restore);
        if (cutRestore >= 0)
        {
            Flush();
        }

        (Transform, Alpha, var saves, clipped) = saved.Pop();
        canvas.RestoreToCount(saves);
        (cut, cutRestore, clipAsked) = (null, -1, null);
    }

    /// <summary>Sets the cut as a clip, before anything but a trimmed picture reaches the canvas.</summary>
    private void KeepToCut()
    {
        if (cut == null || cutRestore >= 0)
        {
            return;
        }

        Flush();
        cutRestore = canvas.Save();
        canvas.SetMatrix(ToSkia(View));
        canvas.ClipRect(ToSkia(cutRect));
        clipAsked = null;
    }

    /// <summary>Notes that the canvas's saves down to a count are given up, the cut's clip perhaps among them.</summary>
    private void RestoredTo(int saves)
    {
        if (saves <= cutRestore)
        {
            cutRestore = -1;
        }
    }

    /// <summary>
    /// Trims the rectangles of a part of an image and of where it goes to the cut, if there is one and the part stays
    /// upright, or otherwise sets the cut as a clip.
    /// </summary>
    /// <returns>False when nothing of it is left to draw.</returns>
    private bool Trim(ref SKRect from, ref SKRect to, in Matrix3x2 transform)
    {
        if (cut is not { } pixels || cutRestore >= 0)
        {
            return true;
        }

        if (transform.M12 != 0 || transform.M21 != 0)
        {
            KeepToCut();
            return true;
        }

        var (left, right) = Shares(to.Left, to.Right, transform.M11, transform.M31, pixels.Left, pixels.Right);
        var (top, bottom) = Shares(to.Top, to.Bottom, transform.M22, transform.M32, pixels.Top, pixels.Bottom);
        if (left >= right || top >= bottom)
        {
            return false;
        }

        from = Part(from, left, top, right, bottom);
        to = Part(to, left, top, right, bottom);
        return true;
    }

    /// <summary>The shares of a side from a to b whose pixels, at scale times x plus offset, lie between two others.</summary>
    private static (float From, float To) Shares(float a, float b, float scale, float offset, float low, float high)
    {
        var (start, end) = (scale * a + offset, scale * b + offset);
        if (start == end)
        {
            return start >= low && start <= high ? (0, 1) : (0, 0);
        }

        var (first, second) = ((low - start) / (end - start), (high - start) / (end - start));
        return (MathF.Max(0, MathF.Min(first, second)), MathF.Min(1, MathF.Max(first, second)));
    }

    private static SKRect Part(SKRect rect, float left, float top, float right, float bottom) =>
        new(Along(rect.Left, rect.Right, left), Along(rect.Top, rect.Bottom, top), Along(rect.Left, rect.Right, right),
            Along(rect.Top, rect.Bottom, bottom));

    /// <summary>A share of the way from a to b, which is exactly a or b at either end.</summary>
    private static float Along(float a, float b, float share) => share >= 1 ? b : a + (b - a) * share;

    private static int Round(float pixel) => (int)MathF.Floor(pixel + 0.5f);
}
