namespace Mellowpop.Board.Elements;

/// <summary>One corner of a conveyer belt's outline. A belt has no inside, so it has no fill piece.</summary>
internal sealed class EliminateConveyerBeltShow : Component
{
    private PieceSet? pieces;

    public void SetShow(int state)
    {
        pieces ??= new PieceSet(Node, CornerTable.Path.Names.Except(["fill"]));
        pieces.HideAll();
        pieces.Show(CornerTable.Path[state]);
    }
}
