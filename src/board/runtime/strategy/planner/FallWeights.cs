using static Mellowpop.Board.Runtime.DynamicStrategyGeneratePropInfor;

namespace Mellowpop.Board.Runtime;

/// <summary>
/// Weighs the cells of a rehearsal so that those which the falling logic fills first weigh most: weights grow along
/// the fall direction, and faster below the places where pieces branch off sideways.
/// </summary>
internal sealed class FallWeights
{
    private const int PathBaseWeight = 1;
    private const int PathExtraWeight = 15;
    private const int SpawnerWeight = 10200;
    private const int DeadEndWeight = 10000;

    private readonly Dictionary<RGrid, int> headCounts = [];

    /// <param name="cells">Row by row from the bottom.</param>
    public static void Assign(List<RGrid> cells)
    {
        var spawners = cells.Where(cell => cell.spawner is not null).ToList();
        foreach (var cell in spawners.SelectMany(spawner => spawner.AlongMainRoad()))
        {
            cell.fromPathType = RGrid.FromPathType.FromSpawnStraight;
        }

        foreach (var spawner in spawners.OrderByDescending(cell => cell.h))
        {
            MarkSideHeads(spawner);
        }

        var weights = new FallWeights();
        spawners.ForEach(spawner => weights.SumHeadsAlong(spawner));
        foreach (var cell in cells.Where(cell => cell.weight < 1 || cell.spawner is not null))
        {
            Spread(cell, longestPath: cells.Count);
        }
    }

    // Each side road is looked at only when its turn comes, after the heads before it have marked their own roads.
    private static void MarkSideHeads(RGrid start)
    {
        foreach (var cell in start.AlongMainRoad())
        {
            foreach (var road in cell.subRoads)
            {
                if (road.fromPathType == RGrid.FromPathType.None)
                {
                    PreTreatSubHeadPathType(road);
                }
            }
        }
    }

    private static void PreTreatSubHeadPathType(RGrid head)
    {
        head.fromPathType = RGrid.FromPathType.SubHead;
        foreach (var cell in head.AlongMainRoad().Skip(1))
        {
            cell.fromPathType = RGrid.FromPathType.FromStraight;
        }

        MarkSideHeads(head);
    }

    /// <summary>Only a loop of portals makes a path longer than there are cells, so the spread stops there.</summary>
    private static void Spread(RGrid source, int longestPath)
    {
        source.weight = source.spawner is null ? DeadEndWeight : SpawnerWeight;
        var queue = new Queue<(RGrid Cell, int Depth)>();
        queue.Enqueue((source, 0));
        while (queue.TryDequeue(out var entry) && entry.Depth < longestPath)
        {
            // The main road first, then the side roads. Every rehearsal spreads from many cells, so without a query.
            int start = entry.Cell.weight + PathBaseWeight;
            Raise(entry.Cell.mainRoad);
            foreach (var road in entry.Cell.subRoads)
            {
                Raise(road);
            }

            void Raise(RGrid? road)
            {
                if (road is not null && road.weight < (road.toSubHeadCount * PathExtraWeight) + start)
                {
                    road.weight = (road.toSubHeadCount * PathExtraWeight) + start;
                    queue.Enqueue((road, entry.Depth + 1));
                }
            }
        }
    }

    private int SumHeadsAlong(RGrid start)
    {
        // The most heads behind one side road of the cell, each of them counted, in order; 0 for a cell without one.
        int sum = 0;
        foreach (var cell in start.AlongMainRoad())
        {
            int most = 0;
            foreach (var road in cell.subRoads)
            {
                if (road.fromPathType == RGrid.FromPathType.SubHead)
                {
                    most = Math.Max(most, PreTreatSubHeadPathCount(road));
                }
            }

            sum += most;
            cell.toSubHeadCount = sum;
        }

        return sum;
    }

    private int PreTreatSubHeadPathCount(RGrid head)
    {
        // Entered as 0 first, so that a path which loops back to its own head ends there.
        if (headCounts.TryAdd(head, 0))
        {
            headCounts[head] = SumHeadsAlong(head) + 1;
        }

        return headCounts[head];
    }
}
