namespace Mellowpop.Board.Specials;

/// <summary>
/// Chooses where leftover moves become special pieces, so that together they clear as much as they can.
/// </summary>
internal sealed class BonusPlanner
{
    private const int Forbidden = -1;

    /// <summary>More moves than this are left for the next pass, when the board has refilled.</summary>
    private const int MostForced = 9;

    /// <summary>How many of the chosen pieces cover each place.</summary>
    private readonly int[,] generateWeights = new int[BoardCells.Rows, BoardCells.Columns];

    private BonusPlanner(bool[,] canGenerateMap)
    {
        foreach (var (h, w) in BoardCells.Places)
        {
            generateWeights[h, w] = canGenerateMap[h, w] ? 0 : Forbidden;
        }
    }

    /// <summary>One pass: first places that no other piece covers, then the least covered ones.</summary>
    public static List<(BonusProp Prop, int H, int W)> Plan(bool[,] canGenerateMap, int movesLeft)
    {
        var planner = new BonusPlanner(canGenerateMap);
        List<(BonusProp Prop, int H, int W)> chosen = [];
        List<BonusProp> kinds = [.. BonusProp.All];
        while (kinds.Count > 0 && chosen.Count < movesLeft)
        {
            var prop = Draws.OneOf(kinds);
            if (planner.GetGridFromUnCoverMap() is var (h, w))
            {
                chosen.Add((prop, h, w));
                planner.SetUnCoverMap(prop, h, w);
            }
            else
            {
                kinds.Remove(prop);
            }
        }

        if (movesLeft - chosen.Count is >= 1 and <= MostForced and var rest)
        {
            var forced = planner.ForceGetGridFromUnCoverMap(rest);
            chosen.AddRange(forced.Select(at => (Draws.OneOf(BonusProp.All), at.H, at.W)));
        }

        return chosen;
    }

    private int WeightOf((int H, int W) place) => generateWeights[place.H, place.W];

    private (int H, int W)? GetGridFromUnCoverMap() =>
        Array.FindAll(BoardCells.Places, place => WeightOf(place) == 0) is [_, ..] free ? Draws.OneOf(free) : null;

    private void SetUnCoverMap(BonusProp prop, int centerH, int centerW)
    {
        foreach (var (h, w) in prop.Around(centerH, centerW).Where(place => WeightOf(place) != Forbidden))
        {
            generateWeights[h, w]++;
        }

        generateWeights[centerH, centerW] = Forbidden;
    }

    private List<(int H, int W)> ForceGetGridFromUnCoverMap(int count)
    {
        var allowed = BoardCells.Places.Where(place => WeightOf(place) != Forbidden).ToList();
        var slots = allowed.Take(count).ToList();
        foreach (var place in allowed.Skip(count))
        {
            var worst = slots.MaxBy(WeightOf);
            if (WeightOf(place) < WeightOf(worst))
            {
                slots[slots.IndexOf(worst)] = place;
            }
        }

        return slots;
    }
}
