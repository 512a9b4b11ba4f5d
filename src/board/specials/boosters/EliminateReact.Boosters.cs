using static Mellowpop.Board.Model.EliminateConstant;

namespace Mellowpop.Board.Rules;

// The hammer, the cannon and the cross. Each hits a cell as a missile would.
partial class EliminateReact
{
    /// <summary>How far below the lowest cell the cannon stands.</summary>
    private const float CannonDrop = 1.6f * GRID_SIDE_SIZE;

    private static readonly (EliminateDirection Direction, string Hook)[] CrossArms =
    [
        (EliminateDirection.Up, "shuxiao_1"), (EliminateDirection.Down, "shuxiao_3"),
        (EliminateDirection.Left, "shuxiao_4"), (EliminateDirection.Right, "shuxiao_2"),
    ];

    /// <summary>False where the hammer would be wasted.</summary>
    public bool CanHammerHit(EliminateGrid hammerGrid) =>
        hammerGrid.items.LastOrDefault(item => item is not null) is { } top && top.GetItemType() switch
        {
            EliminateItemType.DoughNut or EliminateItemType.DoughNut1 or EliminateItemType.CollectorPlaceHoder
                or EliminateItemType.CollectRocketListener => false,
            EliminateItemType.LinkListener1 or EliminateItemType.LinkListener2 => top.lifeIndex != 0,
            EliminateItemType.PenguinListener => top.itemController is { lifeIndex: not 0 },
            EliminateItemType.Generator3 => generatorGenerateMatch6LeftCount > 0,
            EliminateItemType.PiggyBank => top.EnableDestroy(EliminateItemType.All),
            _ => true,
        };

    /// <summary>A closed scallop is opened first and a flower is hit twice, so that one blow always tells.</summary>
    public void HammerReaction(EliminateGrid hammerGrid)
    {
        var piece = hammerGrid.GetMatchItem();
        if (piece is not null && piece.itemType.IsDiamondRing() && !piece.EnableDestroy(EliminateItemType.All)
            && hammerGrid.GetTopCoverItem() is null)
        {
            manager.StartRoutine(piece.DelayChangeDiamondRingState(EliminateItemType.All, false));
        }
        else if (piece is { itemType: EliminateItemType.Flower, lifeIndex: >= 1 })
        {
            DestroyOneGridOneLife(hammerGrid, EliminateItemType.Missle, ReactionCount(), false);
        }

        DestroyOneGridOneLife(hammerGrid, EliminateItemType.Missle, ReactionCount(), IsWholeGridsExistGrass());
    }

    public bool IsWholeGridsExistGrass() =>
        manager.GetCurrentGrids()?.OfType<EliminateGrid>().Any(cell => cell.ExistGrass()) is true;

    /// <summary>
    /// A brush along the row or a cannon shot up the column; cells are hit as the effect passes them.
    /// </summary>
    public IEnumerator<Wait> UILineReaction(EliminateGrid grid, bool isHorizon, Action? OnComplete)
    {
        var cells = manager.GetCurrentGrids()!.OfType<EliminateGrid>().ToList();
        var lineList = new Queue<EliminateGrid>(
            cells.Where(cell => isHorizon ? cell.hIndex == grid.hIndex : cell.wIndex == grid.wIndex));
        var start = isHorizon
            ? grid.Node.Position with { X = manager.GetScreenCornerPosition(EliminateSceneCorner.TopLeft).X }
            : grid.Node.Position with { Y = cells.Min(cell => cell.Node.Position.Y) - CannonDrop };
        var direction = isHorizon ? EliminateDirection.Right : EliminateDirection.Up;
        var hook =
            ShowBaseParticle(isHorizon ? PARTICLE_UI_PROP_BRUSH : PARTICLE_UI_PROP_CANNON, start)?.uiPropMoveHook;
        yield return Wait.NextFrame;

        var existGrass = IsWholeGridsExistGrass();
        var reactionIndex = ReactionCount();
        while (lineList.Count > 0)
        {
            while (lineList.TryPeek(out var next) && HasSweptPast(hook, next.Node.Position, direction))
            {
                DestroyOneGridOneLife(lineList.Dequeue(), EliminateItemType.Missle, reactionIndex, existGrass);
            }

            yield return Wait.NextFrame;
        }

        OnComplete?.Invoke();
        isReactionForDynamicStrategy = true;
    }

    /// <summary>
    /// Hits the cell, then the cells that the four arms of the effect pass, until the effect is hidden.
    /// </summary>
    public IEnumerator<Wait> UICrossReaction(EliminateGrid grid, Node effectRoot, Action? OnComplete)
    {
        if (manager.GetCurrentGrids() is not { } grids)
        {
            OnComplete?.Invoke();
            yield break;
        }

        var reactionIndex = ReactionCount();
        DestroyOneGridOneLife(grid, EliminateItemType.Missle, reactionIndex, false);
        if (IsWholeGridsExistGrass())
        {
            grid.SpreadGrass();
        }

        var arms = CrossArms.Select(arm => new CrossArm(arm.Direction, effectRoot.FindDeep(arm.Hook), grid)).ToArray();
        for (var isCompleted = false; !isCompleted;)
        {
            foreach (var arm in arms)
            {
                SweepCrossArm(arm, grids, reactionIndex);
            }

            isCompleted = Array.TrueForAll(arms, arm => arm.IsThrough) || !effectRoot.IsShown();
            yield return Wait.NextFrame;
        }

        OnComplete?.Invoke();
    }

    /// <summary>Without a hook the whole line counts as passed, so that the booster still ends.</summary>
    private static bool HasSweptPast(Node? hook, Vector2 position, EliminateDirection direction) =>
        hook is null || Vector2.Dot(hook.Position - position, direction.ToVector()) >= 0;

    private void SweepCrossArm(CrossArm arm, EliminateGrid?[,] grids, int reactionIndex)
    {
        while (!arm.IsThrough && HasSweptPast(arm.Hook, manager.GetGridPosition(arm.H, arm.W), arm.Direction))
        {
            if (grids[arm.H, arm.W] is { } cell)
            {
                DestroyOneGridOneLife(cell, EliminateItemType.Missle, reactionIndex, arm.CarriesGrass);
                arm.CarriesGrass |= cell.ExistGrass();
            }

            arm.Reach++;
        }
    }

    private sealed record CrossArm(EliminateDirection Direction, Node? Hook, EliminateGrid Centre)
    {
        /// <summary>Steps from the centre to the next place to hit.</summary>
        public int Reach { get; set; } = 1;

        public bool CarriesGrass { get; set; } = Centre.ExistGrass();

        public int H => Centre.hIndex + (Direction.Step().H * Reach);

        public int W => Centre.wIndex + (Direction.Step().W * Reach);

        public bool IsThrough => !BoardCells.Contains(H, W);
    }
}
