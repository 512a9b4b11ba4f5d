namespace Mellowpop.Board.Elements;

/// <summary>One corner of the outline of train rails, wafers, linkers or honey.</summary>
internal sealed class EliminateTrainPath : Component
{
    private PieceSet? pieces;
    private int state;

    public int GetState() => state;

    public void SetShow(int state)
    {
        this.state = state;
        pieces ??= new PieceSet(Node, CornerTable.Path.Names);
        pieces.HideAll();
        pieces.Show(CornerTable.Path[state]);
    }
}
