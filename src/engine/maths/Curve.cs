namespace Mellowpop.Engine.Maths;

/// <summary>
/// A smooth function through keys that never overshoots them and is level outside them. In content: a number, the
/// name of an ease, evenly spaced values over 0 to 1, or <c>[[t, value], ...]</c>.
/// </summary>
public sealed class Curve : IContentValue<Curve>
{
    private readonly (float Time, float Value)[] keys;
    private readonly Ease? ease;

    public Curve(params (float Time, float Value)[] keys) => this.keys = keys;

    public Curve(Ease ease)
        : this((0, 0), (1, 1)) => this.ease = ease;

    public static Curve Linear { get; } = new(Ease.Linear);

    /// <summary>The time of the last key.</summary>
    public float Length => keys[^1].Time;

    public static implicit operator Curve(Ease ease) => new(ease);

    public static Curve Read(ContentNode content)
    {
        if (content is ContentText { Text: [var first, ..] } && char.IsLetter(first))
        {
            return content.As<Ease>();
        }

        // A loop, not a query: queries over pairs of numbers are compiled anew in each process that reads content.
        var items = content.AsOneOrMore();
        var keys = new (float Time, float Value)[items.Count];
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = items[i] is ContentList { Items: [var time, var value] }
                ? (time.AsFloat(), value.AsFloat())
                : (i / Math.Max(1f, items.Count - 1), items[i].AsFloat());
            if (i > 0 && !(keys[i - 1].Time < keys[i].Time))
            {
                throw content.Error("the times of a curve must rise");
            }
        }

        return new Curve(keys);
    }

    public float Evaluate(float time)
    {
        if (ease is { } named)
        {
            return named.Apply(time);
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                return Between(i - 1, time);
            }
        }

        return keys[^1].Value;
    }

    private float Between(int index, float time)
    {
        var (from, to) = (keys[index], keys[index + 1]);
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1 - t;
        float bend = span * t * rest * ((Tangent(index) * rest) - (Tangent(index + 1) * t));
        return from.Value + ((to.Value - from.Value) * t * t * (3 - (2 * t))) + bend;
    }

    // The harmonic mean of the slopes on both sides keeps the curve between its keys.
    private float Tangent(int index)
    {
        float before = Slope(Math.Max(index - 1, 0));
        float after = Slope(Math.Min(index, keys.Length - 2));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float Slope(int index) =>
        (keys[index + 1].Value - keys[index].Value) / (keys[index + 1].Time - keys[index].Time);
}
