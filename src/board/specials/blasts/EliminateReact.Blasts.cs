namespace Mellowpop.Board.Rules;

// The blast engine: sweeps, bombs and missiles lay out an area, and this hits its cells one by one.
partial class EliminateReact
{
    private const float BorderWaveDelay = 0.1f;
    private const float BorderWaveFactor = 0.9f;
    private const float HitLockMargin = 0.02f;

    private static readonly EliminateDirection[] InfluenceSides =
        [EliminateDirection.Up, EliminateDirection.Down, EliminateDirection.Right, EliminateDirection.Left];

    /// <summary>
    /// Reports once, after the last cell, with the kinds destroyed. Grass and dye run on by themselves.
    /// </summary>
    /// <param name="isDirect">False hits only the items that this kind influences from nearby.</param>
    /// <param name="isGatherPop">The caller shows one pop for all, so the items show none of their own.</param>
    public void SpreadPropEffect(
        IReadOnlyList<BlastPlace> area, int centerH, int centerW, EliminateItemType propType, bool isDirect,
        int reactionIndex, bool isGatherPop, Action<List<EliminateItemType>>? OnComplete)
    {
        if (manager.GetCurrentGrids() is not { } grids)
        {
            return;
        }

        var blast = new Blast(grids, centerH, centerW, propType, isDirect, reactionIndex, isGatherPop);
        var centre = manager.GetGridPosition(centerH, centerW);
        CountPropInfluencedGrids(blast, centerH, centerW, area[0]);

        // Every place on the board is laid out before any is hit. Specials go off in most moves, so in plain loops.
        var (places, itemsAt) = (new BlastPlace[area.Count], new List<EliminateItem>[area.Count]);
        var (laidOut, hitCount, fallLock) = (0, 0, EliminateMoveConfig.Instance.propReactLockGridFall);
        for (var i = 0; i < area.Count; i++)
        {
            var place = area[i];
            if (!BoardCells.Contains(centerH + place.H, centerW + place.W))
            {
                continue;
            }

            var items = itemsAt[laidOut] = LayOutBlastPlace(blast, place, centre);
            places[laidOut++] = place;
            if (items.Count > 0)
            {
                (hitCount, fallLock) = (hitCount + 1, Math.Max(fallLock, place.Delay));
            }
        }

        var step = Completion.OfParts(hitCount, () => OnComplete?.Invoke(blast.Destroyed));
        for (var i = 0; i < laidOut; i++)
        {
            var (place, items) = (places[i], itemsAt[i]);
            var cell = blast.CellAt(place);
            cell?.FallLockCountDown(fallLock);
            if (cell is not null && items.Count > 0)
            {
                StartRoutine(DelayPropOneGridEffect(blast, place, cell, items, step));
            }

            manager.currentPage.OnGridDestroy(centerH + place.H, centerW + place.W);
        }

        blast.Border.ForEach(border => border.Cell.Wave(centre, border.Wave, border.Delay));
        if (hitCount == 0)
        {
            OnComplete?.Invoke([]);
        }
    }

    /// <summary>Gives a dye bag one of the level's colours, by their weights.</summary>
    public void ReactionDyeItem(EliminateItem dyeItem, int reactionIndex)
    {
        List<FlyInfo> flights = [];
        NormalDestroyItem(dyeItem, DrawBlastDye(), -1, flights, reactionIndex, PropDestroyDelay);
        LaunchTargetFlights(flights);
    }

    private static EliminateItem? OpenDyeBag(EliminateGrid cell) =>
        cell.GetTopCoverItem() is null && cell.GetMatchItem() is { itemLock: false } piece
        && piece.GetItemType() is EliminateItemType.DyeBag or EliminateItemType.DyeOnlyBag ? piece : null;

    private static void SpreadGrassIfAble(EliminateGrid cell, bool shouldSpreadGrass)
    {
        if (shouldSpreadGrass && cell.CanSpreadGrass())
        {
            cell.SpreadGrass();
        }
    }

    /// <summary>The neighbours outside the area wobble a little later and a little less, unless walled off.</summary>
    private static void CountPropInfluencedGrids(Blast blast, int h, int w, BlastPlace source)
    {
        var cell = blast.Grids.At(h, w);
        foreach (var side in InfluenceSides.Where(side => blast.IsDirect && cell?.ExistClapBoard(side) is not true))
        {
            var step = side.Step();
            if (blast.Grids.At(h + step.H, w + step.W) is { } neighbour && !blast.Covered.Contains(neighbour))
            {
                blast.Border.Add((neighbour, source.Wave * BorderWaveFactor, source.Delay + BorderWaveDelay));
            }
        }
    }

    private static IEnumerator<Wait> DelaySpreadOneGridGrass(EliminateGrid oneGrid, float delay)
    {
        yield return Wait.Seconds(delay);
        oneGrid.SpreadGrass();
    }

    /// <summary>Starts the grass, the wobble and the dye of one place, and answers the items to hit there.</summary>
    private List<EliminateItem> LayOutBlastPlace(Blast blast, BlastPlace place, Vector2 centre)
    {
        if (blast.CellAt(place) is not { } cell)
        {
            return [];
        }

        if (place.Grass && cell.CanSpreadGrass())
        {
            StartRoutine(DelaySpreadOneGridGrass(cell, place.Delay));
        }

        blast.Covered.Add(cell);
        if (!place.IsCentre)
        {
            cell.Wave(centre, place.Wave, place.Delay);
        }

        if (!blast.IsDirect)
        {
            return cell.TryPropInfluenceDestroy(blast.HitType);
        }

        var items = cell.TryPropDestroy(blast.HitType);
        if (items.Exists(item => item.enableSpreadInfluence))
        {
            CountPropInfluencedGrids(blast, cell.hIndex, cell.wIndex, place);
        }

        if (OpenDyeBag(cell) is { } dyeBag)
        {
            StartRoutine(ReactionDyeItem(dyeBag, place.Delay, blast.ReactionIndex));
        }

        return items;
    }

    private IEnumerator<Wait> DelayPropOneGridEffect(
        Blast blast, BlastPlace place, EliminateGrid effectGrid, List<EliminateItem> effectItems, Action onComplete)
    {
        effectGrid.FallLockCountDown(place.Delay + HitLockMargin);
        var releases = effectItems.ConvertAll(item => item.Releases);
        for (var left = place.Delay; Time.HasLeft(left); left -= Time.Delta)
        {
            isReactionForDynamicStrategy = true;
            yield return Wait.NextFrame;
        }

        List<EliminateItemType> destroyed = [];
        List<EliminateReactInfo> reacts = [];
        List<FlyInfo> flights = [];
        // An item that was destroyed in the wait is gone, even when its object is back in play as another.
        var stillThere = effectItems.Where((item, i) => item.Releases == releases[i] && blast.CanStillHit(item));
        foreach (var item in stillThere)
        {
            if (manager.OwnReaction(item) is { } react)
            {
                reacts.Add(react);
            }
            else if (BlastItem(blast, item, flights))
            {
                destroyed.Add(item.GetItemType());
            }
        }

        LaunchTargetFlights(flights);
        SpreadGrassIfAble(effectGrid, place.Grass && reacts.Count > 0);
        PropReactions(reacts, -1, null);
        blast.Destroyed.AddRange(destroyed);
        onComplete();
    }

    private bool BlastItem(Blast blast, EliminateItem item, List<FlyInfo> flights)
    {
        item.isPoped |= blast.IsGatherPop;
        var wasHit = PropDestroyItem(item, blast.HitType, -1, flights, blast.ReactionIndex);
        item.isPoped &= wasHit;
        return wasHit;
    }

    private IEnumerator<Wait> ReactionDyeItem(EliminateItem dyeItem, float delay, int reactionIndex)
    {
        dyeItem.LockItem();
        yield return Wait.Seconds(delay);
        dyeItem.UnLockItem();
        ReactionDyeItem(dyeItem, reactionIndex);
    }

    // The draw includes the total, which slightly favours the first colour.
    private EliminateItemType DrawBlastDye()
    {
        var draw = Chance.Rules.Range(0, dyeRateTotalCount + 1);
        foreach (var (colour, weight) in matchTypes.Zip(dyeRates))
        {
            if (weight >= 1 && (draw -= weight) < 1)
            {
                return colour;
            }
        }

        return matchTypes[0];
    }

    private sealed record Blast(
        EliminateGrid?[,] Grids, int CenterH, int CenterW, EliminateItemType HitType, bool IsDirect, int ReactionIndex,
        bool IsGatherPop)
    {
        /// <summary>The cells laid out so far.</summary>
        public HashSet<EliminateGrid> Covered { get; } = [];

        public List<(EliminateGrid Cell, float Wave, float Delay)> Border { get; } = [];

        public List<EliminateItemType> Destroyed { get; } = [];

        public EliminateGrid? CellAt(BlastPlace place) => Grids.At(CenterH + place.H, CenterW + place.W);

        public bool CanStillHit(EliminateItem item) =>
            item.IsInPlay() && !item.itemLock && !item.ContainReactionIndex(ReactionIndex);
    }
}
