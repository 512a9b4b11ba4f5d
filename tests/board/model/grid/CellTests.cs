/*
 * Checks the rules of a single cell: which of its stacked items a hit reaches, when pieces may
 * swap or fall, how walls block the way and where grass spreads. Each test gets its own board of
 * three by three cells, sets item flags directly and then asks the cell. Rows count upwards, so
 * Down leads from row 1 to row 0.
 */
using static Mellowpop.Board.Model.EliminateDirection;
using Kind = Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Tests.Model;

public sealed class CellTests : IDisposable
{
    private readonly BareBoard board = new("---/---/---");

    public void Dispose() => board.Dispose();

    [Fact]
    public void ACoverShieldsWhatLiesBelowUnlessThatIgnoresCovers()
    {
        var cell = board[0, 0];
        var cover = NewItem(EliminateLayer.Up1);
        var piece = NewItem(EliminateLayer.Middle);
        var exposed = NewItem(EliminateLayer.Down1);
        exposed.ignoreCover = true;
        // The call returns the items that the hit reaches, from the top layer down; the piece is
        // missing because the cover above it is alive.
        Assert.Equal([cover, exposed], cell.TryNormalDestroy(Kind.Match1));

        // A dying cover lets a match in the cell through, but not one next to it.
        cover.dying = true;
        Assert.Equal([piece, exposed], cell.TryNormalDestroy(Kind.Match1));
        Assert.Equal([exposed], cell.TryEliminateInfluenceDestroy(Kind.Match1));

        piece.LockItem();
        Assert.Equal([exposed], cell.TryNormalDestroy(Kind.Match1));
        // A lock keeps matches away from the piece but not props, so the bomb reaches it.
        Assert.Equal([piece, exposed], cell.TryPropDestroy(Kind.Bomb));

        // With this flag set, even a prop gets no further than the item that ignores covers.
        cell.enableInDisableOut = true;
        Assert.Equal([exposed], cell.TryPropDestroy(Kind.Bomb));
    }

    [Fact]
    public void OnlyCoversFreezeSwapsButAnyLayerFreezesFalls()
    {
        var cell = board[0, 0];
        board.AddItem(0, 0, item => item.enableSwitch = item.enableFall = true);
        NewItem(EliminateLayer.Bottom).freezeSwitch = true;
        // The middle layer is occupied, yet a fall to Up1 is possible, because the question is
        // asked for one layer.
        Assert.True(cell.CanSwitch() && cell.CanFallFrom() && cell.CanFallTo(EliminateLayer.Up1));

        NewItem(EliminateLayer.Up2).freezeSwitch = true;
        board.AddItem(0, 0, item => (item.layer, item.freezeFall) = (EliminateLayer.Down1, true));
        Assert.False(cell.CanSwitch() || cell.CanFallFrom() || cell.CanFallTo(EliminateLayer.Up1));
    }

    /// <summary>
    /// A new time replaces a finite one if it is longer: 0.3 then 0.1 stays 0.3, while 0.3 then 0.5
    /// gives 0.5. float.MaxValue marks a lock without an end, which takes even a shorter time.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.1f, 0.3f)]
    [InlineData(0.3f, 0.5f, 0.5f)]
    [InlineData(float.MaxValue, 0.02f, 0.02f)]
    public void ArmingShortensOnlyAnOpenEndedFallLock(float running, float armed, float left)
    {
        board[0, 0].FallLockCountDown(running);
        board[0, 0].FallLockCountDown(armed);

        Assert.Equal(left, board[0, 0].GetFallLockCountDown());
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(2)]
    public void AFallLockReportsItsEndExactlyOnce(float frames)
    {
        var cell = board[0, 0];
        board.Host.Step();
        cell.FallLockCountDown(Time.Delta * frames);

        // An argument of -1 counts one frame down instead of arming the lock. From 1.5 frames the
        // first count leaves 0.5 and the second ends it; from 2 frames the second count lands on
        // zero, which also has to count as the end.
        bool[] ends = [cell.FallLockCountDown(-1), cell.FallLockCountDown(-1), cell.FallLockCountDown(-1)];

        Assert.Equal([false, true, false], ends);
    }

    [Fact]
    public void ABirthCellIsClosedUntilTheNextCountOfItsLockWhichOpensItAndWakesGravity()
    {
        var cell = board[0, 0];
        board.Host.Step();
        cell.FallLockCountDown(EliminateReact.BirthCellLock);
        Assert.True(cell.IsFallLocked());
        Assert.False(cell.CanFallTo(EliminateLayer.Middle));

        Assert.True(cell.FallLockCountDown(-1));
        Assert.True(cell.CanFallTo(EliminateLayer.Middle));
    }

    [Fact]
    public void ADiagonalFallNeedsOneWayRoundTheCornerWithoutAWall()
    {
        // This wall closes the straight way and also both ways round through the cell below, so
        // each diagonal now depends on the cell beside it.
        board.AddWall(1, 1, Down);
        Assert.Equal([(0, false), (2, false)], NextColumns());

        board.AddWall(1, 0, Down);
        Assert.Equal([(2, false)], NextColumns());

        board.AddWall(1, 1, Right);
        Assert.Empty(NextColumns());

        // The wall is known to the cells on both sides, so it can be removed through the lower
        // one. That reopens the ways through cell (0, 1), and both diagonals return although the
        // other two walls still stand.
        board[0, 1].clapBoards[(int)Up]!.RemoveClapBoard();
        Assert.Equal([(1, true), (0, false), (2, false)], NextColumns());
    }

    [Fact]
    public void ABlastBreaksOnlyTheWallsThatItCoversOnBothSides()
    {
        board.AddWall(0, 0, Down);
        board.AddWall(0, 0, Right);
        // The blast map has a border of one cell, so cell (0, 0) is at [1, 1] and the place below
        // it at [0, 1]. The right neighbour at [1, 2] is not hit, which spares the wall on that
        // side.
        var blast = new bool[14, 11];
        blast[1, 1] = blast[0, 1] = true;

        Assert.Equal([(int)Down], board[0, 0].CoveredClapBoard(blast));
    }

    [Theory]
    [InlineData(Kind.Bomb, 0, true)]
    [InlineData(Kind.DoughNut1, 0, true)]
    [InlineData(Kind.JigsawBox, 0, true)]
    [InlineData(Kind.DyeOnlyBag3, 1, false)]
    [InlineData(Kind.DyeOnlyBag3, 0, true)]
    [InlineData(Kind.Virus, 0, false)]
    public void GrassGrowsUnderPiecesButNotUnderObstaclesOrCovers(Kind kind, int life, bool grows)
    {
        var cell = board[0, 0];
        // The life index starts one below the total, so a life of 0 means a total of 1.
        board.AddItem(0, 0, item => (item.itemType, item.totalLifeCount) = (kind, life + 1));
        Assert.Equal(grows, cell.CanSpreadGrass());

        NewItem(EliminateLayer.Up1);
        Assert.False(cell.CanSpreadGrass());
    }

    /// <summary>
    /// Accepting matches of any kind leaves layer, cover and lock to decide whether an item is hit.
    /// </summary>
    private EliminateItem NewItem(EliminateLayer layer) =>
        board.AddItem(0, 0, item => (item.layer, item.matchInfluence) = (layer, [Kind.All]));

    private List<(int Column, bool IsStraight)> NextColumns()
    {
        board[1, 1].GetNextGrids(out var cells, out var straights);
        return [.. cells.Select(cell => cell.wIndex).Zip(straights)];
    }
}
