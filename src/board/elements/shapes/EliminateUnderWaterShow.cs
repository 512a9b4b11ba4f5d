namespace Mellowpop.Board.Elements;

/// <summary>One corner of an area of water or ice below the pieces.</summary>
internal sealed class EliminateUnderWaterShow : Component
{
    private PieceSet? water;
    private PieceSet? ice;

    private PieceSet Water => water ??= new PieceSet(Node, CornerTable.Area.Names, "water_");

    private PieceSet Ice => ice ??= new PieceSet(Node, CornerTable.Area.Names, "ice_");

    public void SetUnderWater(int state)
    {
        HideUnderWater();
        Water.Show(CornerTable.Area[state]);
    }

    /// <summary>Replaces the water by ice; ice pieces that already show stay.</summary>
    public void SetUnderIce(int state)
    {
        HideUnderWater();
        Ice.Show(CornerTable.Area[state]);
    }

    public void HideUnderWater() => Water.HideAll();

    public void HideUnderIce() => Ice.HideAll();
}
