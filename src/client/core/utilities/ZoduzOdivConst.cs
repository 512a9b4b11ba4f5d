/*
 * Collects the numbers, folders and arrays that other code reads, AssetPaths and ZoduzOdivUtil
 * among it. The const members are compiled into the code that uses them, so an assembly built
 * against an old value keeps it until it is rebuilt; the arrays and AppVersion are set once, when
 * the class is initialised. The arrays are shared by their readers, who must not write to the
 * elements. The link properties ask ClientSettings at each read.
 */
namespace Mellowpop.Client.Core;

/// <summary>The game's tuning, and the folders and links that the services share.</summary>
public static class ZoduzOdivConst
{
    /// <summary>
    /// AssetPaths cuts this folder off by its length, so the closing slash matters: click.wav below
    /// it becomes audio_click.
    /// </summary>
    public const string Audio = "Assets/VadovuroDure/AssetsData/Prefabs/Audios/";
    /// <summary>
    /// Files below this folder get no prefix: Shop.yaml becomes Shop.
    /// </summary>
    public const string Window = "Assets/VadovuroDure/AssetsData/UI/";
    public const string Data = "Assets/VadovuroDure/AssetsData/Data/";
    /// <summary>
    /// A file 3.png below this folder becomes heads/head_3.
    /// </summary>
    public const string HeadIcon = "Assets/VadovuroDure/AssetsData/ItemIcon/head/";

    public const string ProductId = "Mellowpop";
    public const int OfficialPort = 4523;

    public const float CAMERA_SIZE = 6;
    public const float SCREEN_HEIGHT = 1280;
    public const float SCREEN_WIDTH = 720;

    // Player, lives and map
    public const int PLAYER_INITIAL_COIN = 1000;
    public const int MAX_DEFAULT_LIFE_COUNT = 5;
    public const int Max_EIGHT_LIFE_NUM = 8;
    public const int LIFERECOVER_OFFSETTIME = 12;
    public const int MaxHeadNum = 12;

    // Level flow
    public const int EnterDirectlyLevel = 1;
    public const int JumpWinAnimMinLevel = 1;
    public const int JumpSuccessAnimMinLevel = 50;
    public const int InfiniteStepMaxLevel = 3;
    public const int GOLDCOIN_LEVEL_DOUBLE = Never;
    public const int MaxAutomaticOpenPanelCount = 2;
    public const int ReStartTimesAppearAddStepsWindow = 3;
    public const int ReStartAddStepsNum = 3;

    // Extra moves after running out
    public const int AddMinStepCountAfterFailled = 5;
    public const int AddMaxStepCountAfterFailled = 30;
    public const int AddStepMinCost = 900;
    /// <summary>
    /// Equals AddStepMinCost plus four times AddStepSpaceCost: 900 + 4 × 1000.
    /// </summary>
    public const int AddStepMaxCost = 4900;
    public const int AddStepSpaceCost = 1000;
    public const int AddStepInAppStartLevel = 100;

    // Boosters
    public const int PrePropMinLevel = 7;
    public const int HammerPropMinLevel = 13;
    public const int HorizonPropMinLevel = 15;
    public const int FilterPropMinLevel = 23;

    // Ads and remove-ads
    public const int BannerAdStartLevel = 15;
    public const int SkipInterstitialAdConsecutiveLoseLevels = 6;
    public const int MinLoginNumCheckAdPlay = 14;
    public const int SkipAdPlayNum_PropsGameBegin = 10;
    public const int BuyRemoveAdsStartLevel = 21;
    public const double RemoveAdsMinInAppPrice = 1.0;
    public const int ShopVideoCoinsNum = 200;

    // Rating
    public const int RateViewStartLevel = 33;
    public const int RateViewSpaceLevel = 10;

    // Prize wheel
    public const int LotteryCostCoins = 500;

    // Monthly pass
    public const int PraloPassShowIconLevel = 30;
    public const int PraloPassStartLevel = 37;
    public const int PraloPassOneTokenToStar = 1;
    public const int PraloPassOneStarToCoin = 15;
    public const int PraloPassMaxCollectCoinNum = 5000;
    public const int PraloPassTargetCollectCoin = 10;
    public const int PraloPassCollectCoinTargetToCoinNum = 100;

    // Offers
    public const int PraloFavorPackId = 5;
    public const int FestivalsPackStartLevel = 28;
    public const int TimeBundleStartLevel = 20;
    public const int NotGiveUp_GiftPack_MinWinNum = 3;
    public const int NotGiveUp_GiftPack_ResidueTargetNum = 3;

    // Win-streak crown
    public const int CrownRushStartLevel = 6;
    /// <summary>
    /// GetRushLevel clamps the win streak to the range from 0 to this value, so 2 wins give level 2
    /// and 5 wins give 3. An unlock level below CrownRushStartLevel gives 0 whatever the streak.
    /// </summary>
    public const int CrownRushMaxLevel = 3;

    // Daily collection and key collection
    public const int DailyCollectActivityStartLevel = 15;
    /// <summary>
    /// Never is an ordinary number, 100000, so code that compares a level with it needs no special
    /// case.
    /// </summary>
    public const int CollectKeyStartLevel = Never;

    // Star leaderboard
    public const int StarRankStartLevel = 24;
    public const int StarRankCanJoinLevel = 25;
    public const int StarRankRewardHourTime = 13;

    // Box-chain dive
    public const int LuckyDiveStartLevel = Never;
    public const int LuckyDiveOpenCoin = 500;
    public const int LuckyDiveFinishRewardCoinNum = 10000;

    // Island and lollipop
    public const int AdventureIslandStartLevel = Never;
    public const int AdventureIslandMaxCollectNum = 3;
    public const int SupperLollipopCondition = Never;
    public const int SupperLollipopProgress = 10;

    // Win-streak track and jungle offer chain
    public const int PirateTreasureStartLevel = 50;
    public const int JungleTreasureStartLevel = 30;

    // Daily seven-win challenge
    public const int CalderaStartLevel = 25;
    public const int CalderaSuccessPlayLevel = 7;
    public const int CalderaPlayerCount = 100;
    public const int CalderaFailReStartTime = 30;
    public const int CalderaRewardCoinNum = 10000;

    // Player groups of the competitive events
    public const int StarRankCategory = 0;
    public const int SkyRaceCategory = 1;
    public const int SpaceCategory = 2;
    public const int LeagueCategory = 101;
    public const int SkyRacePlayLevel = 25;
    public const int SpacePlayLevel = 51;
    public const int SkySpaceTime = 5;

    // Teams
    public const int TeamStartLevel = 20;
    public const int TeamLogoMinIndex = 100;
    public const int TeamLogoTotalNum = 10;
    public const int TeamCreateCoin = 200;
    public const int TeamHelpCdTime = 10800;
    public const int TeamHelpCoin = 10;
    public const int TeamHelpReceiveMax = 5;
    public const int TeamHelpReceivedMaxNum = 10;

    /// <summary>As a start level, this switches a feature off.</summary>
    private const int Never = 100000;

    /// <summary>
    /// Winter comes before Autumn here, unlike in the enum, so a position in this array must not be
    /// cast to MapSeasonType: position 2 is Winter, but value 2 is Autumn.
    /// </summary>
    public static readonly MapSeasonType[] GameMapSeasonTypes =
        [MapSeasonType.Spring, MapSeasonType.Summer, MapSeasonType.Winter, MapSeasonType.Autumn];

    public static readonly int[] GameMapBtnNums = [15, 15, 15, 12];
    /// <summary>
    /// Indexed by the hardness that ZoduzOdivUtil works out: 1 for ordinary levels, 3 for hard, 5
    /// for super-hard. With fewer than three entries the lookup would throw for a super-hard level.
    /// </summary>
    public static readonly int[] GameWinCollectMultiple = [1, 3, 5];
    /// <summary>
    /// Indexed the same way, so a hard level gives 100 and a super-hard one 150, while other types,
    /// GoldCoinLevel included, give 0.
    /// </summary>
    public static readonly int[] GameWinRewardGoldNums = [0, 100, 150];
    public static readonly int[] AddStepWatchVideo = [2, 3, 5];
    public static readonly int[] StarRankNewPlayerRewardLevel = [12, 24, 45];
    public static readonly int[] NotGiveUp_GiftPack_Ids = [2, 3, 4];
    /// <summary>
    /// These ids overlap neither NotGiveUp_GiftPack_Ids (2 to 4) nor PraloFavorPackId (5).
    /// </summary>
    public static readonly int[] Nautical_GiftPack_Ids = [6, 7];
    public static readonly int[] LuckyDiveResurrectCoins = [500, 1000, 2000, 3000, 4000, 5000];
    public static readonly int[] JungleTreasureTimes = [1, 2, 3, 4, 5, 6, 7];
    /// <summary>
    /// The two rows split 1 to 7 without gap or overlap, the same numbers as in
    /// JungleTreasureTimes.
    /// </summary>
    public static readonly int[][] PirateTreasureTimes = [[1, 2, 3, 4], [5, 6, 7]];

    /// <summary>
    /// Keeps the first three parts of the assembly version and drops the revision.
    /// </summary>
    public static string AppVersion { get; } = typeof(ZoduzOdivConst).Assembly.GetName().Version!.ToString(3);

    public static string DeveloperEmail => ClientSettings.Require("Links:SupportMail");

    public static string PrivacyURL => ClientSettings.Require("Links:Privacy");

    public static string ServicesURL => ClientSettings.Require("Links:Terms");

    public static string OfficialWebURL => ClientSettings.Require("Backend:Host");
}
