/*
 * Turns the cells of the board into strike candidates for one lightning. FindCandidates picks the
 * deciding item of a cell and hands it to Examine, whose switch chooses what shakes, where the
 * bolt ends, which cell takes the hit and which cells count for neighbours. Elements of several
 * cells put their cells into done, so that the scan does not take them up again. Results pile up
 * in the fields, so each lightning needs a new scan.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Elements;

/// <summary>Finds what a chain lightning strikes. The topmost item of a cell that matters decides the cell.</summary>
internal sealed class LightningScan(EliminateManager manager, EliminateItem box, EliminateGrid?[,] grids)
{
    private readonly HashSet<EliminateGrid?> done = [];
    private readonly List<LightningItem> candidates = [];

    /// <summary>
    /// Read once for the whole scan; Matters stops at a colour or special piece only if its kind is
    /// in here or is a target.
    /// </summary>
    private readonly HashSet<EliminateItemType> collectorTypeMap =
        [.. manager.GetCollectors()?.OfType<EliminateItem>().Select(collector => collector.CollectType) ?? []];

    public List<LightningItem> FindCandidates()
    {
        foreach (var grid in grids.Present())
        {
            if (!done.Contains(grid) && grid.items.LastOrDefault(Matters) is { } item)
            {
                Examine(item, grid);
            }
        }

        return candidates;
    }

    /// <summary>
    /// Asked only by the last arm of Examine, so it does not hold back kinds that an earlier arm
    /// takes.
    /// </summary>
    private static bool IsNeverStruck(EliminateItemType kind) => kind.IsSizedLetter() || kind
        is Grass or Letter or Linker or Collector or Jigsaw or JigsawListener or CollectorPlaceHoder or WaferBiscuits
        or (>= CollectRocket and <= CollectRocketListener) or MilkConveyer;

    /// <summary>Elements of several cells that are struck once, as a whole.</summary>
    private static bool IsBlock(EliminateItemType kind) => kind
        is (>= UFO and <= IcecreamListener) or Bottles or BottlesListener or HardBottles or HardBottleListener
        or IceGenerator or IceGeneratorListener or BearGenerator or BearGeneratorListener or Bulb or BulbListener
        or Coke or CokeListener or (>= FishBiscuitBox and <= WhackAMoleListener)
        or ChickenTarget or ChickenTargetListener;

    /// <summary>A piece that no goal and no collector wants lets the scan look below it.</summary>
    private bool Matters(EliminateItem? item) => item?.GetItemType() is { } kind
        && (!(kind.IsColour() || kind.IsSpecial()) || manager.IsTarget(kind) || collectorTypeMap.Contains(kind));

    private void Examine(EliminateItem item, EliminateGrid grid)
    {
        var kind = item.GetItemType();
        // A listener leads to its larger element through itemController; an item without one is
        // its own owner.
        var owner = item.itemController ?? item;
        switch (kind)
        {
            case >= Match1 and <= Exchange:
            // The guard belongs to this label alone: kinds from Match1 to Exchange are struck
            // without asking CanDestroy.
            case LinkListener1 or LinkListener2 or WaferBiscuitsListener when item.CanDestroy(All):
                Add(new LightningItem(item, grid));
                break;
            case Train or TrainPathListener:
                var rails = owner.pathGrids?.Where(cell => cell?.GetMatchItem()?.GetItemType() == TrainPathListener);
                Add(new LightningItem(owner, grid), rails);
                break;
            case >= PraloStripeHard and <= PraloStripeSoftListener:
                AddStripe(owner, grid);
                break;
            case Magnet or MagnetListener:
                AddMagnetHeads(owner);
                break;
            case MilkConveyerListener when item.CanDestroy(All):
                Add(new LightningItem(owner, grid) { lightningEndPosition = grid.Node.Position });
                break;
            case GrassGenerator or GrassGeneratorListener:
                Add(new LightningItem(owner, grid), LivingListeners(owner).Select(listener => listener.parentGrid));
                break;
            case Penguin or PenguinListener when owner.lifeIndex > 0:
            // The test against box keeps this label from striking the sender of the lightning.
            case ChargeLightning or ChargeLightningListener when item.CanDestroy(All) && owner != box:
            case var _ when IsBlock(kind):
                // All the cells count for neighbours, so the chain can go on from the far side of
                // a large element.
                List<EliminateGrid> cells = [.. ListenerCells(owner)];
                Add(new LightningItem(owner, grid) { belongGrids = cells }, cells);
                break;
            // Catches penguins and charge boxes that failed the guards above; without it they
            // would go on to the last arm and could be struck there.
            case Penguin or PenguinListener or ChargeLightning or ChargeLightningListener:
                break;
            case var _ when !IsNeverStruck(kind) && item.CanDestroy(All):
                // For an item below the middle layer, a destroyable piece above it does the
                // shaking, while the hit still goes to the cell.
                var pieceAbove = item.layer < EliminateLayer.Middle ? grid.GetMatchItem() : null;
                Add(new LightningItem(pieceAbove?.CanDestroy(All) == true ? pieceAbove : owner, grid));
                break;
        }
    }

    private void AddStripe(EliminateItem stripe, EliminateGrid grid)
    {
        // The bolt and the hit both go to the first listener's cell; without that cell nothing is
        // added or marked as done.
        if (stripe.praloStripeListeners?.FirstOrDefault()?.parentGrid is { } tip)
        {
            var candidate =
                new LightningItem(stripe, grid) { destroyGrid = tip, lightningEndPosition = tip.Node.Position };
            Add(candidate, ListenerCells(stripe));
        }
    }

    private void AddMagnetHeads(EliminateItem magnet)
    {
        foreach (var listener in LivingListeners(magnet).Where(each => each.GetItemType() == MagnetListener))
        {
            // Marked even when the head cannot be struck, so its cell does not start another pass
            // over the same magnet. Two destroyable heads give two candidates.
            done.Add(listener.parentGrid);
            if (listener.parentGrid is { } grid && listener.CanDestroy(All))
            {
                Add(new LightningItem(magnet, grid) { lightningEndPosition = grid.Node.Position });
            }
        }
    }

    private static IEnumerable<EliminateGrid> ListenerCells(EliminateItem owner) =>
        owner.GetListenerGrids()?.OfType<EliminateGrid>() ?? [];

    private static IEnumerable<EliminateItem> LivingListeners(EliminateItem owner) =>
        owner.GetListeners()?.OfType<EliminateItem>().Where(listener => listener.IsInPlay()) ?? [];

    /// <summary>
    /// Reads alsoDone at once, so the lazy queries passed in take effect before the scan reaches
    /// the next cell. They may yield null, which done accepts.
    /// </summary>
    private void Add(LightningItem candidate, IEnumerable<EliminateGrid?>? alsoDone = null)
    {
        candidates.Add(candidate);
        done.UnionWith(alsoDone ?? []);
    }
}
