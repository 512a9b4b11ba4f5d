/*
 * Narrows one round's candidate shapes to a set that can form together. The constructor reads the
 * board once into per-cell maps, then prunes the candidate lists it was given, in place; later
 * changes to the board are not seen, so an instance serves a single state of it. The two filter
 * methods weigh the remaining shapes and hand them to Choose, which takes them greedily and
 * gathers them in Chosen. Special kinds go before plain matches when both are wanted, because
 * taking a special shape strikes the lower-kind shapes that overlap its colour's map.
 */
using static Mellowpop.Board.Runtime.DynamicStrategyGeneratePropInfor;

namespace Mellowpop.Board.Runtime;

/// <summary>Picks, from all the shapes that the colours of one round allow, those that can form side by side.</summary>
internal sealed class ShapeFilter
{
    /// <summary>
    /// Serves both as the bonus for a decided piece and as the threshold that asks for one, so the
    /// two move together: a decided piece on a cell of weight 30 gives 2030 and passes.
    /// </summary>
    private const int CertainWeight = 2000;
    private const int PropDistanceWeight = 100000;
    private const int PropDistanceMaxWeight = 8000000;
    /// <summary>
    /// Sizes the occupation maps; a colour six or more places after Match1 would index past them.
    /// </summary>
    private const int Colours = 6;

    /// <summary>By kind, highest first; the plain matches last.</summary>
    private readonly List<List<MatchInfor>> lists;
    private readonly PlanStage stage;
    private readonly bool isInteractionShape;
    private readonly int[,] certainAndPathWeights;
    /// <summary>
    /// True where a cell of the board has no piece of a decided type. Positions that are not among
    /// the board's cells stay false and so read as decided.
    /// </summary>
    private readonly bool[,] isSpawnItemGrids;

    /// <summary>Per colour, the cells that hold or will hold a piece of it.</summary>
    private readonly bool[][,] occupationWholeList;

    /// <summary>Per special kind, where the pieces it is gathered with were planned in this round.</summary>
    private readonly List<(int h, int w)>[] gatherPoints = [[], [], [], [], []];

    /// <summary>Struck from the list being walked, which is compacted only afterwards so that indexes hold.</summary>
    private readonly HashSet<MatchInfor> removed = [];

    public ShapeFilter(RehearsalBoard board, List<List<MatchInfor>> lists, PlanStage stage, bool isInteractionShape)
    {
        this.lists = lists;
        this.stage = stage;
        this.isInteractionShape = isInteractionShape;
        certainAndPathWeights = board.NewMap<int>();
        isSpawnItemGrids = board.NewMap<bool>();
        occupationWholeList = new bool[Colours][,];
        for (int colour = 0; colour < Colours; colour++)
        {
            occupationWholeList[colour] = board.NewMap<bool>();
        }

        foreach (var cell in board.Cells)
        {
            bool isDecided = cell.rItem is { HasType: true };
            certainAndPathWeights[cell.h, cell.w] = cell.weight + (isDecided ? CertainWeight : 0);
            isSpawnItemGrids[cell.h, cell.w] = !isDecided;
            if (isDecided)
            {
                GetOccupationTypeArray(cell.rItem!.itemType)[cell.h, cell.w] = true;
            }
        }

        // Must come last, since the pruning reads the map of open cells filled above.
        DeleteOverlapResult();
    }

    public List<MatchInfor> Chosen { get; } = [];

    public bool HasDecidedCell(MatchInfor shape) => !IsShapeCovered(shape, isSpawnItemGrids);

    /// <summary>
    /// Kinds are weighed one at a time, just before they are chosen, so that a kind feels the pull
    /// of shapes taken for higher kinds in the same pass. The counts are only read; lowering them
    /// is left to the caller.
    /// </summary>
    public void FilterPropMatchResult(int[] propCounts, int weightThreshold)
    {
        for (int kind = 0; kind < Plain; kind++)
        {
            lists[kind].ForEach(shape => UpdateMatchInforWeight(shape, gatherPoints[kind]));
            Choose(kind, propCounts[kind], weightThreshold, SortMatchInfor);
        }
    }

    public void FilterMatchResult(int matchCount, bool shouldJudgeCertain)
    {
        lists[Plain].ForEach(shape => AddWeights(shape, (h, w) => certainAndPathWeights[h, w]));
        Choose(Plain, matchCount, shouldJudgeCertain ? CertainWeight : int.MinValue, SortMatchInforTotalWeight);
    }

    /// <summary>
    /// Heaviest first, by the shape's maxWeight and then its total; on a tie the lower index, the
    /// earlier list entry, wins. That is why index sits on the opposite side from the weights.
    /// </summary>
    private static int SortMatchInfor(MatchInfor a, MatchInfor b) =>
        (b.maxWeight, b.totalWeight, a.index).CompareTo((a.maxWeight, a.totalWeight, b.index));

    private static int SortMatchInforTotalWeight(MatchInfor a, MatchInfor b) =>
        (b.totalWeight, b.maxWeight, a.index).CompareTo((a.totalWeight, a.maxWeight, b.index));

    // The cells are value tuples, which are walked in plain loops so that nothing is compiled on the game thread.
    private static bool IsShapeOverlaped(MatchInfor shape, bool[,] map)
    {
        foreach (var (h, w) in shape.Cells)
        {
            if (map[h, w])
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsShapeCovered(MatchInfor shape, bool[,] map)
    {
        foreach (var (h, w) in shape.Cells)
        {
            if (!map[h, w])
            {
                return false;
            }
        }

        return true;
    }

    private static bool HasCell(MatchInfor shape, (int h, int w) cell)
    {
        foreach (var at in shape.Cells)
        {
            if (at == cell)
            {
                return true;
            }
        }

        return false;
    }

    private static bool ShareCell(MatchInfor a, MatchInfor b)
    {
        foreach (var cell in a.Cells)
        {
            if (HasCell(b, cell))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// True when the first shape contains every open cell of the second, so colouring the first
    /// also fills the second.
    /// </summary>
    private bool HasOpenCellsOf(MatchInfor shape, MatchInfor of)
    {
        foreach (var cell in of.Cells)
        {
            if (isSpawnItemGrids[cell.h, cell.w] && !HasCell(shape, cell))
            {
                return false;
            }
        }

        return true;
    }

    private static void Mark(MatchInfor shape, bool[,] map)
    {
        foreach (var (h, w) in shape.Cells)
        {
            map[h, w] = true;
        }
    }

    /// <summary>
    /// Widens the minimum and maximum and adds to the total the shape already carries; a caller
    /// that wants fresh figures has to clear them first.
    /// </summary>
    private static void AddWeights(MatchInfor shape, Func<int, int, int> weightAt)
    {
        foreach (var (h, w) in shape.Cells)
        {
            int weight = weightAt(h, w);
            shape.minWeight = Math.Min(shape.minWeight, weight);
            shape.maxWeight = Math.Max(shape.maxWeight, weight);
            shape.totalWeight += weight;
        }
    }

    /// <summary>Pieces that have no colour are booked with the first one.</summary>
    private static int ItemTypeToIndex(EliminateItemType type) =>
        type.IsColour() ? type - EliminateItemType.Match1 : 0;

    private bool[,] GetOccupationTypeArray(EliminateItemType type) => occupationWholeList[ItemTypeToIndex(type)];

    /// <summary>Drops the shapes that cannot form because one of higher priority would form first.</summary>
    private void DeleteOverlapResult()
    {
        ForEachShape(DeleteFollowOverlapShape);
        ForEachShape(DeleteFollowCoverShape);
    }

    /// <summary>The lists may shrink behind the shape being visited.</summary>
    private void ForEachShape(Action<int, int> visit)
    {
        for (int kind = 0; kind < lists.Count; kind++)
        {
            for (int index = 0; index < lists[kind].Count; index++)
            {
                visit(kind, index);
            }
        }
    }

    /// <summary>A shape of decided pieces alone is sure to happen and takes its cells.</summary>
    private void DeleteFollowOverlapShape(int kind, int index)
    {
        var shape = lists[kind][index];
        if (!IsShapeOverlaped(shape, isSpawnItemGrids))
        {
            DeleteFollowing(kind, index, other => ShareCell(shape, other));
        }
    }

    /// <summary>
    /// Giving a shape's open cells its colour makes that shape, not a lesser one over the same cells.
    /// </summary>
    private void DeleteFollowCoverShape(int kind, int index)
    {
        var shape = lists[kind][index];
        if (IsShapeOverlaped(shape, isSpawnItemGrids))
        {
            // Say a line of four lacks one piece: a line of three in the same colour that uses
            // that open cell is dropped, because colouring the cell completes the four.
            DeleteFollowing(kind, index, other => other.matchType == shape.matchType && HasOpenCellsOf(other, shape));
        }
    }

    private void DeleteFollowing(int kind, int index, Predicate<MatchInfor> isLost)
    {
        var list = lists[kind];
        // The tail is filtered apart because the visited shape can satisfy the predicate itself,
        // and removing it would shift the index being walked.
        var kept = list.GetRange(index + 1, list.Count - index - 1);
        kept.RemoveAll(isLost);
        list.RemoveRange(index + 1, list.Count - index - 1);
        list.AddRange(kept);
        DeleteFromLowerKinds(kind, isLost);
    }

    private void DeleteFromLowerKinds(int kind, Predicate<MatchInfor> isLost)
    {
        foreach (var list in lists.Skip(kind + 1))
        {
            list.RemoveAll(isLost);
        }
    }

    /// <summary>
    /// A cell weighs less the further it lies from the pieces that the shape's kind is gathered with.
    /// </summary>
    private void UpdateMatchInforWeight(MatchInfor shape, List<(int h, int w)> gatheredWith)
    {
        int WeightAt(int h, int w)
        {
            int distance = 0;
            foreach (var at in gatheredWith)
            {
                // The furthest gather point counts, not the nearest; with no points the distance
                // is zero and nothing is deducted.
                distance = Math.Max(distance, Math.Abs(at.h - h) + Math.Abs(at.w - w));
            }

            // With a cell weight of 30, three steps give 7,700,030, which passes a threshold of
            // 7,700,000, while four steps give 7,600,030 and fail.
            return certainAndPathWeights[h, w] + PropDistanceMaxWeight - (distance * PropDistanceWeight);
        }

        // Lets a repeated call replace the earlier figures instead of adding to them.
        shape.maxWeight = shape.totalWeight = 0;
        AddWeights(shape, WeightAt);
        if (!isInteractionShape)
        {
            // Outside the interaction stage the shape is ranked by the cell where its special
            // piece appears, not by its heaviest cell.
            shape.maxWeight = WeightAt(shape.syntheticIndexH, shape.syntheticIndexW);
        }
    }

    private void Choose(int kind, int wanted, int weightThreshold, Comparison<MatchInfor> order)
    {
        var list = lists[kind];
        for (int index = 0; index < list.Count; index++)
        {
            // Renumbered on each call because earlier pruning may have shortened the list; Take
            // and the priority check use index as the position in it.
            list[index].index = index;
        }

        var waiting = new Queue<MatchInfor>(list.Order(Comparer<MatchInfor>.Create(order)));
        // The first shape under the threshold ends the loop. For special kinds the rest cannot
        // pass either, as maxWeight is their leading sort key.
        while (wanted > 0 && waiting.TryDequeue(out var shape) && shape.maxWeight >= weightThreshold)
        {
            var occupation = GetOccupationTypeArray(shape.matchType);
            if (!IsCoverHighPriorityOrHighWeightShape(kind, shape, occupation))
            {
                Take(kind, shape, occupation);
                // The map also holds the colour's decided pieces, so this drops waiting shapes
                // that touch any of those, not only those that touch the shape just taken.
                waiting = new Queue<MatchInfor>(waiting.Where(other => !IsShapeOverlaped(other, occupation)));
                wanted--;
            }
        }

        list.RemoveAll(removed.Contains);
    }

    private void Take(int kind, MatchInfor shape, bool[,] occupation)
    {
        Chosen.Add(shape);
        Mark(shape, occupation);
        var rivals = lists[kind].Skip(shape.index + 1).Where(other => IsShapeOverlaped(other, occupation));
        // Only entries behind the taken shape are struck. For special kinds, shapes already chosen
        // are kept in the list, where they still count in later priority checks.
        removed.UnionWith(kind == Plain ? rivals : rivals.Except(Chosen));
        if (kind != Plain)
        {
            UpdatePropGatherWeights(kind, shape.syntheticIndexH, shape.syntheticIndexW);
            DeleteFromLowerKinds(kind, other => IsShapeOverlaped(other, occupation));
        }
    }

    /// <summary>
    /// Kinds below this one see the new point when their turn comes; this kind and those above it
    /// have already been weighed in the current pass.
    /// </summary>
    private void UpdatePropGatherWeights(int kind, int centerH, int centerW)
    {
        foreach (int gathered in stage.GatheredBy(kind))
        {
            gatherPoints[gathered].Add((centerH, centerW));
        }
    }

    /// <summary>Would the shape complete a higher one, or lose a piece to a lower one that settles before it?</summary>
    private bool IsCoverHighPriorityOrHighWeightShape(int kind, MatchInfor shape, bool[,] occupation)
    {
        // Tried on a copy, since a refused shape must leave no mark on the real map.
        bool[,] withShape = (bool[,])occupation.Clone();
        Mark(shape, withShape);
        // Higher means a higher kind or an earlier entry of the same kind. A shape already taken
        // stays listed with its cells in the map, so it can also refuse a later one of its colour.
        var higher = lists.Take(kind).SelectMany(list => list).Concat(lists[kind].Take(shape.index));
        if (higher.Any(other => IsShapeCovered(other, withShape) && !removed.Contains(other)))
        {
            return true;
        }

        var lower = lists[kind].Skip(shape.index + 1).Concat(lists.Skip(kind + 1).SelectMany(list => list));
        // For example, a plain match whose lightest cell is open and weighs 40 is refused if a
        // later one sharing a cell has a minimum of 2030. Shapes made only of open cells skip this
        // test.
        return HasDecidedCell(shape) && lower.Any(
            other => other.minWeight > shape.minWeight && ShareCell(shape, other) && !removed.Contains(other));
    }
}
