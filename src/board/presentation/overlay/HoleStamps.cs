namespace Mellowpop.Board.Presentation;

/// <summary>Lays out the edge and corner pieces that make one rounded hole of a set of cells.</summary>
/// <param name="template">The pieces of one place.</param>
/// <param name="root">The parent of the pooled copies.</param>
internal sealed class HoleStamps(Template template, Node root)
{
    // The four corners of a place: the row and column steps towards each, and the pieces that belong to it.
    private static readonly Corner[] Corners =
    [
        new(1, -1, set => set.inTopLeft, set => set.outTopLeft, set => set.topLeft, set => set.leftUp),
        new(1, 1, set => set.inTopRight, set => set.outTopRight, set => set.topRight, set => set.rightUp),
        new(-1, -1, set => set.inBottomLeft, set => set.outBottomLeft, set => set.bottomLeft, set => set.leftDown),
        new(-1, 1, set => set.inBottomRight, set => set.outBottomRight, set => set.bottomRight, set => set.rightDown),
    ];

    private readonly List<EliminateGridBackground> pool = [];
    private int used;

    private delegate Node? Piece(EliminateGridBackground set);

    /// <param name="isBright">By row and column; also asked about places just off the board.</param>
    /// <param name="positionOf">The world position of a place, by row and column.</param>
    public void Stamp(Func<int, int, bool> isBright, Func<int, int, Vector2> positionOf)
    {
        used = 0;
        for (var h = 0; h < EliminateConstant.MAX_GRID_HEIGHT; h++)
        {
            for (var w = 0; w < EliminateConstant.MAX_GRID_WIDTH; w++)
            {
                EliminateGridBackground? set = null;
                foreach (var piece in PiecesAt(h, w, isBright))
                {
                    set ??= Take(positionOf(h, w));
                    piece(set)?.Active = true;
                }
            }
        }
    }

    public void Hide() => pool.ForEach(set => set.Node.Active = false);

    private static IEnumerable<Piece> PiecesAt(int h, int w, Func<int, int, bool> isBright)
    {
        var isHole = isBright(h, w);
        if (isHole)
        {
            yield return set => set.background;
        }

        foreach (var corner in Corners)
        {
            var beside = isBright(h, w + corner.W);
            var aboveOrBelow = isBright(h + corner.H, w);
            var piece = (isHole, beside, aboveOrBelow) switch
            {
                (false, true, true) => corner.Inner,
                _ when !isHole || isBright(h + corner.H, w + corner.W) => null,
                (_, false, false) => corner.Outer,
                (_, true, false) => corner.LevelEdge,
                (_, false, true) => corner.UprightEdge,
                _ => null,
            };
            if (piece is not null)
            {
                yield return piece;
            }
        }
    }

    private EliminateGridBackground Take(Vector2 position)
    {
        if (used == pool.Count)
        {
            pool.Add(template.Create(root).Require<EliminateGridBackground>());
        }

        var set = pool[used++];
        (set.Node.Position, set.Node.Rotation) = (position, 0);
        set.HideAllPieces();
        set.Node.Active = true;
        return set;
    }

    private sealed record Corner(int H, int W, Piece Inner, Piece Outer, Piece LevelEdge, Piece UprightEdge);
}
