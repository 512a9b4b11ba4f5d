/*
 * Names the entries of the enciphered store, for the typed accessors and the save parts alike.
 * Each text is the name on disk, so changing one makes ContainsKey answer false for existing
 * saves: the value reads as its default, without an error, and the old entry stays behind. The map
 * sent to the server is keyed by the names of UserDataType instead, so these texts do not shape
 * it.
 */
namespace Mellowpop.Client.Player;

public sealed partial class PlayerPrefService
{
    // The save parts
    public const string KEY_LASTTIME_CHANGEDATA = "LastTime_UserChangeData";
    public const string KEY_USERID = "UserID";
    /// <summary>
    /// Shared by the save part and by GetDeviceID and SetDeviceID, so a change through either is
    /// seen by the other at its next read.
    /// </summary>
    public const string KEY_DISTINCTID = "DistinctID";
    public const string KEY_ACCOUNTID = "AccountID";
    public const string KEY_USERNICK = "UserNick";
    public const string KEY_USERHEAD = "UserHead";
    public const string KEY_PLAYERLEVEL = "PlayerLevel";
    public const string KEY_LEVELWINSCORE = "LevelWinScore";
    public const string KEY_USERGOLDNAME = "UserGoldNameFinishTime";
    public const string KEY_LEVELDATA = "LevelData";
    public const string KEY_LIFEDATA = "LifeData";
    /// <summary>
    /// Init also reads this entry, before any part is loaded, to try whether its amounts still
    /// decipher with the CryptoPrefs settings.
    /// </summary>
    public const string KEY_KNAPSACKDATA = "KnapsackData";
    public const string KEY_USERLOGINDATA = "UserLoginData";
    public const string KEY_LOTTERYDATA = "LotteryData";
    public const string KEY_FREECOINSDATA = "FreeCoinsData";
    public const string KEY_DAILYCOLLECTDATA = "DailyCollectData";
    public const string KEY_COLLECTKEYDATA = "CollectKeyData";
    public const string KEY_PRALOPASSDATA = "PraloPassData";
    public const string KEY_TIMEBUNDLEDATA = "TimeBundleData";
    public const string KEY_DAILYBONUSDATA = "DailyBonusData";
    public const string KEY_USERAPPPURCHASE = "UserAppPurchase";
    public const string KEY_TRACKEVENTRECORD = "TrackEventRecord";
    public const string KEY_USERADSRECORD = "UserAdsRecord";
    public const string KEY_USERAGREEPRIVACY = "UserAgreePrivacy";
    public const string KEY_USERRATEDATA = "UserRateData";
    public const string KEY_STARRANK = "UserStarRankData";
    public const string KEY_SHOPVIDEO = "ShopVideoData";
    public const string KEY_TRADEUNION = "UserTradeUnionData";
    public const string KEY_LUCKYDIVE = "UserLuckyDive";
    public const string KEY_ADVENTUREISLAND = "UserAdventureIsland";
    public const string KEY_SKYRACE = "UserSkyRaceData";
    public const string KEY_SUPERLOLLIPOP = "UserSuperLollipopData";
    public const string KEY_PIRATETREASURE = "UserPirateTreasure";
    public const string KEY_SPACEMISSION = "UserSpaceMissionData";
    public const string KEY_JUNGLETREASURE = "User_JungleTreasure";
    public const string KEY_FESTIVALSPACK = "User_FestivalsPack";
    public const string KEY_CALDERA = "User_CalderaData";
    public const string KEY_LEAGUE = "UserLeague";
    /// <summary>
    /// Stored apart from the league record, so damage to that record leaves the cup count readable.
    /// </summary>
    public const string KEY_LEAGUE_NUM = "UserLeague_CupNum";
    public const string KEY_LEAGUE_ENDTIME = "UserLeague_EndTime";

    // Settings and the state of this device, which are never uploaded
    public const string KEY_FIRSTLOGINMARKED = "FirstLoginMarked";
    /// <summary>
    /// A missing flag reads as false, so the first Init writes true here and to the sound flag to
    /// start with both on.
    /// </summary>
    public const string KEY_MUSIC = "Music";
    public const string KEY_AUDIO = "Audio";
    public const string KEY_CURRENT_LANGUAGE = "Current_Language";
    public const string KEY_HADSETLANGUAGE = "HadSetLanguage";
    /// <summary>
    /// Not a save part: if it can't be read, it is set aside and begins empty without joining
    /// DamagedParts.
    /// </summary>
    public const string KEY_PRE_KNAPSACKDATA = "PreKnapsackData";
    public const string KEY_UNANSWERED_REQUESTS = "UnansweredRequests";
    public const string KEY_USEPREPROP_BOMB = "UsePrePropBomb";
    public const string KEY_USEPREPROP_HOR = "UsePrePropHor";
    public const string KEY_USEPREPROP_SAME = "UsePrePropSame";
    /// <summary>
    /// Holds a flag, not an id, as GetIsSetCrashlyticsId reads it with GetBool.
    /// </summary>
    public const string KEY_FIREBASE_ID = "FireBaseCrashlyticsUserId";
    public const string KEY_ADADDSTEPLEVEL = "ad_addStep_level";
    public const string KEY_ADMAINUIREWARDSLEVEL = "ad_mainUIrewards_level";
    public const string KEY_ENTERLEVEL = "User_Enter_Level";
    public const string KEY_CAMPAIGNADPOLICY = "campaign_ad_policy";
    /// <summary>
    /// Read and written as a whole number, unlike the flags here, and 0 when nothing is stored.
    /// </summary>
    public const string KEY_RACEUSELOCALTIME = "Race_Use_LocalTime";
    public const string KEY_ACCOUNT_LOGIN = "User_Account_Login";
}
