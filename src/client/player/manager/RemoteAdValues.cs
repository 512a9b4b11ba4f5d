/*
 * Offers ad settings as plain properties reached through Current; setting one checks no range and
 * marks no save part.
 */
namespace Mellowpop.Client.Player;

/// <summary>The remote ad values: the built-in ones, until the remote configuration has filled in its own.</summary>
public sealed class RemoteAdValues
{
    public static RemoteAdValues Current => PerHost.Get<RemoteAdValues>();

    public int IntervalNumberCd { get; set; } = 1;

    public int IntervalTimeCd { get; set; } = 400;

    public int IntervalControlLevel { get; set; } = 15;

    public bool AdAddStep { get; set; } = true;

    public bool AdShop { get; set; }

    public int AdAddStepMax { get; set; } = 999;

    public bool BannerAdEnable { get; set; }

    public int AdAddStepLevel { get; set; } = 150;

    public int AdMainUIRewardsLevel { get; set; } = 15;

    /// <summary>
    /// The halves join into one JSON text: the first ends after the "free" object, the second adds
    /// "pay" and closes the rest. A three-quote raw literal can't begin with a quote, as the second
    /// half does.
    /// </summary>
    public string CampaignAdPolicy { get; set; } =
        """{"campaign_keys":[{"key":"iap","free":{"banner":200,"interstitial":200,"video":200},"""
        + "\"pay\":{\"banner\":300,\"interstitial\":300,\"video\":300}}]}";
}
