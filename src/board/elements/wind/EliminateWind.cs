/*
 * Holds two waves, each a direction and a delay for every cell, and switches the page between
 * them. InitialWind has to run first, as it builds the waves and one hidden arrow per cell. After
 * that WindChangeDirection counts down and writes the next wave's directions into the cells, while
 * ShowWind decides when a ripple coroutine may start. The two share waveIndex, which picks the
 * wave, and changeShow, by which a swap asks for its ripple.
 */
namespace Mellowpop.Board.Elements;

/// <summary>
/// Swaps a page's fall directions between the board's own and the wind's at a fixed interval, and sends ripples of
/// arrows along the flow.
/// </summary>
internal sealed class EliminateWind : Component
{
    /// <summary>
    /// How long one arrow takes to run through its curves, once its delay is over.
    /// </summary>
    private const float ArrowSeconds = 1;

    /// <summary>
    /// The three curves are read at an arrow's rate from 0 to 1. Alpha is 0 at both ends, so an
    /// arrow fades in and out instead of popping.
    /// </summary>
    private static readonly Curve AlphaCurve = new((0, 0), (0.4f, 0.4f), (0.7f, 0.1f), (1, 0));
    private static readonly Curve MoveCurve = new((0, -1), (0.5f, 0), (1, 1));
    private static readonly Curve ScaleCurve = new((0, 0.5f), (0.5f, 0.8f), (1, 0.5f));

    /// <summary>
    /// Seconds by which an arrow starts later for each step that its cell lies further down the
    /// flow.
    /// </summary>
    public float gridWaveDelayStep = 0.1f;
    /// <summary>
    /// Seconds from the start of one ripple to the next while no swap comes between.
    /// </summary>
    public float showWindInterval = 10;

    private readonly List<Arrow> arrows = [];
    private EliminateManager manager = null!;
    private float timeInterval;
    private float currentTime;
    private bool isJustShow;

    // The board's own directions, then the wind's.
    private Wave[] waves = [];
    private int waveIndex;
    private float showTimeSinceLast;

    // The directions were swapped and their ripple has not started yet.
    private bool changeShow;
    private Routine? showCoroutine;

    private bool IsRippling => showCoroutine is { IsRunning: true };

    public void InitialWind(
        EliminateWindData windData, EliminateGridData[] gridsData, EliminateGrid?[,] grids, EliminateManager manager,
        Node windShowRoot)
    {
        this.manager = manager;
        timeInterval = currentTime = windData.timeInterval;
        isJustShow = windData.isJustShow;
        var own = CreateWave(gridsData, grids, grid => grid.direction);
        // With isJustShow both entries are the same wave, and WindChangeDirection returns early,
        // so the cells keep their directions and only the ripples show.
        waves = [own, isJustShow ? own : CreateWave(gridsData, grids, grid => WindDirection(windData, grid))];
        waveIndex = 0;
        changeShow = false;
        foreach (var grid in grids.Present())
        {
            CreateArrow(grid, windShowRoot);
        }

        // Overdue, so that the first frame starts a ripple.
        showTimeSinceLast = 2 * showWindInterval;
    }

    /// <summary>Called every frame; true on the frame of a swap.</summary>
    public bool WindChangeDirection(EliminateGrid?[,] grids)
    {
        if (isJustShow)
        {
            return false;
        }

        currentTime -= Time.Delta;
        if (Time.HasLeft(currentTime))
        {
            return false;
        }

        currentTime = timeInterval;
        // With two waves the index alternates between 0 and 1.
        waveIndex = (waveIndex + 1) % waves.Length;
        foreach (var grid in grids.Present())
        {
            grid.ChangeDirection(waves[waveIndex].Directions.Of(grid));
        }

        changeShow = true;
        return true;
    }

    /// <summary>Called every frame; starts a ripple when one is due.</summary>
    public void ShowWind()
    {
        // The timer stands still while a swap waits for its ripple, since that ripple will reset
        // it anyway.
        if (!changeShow)
        {
            showTimeSinceLast += Time.Delta;
        }

        // A swap's ripple waits only for a running one to end. A timed ripple waits for the
        // interval: at 10 seconds with 3 gone, 7 are left and nothing starts.
        if (changeShow ? IsRippling : Time.HasLeft(showWindInterval - showTimeSinceLast))
        {
            return;
        }

        showTimeSinceLast = 0;
        changeShow = false;
        // Reached with a ripple still running only when a timed one falls due; it is skipped, and
        // the timer starts over.
        if (!IsRippling)
        {
            showCoroutine = StartRoutine(ShowWindCoroutine(waves[waveIndex]));
        }
    }

    /// <summary>A cell that the wind's rows do not reach keeps its own direction.</summary>
    private static EliminateDirection WindDirection(EliminateWindData windData, EliminateGrid grid) =>
        windData.H0.ElementAtOrDefault(grid.hIndex)?.W is { } row && grid.wIndex < row.Length
            ? row[grid.wIndex]
            : grid.direction;

    /// <summary>
    /// Calculates the delays once per wave, because the order in which cells follow each other
    /// depends on the directions.
    /// </summary>
    private static Wave CreateWave(
        EliminateGridData[] gridsData, EliminateGrid?[,] grids, Func<EliminateGrid, EliminateDirection> directionOf)
    {
        var directions = new EliminateDirection[BoardCells.Rows, BoardCells.Columns];
        foreach (var grid in grids.Present())
        {
            directions.Of(grid) = directionOf(grid);
        }

        var steps = WindDelays.CountSteps(gridsData, directions);
        return new Wave(directions, steps, steps.Cast<int>().Max());
    }

    private void CreateArrow(EliminateGrid grid, Node windShowRoot)
    {
        // A cell for which the manager returns no node simply has no arrow.
        if (manager.GetInstance(EliminateConstant.GRID_WIND, false) is { } node)
        {
            node.SetParent(windShowRoot);
            node.Position = grid.Node.Position;
            node.Active = false;
            arrows.Add(new Arrow(grid, node, node.Child("show").Require<Sprite>()));
        }
    }

    /// <summary>
    /// The wave comes in as an argument, so a swap during the ripple does not turn or retime arrows
    /// that are already moving.
    /// </summary>
    private IEnumerator<Wait> ShowWindCoroutine(Wave wave)
    {
        manager.PlaySound(EliminateSoundType.Wind, Vector2.Zero, true);
        foreach (var arrow in arrows)
        {
            arrow.Point(wave.Directions.Of(arrow.Grid));
        }

        // Leaves time for the last arrow to finish: 8 steps of 0.1 seconds plus 1 second make 1.8
        // seconds.
        var duration = (wave.MaxSteps * gridWaveDelayStep) + ArrowSeconds;
        for (var elapsed = 0f; Time.HasLeft(duration - elapsed); elapsed += Time.Delta)
        {
            foreach (var arrow in arrows)
            {
                // With 3 steps of 0.1 seconds, the rate is -0.1 at 0.2 seconds, so the arrow is
                // still hidden, and 0.2 at 0.5 seconds.
                arrow.Pose((elapsed - (wave.Steps.Of(arrow.Grid) * gridWaveDelayStep)) / ArrowSeconds);
            }

            yield return Wait.NextFrame;
        }

        arrows.ForEach(arrow => arrow.Root.Active = false);
    }

    private sealed record Wave(EliminateDirection[,] Directions, int[,] Steps, int MaxSteps);

    private sealed record Arrow(EliminateGrid Grid, Node Root, Sprite Show)
    {
        public void Point(EliminateDirection direction)
        {
            // For None the arrow keeps its earlier rotation. Otherwise the opposite is taken
            // because AngleFromDown suits pictures that point down: Down becomes Up, which gives
            // 180 and turns the upward arrow over.
            if (direction != EliminateDirection.None)
            {
                // The arrow is drawn pointing up.
                Root.LocalRotation = EliminateUtility.OppositeDirection(direction).AngleFromDown();
            }

            Root.Active = true;
        }

        public void Pose(float rate)
        {
            var visible = rate is >= 0 and <= 1;
            Show.Color = Show.Color.WithAlpha(visible ? AlphaCurve.Evaluate(rate) : 0);
            if (visible)
            {
                // The sprite moves along its parent's own vertical axis, and as Point has turned
                // that parent, this is a move along the flow.
                Show.Node.LocalPosition = new Vector2(0, MoveCurve.Evaluate(rate));
                Show.Node.LocalScale = new Vector2(ScaleCurve.Evaluate(rate));
            }
        }
    }
}
