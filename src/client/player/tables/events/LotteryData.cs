/*
 * Each slot carries its reward as two number strings beside a weight and an icon; RewardPairs
 * joins the parsed arrays into one pair.
 */
namespace Mellowpop.Client.Player;

/// <summary>The slots of the prize wheel, counted from 1 without gaps.</summary>
public sealed class LotteryData : ConfigureDataBase<LotteryData.Item>
{
    public sealed class Item : IdRow
    {
        /// <summary>
        /// Holds a string of numbers despite the singular name, so read it through
        /// GetRewardPropIDs.
        /// </summary>
        public string rewardID = "";
        public string rewardNum = "";
        public int weights;
        public int rewardIcon;

        internal override IEnumerable<(int[] Ids, int[] Amounts)> RewardPairs =>
            [(GetRewardPropIDs(), GetRewardPropNums())];

        public int[] GetRewardPropIDs() => Numbers(rewardID);

        public int[] GetRewardPropNums() => Numbers(rewardNum);
    }
}
