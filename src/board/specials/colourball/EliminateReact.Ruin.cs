/*
 * Plays the swap of two colour balls. RuinBallReaction spends both, holds their cells, runs
 * ChargeRuin for the charge time and then sends RuinWave over the page, twice in super exchange
 * mode. A wave first works out an arrival time for each cell and locks the free pieces; then
 * RuinItemsDestroy compares those times with the elapsed time on each frame and passes the cells
 * just reached to RuinCell. The three page-sized arrays belong to one wave and are built anew for
 * the next.
 */
namespace Mellowpop.Board.Rules;

// Two colour balls charge up and send a wave over the whole page.
partial class EliminateReact
{
    /// <summary>
    /// Seconds the wave needs per unit of distance: a cell 4 units from the centre is hit after 0.2
    /// seconds.
    /// </summary>
    private const float RuinSecondsPerUnit = 0.05f;
    /// <summary>
    /// Keeps the cells of the two balls locked slightly longer than the charge, so that they don't
    /// refill before the wave starts: a charge of 1 second locks them for 1.2.
    /// </summary>
    private const float RuinLockMargin = 0.2f;
    private const float RuinWaveInterval = 1;
    private const float RuinLingerSeconds = 2;

    /// <param name="delay">The charge time.</param>
    public IEnumerator<Wait> RuinBallReaction(EliminateReactInfo reactInfo, float delay, Action? OnComplete)
    {
        var grids = manager.GetCurrentGrids()!;
        // Both cells are noted before the balls are spent, as they are needed for the locks and
        // the grass check afterwards. propItem must be set; mixItem may be null.
        var (propGrid, mixGrid) = (reactInfo.propItem!.parentGrid, reactInfo.mixItem?.parentGrid);
        var position = propGrid.Node.Position;
        var reactionIndex = SpendPairedPropItem(reactInfo.propItem, destroyDelay: -1);
        var effect = ShowBallEffect(EliminateConstant.PARTICLE_EXCHANGE_TWO, position);
        manager.PlaySound(EliminateSoundType.ExhangeTwo, position, true, 0);
        propGrid.FallLockCountDown(delay + RuinLockMargin);
        mixGrid?.FallLockCountDown(delay + RuinLockMargin);
        manager.ShakeScreen(ScreenShakeArea.TwoExchangeReaction, isScreenShake: false, isVibrate: true);

        // One charge for each cell that exists, doubled when two waves will run: 60 cells give 60,
        // or 120 in super exchange mode.
        var charge = grids.OfType<EliminateGrid>().Count() * (manager.isSuperExchangeMode ? 2 : 1);
        manager.AddExchangeChargeCount(charge);
        var pop = manager.enableExchangeChargeCountPop
            ? new ChargePop(ShowEffect(ChargePop.EffectName, position))
            : null;
        yield return Wait.For(ChargeRuin(delay, charge, pop));

        manager.PlaySound(EliminateSoundType.Bomb, position, true, 0);
        // Grass under either ball lets the wave spread it. The answer is taken once, before any
        // cell is hit, and serves both waves.
        var existGrass = propGrid.ExistGrass() || mixGrid?.ExistGrass() is true;
        manager.ShakeScreen(ScreenShakeArea.TwoExchangeReaction, isScreenShake: true, isVibrate: false);
        var blastTime = Time.Now;
        yield return Wait.For(RuinWave(grids, position, existGrass, reactionIndex));
        if (manager.isSuperExchangeMode)
        {
            // The interval runs from the start of the first wave, not its end: if that wave took
            // 0.6 seconds, 0.4 are left to wait.
            yield return Wait.Seconds(RuinWaveInterval - (float)(Time.Now - blastTime));
            // The second wave takes its own reaction index from ReactionCount instead of sharing
            // the first one's.
            yield return Wait.For(RuinWave(grids, position, existGrass, ReactionCount()));
        }

        // Called before the effects linger, so that the caller can go on while they fade.
        OnComplete?.Invoke();
        yield return Wait.Seconds(RuinLingerSeconds);
        ReleaseBallEffects(effect, pop);
    }

    /// <summary>Works out when the wave reaches each cell, and holds the pieces in place until then.</summary>
    private static void RuinItemsAndDelay(
        float[,] ruinDelays, EliminateItem?[,] lockedItems, EliminateGrid?[,] grids, Vector2 centerPosition)
    {
        foreach (var cell in grids.Present())
        {
            ruinDelays.Of(cell) = Vector2.Distance(cell.Node.Position, centerPosition) * RuinSecondsPerUnit;
            // A piece that is already locked is left out, so that the wave doesn't later undo a
            // lock it didn't set.
            lockedItems.Of(cell) = cell.GetMatchItem() is { itemLock: false } piece ? piece : null;
            lockedItems.Of(cell)?.LockItem();
        }
    }

    private IEnumerator<Wait> ChargeRuin(float seconds, int charge, ChargePop? pop)
    {
        for (var left = seconds; Time.HasLeft(left);)
        {
            left -= Time.Delta;
            // With 2 seconds and a charge of 80, half a second left shows 1 - 0.25 = 0.75 of it,
            // or 60. The last frame can take the time left below zero, and the clamp keeps the
            // count from passing the charge.
            pop?.RaiseTo((int)(Calc.Clamp01(1 - (left / seconds)) * charge));
            somethingFlying = isReactionForDynamicStrategy = true;
            yield return Wait.NextFrame;
        }

        pop?.End();
    }

    /// <summary>Hits every cell of the page once, outward from the centre.</summary>
    private IEnumerator<Wait> RuinWave(EliminateGrid?[,] grids, Vector2 centre, bool existGrass, int reactionIndex)
    {
        var ruinDelays = new float[Rows, Columns];
        var lockedItems = new EliminateItem?[Rows, Columns];
        var alreadyDestroyedMap = new bool[Rows, Columns];
        RuinItemsAndDelay(ruinDelays, lockedItems, grids, centre);
        var someItemWaitToReact = true;
        // The first pass runs at time zero, so the centre is hit at once. The time grows after the
        // yield, by the length of the new frame.
        for (var ruinDelay = 0f; someItemWaitToReact; ruinDelay += Time.Delta)
        {
            someItemWaitToReact = RuinItemsDestroy(
                grids, lockedItems, ruinDelays, ruinDelay, alreadyDestroyedMap, existGrass, reactionIndex);
            somethingFlying = isReactionForDynamicStrategy = true;
            yield return Wait.NextFrame;
        }

        RuinGridDestroy();
    }

    /// <summary>Hits the cells that the wave has reached by now. True while some cell still waits for it.</summary>
    private bool RuinItemsDestroy(
        EliminateGrid?[,] grids, EliminateItem?[,] lockedItems, float[,] ruinDelays, float ruinDelay,
        bool[,] alreadyDestroyedMap, bool existGrass, int reactionIndex)
    {
        var someCellWaits = false;
        List<FlyInfo> flights = [];
        foreach (var cell in grids.Present())
        {
            if (Time.HasLeft(ruinDelays.Of(cell) - ruinDelay))
            {
                someCellWaits = true;
            }
            else if (!alreadyDestroyedMap.Of(cell))
            {
                // Without this mark the cell would be hit again on each later frame until the wave
                // has ended.
                alreadyDestroyedMap.Of(cell) = true;
                // Frees the piece noted at the start of the wave, whatever the cell holds by now,
                // and does so before the hit.
                lockedItems.Of(cell)?.UnLockItem();
                RuinCell(cell, existGrass, reactionIndex, flights);
            }
        }

        // Flights from all cells reached in this frame are launched together.
        LaunchTargetFlights(flights);
        return someCellWaits;
    }

    private void RuinCell(EliminateGrid cell, bool existGrass, int reactionIndex, List<FlyInfo> flights)
    {
        // The returned items are those the hit affects; grass spreads only if there is at least
        // one.
        var items = cell.TryPropDestroy(EliminateItemType.Exchange);
        SpreadGrassIfAble(cell, existGrass && items.Count > 0);
        foreach (var item in items)
        {
            // A piece with a reaction of its own is set off instead of being destroyed. A dye bag
            // is passed over here because OpenDyeBag deals with it below.
            if (manager.OwnReaction(item) is { } react)
            {
                SetOffAtOnce(react);
            }
            else if (item.GetItemType() != EliminateItemType.DyeBag)
            {
                PropDestroyItem(item, EliminateItemType.Exchange, -1, flights, reactionIndex);
            }
        }

        if (OpenDyeBag(cell) is { } dyeBag)
        {
            ReactionDyeItem(dyeBag, reactionIndex);
        }

        cell.RemoveClapBoard(OnOneClapboardDestroyed);
    }

    /// <summary>Tells the page that every place was hit, holes included.</summary>
    private void RuinGridDestroy()
    {
        for (var place = 0; place < Rows * Columns; place++)
        {
            // Turns the running number into row and column: with 9 columns, place 20 is row 2,
            // column 2.
            manager.currentPage.OnGridDestroy(place / Columns, place % Columns);
        }
    }
}
