/*
 * Each entry keeps its free reward as an id string and an amount string, parsed by Numbers and
 * offered through RewardPairs as one pair.
 */
namespace Mellowpop.Client.Player;

/// <summary>The entries of the free-coins window, counted from 1.</summary>
public sealed class FreeCoinsData : ConfigureDataBase<FreeCoinsData.Item>
{
    public sealed class Item : IdRow
    {
        public string FreeRewardIdStr = "";
        public string FreeRewardNumStr = "";

        /// <summary>
        /// Overrides the base member so that code which knows only the base row can still read this
        /// reward.
        /// </summary>
        internal override IEnumerable<(int[] Ids, int[] Amounts)> RewardPairs =>
            [(GetFreeRewardPropIDs(), GetFreeRewardPropNums())];

        public int[] GetFreeRewardPropIDs() => Numbers(FreeRewardIdStr);

        public int[] GetFreeRewardPropNums() => Numbers(FreeRewardNumStr);
    }
}
