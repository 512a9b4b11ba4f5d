namespace Mellowpop.Board.Elements;

/// <summary>
/// A phonograph's music, which holds the pieces along a line of cells. It spreads by a cell after every move that
/// disturbed no phonograph, and one hit frees the whole line.
/// </summary>
internal sealed partial class EliminatePhonograph : Component
{
    public EliminateDirection growDirection = EliminateDirection.None;

    private EliminateManager? manager;
    private EliminateGrid ownGrid = null!;

    // Nearest first; the first gridCount of them are covered.
    private List<EliminateGrid> lineGrids = [];
    private int gridCount;

    /// <summary>Some phonograph was silenced during the current move, so none grows after it.</summary>
    public static bool isSomePhonographDestroyed
    {
        get => PerHost.Get<MoveState>().Silenced;
        set => PerHost.Get<MoveState>().Silenced = value;
    }

    public void Initialize(EliminateManager manager, EliminateGrid belongedGrid)
    {
        this.manager = manager;
        ownGrid = belongedGrid;
        gridCount = 0;
        belongedGrid.parentPage.AddOnGridDestroyListener(OnGridDestroyed);
        lineGrids = FindLine(belongedGrid.parentPage.grids);
        InitializeLooks();
    }

    /// <summary>
    /// Covers the line up to the farthest cell that the level lists, once the cells have their pieces.
    /// </summary>
    public IEnumerator<Wait> InitializeGridCount(EliminateItemData itemData, EliminateGrid?[,] grids)
    {
        yield return Wait.NextFrame;
        var listed = grids.CellsOnPath(itemData.pathH, itemData.pathW);
        for (var left = lineGrids.FindLastIndex(listed.Contains); left >= 0; left--)
        {
            ChangeGridCount(1, false);
        }
    }

    public void OnGridDestroyed(int h, int w)
    {
        if (gridCount > 0 && (IsAt(ownGrid, h, w) || Covers(h, w)))
        {
            ChangeGridCount(-1, true);
            isSomePhonographDestroyed = true;
        }
    }

    public void InteractionDone()
    {
        if (!isSomePhonographDestroyed)
        {
            ChangeGridCount(1, true);
        }
    }

    private static bool IsAt(EliminateGrid grid, int h, int w) => grid.hIndex == h && grid.wIndex == w;

    private bool Covers(int h, int w) => lineGrids.Take(gridCount).Any(grid => IsAt(grid, h, w));

    private static void SetHeld(EliminateGrid grid, bool held)
    {
        grid.enableDoubleTap = !held;
        grid.enableSwitch = !held;
        grid.enableInDisableOut = held;
    }

    private List<EliminateGrid> FindLine(EliminateGrid?[,] grids)
    {
        List<EliminateGrid> line = [];
        if (growDirection == EliminateDirection.None)
        {
            return line;
        }

        while (grids.Beside(line.LastOrDefault(ownGrid), growDirection) is { } next)
        {
            line.Add(next);
        }

        return line;
    }

    /// <summary>A positive count grows the line; any other frees all of it.</summary>
    private void ChangeGridCount(int count, bool playSpreadAnimation)
    {
        if (gridCount + count < 0 || gridCount + count > lineGrids.Count)
        {
            gridCount = Math.Clamp(gridCount + count, 0, lineGrids.Count);
            return;
        }

        if (count < 1)
        {
            gridCount = 0;
            lineGrids.ForEach(grid => SetHeld(grid, false));
        }
        else if (lineGrids[gridCount] is { isFallFreezed: false } next && next.GetMatchItem() is { enableFall: true })
        {
            SetHeld(next, true);
            gridCount += count;
        }

        var sound = count < 1 ? EliminateSoundType.PhotographShrink : EliminateSoundType.PhonographSpread;
        manager?.PlaySound(sound, Node.Position, true);
        LineChangeAlpha(gridCount, playSpreadAnimation);
        NoteChangeCount(gridCount);
    }

    private sealed class MoveState
    {
        public bool Silenced { get; set; }
    }
}
