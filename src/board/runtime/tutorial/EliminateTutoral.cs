using TutoralWave = Mellowpop.Board.Model.EliminateTutoralData.TutoralWave;

namespace Mellowpop.Board.Runtime;

/// <summary>A page's scripted tutorial: waves that each light up some cells and allow exactly one action.</summary>
internal sealed partial class EliminateTutoral : Component
{
    public bool enableTutoral = true;

    private readonly bool[,] allShowGrids = new bool[BoardCells.Rows, BoardCells.Columns];

    // True for the cells that missiles must spare in the current wave.
    private readonly bool[,] missleGrids = new bool[BoardCells.Rows, BoardCells.Columns];

    private EliminateManager manager = null!;
    private EliminateCoverUI coverUI = null!;
    private TutoralWave[] waves = [];
    private int waveCount;
    private EliminateGrid[] interGrids = [];
    private EliminateGrid[] showGrids = [];
    private bool tutoralForbidInteraction;

    private TutoralWave? ActiveWave => ShouldTutoral() ? waves[waveCount] : null;

    public void InitialTutoral(EliminateTutoralData? tutoralData, EliminateManager manager, Node uiCover)
    {
        this.manager = manager;
        waveCount = 0;
        waves = tutoralData?.waves ?? [];
        foreach (var cell in waves.SelectMany(wave => CellsAt(wave.showGridsH, wave.showGridsW)))
        {
            allShowGrids[cell.hIndex, cell.wIndex] = true;
        }

        coverUI = uiCover.Require<EliminateCoverUI>();
        coverUI.InitialCoverUI(manager);
        coverUI.HideHandAndArrow();
        PrepareWave();
        enableTutoral = true;
        tutoralForbidInteraction = false;
    }

    public void SetTutoralEnable(bool enable) => enableTutoral = enable;

    public bool ShouldTutoral() => enableTutoral && waveCount < waves.Length;

    /// <summary>Whether a wave is about to appear. Reading clears the flag, so only the frame loop may ask.</summary>
    public bool ShouldForbidInteraction()
    {
        bool isForbidden = tutoralForbidInteraction;
        tutoralForbidInteraction = false;
        return isForbidden;
    }

    public void NextTutoral()
    {
        waveCount++;
        PrepareWave();
    }

    /// <summary>Whether the wave is only a message, which any touch dismisses.</summary>
    public bool IsNoInteractTutoral() => ActiveWave is { uiProp: PropType.None } && interGrids.Length == 0;

    /// <summary>Whether the wave allows a cell as the first (0) or second (1) cell of an action.</summary>
    public bool IsInteractGrid(EliminateGrid? interGrid, int order, bool isTap)
    {
        if (ActiveWave is not { } wave)
        {
            return true;
        }

        if (interGrid is null || (isTap && !wave.enableTap))
        {
            return false;
        }

        return wave.isInOrder ? interGrids.ElementAtOrDefault(order) == interGrid : interGrids.Contains(interGrid);
    }

    public bool IsInteractUIProp(PropType propType) => ActiveWave is not { } wave || wave.uiProp == propType;

    /// <summary>Whether this wave or a later one is about the booster, even with tutorials switched off.</summary>
    public bool ExistUIProp(PropType propType) => waves.Skip(waveCount).Any(wave => wave.uiProp == propType);

    public EliminateGrid[] ShowGrids() => ShouldTutoral() ? showGrids : [];

    public void TutoralAllShowGrids(ref bool[,]? allShowGrids)
    {
        if (ShouldTutoral())
        {
            allShowGrids = this.allShowGrids;
        }
    }

    public void TutoralMissleGrids(ref bool[,]? missleGrids)
    {
        if (ShouldTutoral())
        {
            missleGrids = this.missleGrids;
        }
    }

    public EliminateHintInfo? TutoralHintInfo() => !ShouldTutoral() || interGrids.Length == 0 ? null : new()
    {
        isMatch = true,
        switchFromGrid = interGrids[0],
        switchToGrid = interGrids.ElementAtOrDefault(1) ?? interGrids[0],
        otherGrids = showGrids,
    };

    private void PrepareWave()
    {
        if (waveCount >= waves.Length)
        {
            return;
        }

        var wave = waves[waveCount];
        interGrids = CellsAt(wave.interactGridsH, wave.interactGridsW);
        showGrids = CellsAt(wave.showGridsH, wave.showGridsW);

        bool isRestricted = wave.missleGridH is { Length: > 0 };
        var mayBeHit = Neighbourhood.Of(CellsAt(wave.missleGridH, wave.missleGridW));
        foreach (var (h, w) in BoardCells.Places)
        {
            missleGrids[h, w] = isRestricted && !mayBeHit(h, w);
        }
    }

    private EliminateGrid[] CellsAt(int[]? rows, int[]? columns) =>
        [.. (rows ?? []).Zip(columns ?? [], manager.currentPage.CellAt).OfType<EliminateGrid>()];
}
