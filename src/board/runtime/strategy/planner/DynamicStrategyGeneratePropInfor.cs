using PropSegment = Mellowpop.Board.Runtime.EliminateDynamicStrategy.PropSegment;

namespace Mellowpop.Board.Runtime;

/// <summary>
/// The planner of special pieces. Given a segment after a move, it rehearses the refill and tells the spawners which
/// colours to deliver so that the wanted shapes form. The plan itself lives in the cells, spawners and pieces.
/// </summary>
public sealed partial class DynamicStrategyGeneratePropInfor
{
    /// <summary>
    /// Counts and shape lists hold the five special kinds, highest first, and then the plain matches.
    /// </summary>
    internal const int Plain = 5;

    internal static readonly EliminateItemType[] IndexToPropType =
    [
        EliminateItemType.Exchange, EliminateItemType.Bomb, EliminateItemType.Horizon, EliminateItemType.Vertical,
        EliminateItemType.Missle,
    ];

    private const int BonusTimes = 50;
    private const int BonusDepth = 2;
    private const int IdleRehearsalPenalty = 10;

    internal bool enable;

    /// <summary>Moves since a piece of each special kind was last made.</summary>
    private readonly int[] notGenerateSteps = new int[Plain];

    /// <summary>What really formed since the last reset.</summary>
    private readonly int[] generateCounts = new int[Plain + 1];
    private int[] originCounts = new int[Plain + 1];
    private EliminateManager manager = null!;
    private PropSegment? segment;
    private PlanStage mainStage = new();
    private PlanStage interactionStage = new();
    private RehearsalState rehearsalState;
    private int roundExcuteTimes = -1;
    private int roundExcuteDepth = -1;
    private string segmentName = "";
    private bool isCleared = true;

    /// <summary>Never reset, so that a piece cannot be taken for one of an older plan.</summary>
    private int IDCounter;

    public enum RehearsalState
    {
        None,
        Part,
        Whole,
    }

    public enum GenerateState
    {
        None,
        Part,
        Whole,
    }

    internal void Initialize(EliminateManager manager) => this.manager = manager;

    internal string GetSegmentName() => segmentName;

    internal bool IsEnabled() => enable;

    /// <summary>Starts the plan of a move. After the win there is always one: it only keeps the refill calm.</summary>
    internal void ResetInfor(PropSegment? segment, bool isStart)
    {
        enable = manager.isWin || segment is not null;
        if (manager.isWin)
        {
            SetPlan("", new PlanStage(), PlanStage.OneSwapAway([], []), BonusTimes, BonusDepth);
        }
        else if (segment is not null)
        {
            Apply(segment);
        }
        else
        {
            SetPlan("", new PlanStage(), new PlanStage(), times: -1, depth: -1);
            ClearAllDynamicPath(manager.GetCurrentGrids());
            Note(StrategyLog.NoSegment);
        }

        ResetState(segment);
        for (int kind = 0; kind < Plain; kind++)
        {
            notGenerateSteps[kind] = isStart ? 0 : notGenerateSteps[kind] + 1;
        }
    }

    /// <summary>A special piece was made.</summary>
    internal void ChangePropCount(EliminateItemType propType, int count)
    {
        int kind = Array.IndexOf(IndexToPropType, propType);
        if (kind >= 0)
        {
            notGenerateSteps[kind] = 0;
            CountFormed(kind, count);
        }
    }

    /// <summary>Falling pieces made a plain match.</summary>
    internal void ChangeMatchCount() => CountFormed(Plain, -1);

    internal int GetPropCount(EliminateItemType propType) =>
        Array.IndexOf(IndexToPropType, propType) is >= 0 and var kind ? mainStage.Counts[kind] : 0;

    internal void ClearDestroyedItemID(EliminateItem destroyedItem, EliminateGrid?[,]? grids)
    {
        if (grids is null || destroyedItem.dynamicStrategyID == -1 || destroyedItem.layer != EliminateLayer.Middle)
        {
            return;
        }

        foreach (var grid in grids)
        {
            grid?.RemoveDynamicStrategyItemID(destroyedItem.dynamicStrategyID);
        }
    }

    /// <summary>Plans the refill from the board as it is now, and writes the plan into the board.</summary>
    internal void Rehearsal()
    {
        if (!enable || manager.GetCurrentGrids() is not { } grids)
        {
            return;
        }

        roundExcuteTimes--;
        if (manager.ShouldTutoral() || roundExcuteTimes < 1)
        {
            ClearAllDynamicPath(grids);
            return;
        }

        var board = new RehearsalBoard(grids, () => ++IDCounter);
        var run = new RehearsalRun(board, mainStage, interactionStage, manager.RehearsalMatchSynthetic);
        run.Play(roundExcuteDepth, onlyFill: manager.isWin);
        if (run.WasIdle)
        {
            roundExcuteTimes = Math.Max(0, roundExcuteTimes - IdleRehearsalPenalty);
        }

        WipePlan(grids);
        board.WritePlan();
        isCleared = false;
        if (run.IsWhole)
        {
            rehearsalState = RehearsalState.Whole;
        }
        else if (rehearsalState == RehearsalState.None
            && (run.PropsPlaced > 0 || (run.PlainPlaced > 0 && originCounts[Plain] > 0)))
        {
            rehearsalState = RehearsalState.Part;
        }
    }

    private static void WipePlan(EliminateGrid?[,] grids)
    {
        foreach (var grid in grids.OfType<EliminateGrid>())
        {
            grid.dynamicStrategyItemIDList = null;
            grid.dynamicStrategySyntheticPropMatchInforList = null;
            grid.ResetSpawnerDynamicStrategyItems();
        }
    }

    private void ClearAllDynamicPath(EliminateGrid?[,]? grids)
    {
        if (!isCleared && grids is not null)
        {
            WipePlan(grids);
            isCleared = true;
        }
    }

    private void Apply(PropSegment applied)
    {
        var generate = applied.generate;
        SetPlan(
            applied.name,
            new PlanStage(generate.Ranges, generate.Gathers),
            PlanStage.OneSwapAway(generate.InterRanges, generate.InterGathers),
            (int)Chance.Rules.Range(generate.times.X, generate.times.Y),
            (int)Chance.Rules.Range(generate.depth.X, generate.depth.Y));
        if (applied.condition.clearNotGenerateStepCount)
        {
            Array.Clear(notGenerateSteps);
        }

        Note(StrategyLog.Segment(applied.name));
    }

    private void SetPlan(string name, PlanStage main, PlanStage interaction, int times, int depth)
    {
        segmentName = name;
        mainStage = main;
        interactionStage = interaction;
        roundExcuteTimes = times;
        roundExcuteDepth = depth;
    }

    private void ResetState(PropSegment? applied)
    {
        originCounts = [.. mainStage.Counts];
        Array.Clear(generateCounts);
        segment = applied;
        rehearsalState = RehearsalState.None;
    }

    private void CountFormed(int kind, int change)
    {
        mainStage.Counts[kind] = Math.Max(0, mainStage.Counts[kind] + change);
        generateCounts[kind]++;
    }

    private void Note(string line)
    {
        if (manager.enableLog)
        {
            Log.Info(line);
        }
    }
}
