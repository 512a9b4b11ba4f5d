namespace Mellowpop.Board.Elements;

/// <summary>The grass of one cell, shaped by a mask of the 3 x 3 block around it.</summary>
internal sealed class EliminateGrassShow : Component
{
    private const int AboveLeft = 256, Above = 128, AboveRight = 64;
    private const int Left = 32, Self = 16, Right = 8;
    private const int BelowLeft = 4, Below = 2, BelowRight = 1;
    private const int Sides = Above | Left | Right | Below;

    /// <summary>
    /// A piece shows when the cell has grass, all of <c>With</c> have and none of <c>Without</c> has.
    /// </summary>
    private static readonly (string Piece, int With, int Without)[] Rules =
    [
        Main("single", 0),
        Main("endTop", Below),
        Main("endLeft", Right),
        Main("endRight", Left),
        Main("endBottom", Above),
        Main("cornerLeftTop", Below | Right),
        Main("cornerRightTop", Below | Left),
        Main("cornerLeftBottom", Above | Right),
        Main("cornerRightBottom", Above | Left),
        Main("lineHorizon", Left | Right),
        Main("lineVertical", Above | Below),
        Main("edgeTop", Below | Left | Right),
        Main("edgeLeft", Above | Below | Right),
        Main("edgeRight", Above | Below | Left),
        Main("edgeBottom", Above | Left | Right),
        Main("fill", Sides),
        ("inFillLeftTop", Above | Left, AboveLeft),
        ("inFillRightTop", Above | Right, AboveRight),
        ("inFillLeftBottom", Below | Left, BelowLeft),
        ("inFillRightBottom", Below | Right, BelowRight),

        // Of two cells that touch only at a corner, the lower one draws the link.
        ("connectLeftTop", AboveLeft, Above | Left),
        ("connectRightTop", AboveRight, Above | Right),
    ];

    private PieceSet? pieces;

    private PieceSet Pieces => pieces ??= new PieceSet(Node, Rules.Select(rule => rule.Piece));

    public void SetGrass(int state)
    {
        foreach (var (piece, with, without) in Rules)
        {
            Pieces.SetShown(piece, (state & (Self | with | without)) == (Self | with));
        }

        Node.Active = true;
    }

    public void HideAll() => Pieces.HideAll();

    private static (string, int, int) Main(string piece, int sides) => (piece, sides, Sides & ~sides);
}
