using PropSegment = Mellowpop.Board.Runtime.EliminateDynamicStrategy.PropSegment;

namespace Mellowpop.Board.Runtime;

// Which segment fits the way the level has gone so far.
partial class DynamicStrategyGeneratePropInfor
{
    /// <summary>The work left on each goal, at the start of the level and at every move since.</summary>
    internal readonly List<int[]> targetCountList = [];

    internal void RecordTargetCounts(EliminateGamingUI? gamingUI, bool isStart)
    {
        if (isStart)
        {
            targetCountList.Clear();
        }

        if (gamingUI is null || manager.GetCurrentGrids() is not { } grids)
        {
            return;
        }

        var counts = new TargetWork(grids, gamingUI).ComputeTargetCurrentCount();
        bool isChange = targetCountList.Count == 0 || !targetCountList[^1].SequenceEqual(counts);
        targetCountList.Add(counts);

        // A move that changed nothing of the goals has nothing to tell.
        if (manager.enableLog && isChange)
        {
            Log.Info(StrategyLog.TargetRecord(gamingUI.targetItemType ?? [], targetCountList));
        }
    }

    internal PropSegment? JudgeCondition(
        PropSegment[] propSegments, int interactionUsedCount, int interactionTotalCount, int interactionLeftCount) =>
        propSegments.FirstOrDefault(candidate => candidate.isQualified
            && FitsProgress(candidate.condition, interactionUsedCount)
            && FitsMoves(candidate.condition, interactionUsedCount, interactionTotalCount, interactionLeftCount)
            && IsEnoughStepNotGenerateProp(candidate));

    internal bool IsEnoughStepNotGenerateProp(PropSegment segment)
    {
        var needed = segment.condition.NotGenerateSteps;
        for (var kind = 0; kind < Math.Min(needed.Length, notGenerateSteps.Length); kind++)
        {
            if (notGenerateSteps[kind] < needed[kind])
            {
                return false;
            }
        }

        return true;
    }

    private static bool FitsMoves(PropSegment.Condition condition, int used, int total, int left) =>
        condition.stepRates.Allow((float)used / total)
        && (condition.stepGap <= 0 || used % (condition.stepGap + 1) == 0)
        && condition.stepLeft.Allow(left);

    private bool FitsProgress(PropSegment.Condition condition, int used)
    {
        float initial = Math.Max(1, targetCountList.FirstOrDefault()?.Sum() ?? 0);
        int remaining = targetCountList.LastOrDefault()?.Sum() ?? 0;
        float progress = targetCountList.Count == 0 ? -1 : Calc.Clamp01(1 - (remaining / initial));
        if (!condition.targetRates.Allow(progress) || !condition.targetLeftNumbers.Allow(remaining))
        {
            return false;
        }

        if (condition.targetAdvanceStep <= 0)
        {
            return true;
        }

        int advance = RecentAdvance(condition.targetAdvanceStep);
        return used >= condition.targetAdvanceStep
            && condition.targetAdvanceRate.Allow(advance / initial)
            && condition.targetAdvanceNumber.Allow(advance);
    }

    /// <summary>The work done over the last moves. A goal that grew does not offset one that shrank.</summary>
    /// <remarks>Asked of every candidate segment after every move, so its loops look at those moves alone.</remarks>
    private int RecentAdvance(int moves)
    {
        var advance = 0;
        for (var move = Math.Max(1, targetCountList.Count - moves); move < targetCountList.Count; move++)
        {
            var (older, newer) = (targetCountList[move - 1], targetCountList[move]);
            for (var goal = 0; goal < Math.Min(older.Length, newer.Length); goal++)
            {
                advance += Math.Max(0, older[goal] - newer[goal]);
            }
        }

        return advance;
    }
}
