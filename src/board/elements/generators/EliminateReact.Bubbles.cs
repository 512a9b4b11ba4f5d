/*
 * Throws up to three bubbles from a destroyed machine at pieces that can carry one.
 * GenerateBubbles picks the cells and colours, GenerateOneBubbleItemFly holds the target cell's
 * fall lock during the flight, and LandBubble looks at the piece afresh on arrival, because it may
 * have changed meanwhile. A landed bubble ties the piece to a hidden second item; one without a
 * carrier goes to GenerateBubbleTargetFly, which counts it.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Rules;

// The bubble machine, whose bubbles hold a second colour for the piece they land on.
partial class EliminateReact
{
    private const int BubblesPerMachine = 3;
    /// <summary>
    /// Has to stay above FLOAT_MAXVALUE_HALF, which the flight's report compares with to tell this
    /// hold from an ordinary countdown.
    /// </summary>
    private const float BubbleFallLock = 0.8f * float.MaxValue;

    /// <summary>A bubble has popped, or found nothing to land on.</summary>
    public void GenerateBubbleTargetFly(Vector2 itemPosition)
    {
        manager.FreshTarget(BubbleMachine, -1, false);
        ShowBaseParticle(EliminateConstant.PARTICLE_BUBBLE_MATCHINE_BUBBLE_BLAST, itemPosition);
        manager.PlaySound(EliminateSoundType.BubbleMachineBubbleBlast, itemPosition, true);
    }

    private static bool CanCarryBubble(EliminateItem? piece) =>
        piece.IsInPlay() && baseMatchItemTypeSet.Contains(piece.GetItemType());

    private void GenerateBubbles(EliminateItem destroyedItem, EliminateGrid?[,] grids)
    {
        var candidates = grids.CellsWhere(grid => grid.TakesGeneratedItem()
            && grid.GetMatchItem() is { } piece && CanCarryBubble(piece) && !piece.ExistBubbleItem());
        for (var i = 0; i < BubblesPerMachine && candidates.Count > 0; i++)
        {
            var grid = candidates.TakeAtRandom();
            GenerateOneBubbleItemFly(
                DrawBubbleColour(grid.GetMatchItem()!.itemType), destroyedItem.Node.Position, grid);
        }
    }

    /// <summary>
    /// A draw that falls on the piece's own colour moves on to the next weighted one, or back to the first.
    /// </summary>
    private EliminateItemType DrawBubbleColour(EliminateItemType pieceColour)
    {
        var left = Chance.Rules.Range(0, dyeRateTotalCount + 1);
        var weighted = matchTypes.Zip(dyeRates, (Colour, Rate) => (Colour, Rate)).Where(each => each.Rate > 0).ToList();
        foreach (var (colour, rate) in weighted)
        {
            // The rate is taken off before the colour is compared, so the piece's own colour still
            // uses up its share. With rates 2, 3 and 5, a draw of 4 leaves 2, then -1, and gives
            // the second colour; if the piece has that one, the third follows at -6. A draw of 8
            // for a piece of the third colour finds nothing and goes to the first.
            if ((left -= rate) <= 0 && colour != pieceColour)
            {
                return colour;
            }
        }

        // Match1 serves when no rate is above zero.
        return weighted.Count > 0 ? weighted[0].Colour : Match1;
    }

    private void GenerateOneBubbleItemFly(
        EliminateItemType generateType, Vector2 startPosition, EliminateGrid generateGrid)
    {
        var flyGO = manager.GetEffect(EliminateConstant.FLY_BUBBLE_MACHINE, true);
        generateGrid.FallLockCountDown(BubbleFallLock);
        Throw(flyGO, startPosition, generateGrid.Node.Position, -1, 1, (arrived, _, _) =>
        {
            if (arrived)
            {
                manager.ReleaseFlyingObject(flyGO);
                LandBubble(generateType, generateGrid);
                generateGrid.FallLockCountDown(EndingFallLock);
                return;
            }

            // A cell that has lost its piece is let go, so that another can fall in before the bubble lands.
            somethingFlying = true;
            var isHeldEmpty = generateGrid.GetMatchItem() is null
                && generateGrid.fallLockCountDown > EliminateConstant.FLOAT_MAXVALUE_HALF;
            generateGrid.FallLockCountDown(isHeldEmpty ? EndingFallLock : BubbleFallLock);
        });
    }

    private void LandBubble(EliminateItemType generateType, EliminateGrid grid)
    {
        if (grid.GetMatchItem() is not { } piece || !CanCarryBubble(piece))
        {
            GenerateBubbleTargetFly(grid.Node.Position);
            return;
        }

        if (piece.ExistBubbleItem())
        {
            return;
        }

        var other = manager.TakeItem(generateType);
        other.InitialItem(grid);
        other.dynamicStrategyID = piece.dynamicStrategyID;
        // The two items are linked both ways and each gets its own bubble object; the flag is true
        // for the visible piece and false for the hidden one.
        piece.SetBubbleItem(manager.GetInstance(EliminateConstant.BUBBLE_MACHINE_BUBBLE, true), other, true);
        other.SetBubbleItem(manager.GetInstance(EliminateConstant.BUBBLE_MACHINE_BUBBLE, true), piece, false);
        other.Node.Active = false;
        manager.PlaySound(EliminateSoundType.BubbleMachineBubbleDrop, piece.Node.Position, true);
    }
}
