using static Mellowpop.Board.Runtime.DynamicStrategyGeneratePropInfor;
using PropSegment = Mellowpop.Board.Runtime.EliminateDynamicStrategy.PropSegment;

namespace Mellowpop.Board.Runtime;

/// <summary>
/// What one stage of a plan asks for: how many shapes of each kind, and which kinds attract each other.
/// </summary>
internal sealed class PlanStage
{
    private const int OneSwapAwayMatches = 100;

    private readonly bool[,] gathers = new bool[Plain, Plain];

    public PlanStage()
    {
    }

    /// <summary>Draws a count from each range.</summary>
    public PlanStage(Vector2[] ranges, PropSegment.PropType[][] gatherLists)
    {
        for (int kind = 0; kind < ranges.Length; kind++)
        {
            Counts[kind] = Chance.Rules.Range(FloatToInt(ranges[kind].X), FloatToInt(ranges[kind].Y) + 1);
        }

        for (int kind = 0; kind < gatherLists.Length; kind++)
        {
            AddPropGatherArrayToList(kind, gatherLists[kind]);
        }
    }

    /// <summary>The shapes still wanted, by kind; the last entry is the plain matches.</summary>
    public int[] Counts { get; } = new int[Plain + 1];

    /// <summary>
    /// The stage that leaves special pieces one swap away; it may use plain matches freely on the way.
    /// </summary>
    public static PlanStage OneSwapAway(Vector2[] ranges, PropSegment.PropType[][] gatherLists) =>
        new(ranges, gatherLists) { Counts = { [Plain] = OneSwapAwayMatches } };

    public IEnumerable<int> GatheredBy(int kind)
    {
        for (int other = 0; other < Plain; other++)
        {
            if (gathers[kind, other])
            {
                yield return other;
            }
        }
    }

    // The margin lets an authored 0.99 mean 1.
    private static int FloatToInt(float value) => (int)(value + 0.01f);

    /// <summary>Gathering is mutual: naming a kind on either side is enough.</summary>
    private void AddPropGatherArrayToList(int kind, PropSegment.PropType[] gatherPropArray)
    {
        foreach (var other in gatherPropArray)
        {
            if (Enum.IsDefined(other))
            {
                gathers[kind, (int)other] = gathers[(int)other, kind] = true;
            }
        }
    }
}
