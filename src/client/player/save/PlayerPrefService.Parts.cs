/*
 * Gives direct access to single stored parts, past PlayerData and its record types. A getter opens
 * the sealed entry and returns its text, number or flag; a setter seals the value and has it on
 * disk when it returns. A missing entry gives an empty text, 0 or false. One that can't be opened
 * or read is copied to the damaged store, removed, and gives the same default, but only
 * GetPlayerData also lists the part in DamagedParts. A PlayerData that is already loaded does not
 * notice writes made here.
 */
namespace Mellowpop.Client.Player;

// Each save part as it is stored: dates as ticks, records as their texts. A write here bypasses the player manager,
// which neither sees nor uploads it.
public sealed partial class PlayerPrefService
{
    /// <summary>
    /// Gives 0 when nothing is stored, which as ticks is the earliest DateTime; one second is
    /// 10,000,000 ticks.
    /// </summary>
    public long GetLastTimeChangeData() => GetLong(KEY_LASTTIME_CHANGEDATA);

    public void SetLastTimeChangeData(long value) => SetLong(KEY_LASTTIME_CHANGEDATA, value);

    public int GetPlayerLevel() => GetInt(KEY_PLAYERLEVEL);

    /// <summary>
    /// Goes through SetLong, so level 12 is stored in the same form as a long 12.
    /// </summary>
    public void SetPlayerLevel(int value) => SetInt(KEY_PLAYERLEVEL, value);

    /// <summary>
    /// Returns the record's text unparsed, so damage inside the record itself goes unnoticed here
    /// and shows only when the part is read.
    /// </summary>
    public string GetPlayerLevelWinScoreData() => GetString(KEY_LEVELWINSCORE);

    /// <summary>
    /// Nothing checks the text. If the part can't read it, the next GetPlayerData sets the entry
    /// aside and the part starts from its default.
    /// </summary>
    public void SetPlayerLevelWinScoreData(string value) => SetString(KEY_LEVELWINSCORE, value);

    /// <summary>
    /// Ticks, with 0 when no finish time was ever stored.
    /// </summary>
    public long GetUserGoldNameFinishTime() => GetLong(KEY_USERGOLDNAME);

    public void SetUserGoldNameFinishTime(long value) => SetLong(KEY_USERGOLDNAME, value);

    public string GetPlayerLevelData() => GetString(KEY_LEVELDATA);

    public void SetPlayerLevelData(string value) => SetString(KEY_LEVELDATA, value);

    public string GetLifeData() => GetString(KEY_LIFEDATA);

    public void SetLifeData(string value) => SetString(KEY_LIFEDATA, value);

    /// <summary>
    /// The amounts inside this text are enciphered once more on their own, so opening the entry
    /// does not make them readable numbers.
    /// </summary>
    public string GetKnapsackData() => GetString(KEY_KNAPSACKDATA);

    /// <summary>
    /// Amounts must already be in the form that KnapsackItemMgr.ReadAmount reads, since the text is
    /// stored as given apart from the outer seal.
    /// </summary>
    public void SetKnapsackData(string value) => SetString(KEY_KNAPSACKDATA, value);

    public string GetUserLoginDataStr() => GetString(KEY_USERLOGINDATA);

    public void SetUserLoginDataStr(string value) => SetString(KEY_USERLOGINDATA, value);

    public string GetLotteryData() => GetString(KEY_LOTTERYDATA);

    public void SetLotteryData(string value) => SetString(KEY_LOTTERYDATA, value);

    public string GetFreeCoinsData() => GetString(KEY_FREECOINSDATA);

    public void SetFreeCoinsData(string value) => SetString(KEY_FREECOINSDATA, value);

    public string GetDailyCollectData() => GetString(KEY_DAILYCOLLECTDATA);

    public void SetDailyCollectData(string value) => SetString(KEY_DAILYCOLLECTDATA, value);

    public string GetCollectKeyData() => GetString(KEY_COLLECTKEYDATA);

    public void SetCollectKeyData(string value) => SetString(KEY_COLLECTKEYDATA, value);

    public string GetPraloPassData() => GetString(KEY_PRALOPASSDATA);

    public void SetPraloPassData(string value) => SetString(KEY_PRALOPASSDATA, value);

    public string GetTimeBundleData() => GetString(KEY_TIMEBUNDLEDATA);

    public void SetTimeBundleData(string value) => SetString(KEY_TIMEBUNDLEDATA, value);

    public string GetDailyBonusData() => GetString(KEY_DAILYBONUSDATA);

    public void SetDailyBonusData(string value) => SetString(KEY_DAILYBONUSDATA, value);

    public string GetUserAppPurchase() => GetString(KEY_USERAPPPURCHASE);

    public void SetUserAppPurchase(string value) => SetString(KEY_USERAPPPURCHASE, value);

    public string GetTrackEventRecord() => GetString(KEY_TRACKEVENTRECORD);

    public void SetTrackEventRecord(string value) => SetString(KEY_TRACKEVENTRECORD, value);

    public string GetAdsRecord() => GetString(KEY_USERADSRECORD);

    public void SetAdsRecord(string value) => SetString(KEY_USERADSRECORD, value);

    /// <summary>
    /// False both when the player has not agreed and when nothing is stored.
    /// </summary>
    public bool GetUserPrivacyPolicyState() => GetBool(KEY_USERAGREEPRIVACY);

    public void SetUserPrivacyPolicyState(bool value) => SetBool(KEY_USERAGREEPRIVACY, value);

    public string GetUserRateData() => GetString(KEY_USERRATEDATA);

    public void SetUserRateData(string value) => SetString(KEY_USERRATEDATA, value);

    public string GetStarRankData() => GetString(KEY_STARRANK);

    public void SetStarRankData(string value) => SetString(KEY_STARRANK, value);

    public string GetShopVideoData() => GetString(KEY_SHOPVIDEO);

    public void SetShopVideoData(string value) => SetString(KEY_SHOPVIDEO, value);

    public string GetTradeUnionString() => GetString(KEY_TRADEUNION);

    public void SetTradeUnionString(string value) => SetString(KEY_TRADEUNION, value);

    public string GetLuckyDiveString() => GetString(KEY_LUCKYDIVE);

    public void SetLuckyDiveString(string value) => SetString(KEY_LUCKYDIVE, value);

    public string GetAdventureIslandString() => GetString(KEY_ADVENTUREISLAND);

    public void SetAdventureIslandString(string value) => SetString(KEY_ADVENTUREISLAND, value);

    public string GetSkyRaceData() => GetString(KEY_SKYRACE);

    public void SetSkyRaceData(string value) => SetString(KEY_SKYRACE, value);

    public string GetSuperLollipopData() => GetString(KEY_SUPERLOLLIPOP);

    public void SetSuperLollipopData(string value) => SetString(KEY_SUPERLOLLIPOP, value);

    public string GetPirateTreasureString() => GetString(KEY_PIRATETREASURE);

    public void SetPirateTreasureString(string value) => SetString(KEY_PIRATETREASURE, value);

    public string GetSpaceMissionData() => GetString(KEY_SPACEMISSION);

    public void SetSpaceMissionData(string value) => SetString(KEY_SPACEMISSION, value);

    public string GetJungleTreasureString() => GetString(KEY_JUNGLETREASURE);

    public void SetJungleTreasureString(string value) => SetString(KEY_JUNGLETREASURE, value);

    public string GetFestivalsPackString() => GetString(KEY_FESTIVALSPACK);

    public void SetFestivalsPackString(string value) => SetString(KEY_FESTIVALSPACK, value);

    public string GetCalderaActivityString() => GetString(KEY_CALDERA);

    public void SetCalderaActivityString(string value) => SetString(KEY_CALDERA, value);

    /// <summary>
    /// The league is spread over three entries: this record, the cup count and the end time. Each
    /// setter is a write of its own, so wrap them in Transaction where they must change together.
    /// </summary>
    public string GetLeagueData() => GetString(KEY_LEAGUE);

    public void SetLeagueData(string value) => SetString(KEY_LEAGUE, value);

    /// <summary>
    /// Gives 0 when nothing is stored, the same as a stored count of 0.
    /// </summary>
    public int GetLeagueCupNum() => GetInt(KEY_LEAGUE_NUM);

    public void SetLeagueCupNum(int value) => SetInt(KEY_LEAGUE_NUM, value);

    public long GetLeagueEndTime() => GetLong(KEY_LEAGUE_ENDTIME);

    /// <summary>
    /// Takes ticks, not seconds; store 0 to mean that no season is joined.
    /// </summary>
    public void SetLeagueEndTime(long value) => SetLong(KEY_LEAGUE_ENDTIME, value);
}
