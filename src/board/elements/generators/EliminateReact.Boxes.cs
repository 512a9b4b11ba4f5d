/*
 * Breaks a destroyed box into the smaller items that BoxContent lists for its kind. For each
 * content it gathers the landing cells, throws as many items as fit, and hands any shortfall to
 * SpillBoxContent, which breaks small biscuit boxes down into single biscuits and counts other
 * kinds as unplaced.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Rules;

// Diaper boxes and fish-biscuit boxes, which break into smaller items.
partial class EliminateReact
{
    private const int BiscuitsPerSmallBox = 2;

    public void GenerateItemController(EliminateItem destroyItem)
    {
        if (manager.GetCurrentGrids() is not { } grids || destroyItem.parentGrid is not { } boxGrid)
        {
            return;
        }

        foreach (var content in BoxContent.Of(destroyItem.GetItemType()))
        {
            ThrowBoxContent(destroyItem, boxGrid, content, grids);
        }
    }

    private void ThrowBoxContent(EliminateItem box, EliminateGrid boxGrid, BoxContent content, EliminateGrid?[,] grids)
    {
        // The box is leaving its own cells, so they count as free.
        HashSet<EliminateGrid?> ownCells = [boxGrid, .. box.GetListenerGrids() ?? []];
        var free = grids.CellsWhere(grid => ownCells.Contains(grid) || content.MayLandOn(grid));
        // TakePlaces also removes the cells it uses from free, so only unused ones remain for
        // spilling. A Diaper4 holds two Diaper3 of two cells each: with one pair free, one is
        // thrown and the other spills.
        var places = content.TakePlaces(free, grids);
        var placed = Math.Min(places.Count, content.Starts.Length);
        foreach (var start in content.Starts[..placed])
        {
            var cells = places.TakeAtRandom();
            var flyGO = manager.TakeFlyingObject(content.Kind, FlyType.Generate);
            GenerateOneItemFly(
                box.GetItemType(), content.Kind, content.Listener, box.Node.Position + start, cells, flyGO);
        }

        // Whether one item is left over or the box found no place at all, one item counts.
        if (placed < content.Starts.Length)
        {
            SpillBoxContent(content.Kind, boxGrid.Node.Position, free);
        }
    }

    private void SpillBoxContent(EliminateItemType kind, Vector2 position, List<EliminateGrid> free)
    {
        List<FlyInfo> flights = [];
        if (kind is FishBiscuitBoxHorizon or FishBiscuitBoxVertical)
        {
            for (var i = 0; i < BiscuitsPerSmallBox; i++)
            {
                // A small box needs a pair of cells, so single cells may still be left in free for
                // loose biscuits; a biscuit that finds none is counted instead.
                if (free.Count > 0)
                {
                    GenerateOneItem(FishBiscuit, None, [free.TakeAtRandom()], true);
                }
                else
                {
                    Count(FishBiscuit, FishBiscuit);
                }
            }
        }
        else
        {
            Count(kind, null);
        }

        LaunchTargetFlights(flights);

        void Count(EliminateItemType counted, EliminateItemType? targetType)
        {
            // A pooled item is borrowed just to ask for its target and to count it, and goes back
            // once that is done.
            var sample = manager.TakeItem(counted);
            CountUnplaced(sample, targetType ?? sample.TargetTypeOnDestroy(), position, flights);
            manager.ReturnItem(sample);
        }
    }
}
