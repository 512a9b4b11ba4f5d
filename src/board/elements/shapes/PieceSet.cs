namespace Mellowpop.Board.Elements;

/// <summary>The named picture pieces below a node. A template may leave out the pieces it has no use for.</summary>
internal sealed class PieceSet
{
    private readonly Dictionary<string, Node> pieces = [];

    /// <param name="prefix">Stands before each name in the template.</param>
    public PieceSet(Node root, IEnumerable<string> names, string prefix = "")
    {
        foreach (var name in names)
        {
            if (root.FindDeep(prefix + name) is { } piece)
            {
                pieces[name] = piece;
            }
        }
    }

    public Node? Find(string name) => pieces.GetValueOrDefault(name);

    public void SetShown(string name, bool shown) => Find(name)?.Active = shown;

    public void Show(params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
        {
            SetShown(name, true);
        }
    }

    public void HideAll()
    {
        foreach (var piece in pieces.Values)
        {
            piece.Active = false;
        }
    }
}
