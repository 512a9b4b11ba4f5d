namespace Mellowpop.Board.Runtime;

partial class Eliminate
{
    public bool GetCurrentTargetInfo(out Node[] targetIcons, out int[] targetCounts) =>
        Manager.GetTargetCurrentInfo(out targetIcons, out targetCounts);

    /// <summary>The target units still needed, not counting those already flying to their counter.</summary>
    public int GetCurrentTargetCount() => Manager.TargetCurrentCount();

    public int GetTargetTotalCount() => Manager.TargetTotalCount();

    public int GetCurrentStepCount() => Manager.GetInteractionCountDown();

    public int GetInteractionUsedCount() => Manager.interactionUsedCount;

    public int GetInteractionLeftCount() => Manager.interactionLeftCount;

    public void GetSyntheticInfo(
        out int missleCount, out int horizonCount, out int verticalCount, out int bombCount, out int exchangeCount) =>
        Manager.syntheticCounter.GetCounts(
            out missleCount, out horizonCount, out verticalCount, out bombCount, out exchangeCount);

    /// <summary>Of a special kind how many were made in this level, of any other how many were destroyed.</summary>
    public int GetItemDestroyCount(EliminateItemType itemType) => Manager.syntheticCounter.GetCount(itemType);

    public int GetPropGroupTriggerCount(EliminateItemType propType1, EliminateItemType propType2) =>
        Manager.syntheticCounter.GetCount(propType1, propType2);

    public int GetExchangeChargeCount() => Manager.GetExchangeChargeCount();

    /// <summary>No level counts targets for the baby, so there is never anything to tell.</summary>
    public bool GetBabyTargetInfor(out EliminateItemType[] babyTargetTypes, out int[] babyTargetCounts)
    {
        (babyTargetTypes, babyTargetCounts) = ([], []);
        return false;
    }

    public bool IsSubLevel() => Manager.IsSubLevel();

    public PlayerType GetPlayerType() => Manager.playerType;

    public PlayerType GetPlayerSubType() => Manager.playerSubType;

    public void GetDynamicStratrgyInfo(out DynamicStrategy dynamicStrategy, out int strategyLevel) =>
        Manager.GetDynamicStratrgyInfo(out dynamicStrategy, out strategyLevel);

    public EliminateStrategyGeneratePropInforItem[] GetDynamicStrategyPropExcuteState() =>
        Manager.GetDynamicStrategyPropExcuteState();

    public void GetLevelBasicInfor(out int level, out int failTimes, out int retryTimes, out LevelDifficulty difficulty)
    {
        level = Manager.currentLevel;
        failTimes = Manager.currentLevelPlayTimes;
        retryTimes = Manager.currentLevelRetryTimes;
        difficulty = Manager.levelDifficulty;
    }

    public LevelDifficulty GetLevelDifficulty(int level, PlayerType playerType) =>
        Manager.GetLevelDifficulty(level, playerType);

    public void Score(out int[] scores, out int score, out int star) =>
        Manager.score.Score(out scores, out score, out star);

    /// <summary>Whether, with two moves or fewer left, a single reaction would have won this level.</summary>
    public bool ExistSomeReactionClearAllTarget() => Manager.ExistSomeReactionClearAllTarget();
}
