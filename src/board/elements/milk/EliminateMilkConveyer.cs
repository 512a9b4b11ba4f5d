/*
 * Runs a milk belt whose milk lives in the board's items while the crates only display it.
 * Initialize finds the direction of each cell and builds rim and crates from that. MoveConveyer
 * adds a move and the Moving routine works them off one by one, playing the crates and shifting
 * the items between cells. DestroyMilk lowers milkLifeCount and the crate's display, and bursts
 * the belt at zero. Crate i belongs to cell i for good: after each move it returns there in effect
 * and takes on the load of the item now in that cell.
 */
using static Mellowpop.Board.Model.EliminateConstant;

namespace Mellowpop.Board.Elements;

/// <summary>
/// A belt that carries a crate of milk on each cell and advances after every move. A hit turns a box into a bottle or
/// takes the bottle; the belt bursts when all milk is gone.
/// </summary>
internal sealed class EliminateMilkConveyer : Component
{
    // A listener's life index tells what its cell carries.
    private const int BoxLife = 2;
    private const int BottleLife = 1;

    /// <summary>A rim piece depends on the direction of its cell and of the three before it.</summary>
    private const int DirectionsPerPiece = 4;

    /// <summary>Parent of the rim's pieces, whose models are the hidden children "conveyer_...".</summary>
    public Node conveyer_instance_root = null!;

    public Node milkItemGO = null!;
    public float moveTime = 0.67f;

    private readonly BusyFlag isMoving = new();
    /// <summary>
    /// Every copied rim piece and crate, so that a new Initialize can discard them before building
    /// again.
    /// </summary>
    private readonly List<Node> builtParts = [];
    private EliminateManager manager = null!;
    private EliminateItem conveyerItem = null!;
    private bool isEndToEnd;
    private EliminateGrid[] pathGrids = [];
    private EliminateDirection[] pathDirections = [];
    private EliminateMilkConveyerItem[] milkItems = [];

    // On an open belt, the last cell's crate as it comes back in before the first cell.
    private EliminateMilkConveyerItem? milkItemFirstPre;
    /// <summary>
    /// Moves still to play, counting the one in progress.
    /// </summary>
    private int moveCount;
    private Routine? moveCoroutine;

    /// <summary>
    /// Hits left on the whole belt: two for a box and one for a bottle, so three fresh cells give
    /// 6.
    /// </summary>
    public int milkLifeCount { get; private set; }

    public void Initialize(
        EliminateManager manager, EliminateItem conveyerItem, IEnumerable<EliminateGrid?> pathGrids, bool isEndToEnd)
    {
        this.manager = manager;
        this.conveyerItem = conveyerItem;
        this.pathGrids = [.. pathGrids.OfType<EliminateGrid>()];
        this.isEndToEnd = isEndToEnd;
        milkLifeCount = BoxLife * this.pathGrids.Length;
        moveCount = 0;
        Node.Active = true;
        builtParts.ForEach(part => part.Discard());
        builtParts.Clear();
        // Rim and crates both read the directions, so these come first.
        pathDirections = FindDirections();
        BuildRim();
        BuildCrates();
    }

    public int GetLifeCount() => milkLifeCount;

    public bool IsMoving() => isMoving.Take();

    public void Shake() => EliminateAnimator.Play(Node.Get<Animator>(), "shake");

    public void MoveConveyer()
    {
        moveCount++;
        // A running routine sees the raised count and plays the extra move afterwards, so moves
        // never overlap.
        if (moveCoroutine is not { IsRunning: true })
        {
            moveCoroutine = StartRoutine(Moving());
        }
    }

    /// <summary>Called before the hit changes the listener's life.</summary>
    public void DestroyMilk(EliminateItem listener)
    {
        var index = Array.IndexOf(pathGrids, listener.parentGrid);
        // Leaves out listeners that are not on the path and cells whose milk is already gone,
        // which would otherwise lower the total twice.
        if (index < 0 || listener.lifeIndex is not (BoxLife or BottleLife))
        {
            return;
        }

        var position = pathGrids[index].Node.Position;
        var wasBox = listener.lifeIndex == BoxLife;
        milkLifeCount--;
        // The listener still has its old life here, so the crate is given one less: 2 shows the
        // bottle, 1 shows an empty crate.
        ShowLoad(index, listener.lifeIndex - 1);
        manager.ShowBaseParticle(
            wasBox ? PARTICLE_MILK_CONVEYER_MILK_BOX : PARTICLE_MILK_CONVEYER_MILK_BOTTLE, position);
        // Only a bottle taken counts towards the target; breaking a box does not.
        if (!wasBox)
        {
            manager.FreshTarget(EliminateItemType.MilkConveyer, -1, false);
        }

        var sound = wasBox ? EliminateSoundType.MilkConveyerBox : EliminateSoundType.MilkConveyerBottle;
        manager.PlaySound(sound, position, true);
        if (milkLifeCount <= 0)
        {
            Burst(position);
        }
    }

    private EliminateDirection[] FindDirections()
    {
        // Pairs of neighbours give one direction fewer than there are cells. The last cell of a
        // closed belt points to the first; on an open belt it repeats the one before, so an open
        // belt needs at least two cells. Three cells going right and then up give right, up, up.
        List<EliminateDirection> steps = [.. pathGrids.Zip(pathGrids.Skip(1), (from, to) => from.DirectionTo(to))];
        return [.. steps, isEndToEnd ? pathGrids[^1].DirectionTo(pathGrids[0]) : steps[^1]];
    }

    private void BuildRim()
    {
        var count = pathGrids.Length;
        for (var i = 0; i < count; i++)
        {
            // On an open belt nothing lies before the first cell, so cell 0 knows one direction,
            // cell 1 two, and cells from 3 on all four.
            var known = isEndToEnd ? DirectionsPerPiece : Math.Min(DirectionsPerPiece, i + 1);
            // Newest first: entry 0 is the cell's own direction. The added multiple of count keeps
            // the index from going negative: cell 0, three back, with five cells gives (0 - 3 +
            // 20) % 5 = 2.
            var history = Enumerable.Range(0, known)
                .Select(back => pathDirections[(i - back + (DirectionsPerPiece * count)) % count]);
            ShowConveyerPart(pathGrids[i], [.. history]);
        }

        if (!isEndToEnd)
        {
            ShowEnd(pathGrids[0], EliminateUtility.OppositeDirection(pathDirections[0]));
            ShowEnd(pathGrids[^1], pathDirections[^1]);
        }
    }

    private void ShowConveyerPart(EliminateGrid grid, EliminateDirection[] history)
    {
        if (MilkBeltPieces.For(history) is var (left, right))
        {
            // Both pieces sit half a cell behind the centre, one on either side. The side vector
            // is a quarter turn of the way ahead: (1, 0) becomes (0, 1).
            var ahead = history[0].ToVector() * HalfGridSize;
            var leftHand = new Vector2(-ahead.Y, ahead.X);
            ShowRimPiece(left, grid.Node.Position - ahead + leftHand);
            ShowRimPiece(right, grid.Node.Position - ahead - leftHand);
        }
    }

    private void ShowEnd(EliminateGrid grid, EliminateDirection direction) =>
        ShowRimPiece($"end_{direction.LowerName()}", grid.Node.Position);

    private void ShowRimPiece(string piece, Vector2 position)
    {
        // A piece without a model is left out.
        if (Node.FindDeep($"conveyer_{piece}") is { } model)
        {
            var copy = model.ShowCopy(conveyer_instance_root, position);
            copy.Name = piece;
            builtParts.Add(copy);
        }
    }

    private void BuildCrates()
    {
        milkItems = [.. pathGrids.Select((grid, i) => CreateCrate($"item{i}", grid.Node.Position, pathDirections[i]))];
        milkItemFirstPre = null;
        if (!isEndToEnd)
        {
            // One cell before the start, so that the crate seems to come in from outside the belt.
            var before = pathGrids[0].Node.Position - (pathDirections[0].ToVector() * GRID_SIDE_SIZE);
            milkItemFirstPre = CreateCrate("item_pre", before, pathDirections[0]);
            milkItemFirstPre.Node.Active = false;
        }
    }

    private EliminateMilkConveyerItem CreateCrate(string name, Vector2 position, EliminateDirection direction)
    {
        var node = milkItemGO.ShowCopy(milkItemGO.Parent, position);
        node.Name = name;
        builtParts.Add(node);
        var crate = node.Require<EliminateMilkConveyerItem>();
        SetLoad(crate, BoxLife);
        crate.HideAnimator(direction);
        return crate;
    }

    private static void SetLoad(EliminateMilkConveyerItem? crate, int life)
    {
        crate?.SetBox(life == BoxLife);
        crate?.SetBottle(life == BottleLife);
    }

    private void ShowLoad(int index, int life)
    {
        SetLoad(milkItems[index], life);
        // The spare crate shows the last cell's milk coming back in, so its load has to follow
        // that of the last crate.
        if (index == milkItems.Length - 1)
        {
            SetLoad(milkItemFirstPre, life);
        }
    }

    private void Burst(Vector2 hitPosition)
    {
        Array.ForEach(pathGrids, grid => manager.ShowBaseParticle(PARTICLE_MILK_CONVEYER_PANEL, grid.Node.Position));
        // Ends a move in progress and drops those still owed, before the belt is hidden and its
        // item destroyed.
        StopRoutine(moveCoroutine);
        Node.Active = false;
        conveyerItem.PropDestroy(false, -1, EliminateItemType.Bomb);
        manager.PlaySound(EliminateSoundType.MilkConveyerPanel, hitPosition, true);
    }

    private IEnumerator<Wait> Moving()
    {
        // The count drops only after a pass, so a move added during the animation keeps the loop
        // going.
        for (; moveCount > 0; moveCount--)
        {
            PlayCrates();
            yield return isMoving.Hold(moveTime / 2);
            // The items change cells halfway through the animation, while the crates keep their
            // old loads until it ends.
            ShiftMilk();
            yield return isMoving.Hold(moveTime / 2);
            // The loads are read from the shifted items, so hits during the move are included. A
            // cell without an item shows an empty crate.
            for (var i = 0; i < pathGrids.Length; i++)
            {
                ShowLoad(i, pathGrids[i].GetMatchItem()?.lifeIndex ?? 0);
            }
        }

        milkItemFirstPre?.Node.Active = false;
        for (var i = 0; i < milkItems.Length; i++)
        {
            milkItems[i].HideAnimator(pathDirections[i]);
        }
    }

    private void PlayCrates()
    {
        // Each crate runs from its own cell's direction into the next one's, which lets it turn at
        // a corner. The last has no next cell and is handled below.
        for (var i = 0; i < milkItems.Length - 1; i++)
        {
            milkItems[i].Play(pathDirections[i], pathDirections[i + 1], isShow: false, isHide: false);
        }

        milkItemFirstPre?.Node.Active = true;
        milkItemFirstPre?.Play(pathDirections[0], pathDirections[0], isShow: true, isHide: false);
        var afterLast = isEndToEnd ? pathDirections[0] : pathDirections[^1];
        // On an open belt the last crate disappears while the spare one appears at the start; on a
        // closed belt it simply runs on into the first cell.
        milkItems[^1].Play(pathDirections[^1], afterLast, isShow: false, isHide: !isEndToEnd);
    }

    /// <summary>Open belts wrap around like closed ones; only their display differs.</summary>
    private void ShiftMilk()
    {
        // Kept aside because the first pass of the loop replaces it. Going from the far end back,
        // each item moves on before its own cell is overwritten: A, B, C becomes C, A, B.
        var last = pathGrids[^1].GetMatchItem();
        for (var i = pathGrids.Length - 2; i >= 0; i--)
        {
            pathGrids[i + 1].ReplaceItem(
                pathGrids[i].GetMatchItem(), shouldReset: false, shouldResetTrans: true, shouldFrush: false);
        }

        pathGrids[0].ReplaceItem(last, shouldReset: false, shouldResetTrans: true, shouldFrush: false);
    }
}
