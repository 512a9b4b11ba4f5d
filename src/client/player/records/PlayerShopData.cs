/*
 * Saves the shop's counts behind the values that FreeVideoRecord exchanges.
 */
namespace Mellowpop.Client.Player;

/// <summary>The shop's video and purchase counts.</summary>
public sealed class PlayerShopData : FreeVideoRecord
{
    public int BuyNotGiveUpGiftNum;

    /// <summary>Purchases by product id.</summary>
    public Dictionary<string, int> InAppBuyRecord = [];

    public static string ToShopString(PlayerShopData data) => Write(data);

    public static PlayerShopData ToShopData(string? text) => Read<PlayerShopData>(text);

    internal override void Exchange(RecordValues values)
    {
        // The inherited values take the first slots; calling this later would shift the stored
        // order.
        base.Exchange(values);
        values.Next(ref BuyNotGiveUpGiftNum);
        // The map is packed on its own and then again with the whole list.
        values.NextCompressed(ref InAppBuyRecord);
    }
}
