/*
 * Walks the matched pieces in order, lets each piece's cell name the items that take the hit, and
 * hands those to HitMatchedItem. That method has TakeMatchedLife take the life, then lets
 * FlyOrCount send the item off or count it. One MatchHits is shared by all of these steps and
 * gathers flights, middle cells and popped types. Target flights, the water balloon reaction and
 * the count pops wait until the loop is over, since they work on what it gathered.
 */
namespace Mellowpop.Board.Rules;

// Taking a life from every piece of one match, and from what shares its cell.
partial class EliminateReact
{
    // Seconds between one piece's flight to its goal and the next piece's.
    private const float MatchTargetStagger = 0.05f;
    private const float MergedTargetStagger = 0.1f;

    /// <param name="destroyGrids">The cells whose middle item took a hit.</param>
    private void DestroyMatchItems(EliminateReactInfo react, out List<EliminateGrid> destroyGrids)
    {
        // Read before the hits, so that the balloon test below still sees the piece that stood in
        // the birth cell even if a hit empties it.
        var birthPiece = react.syntheticGrid?.GetMatchItem();
        // One reaction index serves the whole match, so an item reached through several matched
        // cells loses only one life.
        var hits = new MatchHits(react, ReactionCount());
        List<EliminateGrid> hitCells = [];
        for (var i = 0; i < react.matchItems.Length; i++)
        {
            var piece = react.matchItems[i];
            if (piece.IsItemBusy())
            {
                // A busy piece also keeps its cell out of hitCells, so the page and the grass hear
                // nothing of it. Its index is still used up, which leaves a gap in the stagger.
                continue;
            }

            var cell = piece.parentGrid;
            hitCells.Add(cell);
            foreach (var item in cell.TryNormalDestroy(piece.GetItemType()))
            {
                HitMatchedItem(hits, item, cell, i);
            }
        }

        hitCells.ForEach(cell => manager.currentPage?.OnGridDestroy(cell.hIndex, cell.wIndex));
        GrassSpread([.. hitCells]);
        destroyGrids = hits.MiddleCells;
        LaunchTargetFlights(hits.FlyList, gradientCorner: true);
        if (birthPiece?.GetItemType() == EliminateItemType.WaterBalloon)
        {
            WaterBalloonReaction(birthPiece);
        }

        // Without a birth cell the pops appear at the last piece that was hit. Four popped pieces
        // of one type and one item of another give two pops, with counts 4 and 1.
        var popPosition = (react.syntheticGrid?.Node ?? react.matchItems[hits.LastPopped].Node).Position;
        foreach (var (type, count) in hits.PoppedTypes.CountBy(type => type))
        {
            ShowCountPop(type, count, popPosition);
        }
    }

    private void HitMatchedItem(MatchHits hits, EliminateItem item, EliminateGrid cell, int pieceIndex)
    {
        var claim = ReadTargetClaim(item);
        if (TakeMatchedLife(hits, item, claim.Counts, pieceIndex) is not var (flyFrom, showsParticle))
        {
            return;
        }

        // Built after the life is taken, because TakeMatchedLife sets FlyDelay. FlyOrCount uses
        // the flight only for a claim that counts.
        var flight = new FlyInfo().SetFlyInfo(
            flyFrom.Position, flyFrom.LocalScale, flyFrom.Rotation, claim.TargetType, item.FlyType(), hits.FlyDelay);
        if (!FlyOrCount(claim, flight, hits.FlyList, StepGift.Of(item), -1) && showsParticle)
        {
            ShowBaseParticle(HitParticleName(item), item.Node.Position);
        }

        hits.PoppedTypes.Add(item.GetItemType());
        hits.LastPopped = pieceIndex;
        item.isPoped = true;
        if (item.layer == EliminateLayer.Middle)
        {
            hits.MiddleCells.Add(item.parentGrid);
        }

        if (hits.React.syntheticType != EliminateItemType.None)
        {
            cell.ShowGridEffect();
        }

        PassMatchHitDown(item, hits.ReactionIndex);
        CheckBabyTarget(item, item.GetItemType(), flyFrom.Position, hits.FlyDelay);
        manager.PlaySound(item.GetItemType(), item.Node.Position, true, claim.LifeIndex);
    }

    /// <summary>
    /// Answers where the item's flight starts and whether its particle is still to be shown; nothing when it refuses.
    /// </summary>
    private (Node FlyFrom, bool ShowsParticle)? TakeMatchedLife(
        MatchHits hits, EliminateItem item, bool counts, int pieceIndex)
    {
        var type = item.GetItemType();
        if (hits.React.syntheticType != EliminateItemType.None || type == EliminateItemType.WaterBalloon)
        {
            var birthGrid = hits.React.syntheticGrid ?? item.parentGrid;
            var isTaken = item.SyntheticDestroy(counts, birthGrid, hits.ReactionIndex);
            var merges = item.enableSyntheticMove;
            // Merging pieces leave one after another: the third, index 2, gets 0.1 * 3 = 0.3
            // seconds. The others get -1.
            hits.FlyDelay = merges ? MergedTargetStagger * (pieceIndex + 1) : -1;
            return isTaken ? (merges ? birthGrid.Node : item.Node, !merges) : null;
        }

        if (counts)
        {
            // The first piece goes without delay and the third after 0.05 * 2 = 0.1 seconds.
            hits.FlyDelay = MatchTargetStagger * pieceIndex;
            return item.NormalDestroy(isTarget: true, hits.ReactionIndex, destroyDirectly: false, type, hits.FlyDelay)
                ? (item.Node, true)
                : null;
        }

        var gap = EliminateMoveConfig.Instance.matchDestroyTimeGap * pieceIndex;
        if (!item.NormalDestroy(isTarget: false, hits.ReactionIndex, destroyDirectly: false, type, gap))
        {
            return null;
        }

        // Name and position are worked out now, after the hit, and only the showing waits for the
        // gap. The false returned below keeps HitMatchedItem from showing the particle a second
        // time.
        StartRoutine(DelayShowBaseParticle(
            HitParticleName(item), item.Node.Position, hook: null, distance: -1, oppositeDistance: -1,
            syntheticCount: -1, gap));
        return (item.Node, false);
    }

    /// <summary>What the hits of one match gather.</summary>
    private sealed record MatchHits(EliminateReactInfo React, int ReactionIndex)
    {
        public List<FlyInfo> FlyList { get; } = [];

        public List<EliminateGrid> MiddleCells { get; } = [];

        public List<EliminateItemType> PoppedTypes { get; } = [];

        /// <summary>The index of the last matched piece in whose cell something took the hit.</summary>
        public int LastPopped { get; set; }

        /// <summary>Carries over from item to item.</summary>
        public float FlyDelay { get; set; } = -1;
    }
}
