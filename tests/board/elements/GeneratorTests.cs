/*
 * Checks how generators and boxes choose cells and kinds, and how lightning groups its targets.
 * BareBoard builds a grid from a drawing with its top row first and rows split by slashes. Cells
 * are named height,width from the bottom left, so the tests compare plain strings.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Tests.Elements;

public class GeneratorTests
{
    [Fact]
    public void CellsInADoughnutsWayAreChosenLast()
    {
        // The doughnut goes in at height 3 of column 0, so the cells below it sort after 0,1.
        using var board = new BareBoard("-./1./-./12");
        board[3, 0].ReplaceItem(board.NewItem(DoughNut), true, true, true);
        var sorted = GeneratedCells.SortGenerateGrids(
            [board[2, 0], board[1, 0], board[0, 0], board[0, 1]], board.Manager.currentPage.grids);
        Assert.Equal(["0,1", "0,0", "2,0", "1,0"], sorted.Select(BareBoard.Name));
        Assert.Equal(board[0, 0], sorted.TakeCellFor(Match2));
    }

    [Fact]
    public void AWeightedDrawFavoursTheFirstKindByOne()
    {
        using var board = new BareBoard("-");
        Assert.Equal(None, GeneratedCells.RandomGetItemType([Bomb], [0]));
        var draws = Enumerable.Range(0, 900)
            .Select(_ => GeneratedCells.RandomGetItemType([Missle, Bomb, Exchange], [0, 1, 1]))
            .ToList();
        Assert.DoesNotContain(Missle, draws);
        // Both kinds weigh 1, yet Bomb takes two draws in three: 600 of 900, with 60 either way
        // for chance.
        Assert.InRange(draws.Count(kind => kind == Bomb), 540, 660);
    }

    [Fact]
    public void NoCellServesTwoItemsOfABox()
    {
        using var board = new BareBoard("11/1./11");
        var grids = board.Manager.currentPage.grids;
        var free = grids.CellsWhere(_ => true);
        var places = BoxContent.Of(Diaper4).Single().TakePlaces(free, grids);
        Assert.Equal(["1,0", "0,0"], places.Single().Select(BareBoard.Name));
        // TakePlaces removes the cells it uses from the list passed in, here two of five.
        Assert.Equal(["0,1", "2,0", "2,1"], free.Select(BareBoard.Name));
    }

    [Fact]
    public void LightningSpreadsAcrossCornersButNotAcrossGaps()
    {
        using var board = new BareBoard("1#1#/#111");
        var grids = board.Manager.currentPage.grids;
        var candidates = new LightningScan(board.Manager, board.NewItem(ChargeLightning), grids).FindCandidates();
        var groups = LightningGroups.Link(candidates)
            .Select(group => string.Join(' ', group.Select(each => BareBoard.Name(each.destroyGrid))));
        // 0,0 and 1,1 touch at a corner, while 1,3 is two columns from 1,1.
        Assert.Equal(["0,0 1,1", "1,3"], groups);
        Assert.Equal([candidates[1]], candidates[0].neighborSet);
    }
}
