namespace Mellowpop.Board.Runtime;

/// <summary>
/// The pieces of one shape at the corner points of a page. Each is made hidden, when first asked for.
/// </summary>
internal sealed class CornerPieces<T>(EliminatePage page, string template, Node parent) where T : Component
{
    private readonly Dictionary<(int H, int W), T> pieces = [];

    public T At(int h, int w)
    {
        if (pieces.TryGetValue((h, w), out var piece))
        {
            return piece;
        }

        piece = pieces[(h, w)] = page.manager.Create<T>(template, parent);
        piece.Node.Position = page.GetCornerPosition(h, w);
        piece.Node.Active = false;
        return piece;
    }

    /// <summary>Gives each corner whose state is not 0 its look, and answers the pieces of those corners.</summary>
    public List<T> Trace(Func<int, int, int> stateAt, Action<T, int> setLook)
    {
        List<T> traced = [];
        foreach (var (h, w) in Neighbourhood.Corners)
        {
            int state = stateAt(h, w);
            if (state == 0)
            {
                continue;
            }

            traced.Add(At(h, w));
            setLook(traced[^1], state);
        }

        return traced;
    }

    public void Discard()
    {
        foreach (var piece in pieces.Values)
        {
            piece.Node.Discard();
        }

        pieces.Clear();
    }
}
