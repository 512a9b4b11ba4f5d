/*
 * Picks landing cells for three obstacles and hands each throw to GenerateOneItemFly, which locks
 * the cell for the flight. Grass takes random cells that can still be covered, bears take high
 * cells, and cookies follow the order of SortGenerateGrids. When cells run out, grass just throws
 * less, while bears and cookies are booked on their targets instead. Cookies leave one by one in a
 * routine; the other two launch everything within the call.
 */
using static Mellowpop.Board.Model.EliminateConstant;
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Rules;

// Obstacles that throw three things when their last life goes: grass, bears and cookies.
partial class EliminateReact
{
    private const int ThrowsPerObstacle = 3;
    private const int BearSearchPasses = 8;
    private const float CookieGap = 0.03f;
    private const float HalfCell = HalfGridSize;

    private static readonly Vector2 GrassStart = new(HalfCell, -HalfCell);
    private static readonly Vector2 CookieStart = new(0, 0.3f);
    private static readonly Vector2[] BearStarts =
        [new(0, HalfCell), new(-HalfCell, -HalfCell), new(HalfCell, -HalfCell)];

    public void GenerateUnderGrass(EliminateGrid generatorGrid)
    {
        var candidates =
            manager.GetCurrentGrids()?.CellsWhere(grid => grid.TakesGeneratedItem() && grid.CanSpreadGrass()) ?? [];
        for (var i = 0; i < ThrowsPerObstacle && candidates.Count > 0; i++)
        {
            GenerateOneItemFly(
                GrassGenerator, Grass, None, generatorGrid.Node.Position + GrassStart, [candidates.TakeAtRandom()],
                manager.GetEffect(FLY_GRASS, false));
        }
    }

    /// <summary>A bear that finds no cell counts as delivered.</summary>
    public void GenerateBears(EliminateItem item, EliminateItemType[] generateTypes)
    {
        // Without a board nothing is thrown and nothing is counted.
        if (manager.GetCurrentGrids() is not { } grids)
        {
            return;
        }

        var candidates = FindBearCells(grids);
        // Zip stops at the shorter side, so kinds beyond the three start positions are ignored.
        foreach (var (kind, start) in generateTypes.Zip(BearStarts))
        {
            if (candidates.Count == 0)
            {
                // The count goes to DoughNut whichever kind was due.
                manager.FreshTarget(DoughNut, -1, false);
                continue;
            }

            GenerateOneItemFly(
                BearGenerator, kind, None, item.Node.Position + start, [candidates.TakeAtRandom()],
                manager.TakeFlyingObject(kind, FlyType.Target));
        }
    }

    /// <summary>A cookie that finds no cell counts as collected.</summary>
    public IEnumerator<Wait> CookieBoxGenerateCookies(EliminateGrid generatorGrid)
    {
        if (manager.GetCurrentGrids() is not { } grids)
        {
            yield break;
        }

        Queue<EliminateGrid> candidates =
            new(GeneratedCells.SortGenerateGrids(grids.CellsWhere(GeneratedCells.TakesGeneratedItem), grids));
        for (var i = 0; i < ThrowsPerObstacle; i++)
        {
            if (candidates.TryDequeue(out var grid))
            {
                var start = generatorGrid.Node.Position + CookieStart;
                GenerateOneItemFly(CookieBox, Cookie2, None, start, [grid], manager.GetEffect(FLY_COOKIE, false));
            }
            else
            {
                manager.FreshTarget(Cookie2, -1, false);
            }

            // The wait also follows a cookie without a cell and the last one, so the routine takes
            // about 0.09 seconds.
            yield return Wait.Seconds(CookieGap);
        }
    }

    /// <summary>The highest free cell of every column, then the next highest, until there are enough.</summary>
    private static List<EliminateGrid> FindBearCells(EliminateGrid?[,] grids)
    {
        // The sort is stable, so a column keeps the order in which CellsWhere lists it. Reversing
        // gives the highest cell first only while that order runs bottom up.
        var columns = grids.CellsWhere(GeneratedCells.TakesGeneratedItem)
            .OrderBy(grid => grid.wIndex)
            .GroupBy(grid => grid.wIndex, (_, bottomUp) => bottomUp.Reverse().ToList())
            .ToList();
        List<EliminateGrid> cells = [];
        // A pass is added whole, so the result can exceed three: five open columns give five
        // cells, from which the bears draw at random. A single column with two free cells yields
        // two, and the pass limit ends the search.
        for (var pass = 0; pass < BearSearchPasses && cells.Count < ThrowsPerObstacle; pass++)
        {
            cells.AddRange(columns.Where(column => pass < column.Count).Select(column => column[pass]));
        }

        return cells;
    }
}
