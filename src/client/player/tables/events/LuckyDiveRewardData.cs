namespace Mellowpop.Client.Player;

/// <summary>The stages of the dive event, each with at least three rewards to draw from.</summary>
public sealed class LuckyDiveRewardData : ConfigureDataBase<LuckyDiveRewardData.Item>
{
    public sealed class Item : RewardRow
    {
        /// <summary>The chance in percent that a box fails, by the number of revives used.</summary>
        public string FailedRateStr = "";

        public int[] GetFailedRates() => Numbers(FailedRateStr);
    }
}
