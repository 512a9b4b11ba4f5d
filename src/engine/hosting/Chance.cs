namespace Mellowpop.Engine.Hosting;

/// <summary>A seeded stream of random numbers.</summary>
public sealed class Chance(int seed)
{
    private ulong state = (ulong)seed * 0xD1342543DE82EF95;

    /// <summary>For everything that decides the game.</summary>
    public static Chance Rules => Host.Current.RuleChance;

    /// <summary>For looks and sounds, so that changing them never changes a game.</summary>
    public static Chance Looks => Host.Current.LookChance;

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => (Next() >> 8) / (float)0xFFFFFF;

    /// <summary>From <paramref name="min"/> up to but without <paramref name="max"/>; min if they are equal.</summary>
    public int Range(int min, int max) => (int)(min + (long)(((long)max - min) * (Next() / 4294967296.0)));

    public float Range(float min, float max) => min + ((max - min) * Value);

    // SplitMix64: neighbouring seeds give unrelated streams, and no runtime update can change them.
    private uint Next()
    {
        ulong mixed = state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return (uint)((mixed ^ (mixed >> 31)) >> 32);
    }
}
