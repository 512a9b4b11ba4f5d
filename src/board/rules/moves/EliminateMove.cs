namespace Mellowpop.Board.Rules;

/// <summary>
/// Moves things on and off the board: gravity, flights and the hint. Made for every level from the mover template,
/// which may override any curve.
/// </summary>
internal sealed partial class EliminateMove : Component
{
    /// <summary>Progress of a swap.</summary>
    public Curve switchCurve = new((0, 0), (0.5f, 0.6f), (1, 1));

    /// <summary>Over a swap, the scale of the piece that is moved, which lifts over the other, and of that other.</summary>
    public Curve switchLiftCurve = new((0, 1), (1, 1));
    public Curve switchDipCurve = new((0, 1), (1, 1));

    private const float CellSize = EliminateConstant.GRID_SIDE_SIZE;

    private EliminateManager manager = null!;
    private int flyGOSortingOrderCount = EliminateConstant.FLY_SORTING_ORDER_BASE;
    private bool isSomethingFalling;

    private static EliminateMoveConfig Config => EliminateMoveConfig.Instance;

    public EliminateMove InitialMove(EliminateManager manager)
    {
        this.manager = manager;
        pascalTriangleMap.Clear();
        ResetSortingOrderCount();
        return this;
    }

    public void ResetSortingOrderCount() => flyGOSortingOrderCount = EliminateConstant.FLY_SORTING_ORDER_BASE;

    /// <summary>A heartbeat, raised on every frame of a fall or an exit flight.</summary>
    public bool IsSomethingFalling(bool shouldReset)
    {
        var isFalling = isSomethingFalling;
        isSomethingFalling &= !shouldReset;
        return isFalling;
    }
}
