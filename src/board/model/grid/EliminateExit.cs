namespace Mellowpop.Board.Model;

/// <summary>The place beyond a side of a cell where doughnuts and penguins leave the board.</summary>
internal sealed class EliminateExit : Component
{
    /// <summary>World units from the middle of the cell to the marker.</summary>
    private const float MarkerDistance = 0.494f;

    public EliminateDirection direction;
    public Node? exitGO;

    /// <summary>The record's list of kinds does not restrict what leaves.</summary>
    public void InitialExit(EliminateManager manager, EliminateGrid belongedGrid, EliminateExitData exitData)
    {
        direction = exitData.direction;
        exitGO = belongedGrid.NewMarker(
            EliminateConstant.GRID_EXIT, direction.ToVector() * MarkerDistance, direction.AngleFromDown());
    }

    /// <summary>A penguin must be out of its ice first.</summary>
    public bool Exit(EliminateItem exitItem) => exitItem.GetItemType() == EliminateItemType.Penguin
        ? exitItem.lifeIndex == 0
        : Exit(exitItem.GetItemType());

    public bool Exit(EliminateItemType itemType) => itemType.IsDoughNut() || itemType == EliminateItemType.Penguin;
}
