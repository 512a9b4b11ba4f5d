/*
 * Stores the player's standing in the star rank, the sky race, the space mission and the league.
 * The methods hold no rules: they read a field of PlayerData, or write it through Set with the
 * data type under which the change is registered. That pairing must match the object written, or
 * the wrong part of the state counts as changed. The league is split over three data types, while
 * the other competitions have one each. Starting a new round takes several calls, as a new id does
 * not reset the counts or the reward flag.
 */
namespace Mellowpop.Client.Player;

public sealed partial class PlayerManager
{
    public int GetStarRankCollectNum() => PlayerData.userStarRankData.collectStarNum;

    /// <summary>
    /// Replaces the count and does not add to it; a caller that collects stars passes the new
    /// total.
    /// </summary>
    public void SetStarRankCollectNum(int num) =>
        Set(out PlayerData.userStarRankData.collectStarNum, num, UserDataType.UserStarRankData);

    public string GetStarRankId() => PlayerData.userStarRankData.rankId;

    /// <summary>
    /// Changes the id alone. The collected stars, the reward flag and the activity times stay until
    /// they are set as well.
    /// </summary>
    public void SetStarRankId(string value) =>
        Set(out PlayerData.userStarRankData.rankId, value, UserDataType.UserStarRankData);

    public bool GetStarRankRewardState() => PlayerData.userStarRankData.isReward;

    public void SetStarRankRewardState(bool value) =>
        Set(out PlayerData.userStarRankData.isReward, value, UserDataType.UserStarRankData);

    public bool GetIsSeafaringFestivalInStarRank() => PlayerData.userStarRankData.isSeafaringFestival;

    public void SetIsSeafaringFestivalInStarRank(bool value) =>
        Set(out PlayerData.userStarRankData.isSeafaringFestival, value, UserDataType.UserStarRankData);

    public int GetWinCollectNumInStarRank() => PlayerData.userStarRankData.winCollectStarNum;

    /// <summary>
    /// A second count beside collectStarNum. Neither setter touches the other, so a caller that
    /// changes both makes two calls.
    /// </summary>
    public void SetWinCollectNumInStarRank(int value) =>
        Set(out PlayerData.userStarRankData.winCollectStarNum, value, UserDataType.UserStarRankData);

    public int GetSkyRaceCollectNum() => PlayerData.playerSkyRaceData.collectLevelNum;

    /// <summary>
    /// Sky race and space mission have fields of the same names in separate objects; the data type
    /// has to follow the object, here SkyRace.
    /// </summary>
    public void SetSkyRaceCollectNum(int num) =>
        Set(out PlayerData.playerSkyRaceData.collectLevelNum, num, UserDataType.SkyRace);

    public string GetSkyRaceId() => PlayerData.playerSkyRaceData.rankId;

    public void SetSkyRaceId(string value) => Set(out PlayerData.playerSkyRaceData.rankId, value, UserDataType.SkyRace);

    public bool GetSkyRaceRewardState() => PlayerData.playerSkyRaceData.isReward;

    public void SetSkyRaceRewardState(bool value) =>
        Set(out PlayerData.playerSkyRaceData.isReward, value, UserDataType.SkyRace);

    public long GetSkyRaceEndTime() => PlayerData.playerSkyRaceData.rankEndTime;

    /// <summary>
    /// The number is kept as it comes, without conversion or a check against the clock, so reader
    /// and writer must agree on the unit. The star rank keeps DateTime values instead.
    /// </summary>
    public void SetSkyRaceEndTime(long time) =>
        Set(out PlayerData.playerSkyRaceData.rankEndTime, time, UserDataType.SkyRace);

    public int GetSpaceMissionCollectNum() => PlayerData.playerSpaceMissionData.collectLevelNum;

    public void SetSpaceMissionCollectNum(int num) =>
        Set(out PlayerData.playerSpaceMissionData.collectLevelNum, num, UserDataType.SpaceMissionData);

    public string GetSpaceMissionId() => PlayerData.playerSpaceMissionData.rankId;

    public void SetSpaceMissionId(string value) =>
        Set(out PlayerData.playerSpaceMissionData.rankId, value, UserDataType.SpaceMissionData);

    public bool GetSpaceMissionRewardState() => PlayerData.playerSpaceMissionData.isReward;

    /// <summary>
    /// Independent of the id and the count: a new mission inherits the old flag unless the caller
    /// sets it back.
    /// </summary>
    public void SetSpaceMissionRewardState(bool value) =>
        Set(out PlayerData.playerSpaceMissionData.isReward, value, UserDataType.SpaceMissionData);

    public long GetSpaceMissionEndTime() => PlayerData.playerSpaceMissionData.rankEndTime;

    public void SetSpaceMissionEndTime(long time) =>
        Set(out PlayerData.playerSpaceMissionData.rankEndTime, time, UserDataType.SpaceMissionData);

    public int GetSpaceMissioStage() => PlayerData.playerSpaceMissionData.stage;

    /// <summary>
    /// Stored without a range check and without touching the collected levels; moving to another
    /// stage with a fresh count takes a second call.
    /// </summary>
    public void SetSpaceMissionStage(int stage) =>
        Set(out PlayerData.playerSpaceMissionData.stage, stage, UserDataType.SpaceMissionData);

    public int GetLeagueCupNum() => PlayerData.playerLeagueCupNum;

    /// <summary>
    /// Lies directly in PlayerData and not in playerLeagueData, and has a data type of its own.
    /// Registering League does not cover it.
    /// </summary>
    public void SetLeagueCupNum(int num) => Set(out PlayerData.playerLeagueCupNum, num, UserDataType.LeagueCupNum);

    public long GetLeagueEndTime() => PlayerData.playerLeagueEndTime;

    /// <summary>
    /// Also outside playerLeagueData, with its own data type, although the start time belongs to
    /// League. Setting both ends of a league's time registers two types.
    /// </summary>
    public void SetLeagueEndTime(long date) =>
        Set(out PlayerData.playerLeagueEndTime, date, UserDataType.LeagueEndTime);

    public string GetLeagueID() => PlayerData.playerLeagueData.rankId;

    /// <summary>
    /// Shares the League type with the reward flag, the round and the start time, so a change to
    /// any of these four registers the same part.
    /// </summary>
    public void SetLeagueID(string id) => Set(out PlayerData.playerLeagueData.rankId, id, UserDataType.League);

    public bool GetLeagueIsReward() => PlayerData.playerLeagueData.isReward;

    public void SetLeagueIsReward(bool rewards) =>
        Set(out PlayerData.playerLeagueData.isReward, rewards, UserDataType.League);

    public int GetLeagueRound() => PlayerData.playerLeagueData.round;

    public void SetLeagueRound(int round) => Set(out PlayerData.playerLeagueData.round, round, UserDataType.League);

    public long GetLeagueStartTime() => PlayerData.playerLeagueData.startTime;

    /// <summary>
    /// Not compared with the end time; the caller keeps the two in order.
    /// </summary>
    public void SetLeagueStartTime(long time) =>
        Set(out PlayerData.playerLeagueData.startTime, time, UserDataType.League);

    public DateTime GetStarRankActivityStartTime() => PlayerData.userStarRankData.activityStartTime;

    public DateTime GetStarRankActivityEndTime() => PlayerData.userStarRankData.activityEndTime;

    public DateTime GetStarRankActivityRewardEndTime() => PlayerData.userStarRankData.activityRewardEndTime;

    /// <summary>
    /// Sets the three times together under a single registration, so they are not registered one by
    /// one. Their order is not checked: the caller passes start, end and reward end in that
    /// sequence, and three arguments of the same type are easy to swap unnoticed.
    /// </summary>
    public void SetStarRankActivityTime(
        DateTime activityStartTime, DateTime activityEndTime, DateTime activityRewardEndTime)
    {
        // As with the ads data, this must be a reference to the saved object, or the assignments
        // would change a copy.
        var rank = PlayerData.userStarRankData;
        rank.activityStartTime = activityStartTime;
        rank.activityEndTime = activityEndTime;
        rank.activityRewardEndTime = activityRewardEndTime;
        // Called by hand because the fields above are assigned directly and not through Set.
        AddSaveDataType(UserDataType.UserStarRankData);
    }
}
