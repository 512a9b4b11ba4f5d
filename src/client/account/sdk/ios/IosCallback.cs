/*
 * Gives the iOS side one component to address and declares the shapes of its messages, without
 * parsing or answering them. Reading Instance is what creates the node, so IosOstraSDK does so in
 * its constructor.
 */
namespace Mellowpop.Client.Account;

/// <summary>The receiver of the iOS side, with the shapes of its messages. It handles none of them.</summary>
public sealed class IosCallback : Component
{
    /// <summary>
    /// The node takes its name from the class, so renaming the class renames the node too.
    /// </summary>
    public static IosCallback Instance => PerHost.Get(static () => new Node(nameof(IosCallback)).Add<IosCallback>());

    public sealed record AppStorePayResultData(string code, string pubCode, string sku, string orderId);

    public sealed record AppstoreCommodityInfo(string sku, string price, string priceStr, string payType);

    public sealed record InAppPurchaseData(
        string transaction_id, string affiliation, string currency, string value, int purchaseType);

    public sealed record PlayAdResultData(string code, string revenue);

    public sealed record AdRevenuePaidData(string ad_source, string ad_format, string ad_unit_name, string value);

    public sealed record FacebookAuthBackInfo(string code, string json);

    public sealed record FacebookLoginUserInfo(string id, string name, string head);
}
