/*
 * SyntheticReactions carries out a list of matches, and SyntheticAndPropReactions a match together
 * with a special piece. Both go through DelaySyntheticReaction, which closes the birth cell, hits
 * the pieces and then tries to bear a special piece. If nothing is born, a plain ending follows.
 * Either ending first locks the matched cells and then passes the hit to the neighbours through
 * DestroyInfluenceItems, which also handles reactions of special pieces. Marks for the neighbour
 * cells sit in one shared array that is rewritten for each call.
 */
namespace Mellowpop.Board.Rules;

// Carrying out matches. All of it happens in one call; the timing on screen comes from the delays handed to items,
// flights and fall locks.
partial class EliminateReact
{
    // Keeps the birth cell, one of the matched cells, closed while the match is carried out: the count of the matched
    // cells' locks after the birth opens it again.
    internal const float BirthCellLock = Time.UntilNextStep;
    private const float NeighbourHitDelay = 0.1f;

    /// <summary>
    /// Decides which types TryBearSpecial can bear. A type without an entry here gets the plain
    /// ending of a match.
    /// </summary>
    private static readonly Dictionary<EliminateItemType, (string Effect, ScreenShakeArea Shake)> specialBirths = new()
    {
        [EliminateItemType.Missle] = (EliminateConstant.PARTICLE_MISSLE_SYNTHETIC, ScreenShakeArea.MissileSynthetic),
        [EliminateItemType.Vertical] =
            (EliminateConstant.PARTICLE_LINE_VERTICAL_SYNTHETIC, ScreenShakeArea.VerticalSynthetic),
        [EliminateItemType.Horizon] =
            (EliminateConstant.PARTICLE_LINE_HORIZON_SYNTHETIC, ScreenShakeArea.HorizonSynthetic),
        [EliminateItemType.Bomb] = (EliminateConstant.PARTICLE_BOMB_SYNTHETIC, ScreenShakeArea.BombSynthetic),
        [EliminateItemType.Exchange] =
            (EliminateConstant.PARTICLE_EXCHANGE_SYNTHETIC, ScreenShakeArea.ExchangeSynthetic),
    };

    /// <summary>
    /// Scratch marks indexed by hIndex and wIndex, valid only from MarkCellsBeside until the next
    /// call to it.
    /// </summary>
    private readonly bool[,] isDestroyInfluenceGrids = new bool[Rows, Columns];

    /// <param name="isAutoFall">True for a cascade, false for a player's move.</param>
    public void SyntheticReactions(IReadOnlyList<EliminateReactInfo> reacts, bool isAutoFall, Action? onComplete)
    {
        foreach (var react in reacts)
        {
            DelaySyntheticReaction(react, null);
        }

        // A cascade leaves the flag as it is, so it cannot wipe out a move's mark that
        // IsReactingEnd has not yet taken.
        isReactionForDynamicStrategy |= !isAutoFall;
        onComplete?.Invoke();
    }

    /// <summary>A swap that sets off a special piece and makes a match with the other piece.</summary>
    public void SyntheticAndPropReactions(EliminateReactInfo propReact, EliminateReactInfo syntheticReact)
    {
        Action onComplete = manager.OnInteractionReactionComplete;
        // With no special piece ready, the match runs alone and reports the end of the interaction
        // itself.
        if (propReact.propItem is not { } special || special.IsItemBusy())
        {
            DelaySyntheticReaction(syntheticReact, onComplete);
            return;
        }

        special.LockItem();
        // Only prepared here, because the match has to be carried out before the special piece
        // goes off. A colour ball gives null and takes its own branch, where the order is
        // different.
        Action? setOff = propReact.reactType switch
        {
            EliminateReactType.missle => () => MissleReaction(propReact, false, onComplete),
            EliminateReactType.horizon => () => HorizonReaction(propReact, onComplete),
            EliminateReactType.vertical => () => VerticalReaction(propReact, onComplete),
            EliminateReactType.bomb => () =>
                BombReaction(propReact, shouldShakeScreen: true, existGrass: false, reactionIndex: -1, onComplete),
            _ => null,
        };
        if (setOff is not null)
        {
            // The match gets no callback, since the special piece's reaction carries onComplete.
            // Passing it to both would report the interaction twice.
            DelaySyntheticReaction(syntheticReact, null);
            setOff();
            manager.score.CountReactionScore(propReact.reactType, true);
        }
        else if (propReact.reactType == EliminateReactType.exchangeBall)
        {
            // The match waits until the ball has marked its pieces.
            StartColourBall(propReact, () => DelaySyntheticReaction(syntheticReact, null), onComplete);
            manager.score.CountReactionScore(propReact.reactType, true);
        }

        isReactionForDynamicStrategy = true;
    }

    /// <summary>Hits what lies beside the cleared cells.</summary>
    /// <param name="lockDelay">How long the cells that were hit stay closed; 0 opens them.</param>
    public void DestroyInfluenceItems(
        IReadOnlyList<EliminateGrid> destroyGrids, EliminateReactInfo reactInfo, float lockDelay,
        EliminateItemType reactItemType)
    {
        if (manager.GetCurrentGrids() is not { } grids)
        {
            return;
        }

        MarkCellsBeside(destroyGrids);
        var isMatch = reactInfo.reactType is EliminateReactType.synthetic or EliminateReactType.exchangeBall;
        // A match or colour ball hits with the type of the matched pieces, any other reaction with
        // the type of the special piece behind it.
        var hitType = isMatch ? reactItemType : InfluenceHitType(reactInfo.reactType);
        // Collected in full before the first hit, so nothing that a hit sets in motion can change
        // the marks while they are being read.
        var items = InfluencedItems(grids, isMatch, hitType);

        // Shared by all neighbours: an item listed twice, through two marked cells, refuses its
        // second hit and is skipped below.
        var reactionIndex = ReactionCount();
        List<FlyInfo> flyList = [];
        foreach (var item in items)
        {
            if (!NormalDestroyItem(item, hitType, -1, flyList, reactionIndex, NeighbourHitDelay))
            {
                continue;
            }

            if (lockDelay > 0)
            {
                item.parentGrid.FallLockCountDown(lockDelay);
            }
            else
            {
                // FallLockCountDown would take only one frame off a running lock when given 0, so
                // opening the cell needs the forced set.
                item.parentGrid.ForceSetFallLockCountDown(lockDelay);
            }
        }

        LaunchTargetFlights(flyList);
    }

    /// <summary>Counts a special piece that was made, with a pop when the level asks for one.</summary>
    public void CountAndShowSyntheticPop(EliminateItemType propType, Vector2 position)
    {
        ShowCountPop(propType, 1, position);
        manager.AddSyntheticCount(propType);
    }

    private static EliminateItemType InfluenceHitType(EliminateReactType reactType) => reactType switch
    {
        EliminateReactType.missle or EliminateReactType.trippleMissle => EliminateItemType.Missle,
        EliminateReactType.horizon => EliminateItemType.Horizon,
        EliminateReactType.vertical => EliminateItemType.Vertical,
        EliminateReactType.bomb or EliminateReactType.bigBomb => EliminateItemType.Bomb,
        _ => EliminateItemType.None,
    };

    // A delay of 0 holds nothing; it counts a running lock down by one frame.
    private static void DelaySyntheticGridsFall(EliminateReactInfo react, float delay)
    {
        // Runs after the hits and still goes through each piece's parentGrid, so a destroyed piece
        // must keep that reference until this is done.
        foreach (var item in react.matchItems)
        {
            item.parentGrid.FallLockCountDown(delay);
        }

        if (react.syntheticGrid is { } birthGrid)
        {
            birthGrid.GetNextGrids(out var nextGrids, out _);
            foreach (var next in nextGrids)
            {
                next.FallLockCountDown(delay);
            }
        }
    }

    private void DelaySyntheticReaction(EliminateReactInfo react, Action? onComplete)
    {
        // Taken before the hits and handed on as the type that strikes the neighbours. A match
        // must hold at least one piece.
        var reactItemType = react.matchItems[0].GetItemType();
        if (react.syntheticType != EliminateItemType.None && react.syntheticGrid is { } lockedGrid)
        {
            // A cell that is already locked is passed its own remaining time in place of
            // BirthCellLock.
            lockedGrid.FallLockCountDown(lockedGrid.IsFallLocked() ? lockedGrid.fallLockCountDown : BirthCellLock);
        }

        // Asked for every match, with None when it bears nothing. It comes before the hits, while
        // the first piece is still untouched, and a false answer is reported as the plan going
        // wrong.
        if (!react.matchItems[0].parentGrid.RemoveDynamicStrategySyntheticProp(react.syntheticType, true))
        {
            manager.OnDynamicStrategyGoWrong();
        }

        DestroyMatchItems(react, out var destroyGrids);
        // Also false when no instance of the special piece could be had, so such a match still
        // locks its cells and hits its neighbours.
        if (!TryBearSpecial(react, destroyGrids, reactItemType))
        {
            var config = EliminateMoveConfig.Instance;
            DelaySyntheticGridsFall(react, config.itemDestroyLockGridFall);
            DestroyInfluenceItems(destroyGrids, react, config.itemSyntheticLockGridFall, reactItemType);
            manager.FallMatchReaction();
            manager.ShakeScreen(ScreenShakeArea.Match, isScreenShake: true, isVibrate: true);
        }

        onComplete?.Invoke();
    }

    private bool TryBearSpecial(
        EliminateReactInfo react, List<EliminateGrid> destroyGrids, EliminateItemType reactItemType)
    {
        var type = react.syntheticType;
        // The instance is asked for last, so none is taken for a type that has no birth or a match
        // that has no birth cell.
        if (!specialBirths.TryGetValue(type, out var birth) || react.syntheticGrid is not { } grid
            || manager.GetItemInstance(EliminateConstant.GetItemAssetName(type, false), type) is not { } node)
        {
            return false;
        }

        var position = grid.Node.Position;
        var effect = ShowBaseParticle(birth.Effect, position, node);
        manager.ShakeScreen(birth.Shake, isScreenShake: true, isVibrate: true);

        // The cell has to be emptied before Born fills it. The old piece's planned id, or -1 for
        // an empty cell, passes to the new piece.
        var plannedId = ClearBirthCell(grid);
        manager.PlaySound(EliminateSoundType.Synthetic, position, true, 0);
        var piece = node.Require<EliminateItem>();
        piece.dynamicStrategyID = plannedId;
        grid.Born(piece, piece.layer, isPropBorn: true, shouldLock: true);

        var lockDelay = EliminateMoveConfig.Instance.itemSyntheticLockGridFall;
        DelaySyntheticGridsFall(react, lockDelay);
        DestroyInfluenceItems(destroyGrids, react, lockDelay, reactItemType);
        CountAndShowSyntheticPop(type, position);
        manager.TryOpenVideoPropChest(grid);
        effect?.SetPropBornShow(piece);
        return true;
    }

    /// <summary>Removes a piece that survived the match, and answers its place in the planner's plan.</summary>
    private int ClearBirthCell(EliminateGrid grid)
    {
        if (grid.GetMatchItem() is not { } old)
        {
            return -1;
        }

        var plannedId = old.dynamicStrategyID;
        // Taken off the old piece before it is destroyed, so that only the newborn piece carries
        // the id from here on.
        old.dynamicStrategyID = -1;
        // The match has already launched its own flights inside DestroyMatchItems, so whatever
        // this removal sends off needs a separate list.
        List<FlyInfo> flyList = [];
        DestroyOneItemDefinitely(old, flyList, true, -1);
        LaunchTargetFlights(flyList);
        ForceDestroyOneItem(old);
        return plannedId;
    }

    private void MarkCellsBeside(IReadOnlyList<EliminateGrid> cleared)
    {
        Array.Clear(isDestroyInfluenceGrids);
        foreach (var grid in cleared)
        {
            foreach (var (h, w) in BoardCells.NeighborOffset)
            {
                if (BoardCells.Contains(grid.hIndex + h, grid.wIndex + w))
                {
                    isDestroyInfluenceGrids[grid.hIndex + h, grid.wIndex + w] = true;
                }
            }
        }

        // A second pass is needed because cleared cells mark one another. With (2,3) and (2,4)
        // cleared, an offset of (0,1) marks (2,4) from the first; unmarking within the first loop
        // would let a later cell mark an earlier one again.
        foreach (var grid in cleared)
        {
            isDestroyInfluenceGrids.Of(grid) = false;
        }
    }

    private List<EliminateItem> InfluencedItems(EliminateGrid?[,] grids, bool isMatch, EliminateItemType hitType)
    {
        List<EliminateItem> items = [];
        HashSet<EliminateItem> controllersMet = [];
        foreach (var grid in grids.Present())
        {
            if (!isDestroyInfluenceGrids.Of(grid))
            {
                continue;
            }

            var reached = isMatch ? grid.TryEliminateInfluenceDestroy(hitType) : grid.TryPropInfluenceDestroy(hitType);
            foreach (var item in reached)
            {
                // These elements take one hit however many of their cells the match touches.
                var isShared = item.GetItemType() is EliminateItemType.IcecreamListener
                    or EliminateItemType.GrassPackListener or EliminateItemType.DiaperListener
                    or EliminateItemType.TrainPathListener;
                // Add answers false for a controller already met, so three marked cells of one
                // such element put only the first item in the list. A shared item without a
                // controller is left out.
                if (!isShared || (item.itemController is { } controller && controllersMet.Add(controller)))
                {
                    items.Add(item);
                }
            }
        }

        return items;
    }

    /// <summary>
    /// Serves both popped pieces and births. ShowBaseParticle sets the number only for a count
    /// above 0 and a type other than None.
    /// </summary>
    private void ShowCountPop(EliminateItemType type, int count, Vector2 position)
    {
        if (manager.EnableSyntheticPop(type))
        {
            ShowBaseParticle(
                EliminateConstant.PARTICLE_MATCH_PROP_POP, position, syntheticCount: count, syntheticType: type);
        }
    }
}
