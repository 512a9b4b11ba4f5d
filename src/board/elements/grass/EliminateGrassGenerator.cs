/*
 * Turns hits on listener items into strip retreats and, in the end, into a burst. Initialize must
 * run first: it builds the four strips and puts a listener in each path cell and in the
 * generator's own cell. ListenerDestroy filters hits by reaction index and books a retreat through
 * OweRetreat, which keeps at most one ShrinkPralo routine running per strip. That routine works
 * off the booked retreats, and the one that finds all strips empty and at rest calls Burst. The
 * number of listeners left also sets the liquid level.
 */
using static Mellowpop.Board.Model.EliminateConstant;

namespace Mellowpop.Board.Elements;

/// <summary>
/// Sends up to four strips along paths of cells. Each hit pulls a strip back by its far cell; when all are home the
/// generator bursts and throws grass.
/// </summary>
internal sealed class EliminateGrassGenerator : Component
{
    private const float FallLockShare = 0.7f;

    // The order in which hits on the generator's own cell take the strips.
    private static readonly EliminateDirection[] OwnCellOrder =
        [EliminateDirection.Up, EliminateDirection.Left, EliminateDirection.Down, EliminateDirection.Right];

    public EliminateLineMesh upPralo = null!;
    public EliminateLineMesh downPralo = null!;
    public EliminateLineMesh leftPralo = null!;
    public EliminateLineMesh rightPralo = null!;
    public Animator upHoleAnimator = null!;
    public Animator downHoleAnimator = null!;
    public Animator leftHoleAnimator = null!;
    public Animator rightHoleAnimator = null!;
    public Animator bodyAnimator = null!;
    public Skeleton liquidSkeleton = null!;
    public ParticleEmitter liquidBubbleParticle = null!;
    public float praloShrinkOneGridTime = 0.5f;
    public string directionHoleAnimaOpenStateName = "opened";
    public string directionHoleAnimaCloseName = "close";
    public string directionHoleAnimaCloseStateName = "closed";
    public string bodyShakeAnimaName = "shake";
    public string liquidShrinkAnimaName = "touch";
    /// <summary>
    /// Height and vertical scale of the liquid, from all cells out (empty) to none left (full).
    /// </summary>
    public float liquidEmptyY = -0.1f;
    public float liquidFullY = 0.12f;
    public float liquidEmptyScale = 1;
    public float liquidFullScale = 1.2f;

    private readonly HashSet<int> reactionIndexSet = [];

    // Indexed by EliminateDirection.
    private GrassStrip[] strips = [];
    /// <summary>
    /// Taken once at the start: it does not shrink with the strips and leaves out the listener on
    /// the generator's own cell.
    /// </summary>
    private EliminateItem[] wholeListenerItems = [];
    private EliminateItem sameGridItem = null!;
    private EliminateItem item = null!;
    private EliminateGrid belongGrid = null!;
    private EliminateManager manager = null!;
    /// <summary>
    /// LifeCount at the start, the divisor for the liquid level. It can be zero when no path has
    /// cells, but then no strip ever reaches DrawBack.
    /// </summary>
    private int lifeTotalCount = 1;

    /// <summary>
    /// The item must already sit in a grid. The strips are listed up, down, left, right, which has
    /// to match the numeric values of EliminateDirection, because directions are cast to indexes.
    /// </summary>
    public void Initialize(
        EliminateItem item, EliminateItemData itemData, EliminateManager manager, EliminateGrid?[,] grids)
    {
        this.item = item;
        this.manager = manager;
        belongGrid = item.parentGrid!;
        reactionIndexSet.Clear();
        strips =
        [
            InitializeOneDirection(upPralo, upHoleAnimator, grids.CellsOnPath(itemData.pathH, itemData.pathW)),
            InitializeOneDirection(downPralo, downHoleAnimator, grids.CellsOnPath(itemData.pathH1, itemData.pathW1)),
            InitializeOneDirection(leftPralo, leftHoleAnimator, grids.CellsOnPath(itemData.pathH2, itemData.pathW2)),
            InitializeOneDirection(rightPralo, rightHoleAnimator, grids.CellsOnPath(itemData.pathH3, itemData.pathW3)),
        ];
        wholeListenerItems = [.. strips.SelectMany(strip => strip.Items)];
        sameGridItem = PlaceListener(belongGrid);
        lifeTotalCount = LifeCount();
        SetLiquid(new Vector2(liquidEmptyY, liquidEmptyScale));
    }

    public int LifeCount() => strips.Sum(strip => strip.Items.Count);

    public EliminateItem[] GetListeners() => wholeListenerItems;

    /// <summary>
    /// ShowRetreat plays this clip too, so a change here also alters the retreat.
    /// </summary>
    public void Clicked() => liquidSkeleton.SetClip(0, liquidShrinkAnimaName, false);

    /// <summary>
    /// Until this runs, a reaction index that has counted is turned away; afterwards the same
    /// number counts again. Retreats already owed stay owed.
    /// </summary>
    public void ClearReactionCache()
    {
        reactionIndexSet.Clear();
        Array.ForEach(strips, strip => strip.ReactionIndexes.Clear());
    }

    /// <summary>
    /// One reaction moves a strip once, and counts either on the strips or on the generator's own cell.
    /// </summary>
    public void ListenerDestroy(EliminateItem listenerItem, int reactionIndex)
    {
        // A listener that has left its strip matches neither branch, so a late report about it
        // does nothing.
        var side = Array.FindIndex(strips, strip => strip.Items.Contains(listenerItem));
        if (side >= 0)
        {
            // Suppose reaction 7 hits two cells of the left strip and one of the upper: each strip
            // retreats once, and a later hit by 7 on the own cell moves nothing. Had the own cell
            // come first, the strips would ignore 7. Negative indexes skip this check and count
            // each time.
            var isNew = strips[side].ReactionIndexes.Add(reactionIndex) && !reactionIndexSet.Contains(reactionIndex);
            if (isNew || reactionIndex < 0)
            {
                OweRetreat((EliminateDirection)side);
            }
        }
        else if (listenerItem == sameGridItem)
        {
            HitOwnCell(reactionIndex);
        }
    }

    private void HitOwnCell(int reactionIndex)
    {
        // Add stands first so that the index is recorded even when a strip has already counted it.
        var isNew = reactionIndexSet.Add(reactionIndex)
            && !strips.Any(strip => strip.ReactionIndexes.Contains(reactionIndex));
        var first = OwnCellOrder.FirstOrDefault(side => strips[(int)side].Items.Count > 0, EliminateDirection.None);
        if ((isNew || reactionIndex < 0) && first != EliminateDirection.None)
        {
            OweRetreat(first);
        }
    }

    /// <summary>
    /// An empty path still yields a strip, which keeps all four indexes filled; it shows a closed
    /// hole and adds nothing to LifeCount.
    /// </summary>
    private GrassStrip InitializeOneDirection(EliminateLineMesh line, Animator hole, List<EliminateGrid> path)
    {
        EliminateAnimator.Play(
            hole, path.Count > 0 ? directionHoleAnimaOpenStateName : directionHoleAnimaCloseStateName);
        var strip = new GrassStrip(line, hole, belongGrid, path);
        strip.Items.AddRange(path.Select(PlaceListener));
        return strip;
    }

    private EliminateItem PlaceListener(EliminateGrid grid)
    {
        var listener = manager.TakeItem(EliminateItemType.GrassGeneratorListener);
        grid.ReplaceItem(listener, shouldReset: true, shouldResetTrans: true, shouldFrush: true);
        listener.itemController = item;
        return listener;
    }

    private void OweRetreat(EliminateDirection direction)
    {
        var strip = strips[(int)direction];
        strip.PathCount++;
        // A running routine picks up the raised count by itself. A second one would draw the same
        // strip at the same time.
        if (!strip.IsRetreating)
        {
            strip.IsRetreating = true;
            StartRoutine(ShrinkPralo(direction));
        }
    }

    private IEnumerator<Wait> ShrinkPralo(EliminateDirection direction)
    {
        var strip = strips[(int)direction];
        // Two hits on a strip of three cells remove the third, then the second, and leave one. A
        // hit that arrives during the drawing adds another round.
        while (strip.PathCount >= 1 && strip.Items.Count > 0)
        {
            RemoveFarCell(strip);
            ShowRetreat(direction);
            yield return Wait.For(DrawBack(strip));
            strip.PathCount--;
            yield return Wait.NextFrame;
        }

        if (strip.Items.Count == 0)
        {
            EliminateAnimator.Play(strip.Hole, directionHoleAnimaCloseName);
        }

        // Cleared before the test below, which looks at this strip as well and would otherwise
        // never let the last routine burst.
        strip.IsRetreating = false;
        if (strips.All(each => each.Items.Count == 0 && !each.IsRetreating) && item.Node.Active && !item.dying)
        {
            Burst();
        }
    }

    private void RemoveFarCell(GrassStrip strip)
    {
        // The grid is read before the listener is destroyed, and the listener leaves the list
        // first, so LifeCount and ListenerDestroy no longer know it.
        var listener = strip.Items[^1];
        var grid = listener.parentGrid;
        strip.Items.RemoveAt(strip.Items.Count - 1);
        listener.ForceDestroy(-1, -1);
        // With the default time this is 0.35 of 0.5 seconds, so the lock runs out before the strip
        // has finished drawing back.
        grid?.FallLockCountDown(praloShrinkOneGridTime * FallLockShare);
    }

    private void ShowRetreat(EliminateDirection direction)
    {
        liquidSkeleton.ClearTracks();
        Clicked();
        liquidBubbleParticle.Node.Active = true;
        // Stopped and cleared first so that the bubbles start afresh even if the previous
        // retreat's are still showing.
        liquidBubbleParticle.Stop();
        liquidBubbleParticle.Clear();
        liquidBubbleParticle.Play();
        EliminateAnimator.Play(bodyAnimator, bodyShakeAnimaName);
        manager.ShowBaseParticle(PARTICLE_GRASS_GENERATOR, belongGrid.Node.Position, lifeIndex: (int)direction);
        manager.PlaySound(EliminateSoundType.GrassGeneratorShrink, belongGrid.Node.Position, true);
    }

    /// <summary>Draws the strip back by one cell while the liquid in the generator rises.</summary>
    private IEnumerator<Wait> DrawBack(GrassStrip strip)
    {
        var fromLook = strip.Look;
        // The far cell is already gone from the list, so this look and LifeCount describe the
        // shortened strip.
        var toLook = strip.LookOfCellsLeft();
        var fromLiquid = new Vector2(liquidSkeleton.Node.LocalPosition.Y, liquidSkeleton.Node.LocalScale.Y);
        // With one of four cells left the share is 0.25, which by default puts the liquid at
        // height 0.065 and scale 1.15.
        var shareOut = (float)LifeCount() / lifeTotalCount;
        var toLiquid = Vector2.Lerp(new(liquidFullY, liquidFullScale), new(liquidEmptyY, liquidEmptyScale), shareOut);
        for (var elapsed = 0f; Time.HasLeft(praloShrinkOneGridTime - elapsed); elapsed += Time.Delta)
        {
            var rate = elapsed / praloShrinkOneGridTime;
            strip.Look =
                (Calc.Lerp(fromLook.OffsetV, toLook.OffsetV, rate), Calc.Lerp(fromLook.EndRate, toLook.EndRate, rate));
            SetLiquid(Vector2.Lerp(fromLiquid, toLiquid, rate));
            yield return Wait.NextFrame;
        }

        // The loop can end before the rate reaches 1, so the final values are set outright.
        strip.Look = toLook;
        SetLiquid(toLiquid);
    }

    /// <summary>
    /// X carries the height and Y the vertical scale, packed together so that one Lerp moves both.
    /// </summary>
    private void SetLiquid(Vector2 heightAndScale)
    {
        liquidSkeleton.Node.LocalPosition = new Vector2(0, heightAndScale.X);
        liquidSkeleton.Node.LocalScale = new Vector2(1, heightAndScale.Y);
    }

    private void Burst()
    {
        // Both items are destroyed before GenerateUnderGrass gathers its cells. The dying check in
        // ShrinkPralo keeps a generator that is already going from bursting.
        item.ForceDestroy(-1, -1);
        sameGridItem.ForceDestroy(-1, -1);
        manager.ShowBaseParticle(PARTICLE_GRASS_GENERATOR_HEAD, belongGrid.Node.Position);
        manager.GenerateUnderGrass(belongGrid);
        manager.PlaySound(EliminateSoundType.GrassGeneratorDestroy, belongGrid.Node.Position, true);
    }
}
