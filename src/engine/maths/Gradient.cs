/*
 * Blends colours between timed stops, which Read builds from content and Evaluate searches in
 * order, so their times must rise and there must be at least one.
 */
namespace Mellowpop.Engine.Maths;

/// <summary>Colours over 0 to 1. In content: one colour, evenly spaced colours, or <c>[[t, colour], ...]</c>.</summary>
public sealed class Gradient(params (float Time, Color Color)[] stops) : IContentValue<Gradient>
{
    public static Gradient Read(ContentNode content)
    {
        var items = content.AsOneOrMore();
        var stops = new (float Time, Color Color)[items.Count];
        for (int i = 0; i < stops.Length; i++)
        {
            // Without times, three colours land at 0, 0.5 and 1; the Max keeps a single one from
            // dividing by zero.
            stops[i] = items[i] is ContentList { Items: [var time, var color] }
                ? (time.AsFloat(), Color.Read(color))
                : (i / Math.Max(1f, items.Count - 1), Color.Read(items[i]));
        }

        return new Gradient(stops);
    }

    public Color Evaluate(float time)
    {
        for (int i = 1; i < stops.Length; i++)
        {
            if (time < stops[i].Time)
            {
                var (from, to) = (stops[i - 1], stops[i]);
                // InverseLerp clamps, so times before the first stop give its colour.
                return Color.Lerp(from.Color, to.Color, Calc.InverseLerp(from.Time, to.Time, time));
            }
        }

        return stops[^1].Color;
    }
}
