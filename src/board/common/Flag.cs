namespace Mellowpop.Board.Common;

internal static class Flag
{
    /// <summary>Reads a flag and clears it.</summary>
    public static bool Take(ref bool flag)
    {
        var wasRaised = flag;
        flag = false;
        return wasRaised;
    }
}
