namespace Mellowpop.Board.Elements;

/// <summary>
/// Carries everything on a chain of cells one cell on per move, and from the last cell into the first. The model
/// changes when a step starts; the items then catch up on screen.
/// </summary>
internal sealed class EliminateConveyerBelt : Component
{
    /// <summary>Steps a second.</summary>
    public float speed = 1.5f;

    private readonly List<Cargo> moveItems = [];
    private EliminateManager manager = null!;
    private EliminateGrid[] moveGrids = [];
    private BeltArrows arrows = null!;
    private bool isLoop;

    // Steps asked for and not yet finished, the running one included.
    private int conveyCount;
    private bool isStepping;
    private float rate;

    public void Initialize(EliminateManager manager, EliminateItemData itemData, EliminateGrid?[,] grids, Node root)
    {
        this.manager = manager;
        (conveyCount, isStepping, rate) = (0, false, 0);
        moveItems.Clear();
        var cells = grids.CellsOnPath([.. itemData.pathH, itemData.gridH], [.. itemData.pathW, itemData.gridW]);

        // The path is listed against the direction of travel.
        moveGrids = [.. Enumerable.Reverse(cells)];
        Array.ForEach(moveGrids, grid => grid.existConveyBelt = true);
        isLoop = moveGrids.Length > 2 && grids.NeighborsOf(moveGrids[0]).Contains(moveGrids[^1]);
        arrows = new BeltArrows(CreatePieces(root).SelectMany(piece => piece.moveSegments), isLoop);
    }

    /// <summary>
    /// Asks for one step. It waits for a running step, and for pieces that still move on the belt's cells.
    /// </summary>
    public void Convey()
    {
        conveyCount++;
        TryStartStep();
    }

    protected override void OnUpdate()
    {
        if (isStepping && rate > 1)
        {
            FinishStep();
        }

        TryStartStep();
        if (isStepping)
        {
            arrows.MoveArrow(rate);
            MoveItems();
            rate += Time.Delta * speed;
        }
    }

    private static bool IsCarried(EliminateItem item) => item.GetItemType()
        is not (EliminateItemType.CoverGrass or EliminateItemType.CoverGrass2 or EliminateItemType.Tile);

    private IEnumerable<EliminateConveyerBeltMove> CreatePieces(Node root)
    {
        List<EliminateDirection> steps = [.. moveGrids.Zip(moveGrids.Skip(1), (from, to) => from.DirectionTo(to))];
        if (steps.Count == 0)
        {
            yield break;
        }

        // An open belt runs straight through its end cells.
        var closing = moveGrids[^1].DirectionTo(moveGrids[0]);
        steps = [isLoop ? closing : steps[0], .. steps, isLoop ? closing : steps[^1]];
        for (var i = 0; i < moveGrids.Length; i++)
        {
            if (manager.GetInstance(EliminateConstant.CONVEYER_BELT_MOVE_ARROW, false) is { } node)
            {
                node.SetParent(root);
                node.Position = moveGrids[i].Node.Position;
                node.Active = true;
                var piece = node.Require<EliminateConveyerBeltMove>();
                piece.SetMoveSegments(steps[i], steps[i + 1]);
                yield return piece;
            }
        }
    }

    private void TryStartStep()
    {
        if (isStepping || conveyCount < 1 || moveGrids.Any(HasMovingItem))
        {
            return;
        }

        isStepping = true;
        for (var i = 0; i < moveGrids.Length; i++)
        {
            PickUp(moveGrids[i], moveGrids[(i + 1) % moveGrids.Length], wraps: !isLoop && i == moveGrids.Length - 1);
        }

        moveItems.ForEach(cargo => cargo.Destination.FallTo(cargo.Item));
        MoveItems();
    }

    private static bool HasMovingItem(EliminateGrid grid) =>
        grid.items.Any(item => item.IsShown() && (item.falling || item.switching));

    private void PickUp(EliminateGrid grid, EliminateGrid destination, bool wraps)
    {
        foreach (var item in grid.items.OfType<EliminateItem>().Where(IsCarried).ToList())
        {
            item.StartConvey();
            moveItems.Add(new Cargo(item, item.Node.Position, destination, wraps));
            grid.LeaveFrom(item, 0);
        }
    }

    private void MoveItems()
    {
        DropLostCargo();
        foreach (var (item, start, destination, wraps) in moveItems)
        {
            item.Node.Position = Vector2.Lerp(start, destination.Node.Position, !wraps ? rate : rate < 0.5f ? 0 : 1);
            if (wraps)
            {
                item.Node.LocalScale = BeltArrows.WrapScale(rate);
            }
        }
    }

    /// <summary>A destroyed item may be back from the pool in another cell before the step is over.</summary>
    private void DropLostCargo() =>
        moveItems.RemoveAll(static cargo => !cargo.Item.IsShown() || cargo.Item.parentGrid != cargo.Destination);

    private void FinishStep()
    {
        isStepping = false;
        conveyCount--;
        rate = conveyCount > 0 ? rate - 1 : 0;
        arrows.MoveArrowOneRound();
        arrows.Rest();
        DropLostCargo();
        foreach (var cargo in moveItems)
        {
            cargo.Item.FinishConvey();
            cargo.Item.Node.LocalPosition = Vector2.Zero;
            if (cargo.Wraps)
            {
                cargo.Item.Node.LocalScale = Vector2.One;
            }
        }

        moveItems.Clear();
        if (conveyCount == 0)
        {
            Settle();
        }
    }

    private void Settle()
    {
        foreach (var grid in moveGrids)
        {
            manager.TryExitMove(grid);
            if (grid.DyeItem() is { } piece)
            {
                manager.GridDye(piece);
            }
        }

        // These have no look of their own to carry along.
        manager.OnVirusChanged();
        manager.OnPlasticineChanged();
        manager.OnOneItemFallFinish();
        manager.CheckFall(false);
    }

    private readonly record struct Cargo(EliminateItem Item, Vector2 Start, EliminateGrid Destination, bool Wraps);
}
