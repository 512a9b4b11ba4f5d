namespace Mellowpop.Standins.Server.Groups;

/// <summary>Numbers in [0, 1) that follow from a seed alone (SplitMix64), whatever the runtime's own generator.</summary>
internal sealed class SeedStream(long seed)
{
    private ulong state = unchecked((ulong)seed);

    public double Next()
    {
        state = unchecked(state + 0x9E3779B97F4A7C15);
        ulong mixed = state;
        mixed = unchecked((mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9);
        mixed = unchecked((mixed ^ (mixed >> 27)) * 0x94D049BB133111EB);
        return ((mixed ^ (mixed >> 31)) >> 11) * (1.0 / (1UL << 53));
    }
}
