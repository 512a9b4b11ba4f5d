/*
 * Checks how neighbouring cells decide which pieces of a picture are shown. Most tests make a node
 * with named, inactive children, run the code on a mask and compare the names of those that were
 * switched on. The liquid, milk belt and wind tests also call the lookup code directly and need no
 * node.
 */
namespace Mellowpop.Board.Tests.Elements;

public sealed class ShapeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each one has its own host and disposes of it
    /// afterwards.
    /// </summary>
    private readonly Host host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The mask is a 3 by 3 block in reading order: 256 is left top, 16 the cell itself and 1 right
    /// bottom. With top and left set (128 and 32), a missing 256 adds inFillLeftTop.
    /// </summary>
    [Theory]
    [InlineData(16 + 256, "single connectLeftTop")]
    [InlineData(16 + 1, "single")]
    [InlineData(16 + 128 + 32 + 256, "cornerRightBottom")]
    [InlineData(16 + 128 + 32, "cornerRightBottom inFillLeftTop")]
    [InlineData(511 - 1, "fill inFillRightBottom")]
    public void GrassShowsItsMainPieceAndCorners(int mask, string shown)
    {
        var node = WithPieces("single cornerRightBottom fill connectLeftTop inFillLeftTop inFillRightBottom");
        var grass = node.Add<EliminateGrassShow>();
        // A different shape is shown first, so that pieces left on from the earlier call would
        // make the comparison fail.
        grass.SetGrass(16 + 256);
        grass.SetGrass(mask);
        Assert.Equal(shown, Shown(node));
    }

    [Fact]
    public void OnlyAPathFillsItsInside()
    {
        var node = WithPieces("out_right_top out_left_bottom fill");
        // 15 sets all four corners. The belt leaves the inside empty although a fill piece exists,
        // while the path on the same node shows it.
        node.Add<EliminateConveyerBeltShow>().SetShow(15);
        Assert.Equal("", Shown(node));

        var path = node.Add<EliminateTrainPath>();
        path.SetShow(15);
        Assert.Equal("fill", Shown(node));
        // 9 is 8 and 1, two corners that face each other across the cell, so two outer corners
        // show and the fill goes off.
        path.SetShow(9);
        Assert.Equal("out_right_top out_left_bottom", Shown(node));
    }

    [Fact]
    public void ALiquidHasAPieceForEveryCellThatItTouchesAtASide()
    {
        // The other bits are the corners. A cell that touches liquid only there gets no piece,
        // which is why null is expected for 256, 64, 4 and 1 alone or together.
        const int self = 16, sides = 128 + 32 + 8 + 2;
        Assert.All(
            Enumerable.Range(1, 511).Where(mask => (mask & self) == 0),
            mask => Assert.Equal((mask & sides) != 0, LiquidPieces.For(mask) is not null));
    }

    [Fact]
    public void ALiquidWithNothingToPlayCompletesAtOnce()
    {
        var liquid = WithPieces("up_l0_r0").Add<EliminateLiquidAnimation>();
        var completions = 0;
        // Neither call finds an animation to play. The callback must still run, and before the
        // call returns, as the host is never run here.
        liquid.PlayAnimation(default, 5, null, () => completions++);
        liquid.PlayAnimation(default, 2, null, () => completions++);
        Assert.Equal(2, completions);
    }

    /// <summary>
    /// The directions run from oldest to newest. A belt can't turn straight back, so Left followed
    /// by Right has no pieces and both names are null.
    /// </summary>
    [Theory]
    [InlineData("Right Right", "line_top", "line_bottom")]
    [InlineData("Up Up Left Down", "line_left", "u_turn_down")]
    [InlineData("Down Right Down", "out_right_top", "in_right_top")]
    [InlineData("Left Up Left Down", "u_turn_down", "out_right_top")]
    [InlineData("Up Left Right", null, null)]
    public void AMilkBeltsRimFollowsItsLastTurns(string history, string? left, string? right)
    {
        var pieces = MilkBeltPieces.For([.. history.Split(' ').Select(Enum.Parse<EliminateDirection>)]);
        Assert.Equal((left, right), (pieces?.Left, pieces?.Right));
    }

    [Fact]
    public void WindArrowsStartUpstream()
    {
        var column = Enumerable.Range(0, 3).Select(h =>
        {
            var record = new EliminateGridData { hIndex = h };
            // Each cell leads to the one below it. At height 0 this gives -1, which means that
            // there is no next cell.
            record.nextGridsH[(int)EliminateDirection.Down].nexts = [h - 1, -1, -1];
            record.nextGridsW[(int)EliminateDirection.Down].nexts = [0, -1, -1];
            return record;
        });
        var wave = new EliminateDirection[12, 9];
        wave[0, 0] = wave[1, 0] = wave[2, 0] = EliminateDirection.Down;
        var steps = WindDelays.CountSteps(column, wave);
        // The count is the distance from the upstream end: the top cell starts at 0 and the bottom
        // one follows two steps later.
        Assert.Equal([2, 1, 0], [steps[0, 0], steps[1, 0], steps[2, 0]]);
    }

    /// <summary>
    /// The children start inactive, so what Shown lists was switched on by the code under test, in
    /// the order given here.
    /// </summary>
    private static Node WithPieces(string names)
    {
        var node = new Node("shape");
        Array.ForEach(names.Split(' '), name => _ = new Node(name, node) { Active = false });
        return node;
    }

    private static string Shown(Node node) =>
        string.Join(' ', node.Children.Where(piece => piece.Active).Select(piece => piece.Name));
}
