namespace Mellowpop.Client.Player;

public sealed class ShopItemData : ConfigureDataBase<ShopItemData.Item>
{
    public sealed class Item : IdRow
    {
        public int InAppPurchaseID;

        /// <summary>A text id, or empty for none.</summary>
        public string TipStr = "";

        /// <summary>A text id, or empty for none.</summary>
        public string Title = "";
        public string CommodityIdStr = "";
        public string CommodityNumStr = "";

        internal override IEnumerable<(int[] Ids, int[] Amounts)> RewardPairs =>
            [(GetCommodityIDs(), GetCommodityNums())];

        public int[] GetCommodityIDs() => Numbers(CommodityIdStr);

        public int[] GetCommodityNums() => Numbers(CommodityNumStr);
    }
}
