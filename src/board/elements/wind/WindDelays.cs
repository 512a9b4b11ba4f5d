/*
 * Treats the cells as a graph in which each cell links to those that it feeds under the given
 * directions. CountSteps has Connect build the links, spreads levels from a starting cell through
 * each connected group, and shifts the levels so that the smallest becomes 0.
 */
namespace Mellowpop.Board.Elements;

/// <summary>Works out how far down the flow each cell lies, so that a ripple of arrows can run along it.</summary>
internal static class WindDelays
{
    /// <returns>The steps by which each cell trails the cell farthest upstream; 0 where there is no cell.</returns>
    public static int[,] CountSteps(IEnumerable<EliminateGridData> gridsData, EliminateDirection[,] wave)
    {
        var nodes = Connect(gridsData, wave).OfType<GridsConnectNode>().ToList();
        // The filter is evaluated as the loop advances, so cells reached by an earlier spread are
        // skipped and each connected group gets one start.
        foreach (var node in nodes.Where(node => node.delayLevel is null))
        {
            SpreadLevels(node);
        }

        var steps = new int[BoardCells.Rows, BoardCells.Columns];
        // A start may lie midstream, so levels can be negative: -2 to 3 becomes 0 to 5. Without
        // cells Min gives null, and 0 is used.
        var first = nodes.Min(node => node.delayLevel) ?? 0;
        nodes.ForEach(node => steps[node.Data.hIndex, node.Data.wIndex] = (node.delayLevel ?? 0) - first);
        return steps;
    }

    private static GridsConnectNode?[,] Connect(IEnumerable<EliminateGridData> gridsData, EliminateDirection[,] wave)
    {
        var map = new GridsConnectNode?[BoardCells.Rows, BoardCells.Columns];
        // ToList creates all nodes before any linking, so a cell can link to one that comes later
        // in the data.
        var nodes = gridsData.Select(data => map[data.hIndex, data.wIndex] = new GridsConnectNode(data)).ToList();
        foreach (var node in nodes)
        {
            var direction = (int)wave[node.Data.hIndex, node.Data.wIndex];
            // A direction without an entry gives empty lists, so the cell feeds nothing.
            var rows = node.Data.nextGridsH.ElementAtOrDefault(direction)?.nexts ?? [];
            var columns = node.Data.nextGridsW.ElementAtOrDefault(direction)?.nexts ?? [];
            foreach (var next in rows.Zip(columns, map.OrDefault).OfType<GridsConnectNode>())
            {
                node.childs.Add(next);
                next.fathers.Add(node);
            }
        }

        return map;
    }

    /// <summary>
    /// Goes breadth first, both upstream and downstream. A level is set once and kept, which also
    /// ends the walk when the flow forms a loop.
    /// </summary>
    private static void SpreadLevels(GridsConnectNode start)
    {
        start.delayLevel = 0;
        Queue<GridsConnectNode> queue = new([start]);
        while (queue.TryDequeue(out var node))
        {
            Visit(node.fathers, node.delayLevel - 1);
            Visit(node.childs, node.delayLevel + 1);
        }

        void Visit(List<GridsConnectNode> neighbours, int? level)
        {
            foreach (var neighbour in neighbours.Where(each => each.delayLevel is null))
            {
                neighbour.delayLevel = level;
                queue.Enqueue(neighbour);
            }
        }
    }

    private sealed class GridsConnectNode(EliminateGridData data)
    {
        public readonly List<GridsConnectNode> fathers = [];
        public readonly List<GridsConnectNode> childs = [];

        // Null until visited.
        public int? delayLevel;

        public EliminateGridData Data => data;
    }
}
