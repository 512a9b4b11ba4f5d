namespace Mellowpop.Board.Runtime;

/// <summary>
/// How a level is made harder or easier while it is played: tiers that make the spawners repeat colours, and segments
/// that have the planner bring special pieces about.
/// </summary>
public sealed partial class EliminateDynamicStrategy
{
    /// <summary>The rate that stands for "no segment applies".</summary>
    internal const float NoRate = -1;

    public Item[] hard = [];
    public Item[] easy = [];
    public AlmostWinItem[] almostWin = [];

    /// <summary>In priority order: the first qualified segment whose conditions hold is planned for.</summary>
    public PropSegment[] props = [];

    /// <summary>Decides for every prop segment whether it may apply in this level, given the level's draws.</summary>
    public void ResetPropsQualification(
        int[] numbers, float rate, DynamicStrategy strategyType, PlayerType playerType, float subRate,
        PlayerType playerSybType, LevelDifficulty levelDifficulty, float levelDifficultyRate, int levelNumber,
        int totalLevelNumber)
    {
        foreach (var segment in props)
        {
            var rules = segment.qualification;
            segment.isQualified = numbers.Contains(rules.number)
                && rules.RateOf(strategyType) >= rate
                && rules.BranchRateOf(playerType) >= rate
                && rules.TagRateOf(playerSybType) >= subRate
                && rules.RateOf(levelDifficulty) >= levelDifficultyRate
                && rules.Covers(levelNumber, totalLevelNumber);
        }
    }

    public sealed class Item
    {
        public string name = "";
        public Segment[] segments = [];
    }

    public sealed class AlmostWinItem
    {
        public string name = "";
        public AlmostWinSegment[] segments = [];
    }

    /// <summary>A stretch of a level in which spawners near the last swap tend to repeat their last colour.</summary>
    public class Segment
    {
        public string name = "";
        public bool useStepRate;
        public float stepRateStart = 1;
        public float stepRateEnd;

        /// <summary>For the author only: the gap rule holds whenever neither other rule is chosen.</summary>
        public bool useStepGap;
        public int stepGap = 1;
        public bool useStepLeft;
        public int stepLeft;
        public int radius = 10;
        public float rate;

        internal bool AppliesTo(int used, int total, int left)
        {
            if (useStepLeft)
            {
                return left <= stepLeft;
            }

            if (useStepRate)
            {
                float share = (float)left / total;
                return stepRateEnd <= share && share <= stepRateStart;
            }

            return used >= 1 && stepGap != -1 && used % (stepGap + 1) == 0;
        }

        internal float RateAt(int distance) => radius >= distance ? rate : NoRate;
    }

    /// <summary>A segment that also asks for a share of the goals to be still open.</summary>
    public sealed class AlmostWinSegment : Segment
    {
        public float targetRateStart = 1;
        public float targetRateEnd;

        /// <summary>The window always reaches up to the share of one unit, however small it was authored.</summary>
        internal bool IsEligible(float openShare, float unitShare) =>
            targetRateEnd <= openShare && openShare <= Math.Max(targetRateStart, unitShare);
    }
}
