namespace Mellowpop.Client.Player;

/// <summary>The steps of the weekly offer chain, in order.</summary>
public sealed class JungleTreasureData : ConfigureDataBase<JungleTreasureData.Item>
{
    public sealed class Item : RewardRow
    {
        /// <summary>Below 1 for a free step.</summary>
        public int InAppPurchaseId;
    }
}
