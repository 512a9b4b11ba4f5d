/*
 * Lays ice, jam or clouds around an obstacle, each after a starting delay. Ice and jam go through
 * LayAround, which starts one delayed routine for each cell, and clouds follow the timed steps of
 * CloudSteps in GenerateCloud. All three place their items with LayAndCount, which also raises the
 * goal. Clouds share the flags somethingSynthetic and somethingFlying with the rest of the class
 * to show that work is still pending.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Rules;

// Ice, jam and clouds, which spread outward from a destroyed obstacle.
partial class EliminateReact
{
    private const float LayingSecondsPerCell = 0.1f;
    private const float CloudCoverDelay = 0.3f;

    /// <summary>
    /// Must stay sorted by time, because GenerateCloud takes steps from the front and stops at the
    /// first that is not yet due.
    /// </summary>
    private static readonly (int H, int W, float Time)[] CloudSteps =
    [
        (0, 0, 0),
        (1, 0, 0.17f), (-1, 0, 0.17f), (0, 1, 0.17f), (0, -1, 0.17f),
        (1, 1, 0.23f), (1, -1, 0.23f), (-1, 1, 0.23f), (-1, -1, 0.23f),
    ];

    /// <summary>
    /// The generator takes 2 x 2 cells and is given by its top-left one; the ice adds a ring around it.
    /// </summary>
    public IEnumerator<Wait> GenerateIce(EliminateGrid generatorGrid, float delay)
    {
        yield return Wait.Seconds(delay);
        // The layer comes from the kind's template, so that each cell can be checked for ice
        // before any is made.
        var layer = manager.ReadTemplate(UnderGrass2, sample => sample.layer);
        LayAround(generatorGrid, 2, grid => GenerateOneUnderIce(grid, layer));
    }

    public IEnumerator<Wait> GenerateJam(EliminateGrid generatorGrid, float delay)
    {
        yield return Wait.Seconds(delay);
        LayAround(generatorGrid, 1, grid => LayAndCount(Jam, Jam, grid, true));
    }

    public IEnumerator<Wait> GenerateCloud(EliminateGrid generatorGrid, float delay)
    {
        yield return Wait.Seconds(delay);
        if (manager.GetCurrentGrids() is not { } grids)
        {
            yield break;
        }

        var elapsed = 0f;
        for (var taken = 0; ;)
        {
            elapsed += Time.Delta;
            // A long frame can make several rings due at once; they then grow as one batch.
            var due = CloudSteps[taken..].TakeWhile(step => !Time.HasLeft(step.Time - elapsed)).ToList();
            if (due.Count > 0)
            {
                taken += due.Count;
                elapsed += Time.Delta;
                // Clamping keeps the indexes on the board: a generator in row 0 with a step of -1
                // gives row 0 again.
                GrowClouds(due.Select(step => grids[
                    Math.Clamp(generatorGrid.hIndex + step.H, 0, Rows - 1),
                    Math.Clamp(generatorGrid.wIndex + step.W, 0, Columns - 1)]));
            }

            somethingSynthetic = taken < CloudSteps.Length;
            if (!somethingSynthetic)
            {
                yield break;
            }

            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// A cell without a match item passes both item checks, so clouds also cover empty cells.
    /// </summary>
    private static bool CanTakeCloud(EliminateGrid grid) => grid.GetTopCoverItem() is null
        && grid.GetMatchItem()?.itemController is null
        && grid.GetMatchItem()?.GetItemType()
            is not (Train or Generator3 or PiggyBank or Popcorn or PopsicleBucket or IronBoxPralo);

    /// <summary>
    /// Runs <paramref name="lay"/> on the square around an obstacle, later for each cell farther away.
    /// </summary>
    private void LayAround(EliminateGrid topLeft, int obstacleSize, Action<EliminateGrid> lay)
    {
        foreach (var grid in manager.GetCurrentGrids()?.OfType<EliminateGrid>() ?? [])
        {
            // Rows count upward, so a lower cell has a positive "below". For size 2 both values
            // run from -1 to 2, a 4 x 4 square; for size 1 it is 3 x 3.
            var (below, right) = (topLeft.hIndex - grid.hIndex, grid.wIndex - topLeft.wIndex);
            if (Math.Min(below, right) >= -1 && Math.Max(below, right) <= obstacleSize
                && IsGridItemEnableDestroy(grid, (int)EliminateLayer.Middle))
            {
                // Distance is counted from the top-left cell, so around a 2 x 2 generator the
                // upper left corner waits 0.2 s and the lower right one 0.4 s.
                StartRoutine(LayLater(grid, (Math.Abs(below) + Math.Abs(right)) * LayingSecondsPerCell));
            }
        }

        IEnumerator<Wait> LayLater(EliminateGrid grid, float delay)
        {
            yield return Wait.Seconds(delay);
            lay(grid);
        }
    }

    private void GenerateOneUnderIce(EliminateGrid grid, EliminateLayer itemLayer)
    {
        // A cell that already has this ice is skipped, which also keeps the goal from rising for
        // it.
        if (grid.GetItemInLayer(itemLayer)?.GetItemType() != UnderGrass2)
        {
            var ice = LayAndCount(UnderGrass2, UnderGrass1, grid, true);
            ice?.waveTransform?.Find("show/2")?.Get<Animator>()?.Enabled = true;
        }
    }

    /// <summary>Places an item and adds it to what its goal still needs.</summary>
    private EliminateItem? LayAndCount(
        EliminateItemType kind, EliminateItemType targetType, EliminateGrid grid, bool playParticle)
    {
        var item = GenerateOneItem(kind, None, [grid], playParticle);
        // The goal rises only when an item was really placed, by one for each.
        if (item is not null)
        {
            manager.FreshTarget(targetType, 1, false);
        }

        return item;
    }

    private void GrowClouds(IEnumerable<EliminateGrid?> cells)
    {
        // Cells are chosen when the glow starts, and the covers follow 0.3 s later.
        var batch = cells.OfType<EliminateGrid>().Where(CanTakeCloud).ToList();
        batch.ForEach(grid => ShowBaseParticle(EliminateConstant.PARTICLE_CLOUD_GLOW, grid.Node.Position));
        if (batch.Count > 0)
        {
            StartRoutine(DelayGenerateCloud(batch, CloudCoverDelay));
        }
    }

    private IEnumerator<Wait> DelayGenerateCloud(List<EliminateGrid> gridList, float delay)
    {
        // Counts as a flight too, or the level could be won before these covers have raised their goal.
        yield return EveryFrameFor(delay, () => somethingFlying = somethingSynthetic = true);
        gridList.ForEach(grid => LayAndCount(CoverGrass, CoverGrass, grid, false));
        // Runs once after the whole batch is laid, so it sees all the new covers.
        manager.RefreshCoverGrassHoneyShow();
        somethingSynthetic = false;
    }
}
