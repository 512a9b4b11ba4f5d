namespace Mellowpop.Board.Tests.Runtime;

public sealed class OutlineTests
{
    [Theory]
    [InlineData(".../.#./...", "outBottomLeft outBottomRight outTopLeft outTopRight")]
    [InlineData(".../.##/...", "bottomRight outBottomLeft outTopLeft topRight")]
    [InlineData(".#./.#./.#.", "leftDown leftUp rightDown rightUp")]
    [InlineData("###/###/###", "")]
    [InlineData("##./#../...", "inTopLeft")]
    [InlineData(".../#.#/.#.", "inBottomLeft inBottomRight")]
    [InlineData(".../#.#/...", "")]
    public void TheMiddleOfAShapeShowsTheBorderThatFits(string shape, string expected) =>
        Assert.Equal(expected, ShownPieces(shape, BoardOutline.ShowBorder));

    [Fact]
    public void AHoleInAMaskDrawsBackFromItsOuterCorners() => Assert.Equal(
        "backgroundLeftBottomSmall backgroundLeftTopSmall backgroundRightBottom backgroundRightTop "
        + "bottomRight outBottomLeft outTopLeft topRight",
        ShownPieces(".../.##/...", BoardOutline.ShowHole));

    [Theory]
    [InlineData(".#./##./...", 176)]
    [InlineData("#../.#./...", 272)]
    [InlineData(".../.##/..#", 25)]
    public void GrassCountsItsNeighboursFromTheRight(string shape, int expected) =>
        Assert.Equal(expected, Neighbourhood.GrassCode(Shape(shape), 1, 1));

    [Fact]
    public void PathsAndLiquidsNumberTheSameCornersDifferently()
    {
        var pair = Shape("##");
        (int H, int W)[] corners = [(0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (1, 2)];

        Assert.Equal([1, 3, 2, 4, 12, 8], corners.Select(at => Neighbourhood.PathCorner(pair, at.H, at.W)));
        Assert.Equal([4, 12, 8, 2, 3, 1], corners.Select(at => Neighbourhood.LiquidCorner(pair, at.H, at.W)));
    }

    /// <summary>Rows from the top, separated by "/".</summary>
    private static CellTest Shape(string shape)
    {
        var rows = shape.Split('/');
        return (h, w) => rows.ElementAtOrDefault(rows.Length - 1 - h)?.ElementAtOrDefault(w) == '#';
    }

    private static string ShownPieces(string shape, Action<EliminateGridBackground, int> show)
    {
        using var host = new Host();
        var frame = new Node("frame").Add<EliminateGridBackground>();
        foreach (var piece in frame.GetType().GetFields().Where(field => field.FieldType == typeof(Node)))
        {
            piece.SetValue(frame, new Node(piece.Name, frame.Node) { Active = false });
        }

        show(frame, Neighbourhood.FrameCode(Shape(shape), 1, 1));
        var shown = frame.Node.Children.Where(piece => piece.Active).Select(piece => piece.Name);
        return string.Join(' ', shown.Order(StringComparer.Ordinal));
    }
}
