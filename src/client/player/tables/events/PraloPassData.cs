/*
 * Each task row carries two separate rewards, a free one and a token one, both stored as strings
 * of ids and amounts. The four getters parse them with Numbers, and RewardPairs lists both.
 */
namespace Mellowpop.Client.Player;

/// <summary>The tasks of the monthly pass, in track order.</summary>
public sealed class PraloPassData : ConfigureDataBase<PraloPassData.Item>
{
    public sealed class Item : IdRow
    {
        /// <summary>The stars that unlock the task.</summary>
        public int TokenNum;
        public string FreeRewardIdStr = "";
        public string FreeRewardNumStr = "";
        public int FreeRewardIconID;
        public string TokenRewardIdStr = "";
        public string TokenRewardNumStr = "";
        public int TokenRewardIconID;

        /// <summary>
        /// Yields two pairs, the free reward first and the token reward second. The ids of one must
        /// stay with the amounts of the same one, so a third reward needs a pair of its own.
        /// </summary>
        internal override IEnumerable<(int[] Ids, int[] Amounts)> RewardPairs =>
        [
            (GetFreeRewardPropIDs(), GetFreeRewardPropNums()),
            (GetTokenRewardPropIDs(), GetTokenRewardPropNums()),
        ];

        public int[] GetFreeRewardPropIDs() => Numbers(FreeRewardIdStr);

        public int[] GetFreeRewardPropNums() => Numbers(FreeRewardNumStr);

        public int[] GetTokenRewardPropIDs() => Numbers(TokenRewardIdStr);

        public int[] GetTokenRewardPropNums() => Numbers(TokenRewardNumStr);
    }
}
