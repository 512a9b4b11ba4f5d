/*
 * Applies the stored remote values to the ad placements and picks the level thresholds for the
 * player's campaign. InitialFireBaseRemoteConfig runs the steps in order: store the campaign,
 * match it to a policy, overwrite placement rows, then start the banner, which needs that policy.
 * The other parts of the service read the result through Thresholds and IsAboveCampaignLevel.
 */
using System.Text.Json;

namespace Mellowpop.Client.Store;

// The remote values, and the ad policy of the campaign that brought the player.
public sealed partial class AdsService
{
    private const string TrackLog = "GetAdjustTrack:";

    private CampaignAdPolicyData? currentCampaignAdPolicy;

    /// <summary>
    /// Spending of 1 or more selects the pay set, anything less the free set. Null if no campaign
    /// matched or the entry lacks that set.
    /// </summary>
    private CampaignAdPolicyInfo? Thresholds =>
        playerManager.GetUserSpendMoney() >= 1 ? currentCampaignAdPolicy?.pay : currentCampaignAdPolicy?.free;

    public bool CheckCampaignInRewardedAd() => IsAboveCampaignLevel(Thresholds?.video);

    /// <summary>Applies the stored remote values.</summary>
    public void InitialFireBaseRemoteConfig()
    {
        // Must come before SetCampaignAdPolicy, which reads the campaign back from the player's
        // data.
        GetAdjustTrack();
        SetCampaignAdPolicy();
        if (Interstitial is { } row)
        {
            // Changes the table's row in memory, from which the cooldown and level checks read.
            row.CdLevel = playerManager.GetIntervalNumber();
            row.CdSeconds = playerManager.GetIntervalTime();
            row.LevelLimit = playerManager.GetIntervalLevelControl();
        }

        Placements.GetItem(AdsVideoIdType.PAGE_BANK_FREECOIN)?.LevelLimit = playerManager.GetAdFreeCoinLevel();
        InitialBannerAd();
    }

    public void OnFireBaseInitFinishListener()
    {
        InitialFireBaseRemoteConfig();
        // InitialBannerAd does nothing after its first run, so this call is what applies later
        // values to the banner.
        OnBannerAdStateChangeListener();
        EventManager.TriggerEvent(MatchEventConst.GameAdServiceStateChangeEvent);
    }

    /// <summary>
    /// Empty text and malformed JSON both give null, so callers treat them alike.
    /// </summary>
    private static T? Parse<T>(string json)
        where T : class
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : JsonSerializer.Deserialize<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Written as a negation because comparing with null is false, which lets every level through
    /// when there is no threshold. With a threshold of 10, level 10 is blocked and level 11 passes.
    /// </summary>
    private bool IsAboveCampaignLevel(int? threshold) => !(playerManager.GetPlayerLevel() <= threshold);

    /// <summary>Stores where the player came from. The SDK may only learn it after the first start.</summary>
    private void GetAdjustTrack()
    {
        string stored = playerManager.GetAdjustCampaignInfo();
        bool isFirst = string.IsNullOrEmpty(stored);
        Log.Info(TrackLog + (isFirst ? "首次启动" : "非首次启动"));
        // Stored text that can't be parsed ends the method here and stays as it is.
        if ((isFirst ? new AdjustTrackData() : Parse<AdjustTrackData>(stored)) is not { } known)
        {
            return;
        }

        // The SDK is asked only for a value that is still empty; a known one is kept.
        var track = new AdjustTrackData(
            KnownOrAsked(known.campaign, sdkService.GetPlayerCampaignInfo),
            KnownOrAsked(known.network, sdkService.GetPlayerNetworkInfo));
        if (track != known)
        {
            Log.Info(TrackLog + track.network + track.campaign);
            playerManager.SetAdjustCampaignInfo(JsonSerializer.Serialize(track));
        }

        static string KnownOrAsked(string value, Func<string> ask) => string.IsNullOrEmpty(value) ? ask() : value;
    }

    private void SetCampaignAdPolicy()
    {
        string campaign = Parse<AdjustTrackData>(playerManager.GetAdjustCampaignInfo())?.campaign ?? "";
        // The first entry whose key occurs in the campaign name wins, with case respected, so the
        // order of entries matters: for "spring_sale", the key "spring" placed first hides a later
        // "spring_sale". Null entries and empty keys are skipped, since an empty key would match
        // any name. Without a match the policy becomes null.
        currentCampaignAdPolicy = Parse<CampaignAdPolicyJsonData>(playerManager.GetCampaignAdPolicy())?.campaign_keys
            ?.FirstOrDefault(entry => entry?.key is { Length: > 0 } key
                && campaign.Contains(key, StringComparison.Ordinal));
    }

    /// <summary>
    /// Everything is nullable because the JSON may leave out the list, an entry or its parts.
    /// </summary>
    public sealed record CampaignAdPolicyJsonData(CampaignAdPolicyData?[]? campaign_keys);

    /// <param name="key">A part of the campaign's name.</param>
    public sealed record CampaignAdPolicyData(string? key, CampaignAdPolicyInfo? free, CampaignAdPolicyInfo? pay);

    /// <summary>For each kind of ad, the last level that is free of it.</summary>
    public sealed record CampaignAdPolicyInfo(int banner, int interstitial, int video);
}
