namespace Mellowpop.Board.Model;

/// <summary>Reads the colours packed into a type state. In each field the first colour is the highest bit.</summary>
internal static class TypeStates
{
    private const int FlavourCount = 5;
    private const int ScoopCount = 6;

    /// <summary>The colours set for a scoop, lowest first. The first scoop has the highest field.</summary>
    public static IEnumerable<EliminateItemType> ScoopFlavours(long state, int scoop)
    {
        var field = scoop < ScoopCount ? Field(state, ScoopCount - 1 - scoop, FlavourCount) : 0;
        return Enumerable.Range(0, FlavourCount)
            .Where(colour => (field >> (FlavourCount - 1 - colour) & 1) != 0)
            .Select(colour => EliminateItemType.Match1 + colour);
    }

    /// <summary>A bulb's colour cycle, from the lowest field up to the first that is not exactly one colour.</summary>
    public static List<EliminateItemType> BulbColours(long state)
    {
        var width = (state & EliminateConstant.BULB_NEW_STATE_TAG) != 0 ? ItemKinds.ColourCount : FlavourCount;
        return
        [
            .. Enumerable.Range(0, width)
                .Select(index => Field(state, index, width))
                .TakeWhile(BitOperations.IsPow2)
                .Select(field => EliminateItemType.Match1 + (width - 1 - BitOperations.Log2(field))),
        ];
    }

    private static uint Field(long state, int index, int width) =>
        (uint)(state >> (index * width)) & ((1u << width) - 1);
}
