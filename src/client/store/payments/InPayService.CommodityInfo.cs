namespace Mellowpop.Client.Store;

public sealed partial class InPayService
{
    /// <summary>The store's price of one product.</summary>
    /// <param name="price">In hundredths of the currency's unit.</param>
    /// <param name="priceStr">As the store shows it, with the currency's sign.</param>
    /// <param name="payType">The currency.</param>
    public sealed record CommodityInfo(string sku, long price, string priceStr, string payType);
}
