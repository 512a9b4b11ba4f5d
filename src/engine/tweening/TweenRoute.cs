/*
 * Turns the points into samples, each with its distance travelled from the start, once in the
 * constructor. At then finds the pair of samples around a share of the total length and
 * interpolates between them, so equal shares cover equal distances along the samples.
 */
namespace Mellowpop.Engine.Tweening;

/// <summary>A line or a Catmull-Rom spline through points, measured so that it can be travelled evenly.</summary>
internal sealed class TweenRoute
{
    private const int SamplesPerBend = 12;

    private readonly List<(float Distance, Vector2 Point)> samples;

    public TweenRoute(Vector2 start, IReadOnlyList<Vector2> through, bool smooth)
    {
        // A first point equal to the start is not repeated, which would add a bend of no length.
        Vector2[] points = through.Count > 0 && through[0] == start ? [.. through] : [start, .. through];
        int steps = smooth ? SamplesPerBend : 1;
        samples = [(0, start)];
        for (int i = 0; i + 1 < points.Length; i++)
        {
            for (int step = 1; step <= steps; step++)
            {
                var point = step == steps ? points[i + 1] : Spline(points, i, (float)step / steps);
                samples.Add((samples[^1].Distance + Vector2.Distance(samples[^1].Point, point), point));
            }
        }
    }

    public Vector2 At(float share)
    {
        float distance = share * samples[^1].Distance;
        for (int i = 1; i < samples.Count; i++)
        {
            var (from, to) = (samples[i - 1], samples[i]);
            // The strict comparison passes over samples that add no distance, so the interpolation
            // never divides by zero. A share of 1 or more falls through to the last point.
            if (distance < to.Distance)
            {
                return Calc.Lerp(from.Point, to.Point, Calc.InverseLerp(from.Distance, to.Distance, distance));
            }
        }

        return samples[^1].Point;
    }

    private static Vector2 Spline(Vector2[] points, int index, float t)
    {
        var (from, to) = (points[index], points[index + 1]);
        // At either end the missing neighbour is replaced by the end point itself: for 0, 10, 20
        // the first bend leaves with 5 and arrives with 10.
        var leaving = (to - points[Math.Max(index - 1, 0)]) / 2;
        var arriving = (points[Math.Min(index + 2, points.Length - 1)] - from) / 2;
        return Vector2.Lerp(from, to, t * t * (3 - (2 * t))) + (t * (1 - t) * ((leaving * (1 - t)) - (arriving * t)));
    }
}
