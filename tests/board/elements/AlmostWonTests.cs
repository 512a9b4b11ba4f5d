/*
 * Tests the simulation that judges whether a sweep would finish an almost won board. Pictures
 * become boards through BareBoard, TargetCensus and TargetMap find the obstacles, and
 * AlmostSimulation plays the chain reaction on a copy of the piece types.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Tests.Elements;

public class AlmostWonTests
{
    private static readonly EliminateItemType Goal = EliminateGamingUI.MergeNoNecessaryType(ObstacleOne);

    /// <summary>
    /// The last two pictures differ only in h: the sweep sets off b, which reaches h in the row
    /// above, and h takes the # at the far end. Without h that # survives.
    /// </summary>
    [Theory]
    [InlineData("111/#1#", true)]
    [InlineData("#11/11#", false)]
    [InlineData("#11/v1#", true)]
    [InlineData("#11/1m#", true)]
    [InlineData("#1#/1m1", false)]
    [InlineData("#1h11/111b1", true)]
    [InlineData("#1111/111b1", false)]
    public void ASweepOfTheBottomRowChainsThroughSpecialPieces(string picture, bool clearsEveryObstacle)
    {
        using var board = new BareBoard(picture);
        Assert.Equal(clearsEveryObstacle, SweepWins(board));
    }

    [Fact]
    public void ABoardWithTooFewTargetsOrACoveredOneIsNotJudged()
    {
        using var board = new BareBoard("#1#");
        var grids = board.Manager.currentPage.grids;
        // The picture has two obstacles, so a need of 2 is met and a need of 3 is not.
        Assert.True(new TargetCensus([Goal]).Suffices(grids, _ => 2));
        Assert.False(new TargetCensus([Goal]).Suffices(grids, _ => 3));

        board[0, 0].SetSlot((int)EliminateLayer.Up1, board.NewItem(Locker));
        Assert.Null(TargetMap.Read(grids, new TargetCensus([Goal])));
    }

    private static bool SweepWins(BareBoard board)
    {
        var grids = board.Manager.currentPage.grids;
        // Indexed by row, then column; cells outside the picture keep the enum's default value.
        var pieces = new EliminateItemType[12, 9];
        grids.CellsWhere(_ => true).ForEach(grid => pieces[grid.hIndex, grid.wIndex] = grid.GetMatchItem()!.itemType);
        var simulation = new AlmostSimulation(pieces, Match1, TargetMap.Read(grids, new TargetCensus([Goal]))!);
        simulation.Reset();
        simulation.AlmostChainReaction(CellArea.Row(0), false);
        return simulation.AlmostJudge(false, _ => 0);
    }
}
