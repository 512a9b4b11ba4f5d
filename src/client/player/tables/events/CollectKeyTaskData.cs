/*
 * Each task row keeps its reward as two strings, which Numbers turns into the arrays that
 * RewardPairs offers as a single pair.
 */
namespace Mellowpop.Client.Player;

/// <summary>The tasks of the key collection event.</summary>
public sealed class CollectKeyTaskData : WeekdayTable<CollectKeyTaskData.Item>
{
    public sealed class Item : WeekdayRow
    {
        public int CollectKeyNum;
        public string RewardIdStr = "";
        public string RewardNumStr = "";

        /// <summary>
        /// Ids go first: both halves are int arrays, so a swapped order would still compile.
        /// </summary>
        internal override IEnumerable<(int[] Ids, int[] Amounts)> RewardPairs =>
            [(GetRewardPropIDs(), GetRewardPropNums())];

        public int[] GetRewardPropIDs() => Numbers(RewardIdStr);

        public int[] GetRewardPropNums() => Numbers(RewardNumStr);
    }
}
