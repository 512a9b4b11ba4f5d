/*
 * Keeps the gift packs, whose rows add no columns to those of PackRow.
 */
namespace Mellowpop.Client.Player;

public sealed class GiftPackData : ConfigureDataBase<GiftPackData.Item>
{
    public sealed class Item : PackRow;
}
