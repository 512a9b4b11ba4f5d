/*
 * Ties each save part to its key in the store, its field in PlayerData and its text form, all in
 * one table. Callers find a part by type or by the server's key, or walk the whole list, and then
 * let the part write, read, upload, download or copy its own field. An entry's position must equal
 * the number of its UserDataType, because the lookup by type is a plain index. AppleLogin has a
 * null key, so it has no place in the store and travels only to and from the server. Adding a part
 * means a new entry at the matching position.
 */
using static Mellowpop.Client.Player.PlayerPrefService;

namespace Mellowpop.Client.Player;

/// <summary>Where each save part lives in the state and in the store, and the form that it is written in.</summary>
internal static class SaveParts
{
    /// <summary>In the order of <see cref="UserDataType"/>.</summary>
    public static IReadOnlyList<SavePart> All { get; } =
    [
        Part(UserDataType.ChangeDataLastTime, KEY_LASTTIME_CHANGEDATA, d => ref d.changeDataLastTime, SaveForms.Ticks),
        Part(UserDataType.UserID, KEY_USERID, d => ref d.user_id, SaveForms.Text),
        Part(UserDataType.DistinctID, KEY_DISTINCTID, d => ref d.distinct_id, SaveForms.Text),
        Part(UserDataType.AccountID, KEY_ACCOUNTID, d => ref d.account_id, SaveForms.Text),
        Part(UserDataType.UserNick, KEY_USERNICK, d => ref d.userNick, SaveForms.Text),
        Part(UserDataType.UserHead, KEY_USERHEAD, d => ref d.userHeadUrl, SaveForms.Text),
        Part(UserDataType.PlayerLevel, KEY_PLAYERLEVEL, d => ref d.playerLevel, SaveForms.Number<int>()),
        Part(UserDataType.LevelScore, KEY_LEVELWINSCORE, d => ref d.userLevelScore,
            new(PlayerLevelScoreData.ToLevelScoreString, PlayerLevelScoreData.ToLevelScoreData)),
        Part(UserDataType.UserGoldName, KEY_USERGOLDNAME, d => ref d.userGoldNameFinishTime, SaveForms.GoldName),
        Part(UserDataType.LevelData, KEY_LEVELDATA, d => ref d.userLevelData,
            new(PlayerLevelData.ToLevelString, PlayerLevelData.ToLevelData)),
        Part(UserDataType.UserLife, KEY_LIFEDATA, d => ref d.userLife,
            new(PlayerLifeData.ToLifeString, PlayerLifeData.ToLifeData)),
        Part(UserDataType.UserKnapasack, KEY_KNAPSACKDATA, d => ref d.userKnapasack, SaveForms.Inventory),
        Part(UserDataType.UserLogin, KEY_USERLOGINDATA, d => ref d.userLoginData,
            new(PlayerLoginData.ToDataString, PlayerLoginData.ToPlayerData)),
        Part(UserDataType.AppleLogin, null, d => ref d.isAppleLogin, SaveForms.Flag),
        Part(UserDataType.UserLottery, KEY_LOTTERYDATA, d => ref d.userLottery,
            new(PlayerLotteryData.ToLotteryString, PlayerLotteryData.ToLotteryData)),
        Part(UserDataType.UserFreeCoins, KEY_FREECOINSDATA, d => ref d.userFreeCoins,
            new(PlayerFreeCoinsData.ToFreeCoinsString, PlayerFreeCoinsData.ToFreeCoinsData)),
        Part(UserDataType.UserDailyCollect, KEY_DAILYCOLLECTDATA, d => ref d.userDailyCollect,
            new(PlayerDailyCollectData.ToDailyCollectString, PlayerDailyCollectData.ToDailyCollectData)),
        Part(UserDataType.UserCollectKey, KEY_COLLECTKEYDATA, d => ref d.userCollectKey,
            new(PlayerCollectKeyData.ToCollectKeyString, PlayerCollectKeyData.ToFreeCoinsData)),
        Part(UserDataType.UserPraloPass, KEY_PRALOPASSDATA, d => ref d.userPraloPass,
            new(PlayerPraloPassData.ToPraloPassString, PlayerPraloPassData.ToPraloPassData)),
        Part(UserDataType.UserTimeBundle, KEY_TIMEBUNDLEDATA, d => ref d.userTimeBundle,
            new(PlayerTimeBundleData.ToTimeBundleString, PlayerTimeBundleData.ToTimeBundleData)),
        Part(UserDataType.UserDailyBonus, KEY_DAILYBONUSDATA, d => ref d.userDailyBonus,
            new(PlayerDailyBonusData.ToDailyBonusString, PlayerDailyBonusData.ToDailyBonusData)),
        Part(UserDataType.UserAppPurchase, KEY_USERAPPPURCHASE, d => ref d.userAppPurchaseData,
            new(PlayerAppPurchaseData.ToDataString, PlayerAppPurchaseData.ToPlayerData)),
        Part(UserDataType.TrackEvent, KEY_TRACKEVENTRECORD, d => ref d.userTrackEventRecord,
            new(PlayerTrackEventRecordData.ToTrackEventRecordString,
                PlayerTrackEventRecordData.ToTrackEventRecordData)),
        Part(UserDataType.AdsData, KEY_USERADSRECORD, d => ref d.userAdsData,
            new(PlayerAdsData.ToAdsRecordString, PlayerAdsData.ToAdsRecordData)),
        Part(UserDataType.UserAgreePrivacy, KEY_USERAGREEPRIVACY, d => ref d.isAgreePrivacyPolicy, SaveForms.Flag),
        Part(UserDataType.UserRateData, KEY_USERRATEDATA, d => ref d.userRateData,
            new(PlayerRateData.ToRateDataString, PlayerRateData.ToRateData)),
        Part(UserDataType.UserStarRankData, KEY_STARRANK, d => ref d.userStarRankData,
            new(PlayerStarRankData.ToStarRankDataString, PlayerStarRankData.ToStarRankData)),
        Part(UserDataType.UserShopData, KEY_SHOPVIDEO, d => ref d.userShopData,
            new(PlayerShopData.ToShopString, PlayerShopData.ToShopData)),
        Part(UserDataType.UserTradeUnionData, KEY_TRADEUNION, d => ref d.userTradeUnionData,
            new(PlayerTradeUnionData.ToTradeUnionString, PlayerTradeUnionData.ToTradeUnionData)),
        Part(UserDataType.UserLuckyDiveData, KEY_LUCKYDIVE, d => ref d.userLuckyDiveData,
            new(PlayerLuckyDiveData.ToLuckyDiveDataString, PlayerLuckyDiveData.ToLuckyDiveData)),
        Part(UserDataType.AdventureIsland, KEY_ADVENTUREISLAND, d => ref d.userAdventureIslandData,
            new(PlayerAdventureIslandData.ToDataString, PlayerAdventureIslandData.ToPlayerData)),
        Part(UserDataType.SkyRace, KEY_SKYRACE, d => ref d.playerSkyRaceData,
            new(PlayerSkyRaceData.ToSkyRaceDataString, PlayerSkyRaceData.ToSkyRaceData)),
        Part(UserDataType.SuperLollipop, KEY_SUPERLOLLIPOP, d => ref d.playerSuperLollipopData,
            new(PlayerSuperLollipopData.ToSuperLollipopDataString, PlayerSuperLollipopData.ToSuperLollipopData)),
        Part(UserDataType.PirateTreasure, KEY_PIRATETREASURE, d => ref d.playerPirateTreasureData,
            new(PlayerPirateTreasureData.ToDataString, PlayerPirateTreasureData.ToPlayerData)),
        Part(UserDataType.SpaceMissionData, KEY_SPACEMISSION, d => ref d.playerSpaceMissionData,
            new(PlayerSpaceMissionData.ToSpaceMissionString, PlayerSpaceMissionData.ToPlayerSpaceMissionData)),
        Part(UserDataType.JungleTreasure, KEY_JUNGLETREASURE, d => ref d.playerJungleTreasureData,
            new(PlayerJungleTreasureData.ToDataString, PlayerJungleTreasureData.ToPlayerData)),
        Part(UserDataType.FestivalsPack, KEY_FESTIVALSPACK, d => ref d.playerFestivalsPackData,
            new(PlayerFestivalsPackData.ToDataString, PlayerFestivalsPackData.ToPlayerData)),
        Part(UserDataType.CalderaData, KEY_CALDERA, d => ref d.playerCalderaData,
            new(PlayerCalderaData.ToDataString, PlayerCalderaData.ToPlayerData)),
        Part(UserDataType.League, KEY_LEAGUE, d => ref d.playerLeagueData,
            new(PlayerLeagueData.ToLeagueString, PlayerLeagueData.ToLeagueData)),
        Part(UserDataType.LeagueCupNum, KEY_LEAGUE_NUM, d => ref d.playerLeagueCupNum, SaveForms.Number<int>()),
        Part(UserDataType.LeagueEndTime, KEY_LEAGUE_ENDTIME, d => ref d.playerLeagueEndTime, SaveForms.Number<long>()),
    ];

    /// <summary>
    /// Must stay below All, because static initialisers run from top to bottom: placed above, it
    /// would find All still null and the class would fail to initialise. It keeps the order of the
    /// table and is built once. An upload that names no parts of its own, the short SetPlayerData,
    /// sends this whole list. That includes AppleLogin, which a list drawn from the store's keys
    /// would miss.
    /// </summary>
    public static IReadOnlyList<UserDataType> AllTypes { get; } = [.. All.Select(part => part.Type)];

    /// <summary>
    /// Takes the enum's number as the position in the table: 6 gives the seventh entry,
    /// PlayerLevel. A number below zero or past the end gives null instead of an exception, so
    /// callers must handle null. The Type of the entry found is not compared with the one asked
    /// for. An entry put in the wrong place would thus hand out its neighbour's field and form,
    /// which is why table and enum have to change together.
    /// </summary>
    public static SavePart? Find(UserDataType type) => All.ElementAtOrDefault((int)type);

    /// <summary>The part that a key of the server's copy names, by its exact name or its number.</summary>
    public static SavePart? Find(string key) =>
        All.FirstOrDefault(part => key == $"{part.Type}" || key == $"{part.Type:D}");

    /// <summary>
    /// Exists so that the compiler can work out T, which it does for a method's arguments but not
    /// for a constructor's. T comes from the field that the lambda refers to, and the bare new(...)
    /// in the table then becomes a SaveForm of that same T. The field is returned by reference, so
    /// one lambda serves both for reading the value and for assigning it inside the given
    /// PlayerData. The reference also needs an exact type: an int field such as playerLevel takes
    /// Number&lt;int&gt;, and Number&lt;long&gt; would not compile.
    /// </summary>
    private static SavePart<T> Part<T>(UserDataType type, string? key, PlayerField<T> field, SaveForm<T> form) =>
        new(type, key, field, form);
}
