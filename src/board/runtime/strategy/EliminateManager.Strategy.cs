/*
 * Holds the strategy state of a level and answers two questions from it: how likely a spawner is
 * to repeat its last colour, and which prop segment the planner should work on. StartLevelStrategy
 * makes three random draws, loads the data if none was handed in, qualifies the segments against
 * the draws and resets the plan. During play, spawners ask for the repeat rate, and JudgeCondition
 * picks the segment after a move. Reports of the planner's rounds gather in one list and go to a
 * single listener.
 */
namespace Mellowpop.Board.Runtime;

// The dynamic strategy: same-colour spawning, and the segments handed to the planner after each move.
partial class EliminateManager
{
    public bool SetDynamicStrategy(
        DynamicStrategy dynamicStrategyType, int dynamicStrategyLevel, EliminateDynamicStrategy? strategyData)
    {
        // Kind and tier are stored first because both the qualification and DynamicLog below read
        // them. Null data keeps whatever data is already held.
        this.dynamicStrategyType = dynamicStrategyType;
        this.dynamicStrategyLevel = dynamicStrategyLevel;
        if (strategyData is null)
        {
            Log.Info(StrategyLog.LocalData);
        }
        else
        {
            dynamicStrategyData = strategyData;
            ResetPropsQualification();
        }

        if (dynamicStrategyData is null)
        {
            Log.Info(StrategyLog.NoData);
        }
        else
        {
            DynamicLog();
        }

        return true;
    }

    /// <summary>
    /// The level may be lower than the one passed to SetDynamicStrategy, since DynamicLog sets an
    /// index beyond the list back to the last tier.
    /// </summary>
    public void GetDynamicStratrgyInfo(out DynamicStrategy dynamicStrategy, out int strategyLevel)
    {
        dynamicStrategy = dynamicStrategyType;
        strategyLevel = dynamicStrategyLevel;
    }

    public void AddOnOneInteractionDoneListener(Action listener) => OnOneInteractionDoneListener += listener;

    /// <summary>
    /// Unlike the listener above, this one replaces its predecessor, and null removes it.
    /// </summary>
    public void AddOneStepDynamicStrategyPropInforListener(Action<EliminateStrategyGeneratePropInforItem>? listener) =>
        OneStepDynamicStrategyPropInfor = listener;

    public void SetDynamicStrategyPropNumber(int[] strategyNumbers)
    {
        dynamicStrategyPropNumbers = strategyNumbers;
        // A segment qualifies only if its number is in this list, so the segments are judged again
        // at once, against the same draws.
        ResetPropsQualification();
    }

    /// <summary>
    /// The switch is read when a segment is asked for, so setting it does not itself touch the
    /// present plan. IsDynamicStrategyEnabled reports the plan's own flag, not this one.
    /// </summary>
    public void SetDynamicStrategyPropEnable(bool enable) => dynamicStrategyPropEnable = enable;

    public bool IsDynamicStrategyEnabled() => dynamicStrategyGeneratePropInfor.enable;

    /// <summary>The plan can no longer be followed: it is rehearsed again after this frame.</summary>
    public void OnDynamicStrategyGoWrong() => shouldDynamicStrategyRehearsal = true;

    public int JudgeDynamicStrategyShape(EliminateReactInfo shapeResult, EliminateGrid?[,] grids) =>
        dynamicStrategyGeneratePropInfor.JudgeShape(shapeResult, grids);

    public EliminateStrategyGeneratePropInforItem[] GetDynamicStrategyPropExcuteState()
    {
        if (enableLog)
        {
            Log.Info(StrategyLog.Reports(dynamicStrategyPropExecuteInforList));
        }

        return [.. dynamicStrategyPropExecuteInforList];
    }

    /// <summary>The chance that the spawner repeats its last colour on this move, or -1 when none applies.</summary>
    public float GetDynamicStrategySpawnSameTypeRate(EliminateSpawn? spawner)
    {
        // Without a spawner the distance is 0, the nearest there is.
        int distance = spawner?.DistanceToInteractionLine() ?? 0;
        // A missing list or a tier index outside it fails the guard and falls through to NoRate.
        return dynamicStrategyType switch
        {
            DynamicStrategy.Hard when CurrentTier(dynamicStrategyData?.hard) is { } tier =>
                GetOneDynamicStrategyOneSegmentRate(tier, distance),
            DynamicStrategy.Easy when CurrentTier(dynamicStrategyData?.easy) is { } tier =>
                GetOneDynamicStrategyOneSegmentRate(tier, distance),
            DynamicStrategy.AlmostWin when CurrentTier(dynamicStrategyData?.almostWin) is { } tier =>
                GetOneDynamicStrategyOneSegmentRate(tier, distance),
            _ => EliminateDynamicStrategy.NoRate,
        };
    }

    public void CountAndGetFallInfor(out bool[,] canFallFrom, out bool[,] canFallTo, out bool[,] highWeights)
    {
        if (currentPage is { } page)
        {
            mover.FloodSetWeight(page);
        }

        mover.GetFallInfor(out canFallFrom, out canFallTo, out highWeights);
    }

    /// <summary>
    /// Renews the strategy for a level that starts: its draws, its qualified segments, an empty plan.
    /// </summary>
    private void StartLevelStrategy()
    {
        dynamicStrategyPropExecuteInforList.Clear();
        // The draws must come before the qualification at the end of this method. They are kept
        // for the level, so judging again later gives consistent answers: with a draw of 0.25 a
        // rate of 0.3 passes each time and a rate of 0.2 fails.
        dynamicStrategyPropGenerateRate = Chance.Rules.Range(0f, 1f);
        dynamicStrategyPropGenerateSubRate = Chance.Rules.Range(0f, 1f);
        dynamicStrategyPropGenerateLevelDifficultyRate = Chance.Rules.Range(0f, 1f);
        // Data handed in through SetDynamicStrategy, or loaded before, takes precedence over the
        // template.
        dynamicStrategyData ??= ReadData<StrategyData>(EliminateConstant.DynamicStrategyData)?.strategy;
        DynamicLog();
        dynamicStrategyGeneratePropInfor.ResetInfor(GetOneDynamicStrategyPropSegment(isStartShow: true), isStart: true);
    }

    private void ResetPropsQualification() => dynamicStrategyData?.ResetPropsQualification(
        dynamicStrategyPropNumbers, dynamicStrategyPropGenerateRate, dynamicStrategyType, playerType,
        dynamicStrategyPropGenerateSubRate, playerSubType, levelDifficulty,
        dynamicStrategyPropGenerateLevelDifficultyRate, currentLevel, totalLevelNumber);

    /// <summary>Logs the tier in force, and sets an index beyond the list back to the last tier.</summary>
    private void DynamicLog()
    {
        // Null means that the kind has no tiers at all; an empty array means that it has a list
        // with nothing in it.
        string[]? names = dynamicStrategyType switch
        {
            DynamicStrategy.Hard => [.. (dynamicStrategyData?.hard ?? []).Select(tier => tier.name)],
            DynamicStrategy.Easy => [.. (dynamicStrategyData?.easy ?? []).Select(tier => tier.name)],
            DynamicStrategy.AlmostWin => [.. (dynamicStrategyData?.almostWin ?? []).Select(tier => tier.name)],
            _ => null,
        };
        if (names is null)
        {
            Log.Info(StrategyLog.DefaultDifficulty);
        }
        else if (CurrentTier(names) is { } name)
        {
            Log.Info(StrategyLog.Tier + name);
        }
        else
        {
            Log.Info(StrategyLog.TierOutOfRange(dynamicStrategyType, dynamicStrategyLevel, names.Length));
            // With three tiers, an index of 5 becomes 2. A negative index or an empty list is left
            // alone, and CurrentTier then yields null.
            if (names.Length > 0 && dynamicStrategyLevel >= names.Length)
            {
                dynamicStrategyLevel = names.Length - 1;
                Log.Info(StrategyLog.TierSetBack(dynamicStrategyType, dynamicStrategyLevel));
            }
        }
    }

    private T? CurrentTier<T>(T[]? tiers)
        where T : class => tiers?.ElementAtOrDefault(dynamicStrategyLevel);

    private float GetOneDynamicStrategyOneSegmentRate(
        EliminateDynamicStrategy.Item dynamicItem, int spawnToInteractionDistance) =>
        FirstSegmentRate(dynamicItem.segments, spawnToInteractionDistance);

    private float GetOneDynamicStrategyOneSegmentRate(
        EliminateDynamicStrategy.AlmostWinItem almostWinItem, int spawnToInteractionDistance)
    {
        // Without a UI the share is -1, which lies below any window that ends at 0 or more, so
        // such segments are not eligible.
        float openShare = gamingUI is null ? -1 : (float)gamingUI.TargetCurrentCount() / gamingUI.targetTotalCount;
        // With 10 units in total this is 0.1, so a window authored as 0 to 0.05 still takes in the
        // last open unit.
        float unitShare = gamingUI is null ? 0 : 1f / gamingUI.targetTotalCount;
        var eligible = almostWinItem.segments.Where(segment => segment.IsEligible(openShare, unitShare));
        return FirstSegmentRate(eligible, spawnToInteractionDistance);
    }

    /// <summary>
    /// The first segment that applies decides alone. If its radius is 2 and the distance 3, the
    /// result is NoRate, even when a later segment would reach that far.
    /// </summary>
    private float FirstSegmentRate(IEnumerable<EliminateDynamicStrategy.Segment> segments, int distance) => segments
        .FirstOrDefault(segment => segment.AppliesTo(interactionUsedCount, interactionTotalCount, interactionLeftCount))
        ?.RateAt(distance) ?? EliminateDynamicStrategy.NoRate;

    /// <summary>
    /// The segment to plan for after a move. At the start of a level the segments are only qualified.
    /// </summary>
    private EliminateDynamicStrategy.PropSegment? GetOneDynamicStrategyPropSegment(bool isStartShow)
    {
        if (!dynamicStrategyPropEnable && enableLog)
        {
            Log.Info(StrategyLog.PlanningForbidden);
        }

        if (!dynamicStrategyPropEnable || dynamicStrategyData is not { props: { Length: > 0 } props })
        {
            return null;
        }

        if (!isStartShow)
        {
            return dynamicStrategyGeneratePropInfor.JudgeCondition(
                props, interactionUsedCount, interactionTotalCount, interactionLeftCount);
        }

        // StartLevelStrategy has just renewed the draws, so earlier results no longer count.
        ResetPropsQualification();
        if (enableLog)
        {
            Log.Info(StrategyLog.Qualifications(
                props, dynamicStrategyPropGenerateRate, dynamicStrategyPropGenerateSubRate,
                dynamicStrategyPropGenerateLevelDifficultyRate));
        }

        return null;
    }

    private void AddCurrentRoundDynamicStrategyPropExecuteInfor()
    {
        dynamicStrategyGeneratePropInfor.GetRoundExecuteState(out var item);
        // A round without a report leaves neither a list entry nor a call to the listener.
        if (item is not null)
        {
            AddDynamicStrategyPropExecuteInfor(item);
        }
    }

    private void AddDynamicStrategyPropExecuteInfor(EliminateStrategyGeneratePropInforItem item)
    {
        // The step is filled in first, so that the list, the log and the listener all see it.
        item.step = interactionUsedCount;
        dynamicStrategyPropExecuteInforList.Add(item);
        if (enableLog)
        {
            Log.Info(StrategyLog.Report(item));
        }

        OneStepDynamicStrategyPropInfor?.Invoke(item);
    }

    private void DynamicStrategyRehearsal()
    {
        dynamicStrategyGeneratePropInfor.Rehearsal();
        // Both flags are set before the board is told of a change, so whatever that call reaches
        // finds a fall check pending.
        isLastCheckFall = false;
        shouldCheckFall = true;
        CheckGridsReactions();
    }

    private void CheckGridsReactions() => OnBoardChanged();

    private void InitializeLevelStepIncreaseOrDecreaseData() =>
        interactionIncreaseOrDecreaseMap = ReadLevelTable(EliminateConstant.LevelStepIncreaseOrDecreaseData);

    /// <summary>
    /// The cast does not check the numbers; RateOf treats a difficulty outside its three rates as
    /// not tested, which passes any draw.
    /// </summary>
    private void InitializeLevelDifficultyData() =>
        defaultLevelDifficultyMap = ReadLevelTable(EliminateConstant.LevelDifficultyData)
            .ToDictionary(row => row.Key, row => Array.ConvertAll(row.Value, value => (LevelDifficulty)value));

    /// <summary>
    /// A missing table is parsed as empty text.
    /// </summary>
    private Dictionary<int, int[]> ReadLevelTable(string name) =>
        LevelGroupTable.Parse(ReadData<LevelGroupTable>(name)?.text ?? "");

    /// <summary>Reads a template that only carries data; nothing of it stays in the scene.</summary>
    private T? ReadData<T>(string name)
        where T : Component
    {
        // A missing template gives null all the way down. Otherwise the component outlives its
        // node only as a carrier of plain fields, which the callers read after the node is
        // destroyed.
        var node = resources.GetResource<Template>(name)?.Create();
        var data = node?.Get<T>();
        node?.DestroyNow();
        return data;
    }
}
