namespace Mellowpop.Engine.Particles;

/// <summary>A range that each particle takes a value from. In content: one number, or <c>[min, max]</c>.</summary>
public readonly record struct Spread(float Min, float Max) : IContentValue<Spread>
{
    public static implicit operator Spread(float value) => new(value, value);

    public static Spread Read(ContentNode content)
    {
        var ends = content.As<Vector2>();
        return new(ends.X, ends.Y);
    }

    public float At(float share) => Min + (Max - Min) * share;
}
