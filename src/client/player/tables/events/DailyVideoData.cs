namespace Mellowpop.Client.Player;

/// <summary>What the daily video chest may hold.</summary>
public sealed class DailyVideoData : ConfigureDataBase<DailyVideoData.Item>
{
    public sealed class Item : IdRow
    {
        public int RewardId;
        public int RewardNum;

        /// <summary>Its weight in the draw.</summary>
        public int Rate;
    }
}
