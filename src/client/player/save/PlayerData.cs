/*
 * Holds the loaded save in memory as plain fields that the other save code fills, copies and
 * compares part by part. PlayerPrefService.GetPlayerData starts from a new instance and reads each
 * stored part into it, while SetPlayerData writes chosen parts back. ToPlayerData parses a
 * download into a separate instance first, so a failed read leaves the live one untouched. Record
 * fields start as empty objects because code such as PartRejoins reads their members without a
 * null check.
 */
namespace Mellowpop.Client.Player;

/// <summary>The saved state, a field for each save part. Only <see cref="PlayerManager"/> changes it.</summary>
public sealed partial class PlayerData
{
    public DateTime changeDataLastTime;

    /// <summary>The backend's id of the player; empty until the device is registered.</summary>
    public string user_id = "";

    /// <summary>The identity that the device registers with.</summary>
    public string distinct_id = "";
    /// <summary>
    /// Part of the identity, which CopyPlayerData leaves alone in its target.
    /// </summary>
    public string account_id = "";
    public string userNick = "";

    /// <summary>A picture number or an address.</summary>
    public string userHeadUrl = "";
    /// <summary>
    /// When a damaged part is rejoined, the higher level wins: 3 on the device and 120 in the copy
    /// give 120.
    /// </summary>
    public int playerLevel;
    /// <summary>
    /// Stars are kept by level index and rejoined one by one: 3, 1 with 2, 2, 1 gives 3, 2, 1.
    /// </summary>
    public PlayerLevelScoreData userLevelScore = new();
    public DateTime userGoldNameFinishTime;
    public PlayerLevelData userLevelData = new();
    public PlayerLifeData userLife = new();
    public PlayerKnapasackData userKnapasack = new();
    public PlayerLoginData userLoginData = new();
    /// <summary>
    /// Counts as identity although it stands among the game records, so CopyPlayerData does not
    /// carry it over.
    /// </summary>
    public bool isAppleLogin;
    public PlayerLotteryData userLottery = new();
    public PlayerFreeCoinsData userFreeCoins = new();
    public PlayerDailyCollectData userDailyCollect = new();
    public PlayerCollectKeyData userCollectKey = new();
    public PlayerPraloPassData userPraloPass = new();
    public PlayerTimeBundleData userTimeBundle = new();
    public PlayerDailyBonusData userDailyBonus = new();
    public PlayerAppPurchaseData userAppPurchaseData = new();
    public PlayerTrackEventRecordData userTrackEventRecord = new();
    public PlayerAdsData userAdsData = new();
    public bool isAgreePrivacyPolicy;
    public PlayerRateData userRateData = new();
    public PlayerStarRankData userStarRankData = new();
    public PlayerShopData userShopData = new();
    public PlayerTradeUnionData userTradeUnionData = new();
    public PlayerLuckyDiveData userLuckyDiveData = new();
    public PlayerAdventureIslandData userAdventureIslandData = new();
    public PlayerSkyRaceData playerSkyRaceData = new();
    public PlayerSuperLollipopData playerSuperLollipopData = new();
    public PlayerPirateTreasureData playerPirateTreasureData = new();
    public PlayerSpaceMissionData playerSpaceMissionData = new();
    public PlayerJungleTreasureData playerJungleTreasureData = new();
    public PlayerFestivalsPackData playerFestivalsPackData = new();
    public PlayerCalderaData playerCalderaData = new();
    public PlayerLeagueData playerLeagueData = new();
    public int playerLeagueCupNum;

    /// <summary>Ticks; 0 when no season is joined.</summary>
    public long playerLeagueEndTime;
}
