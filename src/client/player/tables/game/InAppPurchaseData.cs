namespace Mellowpop.Client.Player;

/// <summary>The store's products.</summary>
public sealed class InAppPurchaseData : ConfigureDataBase<InAppPurchaseData.Item>
{
    public enum InAppPurchaseCommodityType
    {
        Mall = 1,
        TimeLimitGift,
        RemoveADS,
        PiggyBank,
        FiveSteps,
        PraloPass,
        NotGiveUp1,
        LifeGiftPack,
        BuyStep,
        SeafaringFestival,
        JungleTreasure,
    }

    public Item? GetItem(InAppPurchaseCommodityType type) => Array.Find(Items, row => row.CommodityType == (int)type);

    /// <summary>The product that sells a pack. Null if either row is missing.</summary>
    public Item? GetItem(PackRow? pack) => pack is null ? null : GetItem(pack.InAppPurchaseID);

    public sealed class Item : IdRow
    {
        /// <summary>The product id that the store is asked for and that purchases are counted by.</summary>
        public string AndroidSku = "";
        public string IosSku = "";
        public float Price;

        /// <summary>Replaced by the store's own text once it has answered.</summary>
        public string PriceStr = "";
        public int CommodityType;

        /// <summary>Negative for no limit.</summary>
        public int CanBuyNumber;
        public string ShowAdjustKey = "";
        public string PayAdjustKey = "";
    }
}
