/*
 * Sets up the items that gather pieces and ends them when their order is filled. SetCollector
 * leads to a collector, which puts place holders on a rectangle of cells, or to a coloured rocket,
 * which covers two cells. Two counts start at the order's count minus one: collectCount drops in
 * PreMinusCollectCount when a piece sets off, while lives are lost through CollectDestroy when one
 * arrives. A collector folds up before its last life is taken, whereas a rocket launches at once.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Model;

// Collectors and collect rockets gather pieces of one kind, and lose a life for each that arrives.
internal sealed partial class EliminateItem
{
    /// <summary>The pieces still wanted, minus one. Those on their way are no longer wanted.</summary>
    public int collectCount;

    /// <summary>
    /// One entry for each cell of the rectangle, row by row; an entry is null where the board has
    /// no cell.
    /// </summary>
    private EliminateItem?[] collectorPlaceHolders = [];
    private Node? collectRocketGO;
    private ParticleEmitter[] collectRocketCollectParticles = [];

    /// <summary>The kind that the item still asks for.</summary>
    public EliminateItemType CollectType
    {
        // An order of three starts collectCount at 2. It falls to -1 when the third piece sets
        // off, and from then on the item asks for nothing, although pieces may still be on their
        // way.
        get => dying || collectCount < 0 ? None : collectType;
        set => collectType = value;
    }

    public int GetCollectCount() => collectCount;

    /// <summary>Reserves a place for a piece that sets off towards the collector.</summary>
    public void PreMinusCollectCount() => collectCount--;

    public void SetCollector(EliminateItemData collectData, EliminateGrid?[,] grids, EliminateManager manager)
    {
        if (collectData.itemType == Collector)
        {
            SetNormalCollector(collectData, grids, manager);
        }
        else if (collectData.itemType.IsColouredCollectRocket())
        {
            SetCollectRocket(collectData, grids, manager);
        }
    }

    public void SetNormalCollector(EliminateItemData collectData, EliminateGrid?[,] grids, EliminateManager manager)
    {
        var order = collectData.collectData;
        var fold = showGO.Require<EliminateCollectorFold>();
        fold.Initialize(order.width, order.height, order.collectType, manager);
        lifeText = fold.LifeTextMesh();
        TakeOrder(order);

        collectorPlaceHolders = new EliminateItem?[order.width * order.height];
        // The item's own cell is the top left corner: columns grow with w and rows go down with h.
        // In a collector 3 wide and 2 high, entry 4 is the cell one row down and one column to the
        // right.
        for (var i = 0; i < collectorPlaceHolders.Length; i++)
        {
            if (grids.At(collectData.gridH - i / order.width, collectData.gridW + i % order.width) is { } cell)
            {
                collectorPlaceHolders[i] = OccupyCell(CollectorPlaceHoder, cell);
            }
        }

        Node.Position = parentGrid.Node.Position + AreaCentreOffset(order.width, order.height);
    }

    public void SetCollectRocket(EliminateItemData collectData, EliminateGrid?[,] grids, EliminateManager manager)
    {
        // The kind must be set first, because ShowCollectRocket finds the look by its name and the
        // heading below is worked out from it.
        itemType = collectData.itemType;
        ShowCollectRocket();
        TakeOrder(collectData.collectData);

        // Each colour has four kinds, in the order of the directions.
        var heading = (EliminateDirection)((itemType - CollectRocketRedUp) % EliminateConstant.SideCount);
        var (columns, rows) = heading is EliminateDirection.Up or EliminateDirection.Down ? (1, 2) : (2, 1);
        var (h, w) = (collectData.gridH, collectData.gridW);
        // The second cell lies below the first for an upright rocket (h - 1, w) and to its right
        // for a lying one (h, w + 1).
        EliminateGrid?[] cells = [grids.At(h, w), grids.At(h - rows + 1, w + columns - 1)];
        Node.Position = parentGrid.Node.Position + AreaCentreOffset(columns, rows);
        // A missing cell keeps its place as a null entry, so the listeners stay in the order of
        // the cells.
        JustSetItemListeners(
            Array.ConvertAll(cells, cell => cell is null ? null : OccupyCell(CollectRocketListener, cell)));
        PlayState(collectRocketGO?.Get<Animator>(), ShakeState, EndOfState);
    }

    /// <summary>A collected piece has arrived. Answers whether it was the last one.</summary>
    public bool CollectDestroy(bool isTarget) => itemType switch
    {
        _ when dying => false,
        Collector => DestroyCollector(isTarget),
        >= CollectRocket and <= CollectRocketPuppleRight => DestroyCollectRocket(isTarget),
        _ => false,
    };

    private void TakeOrder(EliminateCollectData order)
    {
        // An order of five gives five lives, with collectCount and LifeIndex both at 4. Both
        // callers have set lifeText before they come here.
        collectType = order.collectType;
        totalLifeCount = order.count;
        collectCount = order.count - 1;
        LifeIndex = collectCount;
    }

    private void ShowCollectRocket()
    {
        // A pooled item may still show the rocket of its last use, perhaps in another colour, so
        // that look is hidden before the new one is found.
        collectRocketGO?.Active = false;
        collectRocketGO = ShowPart(itemType.ToString());
        collectRocketGO.Active = true;
        var counter = RequirePart(collectRocketGO, "rotate/anima/count");
        lifeText = counter.Get<WorldText>();
        collectRocketCollectParticles = [.. counter.GetAllInChildren<ParticleEmitter>(true)];
    }

    /// <summary>Forces out what stands in this element's layer of the cell, and puts a listener there.</summary>
    private EliminateItem? OccupyCell(EliminateItemType listenerKind, EliminateGrid cell)
    {
        // The item's own cell is among those to be occupied, and there the occupant can be the
        // item itself, which must not be destroyed.
        if (cell.GetItemInLayer(layer) is { } occupant && occupant != this)
        {
            occupant.ForceDestroy(NoReaction, NoDelay);
        }

        return PlaceListener(listenerKind, cell);
    }

    /// <summary>
    /// Answers false while lives remain. The last piece only starts the fold; the last life is
    /// taken in FinishFold, when the fold calls back.
    /// </summary>
    private bool DestroyCollector(bool isTarget)
    {
        var fold = showGO.Require<EliminateCollectorFold>();
        if (lifeIndex > 0)
        {
            StartItemDestroy(isTarget, false, delayDestroyTime);
            PlaySound(EliminateSoundType.CollectorCollectItem);
            fold.Shake();
            return false;
        }

        // CanDestroy and CanPropDestroyWithNoLock refuse an item with these flags, so neither the
        // collector nor its place holders take hits during the fold.
        dying = animating = true;
        foreach (var holder in collectorPlaceHolders.OfType<EliminateItem>())
        {
            holder.dying = holder.animating = true;
        }

        fold.StartFold(() => FinishFold(isTarget));
        return dying;
    }

    /// <summary>The collector is still dying while its place holders go, so it ignores their hits.</summary>
    private void FinishFold(bool isTarget)
    {
        // A place holder may have left the board during the fold, and an inactive one must not be
        // destroyed again. The flags set for the fold are lifted just before each holder is forced
        // out.
        foreach (var holder in collectorPlaceHolders.OfType<EliminateItem>().Where(holder => holder.IsActive))
        {
            holder.dying = holder.animating = false;
            holder.ForceDestroy(NoReaction, NoDelay);
        }

        // The collector's own flags are lifted last, so that StartItemDestroy finds it able to
        // lose its final life.
        dying = animating = false;
        StartItemDestroy(isTarget, false, delayDestroyTime);
    }

    private bool DestroyCollectRocket(bool isTarget)
    {
        if (lifeIndex > 0)
        {
            PlayState(collectRocketGO?.Get<Animator>(), ShakeState);
            PlaySound(EliminateSoundType.CollectRocketCollect);
            foreach (var sparks in collectRocketCollectParticles)
            {
                sparks.Play();
            }
        }
        else
        {
            // Set before the launch, so that CollectDestroy turns away further arrivals and
            // CollectType becomes None.
            dying = true;
            manager.CollectRocketLaunch(this);
            PlaySound(EliminateSoundType.CollectRocketLaunch);
        }

        StartItemDestroy(isTarget, false, delayDestroyTime);
        return dying;
    }
}
