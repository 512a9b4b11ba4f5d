namespace Mellowpop.Board.Model;

/// <summary>Carries what falls out of one cell into a distant one. It stands one cell beyond its entry.</summary>
internal sealed class EliminatePortal : Component
{
    /// <summary>World units from the middle of a cell to its marker.</summary>
    private const float MarkerDistance = 0.1f;

    public EliminateGrid innerGrid = null!;
    public EliminateGrid outterGrid = null!;

    // The fall directions of the two cells at set-up; wind does not turn a portal.
    public EliminateDirection direction;
    public EliminateDirection outDirection;

    public Node? inGO;
    public Node? outGO;

    /// <summary>Where items appear again: one cell before the outer cell, wherever the page has slid to.</summary>
    public Vector2 freightStation =>
        outterGrid.Node.Position - outDirection.ToVector() * EliminateConstant.GRID_SIDE_SIZE;

    public void InitialPortal(EliminateGrid innerGrid, EliminateGrid outterGrid, bool visible)
    {
        (this.innerGrid, direction) = (innerGrid, innerGrid.direction);
        (this.outterGrid, outDirection) = (outterGrid, outterGrid.direction);
        Node.SetParent(innerGrid.Node.Parent);
        Node.Position = innerGrid.Node.Position + direction.ToVector() * EliminateConstant.GRID_SIDE_SIZE;
        if (visible)
        {
            inGO = innerGrid.NewMarker(
                EliminateConstant.GRID_PORTALIN, direction.ToVector() * MarkerDistance, direction.AngleFromDown());
            outGO = outterGrid.NewMarker(
                EliminateConstant.GRID_PORTALOUT,
                outDirection.ToVector() * -MarkerDistance,
                outDirection.AngleFromDown());
        }
    }

    public void GetPortalInfo(out Vector2 freightPosition, out EliminateGrid outterGrid) =>
        (freightPosition, outterGrid) = (freightStation, this.outterGrid);
}
