namespace Mellowpop.Board.Runtime;

/// <summary>The rails, or the belts, of a page: shapes numbered from 1 that are drawn by their outline alone.</summary>
internal sealed class NumberedPaths<T>(EliminatePage page, string template, Node root, Action<T, int> setLook)
    where T : Component
{
    private const int Inside = 15;

    private readonly Dictionary<(int H, int W), int> numbers = [];
    private readonly List<CornerPieces<T>> shapes = [];

    public int Count => shapes.Count;

    public void Add(IEnumerable<EliminateGrid> cells)
    {
        shapes.Add(new CornerPieces<T>(page, template, root));
        foreach (var cell in cells)
        {
            numbers[(cell.hIndex, cell.wIndex)] = shapes.Count;
        }
    }

    public void Remove(EliminateGrid cell) => numbers.Remove((cell.hIndex, cell.wIndex));

    /// <summary>The number of the shape at a position; 0 for none.</summary>
    public int NumberAt(int h, int w) => numbers.GetValueOrDefault((h, w));

    public CellTest Shape(int number) => (h, w) => NumberAt(h, w) == number;

    public List<T> Trace() => [.. shapes.SelectMany((pieces, i) => Outline(pieces, Shape(i + 1)))];

    public void DiscardPieces()
    {
        foreach (var pieces in shapes)
        {
            pieces.Discard();
        }
    }

    private List<T> Outline(CornerPieces<T> pieces, CellTest shape) =>
        pieces.Trace((h, w) => Neighbourhood.PathCorner(shape, h, w) is not Inside and var state ? state : 0, setLook);
}
