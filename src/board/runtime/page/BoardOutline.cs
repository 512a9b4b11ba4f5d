namespace Mellowpop.Board.Runtime;

/// <summary>
/// Switches on the pieces of a frame that draw the outline of a set of cells, by the position's frame code.
/// </summary>
internal static class BoardOutline
{
    private const int BelowLeft = 1, Below = 2, BelowRight = 4, Left = 8, Right = 32;
    private const int AboveLeft = 64, Above = 128, AboveRight = 256;

    private readonly record struct Pieces(Node? Inner, Node? Outer, Node? Across, Node? Along);

    /// <summary>One quarter of a position with the three neighbours that touch it.</summary>
    private sealed record Quarter(
        int Sideways, int Upright, int Diagonal, Func<EliminateGridBackground, Pieces> Border,
        Func<EliminateGridBackground, (Node? Large, Node? Small)> Fill)
    {
        public int Touching(int code) => code & (Sideways | Upright | Diagonal);

        public bool IsInnerCorner(int code) => (code & Sideways) != 0 && (code & Upright) != 0;
    }

    private static readonly Quarter[] Quarters =
    [
        new(Left, Above, AboveLeft,
            f => new(f.inTopLeft, f.outTopLeft, f.topLeft, f.leftUp),
            f => (f.backgroundLeftTop, f.backgroundLeftTopSmall)),
        new(Right, Above, AboveRight,
            f => new(f.inTopRight, f.outTopRight, f.topRight, f.rightUp),
            f => (f.backgroundRightTop, f.backgroundRightTopSmall)),
        new(Left, Below, BelowLeft,
            f => new(f.inBottomLeft, f.outBottomLeft, f.bottomLeft, f.leftDown),
            f => (f.backgroundLeftBottom, f.backgroundLeftBottomSmall)),
        new(Right, Below, BelowRight,
            f => new(f.inBottomRight, f.outBottomRight, f.bottomRight, f.rightDown),
            f => (f.backgroundRightBottom, f.backgroundRightBottomSmall)),
    ];

    public static bool IsInside(int code) => (code & Neighbourhood.Centre) != 0;

    public static bool NeedsFrame(int code) => IsInside(code) || Quarters.Any(quarter => quarter.IsInnerCorner(code));

    /// <summary>Shows the outer corners and edges of a cell, or the inner corners of a position outside.</summary>
    public static void ShowBorder(EliminateGridBackground frame, int code)
    {
        foreach (var quarter in Quarters)
        {
            var pieces = quarter.Border(frame);
            int touching = quarter.Touching(code);
            if (!IsInside(code))
            {
                if (quarter.IsInnerCorner(code))
                {
                    pieces.Inner?.Active = true;
                }
            }
            else if (touching == 0)
            {
                pieces.Outer?.Active = true;
            }
            else if (touching == quarter.Sideways)
            {
                pieces.Across?.Active = true;
            }
            else if (touching == quarter.Upright)
            {
                pieces.Along?.Active = true;
            }
        }
    }

    /// <summary>Shows a hole in a mask: the border, and a fill that draws back from the outer corners.</summary>
    public static void ShowHole(EliminateGridBackground frame, int code)
    {
        ShowBorder(frame, code);
        if (!IsInside(code))
        {
            return;
        }

        foreach (var quarter in Quarters)
        {
            var (large, small) = quarter.Fill(frame);
            (quarter.Touching(code) == 0 ? small : large)?.Active = true;
        }
    }
}
