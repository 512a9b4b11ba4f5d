namespace Mellowpop.Standins.Server.Teams.Simulation;

/// <summary>
/// Chance as a pure function of a seed, a moment and what is being decided, so that replaying a stretch of time gives
/// the same events.
/// </summary>
internal static class Dice
{
    /// <summary>In [0, 1).</summary>
    public static double Roll(long seed, long slot, long what)
    {
        ulong mixed = Mix(Mix(Mix((ulong)seed) ^ (ulong)slot) ^ (ulong)what);
        return (mixed >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>In [0, count).</summary>
    public static int Pick(long seed, long slot, long what, int count) =>
        Math.Min(count - 1, (int)(Roll(seed, slot, what) * count));

    // SplitMix64's finaliser: every bit of the input moves about half of the output's.
    private static ulong Mix(ulong value)
    {
        value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9UL;
        value = (value ^ (value >> 27)) * 0x94D049BB133111EBUL;
        return value ^ (value >> 31);
    }
}
