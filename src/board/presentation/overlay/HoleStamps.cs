namespace Mellowpop.Board.Presentation;

/// <summary>Lays out the edge and corner pieces that make one rounded hole of a set of cells.</summary>
/// <param name="template">The pieces of one place.</param>
/// <param name="root">The parent of the pooled copies.</param>
internal sealed class HoleStamps(Template template, Node root)
{
    private readonly List<EliminateGridBackground> pool = [];

    /// <param name="isBright">The cells of the hole.</param>
    /// <param name="positionOf">The world position of a place, by row and column.</param>
    public void Stamp(CellTest isBright, Func<int, int, Vector2> positionOf)
    {
        var used = 0;
        foreach (var (h, w) in BoardCells.Places)
        {
            var code = Neighbourhood.FrameCode(isBright, h, w);
            if (BoardOutline.NeedsFrame(code))
            {
                var set = Take(used++, positionOf(h, w));
                set.background?.Active = BoardOutline.IsInside(code);
                BoardOutline.ShowBorder(set, code);
            }
        }
    }

    public void Hide() => pool.ForEach(set => set.Node.Active = false);

    private EliminateGridBackground Take(int index, Vector2 position)
    {
        if (index == pool.Count)
        {
            pool.Add(template.Create(root).Require<EliminateGridBackground>());
        }

        var set = pool[index];
        (set.Node.Position, set.Node.Rotation) = (position, 0);
        set.HideAllPieces();
        set.Node.Active = true;
        return set;
    }
}
