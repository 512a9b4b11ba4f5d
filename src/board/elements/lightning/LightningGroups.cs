/*
 * Turns the flat list of candidates into groups and fills the neighborSet links along which the
 * lightning spreads. Link notes which candidate owns each cell, and Grow walks outwards from a
 * group's first member through the cells around it. Both share the set grouped, so no candidate
 * lands in two groups.
 */
namespace Mellowpop.Board.Elements;

/// <summary>Sorts strike candidates into groups that touch, at sides or corners.</summary>
internal static class LightningGroups
{
    private static readonly (int H, int W)[] Around =
        [(1, -1), (1, 0), (1, 1), (0, -1), (0, 1), (-1, -1), (-1, 0), (-1, 1)];

    /// <summary>
    /// Links the candidates of each group; each group keeps its members in the order they were found.
    /// </summary>
    public static List<List<LightningItem>> Link(List<LightningItem> candidates)
    {
        var owners = new LightningItem?[BoardCells.Rows, BoardCells.Columns];
        foreach (var candidate in candidates)
        {
            foreach (var grid in candidate.belongGrids)
            {
                // Where two candidates share a cell, the first one found keeps it.
                owners.Of(grid) ??= candidate;
            }
        }

        HashSet<LightningItem> grouped = [];
        // Must stay lazy: Grow has to mark its members in grouped before the next candidate is
        // tested, or each candidate would start a group of its own.
        var groups = candidates.Where(grouped.Add).Select(first => Grow(first, owners, grouped));
        return [.. groups.Select(group => candidates.FindAll(group.Contains))];
    }

    private static List<LightningItem> Grow(
        LightningItem first, LightningItem?[,] owners, HashSet<LightningItem> grouped)
    {
        List<LightningItem> group = [first];
        // The list is also the queue and grows while it is walked. Linking only at first discovery
        // gives a tree: four cells in a square get three links.
        for (var i = 0; i < group.Count; i++)
        {
            var member = group[i];
            var neighbours = member.belongGrids.SelectMany(grid =>
                Around.Select(step => owners.OrDefault(grid.hIndex + step.H, grid.wIndex + step.W)));
            foreach (var neighbour in neighbours.OfType<LightningItem>().Where(grouped.Add))
            {
                group.Add(neighbour);
                member.neighborSet.Add(neighbour);
                neighbour.neighborSet.Add(member);
            }
        }

        return group;
    }
}
