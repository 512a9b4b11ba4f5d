/*
 * Turns leftover moves into special pieces, sets them off, and counts and pays their coins.
 * SetInteractionToProps takes a plan from BonusPlanner and starts one routine per piece, which
 * waits its turn, flies a spark to the cell, places the piece and passes it to
 * DelayInteractionPropReaction. These routines share interactionPropList, kept in order of
 * placement, and isWinPropReact, which they raise again on each frame or report because reading it
 * through IsWinPropReact clears it. When the bonus time ends, no more pieces are placed, but those
 * already on the board still go off.
 */
namespace Mellowpop.Board.Rules;

// The bonus time: leftover moves become special pieces, and every special piece pays coins.
partial class EliminateReact
{
    private const float BonusFlightGap = 0.3f;
    private const float BonusSetOffGap = 0.1f;
    private const float BonusBirthSeconds = 0.2f;
    private const float BonusCoinLift = 0.8f * EliminateConstant.GRID_SIDE_SIZE;
    private const float BonusCoinHalfGap = 0.03f;

    /// <summary>Whether a flight or a set-off is still pending. Asking clears the flag.</summary>
    public bool IsWinPropReact() => Flag.Take(ref isWinPropReact);

    /// <summary>Starts one pass of turning moves into special pieces.</summary>
    public void SetInteractionToProps(bool[,] canGenerateMap)
    {
        if (manager.GetCurrentGrids() is not { } grids)
        {
            return;
        }

        // DelayInteractionPropReaction waits for the pieces listed before its own, so each pass
        // starts with an empty list.
        interactionPropList.Clear();
        var plan = BonusPlanner.Plan(canGenerateMap, manager.GetInteractionCountDown());
        foreach (var (n, (prop, h, w)) in plan.Index())
        {
            var preDelay = BonusFlightGap * (n + 1);
            // Launches are 0.3 apart and set-offs 0.1 apart, counted from the last launch. With
            // five pieces the first has 0.3 + 1.2 = 1.5 and the last 1.5 + 0.4 = 1.9, before
            // flight and birth time are added.
            var delay = (BonusFlightGap * plan.Count) + (BonusSetOffGap * n) - preDelay;
            StartRoutine(DelayChangePropAndReaction(preDelay, delay, prop.Kind, prop.Reaction, grids[h, w]!));
        }

        // Raised at once, even for an empty plan, so that a check made right after this call finds
        // the pass pending.
        isWinPropReact = true;
    }

    /// <summary>The coins that the special pieces on the board would still collect, each counted once.</summary>
    public int PropCoveredCoinCount()
    {
        if (manager.GetCurrentGrids() is not { } grids)
        {
            return 0;
        }

        var covered =
            from cell in grids.OfType<EliminateGrid>()
            from prop in BonusProp.All
            where Holds(cell, prop.Kind)
            from place in prop.Around(cell.hIndex, cell.wIndex)
            select grids[place.H, place.W];
        // Distinct keeps a coin under two overlapping areas from counting twice, and Holds turns
        // down holes and dying pieces.
        return covered.Distinct().Count(cell => Holds(cell, EliminateItemType.Coin));

        static bool Holds(EliminateGrid? cell, EliminateItemType kind) =>
            cell?.GetMatchItem() is { dying: false } piece && piece.itemType == kind;
    }

    /// <summary>Pays the coins of a special piece that goes off, during the bonus time only.</summary>
    public void AddBonusCountAfterPropReact(int count, Vector2 position)
    {
        if (!manager.isWin || manager.isWinBonusTimeEnd || !manager.ExistCoinTarget())
        {
            return;
        }

        var start = position + new Vector2(0, BonusCoinLift);
        // Half a gap before the first coin and a full one between coins: three coins leave at
        // 0.03, 0.09 and 0.15.
        var delays = Enumerable.Range(0, count).Select(i => ((2 * i) + 1) * BonusCoinHalfGap);
        LaunchTargetFlights([.. delays.Select(delay => new FlyInfo().SetFlyInfo(
            start, Vector2.One, 0, EliminateItemType.Coin, EliminateFlyType.TargetPop, delay))]);
    }

    private IEnumerator<Wait> DelayChangePropAndReaction(
        float preDelay, float delay, EliminateItemType propType, EliminateReactType reactType,
        EliminateGrid replaceGrid)
    {
        for (; Time.HasLeft(preDelay) && !manager.isWinBonusTimeEnd; preDelay -= Time.Delta)
        {
            isWinPropReact = true;
            yield return Wait.NextFrame;
        }

        // The loop above also stops when the bonus time ends, and then the move must not be taken
        // off the counter.
        if (manager.isWinBonusTimeEnd)
        {
            yield break;
        }

        isWinPropReact = true;
        manager.MinusOneInteractionShow();
        var (start, end) = (manager.GetInteractionShowPosition(), replaceGrid.Node.Position);
        manager.PlaySound(EliminateSoundType.StepToProp, start, false, 0);
        var spark = TakeEffect(EliminateConstant.STEP_TO_PROP);
        manager.InteractionToPropFly(start, (start + end) / 2, end, spark, -1, (isFinished, _, _) =>
        {
            if (!isFinished)
            {
                isWinPropReact = true;
                return;
            }

            // The spark is released even if the bonus time ended during its flight; only the
            // placing is skipped.
            StartRoutine(DelayReleaseMissleFlyGO(spark));
            if (!manager.isWinBonusTimeEnd)
            {
                var react = new EliminateReactInfo { reactType = reactType };
                react.propItem = PlaceBonusProp(replaceGrid, propType);
                StartRoutine(DelayInteractionPropReaction(delay + BonusBirthSeconds, react));
            }
        });
    }

    private EliminateItem PlaceBonusProp(EliminateGrid cell, EliminateItemType kind)
    {
        if (cell.GetMatchItem() is { } piece)
        {
            ClearPieceForProp(piece, -1);
        }

        var special = manager.TakeItem(kind);
        cell.ReplaceItem(special, shouldReset: true, shouldResetTrans: false, shouldFrush: true);
        var position = special.Node.Position;
        ShowBaseParticle(EliminateConstant.PARTICLE_INTERACTION_TO_PROP, position, special.Node);
        manager.PlaySound(EliminateSoundType.Synthetic, position, false, 0);
        CountAndShowSyntheticPop(kind, position);
        special.Born(isPropBorn: true, shouldLock: false, isBonusTime: true);
        // Must happen before the set-off routine starts, since that looks for the piece in this
        // list.
        interactionPropList.Add(special);
        return special;
    }

    /// <summary>Goes off when all the pieces placed before it have, or when its delay has run out.</summary>
    private IEnumerator<Wait> DelayInteractionPropReaction(float delay, EliminateReactInfo reactInfo)
    {
        var special = reactInfo.propItem!;
        // A snapshot, so pieces that land later cannot hold this one back.
        var earlier = interactionPropList.TakeWhile(other => other != special).ToList();
        // A piece that leaves play while waiting, for instance in another blast, ends the routine
        // without a set-off.
        for (; special.IsInPlay(); delay -= Time.Delta)
        {
            isWinPropReact = true;
            // A falling piece waits even when its delay has run out. The first piece has none
            // before it, so it goes off as soon as it is not falling.
            if (!special.falling && (!Time.HasLeft(delay) || !earlier.Exists(Visibility.IsInPlay)))
            {
                StartRoutine(DelayPropReaction(
                    delay: -1, reactInfo, isExchangeReact: false, isStepToProp: true, reactionIndex: -1,
                    OnComplete: null));
                yield break;
            }

            yield return Wait.NextFrame;
        }
    }
}
