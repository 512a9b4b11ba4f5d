/*
 * Connects the game's billing callbacks to the store through the native activity. The constructor
 * registers a GooglePayListener with AndroidCallback and then starts the billing manager;
 * GooglePay and QueryInventory make the later requests. Answers reach QueryInventoryListener and
 * GooglePayResultListener, which convert them into the game's types, while purchase notices go
 * straight to onPurchase.
 */
namespace Mellowpop.Client.Account;

/// <summary>The bridge of the store's billing.</summary>
public sealed class AndroidGooglePaySDK
{
    /// <summary>Just below a ten-thousandth, so a round price comes out a cent short.</summary>
    private const double MillionthsToCents = 9.999999999999999e-05;

    private readonly INativeObject activity = Native.Required.Activity;
    /// <summary>
    /// Kept for the object's life, since both the native messages and later queries deliver
    /// products through it.
    /// </summary>
    private readonly ProductListCallback GooglePayInitialCallback;
    /// <summary>
    /// Belongs to the latest GooglePay call and stays after the answer, so a repeated result is
    /// heard again.
    /// </summary>
    private PayCallback? GooglePayCallback;

    public AndroidGooglePaySDK(string[] skus, ProductListCallback onProducts, PurchaseCallback onPurchase)
    {
        GooglePayInitialCallback = onProducts;
        // Registered before the billing manager starts, so that its first answer finds a listener.
        AndroidCallback.Instance.SetGooglePayListener(
            new(QueryInventoryListener, GooglePayResultListener, onPurchase.Invoke));
        // The ids travel as one text, "a" and "b" as "a,b", so an id must not contain a comma.
        NativeText.DropFailure(() => activity.Call("InitialGooglePayManager", string.Join(',', skus)));
    }

    public delegate void QueryInventoryDelegate(bool isSuccess, GoogleCommodityInfo[]? data);

    public delegate void GooglePayResultDelegate(
        GooglePayResultType resultCode, int pubCode, string sku, string orderId);

    public delegate void InAppPurchaseDelegate(string orderId, int purchaseType);

    public enum GooglePayResultType
    {
        /// <summary>
        /// The members count from 0 in this order, which has to agree with the native codes,
        /// because onGooglePayEvent casts the number.
        /// </summary>
        Success,
        InitialError,
        ConnectionError,
        PayError,
        ConsumeError,
    }

    public void GooglePay(string sku, PayCallback callback)
    {
        GooglePayCallback = callback;
        NativeText.DropFailure(() => activity.Call("GooglePay", sku));
    }

    public void QueryInventory() => NativeText.DropFailure(() =>
    {
        // The products are the return value here, not a message, so they go to the listener method
        // directly. Null or empty text calls nothing.
        if (activity.Call<string?>("GetGoogleInventoryData") is { Length: > 0 } text)
        {
            QueryInventoryListener(true, NativeText.Parse<QueryInventoryData>(text)?.data);
        }
    });

    private void QueryInventoryListener(bool isSuccess, GoogleCommodityInfo[]? data)
    {
        // A failed or unreadable query stops here, and the product callback isn't called.
        if (isSuccess && data is not null)
        {
            // The cast drops the fraction: a price of 1,990,000 comes to just under 199 and is
            // passed on as 198.
            GooglePayInitialCallback(Array.ConvertAll(data, product => new InPayService.CommodityInfo(
                product.sku, (long)(product.price * MillionthsToCents), product.priceStr, product.payType)));
        }
    }

    private void GooglePayResultListener(GooglePayResultType resultCode, int pubCode, string sku, string orderId) =>
        GooglePayCallback?.Invoke(
            resultCode == GooglePayResultType.Success, sku, pubCode.ToString(CultureInfo.InvariantCulture), orderId);

    public sealed class GooglePayListener(
        QueryInventoryDelegate onQuery, GooglePayResultDelegate onResult, InAppPurchaseDelegate onPurchase)
    {
        public void onQueryInventoryInApp(bool isSuccess, string? jsonData)
        {
            Log.Info($"安卓谷歌支付服务初始化返回isSuccess={isSuccess}, data = {jsonData}");
            // Success without any text is treated as a failure.
            if (isSuccess && !string.IsNullOrEmpty(jsonData))
            {
                onQuery(true, NativeText.Parse<QueryInventoryData>(jsonData)?.data);
            }
            else
            {
                onQuery(false, null);
            }
        }

        public void onGooglePayEvent(int code, int pubCode, string sku, string orderId)
        {
            Log.Info($"安卓谷歌支付返回code={code}, sku = {sku}");
            // A number outside the enum casts without an error and then counts as not successful.
            onResult((GooglePayResultType)code, pubCode, sku, orderId);
        }

        public void OnInAppPurchaseEvent(string orderId, int purchaseType) => onPurchase(orderId, purchaseType);
    }

    /// <param name="price">In millionths of the currency's unit.</param>
    public sealed record GoogleCommodityInfo(string sku, long price, string priceStr = "", string payType = "");

    public sealed record QueryInventoryData(GoogleCommodityInfo[]? data);
}
