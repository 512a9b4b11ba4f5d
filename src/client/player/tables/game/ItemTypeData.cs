namespace Mellowpop.Client.Player;

public enum ItemType
{
    None,
    KnapsackItemType,
    EliminateItemType,
    RemainingSteps,
    WinStars,
    AddStepNum,
}

/// <summary>The reward items. The id of an inventory item is its <see cref="KnapsackItemType"/>.</summary>
public sealed class ItemTypeData : ConfigureDataBase<ItemTypeData.Item>
{
    public Item? GetItem(KnapsackItemType type) => Array.Find(Items, row => row.KnapsackItemType == type);

    public Item? GetItem(EliminateItemType type) => Array.Find(Items, row => row.EliminateItemType == type);

    public Item? GetItem(ItemType type) => Array.Find(Items, row => row.ItemType == type);

    public sealed class Item : IdRow
    {
        public int ItemTypeStr;
        public int TypeStr;
        public int IconID;

        /// <summary>Of three boosters, or of a refill of lives.</summary>
        public int CoinPrice;

        public ItemType ItemType => (ItemType)ItemTypeStr;

        public KnapsackItemType KnapsackItemType =>
            ItemType == ItemType.KnapsackItemType ? (KnapsackItemType)TypeStr : default;

        public EliminateItemType EliminateItemType =>
            ItemType == ItemType.EliminateItemType ? (EliminateItemType)TypeStr : default;

        /// <summary>Keeps id, kind number and icon only.</summary>
        public Item Clone() => new() { ID = ID, TypeStr = TypeStr, IconID = IconID };
    }
}
