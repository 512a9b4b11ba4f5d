/*
 * Receives text messages from the native Android side and routes them to game code. Receive finds
 * a handler by method name through HandlerOf; Reading wraps a typed handler so that the JSON is
 * parsed first, and the handler then calls a listener, the analytics methods of CrashlyticsInit or
 * an event. The login, billing and ad classes each register one listener, which replaces the one
 * before. Init gives the native side this node's name, so it has to come before messages are
 * expected.
 */
namespace Mellowpop.Client.Account;

/// <summary>
/// Takes the native side's messages and hands each to the latest listener of its kind. Listeners stay registered, so a
/// repeated message is heard again.
/// </summary>
public sealed class AndroidCallback : Component, INativeReceiver
{
    /// <summary>
    /// Being a double, it keeps the fraction in the divisions below: 2,500 becomes 0.0025, where a
    /// long would give 0.
    /// </summary>
    private const double Millionths = 1_000_000;

    /// <summary>
    /// Each slot is null until its class registers; a message for an empty slot is parsed and then
    /// ignored.
    /// </summary>
    private AndroidGooglePaySDK.GooglePayListener? googlePayListener;
    private AndroidFacebookSDK.AndroidAuthListener? authListener;
    private AndroidOstraSDK.AdvertiseListener? advertiseListener;

    /// <summary>
    /// The node's name is what Init sends as the receiver's address.
    /// </summary>
    public static AndroidCallback Instance =>
        PerHost.Get(static () => new Node(nameof(AndroidCallback)).Add<AndroidCallback>());

    /// <summary>Tells the native side where to send its messages.</summary>
    public void Init(INativeObject activity) => NativeText.DropFailure(() => activity.Call("SetReceiver", Node.Name));

    public void SetGooglePayListener(AndroidGooglePaySDK.GooglePayListener listener) => googlePayListener = listener;

    public void SetAuthListener(AndroidFacebookSDK.AndroidAuthListener listener) => authListener = listener;

    public void SetAdvertiseListener(AndroidOstraSDK.AdvertiseListener listener) => advertiseListener = listener;

    // A malformed message is dropped in silence. A listener's own failure is logged: it may have cost a reward.
    void INativeReceiver.Receive(string method, string text) => NativeText.DropFailure(
        () => HandlerOf(method)?.Invoke(text),
        failure =>
        {
            if (failure is not System.Text.Json.JsonException)
            {
                Log.Exception(failure);
            }
        });

    private static Action<string> Reading<T>(Action<T> handle)
        where T : class => text =>
        {
            // A parse that yields null skips the handler, so a handler can count on a message.
            if (NativeText.Parse<T>(text) is { } message)
            {
                handle(message);
            }
        };

    private static void OnAdRevenuePaidEvent(AdRevenuePaidData paid)
    {
        // Zero or negative revenue goes no further: neither analytics nor the game event hears of
        // it.
        if (paid.value < 1)
        {
            return;
        }

        // Millionths become dollars here: a value of 12,500 is passed on as 0.0125.
        CrashlyticsInit.AdRevenuePaidInfo info =
            new(paid.ad_source, paid.ad_unit_name, paid.ad_format, paid.value / Millionths);
        CrashlyticsInit.OnAdRevenuePaidEvent(info);
        EventManager.TriggerEvent(MatchEventConst.GameAdRevenuePaidEvent, info);
    }

    /// <summary>
    /// The names are the contract with the native side and must match it letter for letter, odd
    /// spelling included. An unknown name gives null, which the ?. in Receive ignores. The banner
    /// message is plain text, not JSON: "1" triggers the event with true, anything else with false.
    /// </summary>
    private Action<string>? HandlerOf(string method) => method switch
    {
        "OnFackbookAuthCallback" =>
            Reading<FacebookAuthData>(auth => authListener?.onAuth(auth.stCode, auth.param1, auth.param2)),
        "OnQueryInventoryInApp" => Reading<GooglePayQueryInventoryData>(
            list => googlePayListener?.onQueryInventoryInApp(list.isSuccess, list.jsonData)),
        "OnGooglePayEvent" => Reading<GooglePayResultData>(
            pay => googlePayListener?.onGooglePayEvent(pay.code, pay.pubCode, pay.sku, pay.orderId)),
        "OnInAppPurchaseEvent" => Reading<InAppPurchaseData>(OnInAppPurchaseEvent),
        "OnAdHiddenEvent" => Reading<PlayAdResultData>(ad => advertiseListener?.OnAdHidden(ad.isSuccess, ad.adRevenue)),
        "OnUserRewarded" =>
            Reading<PlayAdResultData>(ad => advertiseListener?.OnUserRewarded(ad.isSuccess, ad.adRevenue)),
        "OnAdRevenuePaidEvent" => Reading<AdRevenuePaidData>(OnAdRevenuePaidEvent),
        "OnBannerAdLoadFinish" =>
            text => EventManager.TriggerEvent(MatchEventConst.GameBannerAdLoadFinishEvent, text == "1"),
        _ => null,
    };

    private void OnInAppPurchaseEvent(InAppPurchaseData purchase)
    {
        // Only a real payment counts in analytics, with its price converted: 4,990,000 is reported
        // as 4.99. A type of 0 is left out there but still reaches the billing listener below.
        if (purchase.purchaseType != 0)
        {
            CrashlyticsInit.OnInAppPurchaseEvent(
                new(purchase.transaction_id, purchase.affiliation, purchase.currency, purchase.value / Millionths));
        }

        googlePayListener?.OnInAppPurchaseEvent(purchase.transaction_id, purchase.purchaseType);
    }

    /// <summary>
    /// The parameter names are matched to the JSON's keys, so renaming one breaks the reading.
    /// </summary>
    public sealed record FacebookAuthData(int stCode, string param1 = "", string param2 = "");

    public sealed record GooglePayQueryInventoryData(bool isSuccess, string jsonData);

    public sealed record GooglePayResultData(int code, int pubCode, string sku = "", string orderId = "");

    /// <param name="value">The price in millionths of the currency's unit.</param>
    /// <param name="purchaseType">0 if it was not a real payment.</param>
    public sealed record InAppPurchaseData(
        string transaction_id, string affiliation, string currency, long value, int purchaseType);

    /// <summary>
    /// The adRevenue stays in millionths all the way to the AdCallback, unlike the paid-revenue
    /// message, which is divided.
    /// </summary>
    public sealed record PlayAdResultData(bool isSuccess, long adRevenue);

    /// <param name="value">In millionths of a US dollar.</param>
    public sealed record AdRevenuePaidData(string ad_source, string ad_format, string ad_unit_name, long value);
}
