namespace Mellowpop.Engine.Particles;

/// <summary>What a particle leaves to chance.</summary>
internal enum Trait : uint
{
    Life,
    Direction,
    Radius,
    BoxX,
    BoxY,
    Speed,
    Orbit,
    Sway,
    Picture,
    Size,
    Rotation,
    Spin,
    Color,
}

/// <param name="Origin">The emitter's world position at the birth.</param>
/// <param name="Slot">Its share of the directions in an even burst; otherwise not a number.</param>
internal readonly record struct Particle(float Birth, float Life, uint Seed, Vector2 Origin, float Slot)
{
    /// <summary>A number from 0 up to 1 that is always the same for this particle and trait.</summary>
    public float Roll(Trait trait) => (Scramble(Seed * 16 + (uint)trait) >> 8) / (float)(1 << 24);

    public T Pick<T>(T[] choices, Trait trait) => choices[(int)(Roll(trait) * choices.Length)];

    /// <summary>An integer hash in which every bit of the input moves every bit of the result.</summary>
    public static uint Scramble(uint value)
    {
        value = (value ^ (value >> 16)) * 0x7feb352d;
        value = (value ^ (value >> 15)) * 0x846ca68b;
        return value ^ (value >> 16);
    }
}
