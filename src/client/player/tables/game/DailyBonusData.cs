/*
 * Holds the login rewards, one row per day, looked up by day instead of by an ID column. Unlike
 * the other columns, Type is state that changes while the game runs.
 */
namespace Mellowpop.Client.Player;

/// <summary>The seven-day login bonus.</summary>
public sealed class DailyBonusData : ConfigureDataBase<DailyBonusData.Item>
{
    public enum EarnType
    {
        Received,
        Active,
        Unavailable,
    }

    public sealed class Item : ConfigureParser
    {
        public int day;

        /// <summary>Rewritten whenever the bonus window lays out its days.</summary>
        public EarnType Type;
        public string propID = "";
        public int rewardIcon;
        public string rewardNum = "";

        /// <summary>
        /// Two rows with the same day would compete for one key.
        /// </summary>
        internal override int Key => day;

        internal override IEnumerable<(int[] Ids, int[] Amounts)> RewardPairs =>
            [(GetRewardPropIDs(), GetRewardPropNums())];

        public int[] GetRewardPropIDs() => Numbers(propID);

        public int[] GetRewardPropNums() => Numbers(rewardNum);

        /// <summary>
        /// Copies all five fields, so setting Type on the copy leaves the table's row alone. A
        /// field added to the class must be added here too, or copies carry its default.
        /// </summary>
        public Item Clone() =>
            new() { day = day, Type = Type, propID = propID, rewardIcon = rewardIcon, rewardNum = rewardNum };
    }
}
