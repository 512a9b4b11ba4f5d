namespace Mellowpop.Board.Elements;

/// <summary>The outline pieces at a cell corner, by a code with one bit for each of the four cells around it.</summary>
internal sealed class CornerTable
{
    /// <summary>Belts and paths: 8 below-left, 4 below-right, 2 above-left, 1 above-right.</summary>
    public static readonly CornerTable Path = new(
    [
        [],
        ["out_left_bottom"],
        ["out_right_bottom"],
        ["line_bottom"],
        ["out_left_top"],
        ["line_left"],
        ["out_left_top", "out_right_bottom"],
        ["in_left_bottom"],
        ["out_right_top"],
        ["out_right_top", "out_left_bottom"],
        ["line_right"],
        ["in_right_bottom"],
        ["line_top"],
        ["in_left_top"],
        ["in_right_top"],
        ["fill"],
    ]);

    /// <summary>Liquid areas: 8 above-left, 4 above-right, 2 below-right, 1 below-left.</summary>
    public static readonly CornerTable Area = new(
    [
        [],
        ["outRightTop"],
        ["outLeftTop"],
        ["up"],
        ["outLeftBottom"],
        ["outLeftBottom", "outRightTop"],
        ["left"],
        ["inLeftTop"],
        ["outRightBottom"],
        ["right"],
        ["outRightBottom", "outLeftTop"],
        ["inRightTop"],
        ["down"],
        ["inRightBottom"],
        ["inLeftBottom"],
        ["fill"],
    ]);

    private readonly string[][] piecesByState;

    private CornerTable(string[][] piecesByState)
    {
        this.piecesByState = piecesByState;
        Names = [.. piecesByState.SelectMany(pieces => pieces).Distinct()];
    }

    public IReadOnlyList<string> Names { get; }

    public string[] this[int state] => state >= 0 && state < piecesByState.Length ? piecesByState[state] : [];
}
