/*
 * Holds the ad settings that can be fetched from the cloud service, under the keys by which it
 * knows them. The static properties pass through to RemoteAdValues.Current, so this class keeps no
 * copy of its own. Defaults hands out the present values by key, and ReadValues overwrites them
 * with what the service gives. The token and the local mode are kept apart from these values, the
 * first in a State object, the second in the preferences.
 */
namespace Mellowpop.Client.Account;

public sealed partial class CrashlyticsInit
{
    /// <summary>
    /// These strings are the keys on the service's side and mix upper and lower case, so they must
    /// be kept letter for letter. A new setting needs a key, a property, a row in Defaults and a
    /// line in ReadValues.
    /// </summary>
    public const string IS_Interval_Number = "IS_Interval_Number";
    public const string IS_Interval_Time = "IS_Interval_Time";
    public const string IS_Level_Control = "IS_Level_Control";
    public const string Ad_AddStep = "ad_addStep";
    public const string Ad_AddStep_Max = "ad_addStep_Max";
    public const string Ad_Shop = "ad_shop";
    public const string Banner_Enable = "banner_enable";
    public const string Ad_AddStep_Level = "ad_addStep_level";
    public const string Ad_MainUIRewards_Level = "ad_mainUIrewards_level";
    public const string Campaign_Ad_Policy = "campaign_ad_policy";

    private const string LocalModeKey = "isLocalType";

    /// <summary>Levels between two interstitials.</summary>
    public static int IntervalNumberCd { get => Values.IntervalNumberCd; set => Values.IntervalNumberCd = value; }

    /// <summary>Seconds between two interstitials.</summary>
    public static int IntervalTimeCd { get => Values.IntervalTimeCd; set => Values.IntervalTimeCd = value; }

    /// <summary>The level from which interstitials run.</summary>
    public static int IntervalControlLevel
    {
        get => Values.IntervalControlLevel;
        set => Values.IntervalControlLevel = value;
    }

    /// <summary>Whether moves are offered for a video.</summary>
    public static bool AdAddStep { get => Values.AdAddStep; set => Values.AdAddStep = value; }

    /// <summary>How often a day moves are offered for a video.</summary>
    public static int AdAddStepMax { get => Values.AdAddStepMax; set => Values.AdAddStepMax = value; }

    public static bool AdShop { get => Values.AdShop; set => Values.AdShop = value; }

    public static bool BannerAdEnable { get => Values.BannerAdEnable; set => Values.BannerAdEnable = value; }

    public static int AdAddStepLevel { get => Values.AdAddStepLevel; set => Values.AdAddStepLevel = value; }

    public static int AdMainUIRewardsLevel
    {
        get => Values.AdMainUIRewardsLevel;
        set => Values.AdMainUIRewardsLevel = value;
    }

    public static string CampaignAdPolicy { get => Values.CampaignAdPolicy; set => Values.CampaignAdPolicy = value; }

    public static string FireBaseToken
    {
        get => PerHost.Get<State>().Token;
        set => PerHost.Get<State>().Token = value;
    }

    /// <summary>Whether fetched values are ignored, so that a developer's own stay in force.</summary>
    public static bool IsLocalModel
    {
        // Only a stored 1 counts as on. Being a preference, the mode outlasts the session, unlike
        // the panel's FireBaseVisible, which is read from it at every showing.
        get => Preferences.Default.GetInt(LocalModeKey) == 1;
        set => Preferences.Default.SetInt(LocalModeKey, value ? 1 : 0);
    }

    /// <summary>
    /// Looked up at each access and not kept in a field, so the properties follow whichever object
    /// is current.
    /// </summary>
    private static RemoteAdValues Values => RemoteAdValues.Current;

    /// <summary>
    /// Reads the properties at the moment of the call. Called after ReadValues, it would therefore
    /// return the fetched values and not those in force before.
    /// </summary>
    private static OrderedDictionary<string, object> Defaults() => new()
    {
        [IS_Interval_Number] = IntervalNumberCd,
        [IS_Interval_Time] = IntervalTimeCd,
        [IS_Level_Control] = IntervalControlLevel,
        [Ad_AddStep] = AdAddStep,
        [Ad_AddStep_Max] = AdAddStepMax,
        [Ad_Shop] = AdShop,
        [Banner_Enable] = BannerAdEnable,
        [Ad_AddStep_Level] = AdAddStepLevel,
        [Ad_MainUIRewards_Level] = AdMainUIRewardsLevel,
        [Campaign_Ad_Policy] = CampaignAdPolicy,
    };

    /// <summary>
    /// Overwrites all ten values without asking for IsLocalModel, so a caller that means to respect
    /// the local mode has to test it first. The service gives whole numbers as long, so the
    /// configured ones have to fit an int.
    /// </summary>
    private static void ReadValues(ICloudService service)
    {
        IntervalNumberCd = (int)service.GetLong(IS_Interval_Number);
        IntervalTimeCd = (int)service.GetLong(IS_Interval_Time);
        IntervalControlLevel = (int)service.GetLong(IS_Level_Control);
        AdAddStep = service.GetBool(Ad_AddStep);
        AdAddStepMax = (int)service.GetLong(Ad_AddStep_Max);
        AdShop = service.GetBool(Ad_Shop);
        BannerAdEnable = service.GetBool(Banner_Enable);
        AdAddStepLevel = (int)service.GetLong(Ad_AddStep_Level);
        AdMainUIRewardsLevel = (int)service.GetLong(Ad_MainUIRewards_Level);
        CampaignAdPolicy = service.GetString(Campaign_Ad_Policy);
    }

    private sealed class State
    {
        /// <summary>
        /// Starts empty and not null, so that readers such as the panel's copy button can test its
        /// length before a token has arrived.
        /// </summary>
        public string Token { get; set; } = "";
    }
}
