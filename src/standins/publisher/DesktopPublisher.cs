/*
 * Answers the game's native calls by name. Install creates the publisher and a LocalCloud on one
 * script, outbox and analytics journal, and registers both. A call then reaches a MethodTable,
 * either Activity or one from Class, whose delegate answers at once or passes the request to the
 * ads, the store or Decisions. Later answers go through the outbox to the game's object that
 * "SetReceiver" names.
 */
using System.Security.Cryptography;
using System.Text;

namespace Mellowpop.Standins.Publisher;

/// <summary>
/// Stands in for a phone's publisher SDK: simulated ads, purchases and login, and real links and clipboard. The game
/// keeps its callbacks registered, so each request is answered once at most.
/// </summary>
public sealed class DesktopPublisher : INativeSide
{
    public const string AnalyticsFile = "analytics.jsonl";
    public const string CrashesFile = "crashes.jsonl";
    public const string RemoteConfigFile = "remote-config.json";

    private const int SignedIn = 200;
    private const int NotSignedIn = 400;
    /// <summary>
    /// Eight bytes of the hash give 16 hexadecimal digits after "simulated-".
    /// </summary>
    private const int IdBytes = 8;

    private readonly Journal analytics = new(AnalyticsFile);
    private readonly Decisions decisions = new();
    private readonly Outbox outbox;
    private readonly SimulatedAds ads;
    /// <summary>
    /// Method tables by class name; both the class names and the method names are looked up exactly
    /// as written here.
    /// </summary>
    private readonly Dictionary<string, MethodTable> classes;

    /// <summary>
    /// The order matters: the ads and the store take the outbox, and CreateActivity binds methods
    /// of the ads object, so each must exist before the next line uses it.
    /// </summary>
    private DesktopPublisher(PublisherScript script)
    {
        Script = script;
        outbox = new Outbox(script);
        ads = new(script, decisions, outbox);
        Activity = CreateActivity(ads, new(script, decisions, outbox));
        classes = new()
        {
            ["FacebookManager"] = new() { ["Login"] = LogIn, ["Logout"] = () => analytics.Write("logout") },
            ["UtilManager"] = new()
            {
                ["sendEmail"] = SendEmail,
                ["copyTextToClipboard"] = (string text) => Keyboard.Clipboard = text,
                ["getTextFromClipboard"] = () => Keyboard.Clipboard,
                ["getCountryCode"] = Region.Country,
            },
        };
    }

    /// <summary>The settings that it reads, such as <c>Publisher:Country</c>, none of which has a default.</summary>
    public static IReadOnlyList<string> SettingKeys => Region.SettingKeys;

    /// <summary>
    /// The ads, the store and the cloud hold this same instance, so a change to it reaches them
    /// without a new Install.
    /// </summary>
    public PublisherScript Script { get; }

    /// <summary>How many ads the game has asked for, answered or not.</summary>
    public int AdsAsked => ads.Asked;

    /// <summary>The card that is up, if any.</summary>
    public Card? Card => decisions.OpenCard;

    public NativeKind Kind => NativeKind.Android;

    public INativeObject Activity { get; }

    /// <summary>Plugs it into the running host. That must come before the game boots.</summary>
    public static DesktopPublisher Install(PublisherScript? script = null)
    {
        var publisher = new DesktopPublisher(script ?? new PublisherScript());
        // Sharing the outbox keeps cloud answers and publisher answers in one queue with one
        // delay, and sharing the journal puts both sides' events into one file.
        var cloud = new LocalCloud(publisher.Script, publisher.outbox, publisher.analytics);
        // Faults raised before this subscription are not written to the crash file.
        Host.Current.Faulted += cloud.ReportCrash;
        (Native.Side, ICloudService.Current) = (publisher, cloud);
        return publisher;
    }

    /// <summary>
    /// An unknown class name throws KeyNotFoundException, as an unknown method throws in
    /// MethodTable.Call.
    /// </summary>
    public INativeObject Class(string name) => classes[name];

    /// <summary>The same for a data folder, without giving its device id away.</summary>
    internal static string SimulatedId(string purpose)
    {
        // Hashing the purpose along with the device id gives "account", "token" and "analytics"
        // different ids, each of which stays the same as long as the device id does.
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(purpose + App.Current.DeviceId));
        return $"simulated-{Convert.ToHexStringLower(hash, 0, IdBytes)}";
    }

    /// <summary>
    /// Escaping keeps characters such as "&amp;" or a line break in the title or the content from
    /// cutting the link's fields short.
    /// </summary>
    private static void SendEmail(string mail, string title, string content) => App.Current.OpenLink(
        $"mailto:{mail}?subject={Uri.EscapeDataString(title)}&body={Uri.EscapeDataString(content)}");

    /// <summary>
    /// Call runs these entries with DynamicInvoke, so the number and types of a lambda's parameters
    /// must fit the arguments that the game passes; a mismatch shows only when the call is made.
    /// The lambdas read Script and the outbox at the time of the call.
    /// </summary>
    private MethodTable CreateActivity(SimulatedAds ads, SimulatedStore store) => new()
    {
        ["SetReceiver"] = (string name) => outbox.Receiver = name,
        ["InitialSDK"] = () => analytics.Write("start", App.Version),
        ["GetEuropeanCountriesState"] = Region.IsInEuropeanUnion,
        ["InterstitialAdReady"] = ads.IsReady,
        ["playInterstitialAd"] = ads.PlayInterstitial,
        ["RewardedAdReady"] = ads.IsReady,
        ["playRewardedAd"] = ads.PlayVideo,
        ["ShowBannerAd"] = ads.ShowBanner,
        ["HideBannerAd"] = ads.HideBanner,
        ["GetBannerViewHeightPx"] = ads.BannerHeight,
        ["ShowMediationDebugger"] = () => Log.Info($"Simulated ads: {JsonSerializer.Serialize(Script)}"),
        ["InitialGooglePayManager"] = store.Connect,
        ["GooglePay"] = store.Pay,
        ["GetGoogleInventoryData"] = store.Inventory,
        ["showRateApp"] = () => decisions.Decide(Outcome.Ask, "Rating", _ => analytics.Write("rating")),
        ["GetPlayerCampaignInfo"] = () => "",
        ["GetPlayerNetworkInfo"] = () => "Organic",
        ["GetAnalyticsFid"] = () => SimulatedId("analytics"),
        ["SendAdjustEvent"] = (string token) => analytics.Write("milestone", token),
        ["TrackEventsAnalytics"] = (string name, string data) => analytics.Write(name, data),
        ["TrackUserSetOnceAnalytics"] = (string data) => analytics.Write("user_set_once", data),
        ["TrackUserSetAnalytics"] = (string data) => analytics.Write("user_set", data),
        ["TrackUserAddAnalytics"] = (string data) => analytics.Write("user_add", data),
        ["SetLoginAccountAnalytics"] = (string _, string platform) => analytics.Write("login", platform),
    };

    /// <summary>
    /// With Ask, the player's click on the card decides; if another card is already open, the
    /// outcome is Failure. NoAnswer sends nothing, and every outcome but Success is reported as
    /// NotSignedIn with an empty account.
    /// </summary>
    private void LogIn() => decisions.Decide(Script.Login, "Login", outcome =>
    {
        // The account is serialised here and again as part of the message, so param1 reaches the
        // game as a string that itself holds JSON.
        string account = JsonSerializer.Serialize(new { id = SimulatedId("account"), name = "Simulated Player" });
        var (stCode, param1) = outcome == Outcome.Success ? (SignedIn, account) : (NotSignedIn, "");
        // The names of these variables become the keys of the JSON message, so renaming stCode or
        // param1 changes what the game receives.
        outbox.Send("OnFackbookAuthCallback", new { stCode, param1, param2 = "" });
    });
}
